namespace Quillary.Game.Publisher.Facades;

/// <summary>Calls one class of the publisher's library. Where the class is missing, calls do nothing and answer defaults.</summary>
public abstract class HVAndroidWrapper(string className)
{
    protected NativeObject? Library { get; } = NativeBridge.Bind(className);

    protected void Call(string method, params object?[] arguments) => Library?.Call(method, arguments);

    protected T? Call<T>(string method, params object?[] arguments) => Library == null ? default : Library.Call<T>(method, arguments);

    /// <summary>Hands the library a listener. <paramref name="handle"/> gets each answer and its name on the main thread.</summary>
    protected void Listen(string nameInLog, Action<string, HVMessage> handle) => Call("setDelegate", new HVListener(nameInLog, handle));
}
