namespace Quillary.Framework.DevPanel;

/// <summary>How far the minus and plus buttons of a number option move it.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class IncrementAttribute(double step) : Attribute
{
    public double Step { get; } = step;
}
