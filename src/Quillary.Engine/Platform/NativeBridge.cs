using System.Collections.Concurrent;
using System.Reflection;

namespace Quillary.Engine.Platform;

/// <summary>The border to native services, which the game knows by name only and which know the game by name only.</summary>
public static class NativeBridge
{
    /// <summary>The name under which the native side offers the activity that shows the game.</summary>
    public const string ActivityClass = "CurrentActivity";

    static readonly ConcurrentDictionary<string, object> classes = [];

    /// <summary>Whether there is a native side at all.</summary>
    public static bool IsPresent => !classes.IsEmpty;

    public static NativeObject? CurrentActivity => Bind(ActivityClass);

    /// <summary>Offers an object's public methods under a class name.</summary>
    public static void Register(string className, object implementation) => classes[className] = implementation;

    /// <summary>Null when nothing is registered under that name.</summary>
    public static NativeObject? Bind(string className) => classes.TryGetValue(className, out var target) ? new NativeObject(target) : null;

    /// <summary>From any thread: in the next frame, calls a method that takes one text on the named object's components.</summary>
    public static void SendMessage(string objectName, string method, string message) => MainThread.Post(() =>
    {
        const BindingFlags any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var received = false;
        foreach (var component in SceneObject.Find(objectName)?.GetComponents<Component>() ?? [])
        {
            if (component.GetType().GetMethod(method, any, [typeof(string)]) is not { } receiver) continue;
            received = true;
            receiver.Invoke(component, BindingFlags.DoNotWrapExceptions, null, [message], null);
        }
        if (!received) Log.Error($"The message {method} has no receiver on {objectName}.");
    });
}
