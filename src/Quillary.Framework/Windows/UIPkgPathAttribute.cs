namespace Quillary.Framework.Windows;

/// <summary>The asset path of the template that a window class is made from.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UIPkgPathAttribute(string path) : Attribute
{
    public readonly string path = path;
}
