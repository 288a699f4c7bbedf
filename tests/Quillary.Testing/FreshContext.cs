using System.Reflection;
using System.Runtime.Loader;

namespace Quillary.Testing;

/// <summary>A load context with its own copy of every Quillary assembly, and so of every static. Libraries are shared.</summary>
public sealed class FreshContext : AssemblyLoadContext
{
    /// <summary>
    /// Calls a static method in a new context, as a second start of the program would run it. Arguments and
    /// result must be of library types (strings, numbers, arrays), which both sides share.
    /// </summary>
    public static object? Run(Delegate staticMethod, params object?[] arguments)
    {
        var method = staticMethod.Method;
        if (!method.IsStatic) throw new ArgumentException("Only a static method can run in another context.", nameof(staticMethod));
        var context = new FreshContext();
        var fresh = context.Reload(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;
        return fresh.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [.. arguments.Select(context.Carry)], null);
    }

    internal Type Reload(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;

    /// <summary>Enumeration values and types are translated; anything else crosses as it is.</summary>
    internal object? Carry(object? value) => value switch
    {
        Enum => Enum.ToObject(Reload(value.GetType()), Convert.ToInt64(value)),
        Type type => Reload(type),
        _ => value,
    };

    protected override Assembly? Load(AssemblyName name) => name.Name!.StartsWith("Quillary", StringComparison.Ordinal)
        ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
        : null;
}
