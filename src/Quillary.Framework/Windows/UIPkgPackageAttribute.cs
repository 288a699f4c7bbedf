namespace Quillary.Framework.Windows;

/// <summary>The asset package of a window's template, when it is not the default package.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UIPkgPackageAttribute(string package) : Attribute
{
    public readonly string package = package;
}
