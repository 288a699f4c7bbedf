using System.Reflection;
using System.Runtime.Loader;

namespace Quillary.Framework.Events;

/// <summary>
/// Names what an event carries: its argument record, or a plain value such as a bool or a list of texts. An event
/// without one carries nothing. The bus checks every send and every typed handler against it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CarriesAttribute : Attribute
{
    readonly Lazy<Type?> type;

    public CarriesAttribute(Type type) => this.type = new(type);

    /// <summary>Names a type of an assembly that this one cannot see, such as the game's, by its assembly-qualified name.</summary>
    public CarriesAttribute(string typeName)
    {
        TypeName = typeName;
        type = new(() => Resolve(typeName));
    }

    /// <summary>The type, or null when no loaded assembly holds the one named.</summary>
    public Type? Type => type.Value;

    public string? TypeName { get; }

    /// <summary>Whether the event may also be sent with nothing.</summary>
    public bool Optional { get; init; }

    // An assembly is looked for first where the framework itself was loaded, which may be a context of its own.
    static Type? Resolve(string typeName)
    {
        var near = AssemblyLoadContext.GetLoadContext(typeof(CarriesAttribute).Assembly)?.Assemblies ?? [];
        Assembly? Find(AssemblyName name) => near.Concat(AppDomain.CurrentDomain.GetAssemblies()).FirstOrDefault(assembly => assembly.GetName().Name == name.Name);
        return Type.GetType(typeName, Find, (assembly, name, ignoreCase) => (assembly ?? typeof(object).Assembly).GetType(name, false, ignoreCase), throwOnError: false);
    }
}
