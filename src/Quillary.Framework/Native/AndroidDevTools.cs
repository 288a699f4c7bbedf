namespace Quillary.Framework.Native;

/// <summary>One-off calls of a native class. What the call throws is passed on.</summary>
public static class AndroidDevTools
{
    public static void CallJavaStatic(string className, string methodName, params object?[] args) => NativeBridge.Bind(className)?.Call(methodName, args);

    /// <summary>The type's default when there is no such class.</summary>
    public static T? CallJavaStatic<T>(string className, string methodName, params object?[] args) =>
        NativeBridge.Bind(className) is { } bound ? bound.Call<T>(methodName, args) : default;
}
