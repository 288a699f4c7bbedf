using System.Reflection;

namespace Quillary.Framework.Tools;

// Finding code modules and their types by name.
public static partial class StaticTool
{
    public const string GameAssemblyName = "HotFix";

    const string LauncherAssemblyName = "Launcher";
    const string FrameworkAssemblyName = "CFrame.Runtime";

    public static readonly string[] DefaultAssemblyNames = [GameAssemblyName, LauncherAssemblyName, FrameworkAssemblyName];

    static readonly Dictionary<string, Assembly> cachedAssemblies = [];

    public static Assembly[] GetAssemblies() => AppDomain.CurrentDomain.GetAssemblies();

    /// <summary>The assembly of that name, or the one that holds that module. Throws when it cannot be loaded.</summary>
    public static Assembly GetAssembly(string asm_Name) =>
        cachedAssemblies.GetValueOrDefault(asm_Name) ?? (cachedAssemblies[asm_Name] = Assembly.Load(asm_Name switch
        {
            GameAssemblyName or LauncherAssemblyName => "Quillary.Game",
            FrameworkAssemblyName => "Quillary.Framework",
            _ => asm_Name,
        }));

    /// <summary>Each name once, although the game and the launcher share an assembly.</summary>
    public static string[] GetRuntimeTypeNames_InAutoDomain(Type typeBase) => [.. GetTypeNames(typeBase, DefaultAssemblyNames).Distinct()];

    /// <summary>The sorted full names of the concrete classes of that kind. A module that cannot be loaded is skipped.</summary>
    public static string[] GetTypeNames(Type typeBase, string[] assemblyNames) =>
        [.. assemblyNames.SelectMany(TypesOrNone).Where(type => type.IsClass && IsConcrete(type, typeBase)).Select(type => type.FullName!).Order()];

    public static Type[]? GetTypesByAss(Assembly? ass) => ass?.GetTypes();

    /// <summary>A new object of each concrete type of that kind in the module, made anew at every enumeration.</summary>
    public static IEnumerable<object> GetTypeInstanceList(Type type, string assName) =>
        GetAssembly(assName).GetTypes().Where(candidate => IsConcrete(candidate, type)).Select(CreateObj);

    public static Type? GetTypeByName(string? typeName, Assembly? ass)
    {
        if (!string.IsNullOrEmpty(typeName) && ass != null) return ass.GetType(typeName);
        Log.Error("{0} Results is invalid.");
        return null;
    }

    public static bool IsContant(string? typeName, Assembly? ass) => GetTypeByName(typeName, ass) != null;

    public static object CreateObj(Type c) => Activator.CreateInstance(c)!;

    static bool IsConcrete(Type candidate, Type kind) => !candidate.IsAbstract && candidate.IsAssignableTo(kind);

    static Type[] TypesOrNone(string assemblyName)
    {
        Type[] types = [];
        Succeeds(() => types = GetAssembly(assemblyName).GetTypes());
        return types;
    }
}
