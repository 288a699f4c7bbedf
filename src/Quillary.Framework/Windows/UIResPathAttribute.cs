namespace Quillary.Framework.Windows;

/// <summary>The path of a class's template among the app's own resources.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UIResPathAttribute(string path) : Attribute
{
    public readonly string path = path;
}
