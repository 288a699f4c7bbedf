using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quillary.Framework.Windows;

/// <summary>Reads what a class declares about its template.</summary>
public static class UIAttributeTools
{
    /// <summary>The declared template path, or else the class's full name.</summary>
    [return: NotNullIfNotNull(nameof(type))]
    public static string? GetPkgPathFromAttribute(Type? type) =>
        type?.GetCustomAttribute<UIPkgPathAttribute>()?.path ?? type?.FullName;

    public static string GetPkgPackageFromAttribute(Type? type) =>
        type?.GetCustomAttribute<UIPkgPackageAttribute>()?.package ?? AssetRegistry.DefaultPackage;

    public static string? GetResourcePathFromAttribute(Type? type) =>
        type?.GetCustomAttribute<UIResPathAttribute>()?.path;

    public static int GetProcedureShowOrderFromAttribute(Type? type) =>
        type?.GetCustomAttribute<ProcedureShowOrderAttribute>()?.showOrder ?? 0;
}
