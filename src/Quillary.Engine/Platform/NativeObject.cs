using System.Reflection;

namespace Quillary.Engine.Platform;

/// <summary>A class or object beyond the <see cref="NativeBridge"/>. A method that is not there throws <see cref="MissingMethodException"/>.</summary>
public sealed class NativeObject
{
    const BindingFlags Callable = BindingFlags.InvokeMethod | BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.FlattenHierarchy | BindingFlags.OptionalParamBinding | BindingFlags.DoNotWrapExceptions;

    readonly object target;

    internal NativeObject(object target) => this.target = target;

    public void Call(string method, params object?[] arguments) => Invoke(method, arguments);

    /// <summary>Ask for a <see cref="NativeObject"/> to call on into the result.</summary>
    public T? Call<T>(string method, params object?[] arguments) => Invoke(method, arguments) switch
    {
        null => default,
        var result when typeof(T) == typeof(NativeObject) => (T)(object)new NativeObject(result),
        var result => (T)result,
    };

    object? Invoke(string method, object?[] arguments) => target.GetType().InvokeMember(
        method, Callable, null, target, [.. arguments.Select(argument => argument is NativeObject native ? native.target : argument)]);
}
