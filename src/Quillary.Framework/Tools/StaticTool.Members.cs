/*
 * Reads, writes and calls members known only by name, through reflection. The overloads that take
 * a scene object turn it into a component with ComponentOf and go on with that. The RunMethod
 * family meets in TryInvoke, and Succeeds turns exceptions from writes, calls and event attachment
 * into false. Field reads, GetStaticMethod and ClearListener run outside Succeeds, so what
 * reflection throws there reaches the caller.
 */
using System.Reflection;

namespace Quillary.Framework.Tools;

// Public fields, methods and events by name; a failure answers false or null. The "Property" operations work on fields.
// Given a scene object, an operation acts on its component of the named type.
public static partial class StaticTool
{
    /// <summary>
    /// Lists non-public fields too, whereas GetProperty and SetProperty look up public ones, so a
    /// name from this list may not be found there.
    /// </summary>
    public static FieldInfo[]? GetProperties(Type? t) => t?.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    public static MethodInfo[]? GetMethods(Type? c) => c?.GetMethods();

    public static EventInfo[]? GetAllEvents(Type? c) => c?.GetEvents();

    public static object? GetProperty(Type? t, string propertyName, object? p) => p == null ? null : t?.GetField(propertyName)?.GetValue(p);

    /// <summary>
    /// The cast unboxes, so a number must be read as its exact type: an int field read as long
    /// throws InvalidCastException.
    /// </summary>
    public static T? GetProperty<T>(Type? t, string propertyName, object? p) => GetProperty(t, propertyName, p) is { } value ? (T)value : default;

    /// <summary>
    /// Null is refused, so a field cannot be emptied this way. With a null parent only a static
    /// field can be set; for an instance field SetValue throws and the answer is false.
    /// </summary>
    public static bool SetProperty(Type? t, object? parent, string propertyName, object? value) =>
        value != null && t?.GetField(propertyName) is { } target && Succeeds(() => target.SetValue(parent, value));

    public static bool SetProperty(Type? t, SceneObject? p, string propertyName, object? value) =>
        SetProperty(t, ComponentOf(p, t), propertyName, value);

    public static bool RunStaticMethod(Type? t, string? methodName, object?[]? para = null) => TryInvoke(t, methodName, null, para, out _);

    /// <summary>Throws when the method is missing, takes arguments or returns something.</summary>
    public static Action? GetStaticMethod(Type? t, string? methodName) =>
        t == null || string.IsNullOrEmpty(methodName) ? null : (Action)Delegate.CreateDelegate(typeof(Action), t.GetMethod(methodName)!);

    public static bool RunMethod(Type? t, string? methodName, object? parent, object?[]? para = null) =>
        RunMethodWithResult(t, methodName, parent, out _, para);

    public static bool RunMethod(Type? t, string? methodName, SceneObject? parent, object?[]? para = null) =>
        RunMethodWithResult(t, methodName, parent, out _, para);

    public static bool RunMethodWithResult(Type? t, string? methodName, object? parent, out object? result, object?[]? para = null)
    {
        result = null;
        // Without this check a null parent would still run a static method of that name.
        return parent != null && TryInvoke(t, methodName, parent, para, out result);
    }

    public static bool RunMethodWithResult(Type? t, string? methodName, SceneObject? parent, out object? result, object?[]? para = null) =>
        RunMethodWithResult(t, methodName, ComponentOf(parent, t), out result, para);

    /// <summary>Attaches the callback to the named event, converting it to the event's handler type.</summary>
    public static bool AddListener(Type? c, string? listenerName, SceneObject? parent, Delegate? callback)
    {
        if (callback == null || string.IsNullOrEmpty(listenerName) || ComponentOf(parent, c) is not { } component) return false;
        if (c!.GetEvent(listenerName) is not { EventHandlerType: { } handlerType } target) return false;

        // Delegate types with equal signatures do not convert into each other, so an Action<int>
        // meant for a custom handler type is rebuilt over its target and method. A signature that
        // does not fit throws, which gives false.
        return Succeeds(() => target.AddEventHandler(
            component,
            handlerType == callback.GetType() ? callback : Delegate.CreateDelegate(handlerType, callback.Target, callback.Method)));
    }

    /// <summary>Detaches every handler of the named event; false when the event keeps them in no field of its own.</summary>
    public static bool ClearListener(Type? c, string? listenerName, SceneObject? parent)
    {
        if (string.IsNullOrEmpty(listenerName) || ComponentOf(parent, c) is not { } component) return false;
        // An event declared without accessors keeps its handlers in a private field of its own
        // name. Reflection on a derived type does not return a base class's private fields, hence
        // the lookup on DeclaringType.
        var handlers = c!.GetEvent(listenerName)?.DeclaringType?.GetField(listenerName, BindingFlags.Instance | BindingFlags.NonPublic);
        handlers?.SetValue(component, null);
        return handlers != null;
    }

    static Component? ComponentOf(SceneObject? owner, Type? type) => type == null ? null : owner?.GetComponent(type);

    static bool TryInvoke(Type? type, string? methodName, object? target, object?[]? arguments, out object? result)
    {
        object? returned = null;
        MethodInfo? method = null;
        var called = !string.IsNullOrEmpty(methodName) && Succeeds(() =>
        {
            method = type?.GetMethod(methodName);
            returned = method?.Invoke(target, arguments);
        });
        result = returned;
        // A missing method throws nothing and leaves method null, so both tests are needed. A void
        // method answers true with a null result; an overloaded name makes GetMethod throw, which
        // answers false.
        return called && method != null;
    }

    static bool Succeeds(Action reflectiveCall)
    {
        try
        {
            reflectiveCall();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
