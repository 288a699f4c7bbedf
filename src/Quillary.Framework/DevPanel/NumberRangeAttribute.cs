namespace Quillary.Framework.DevPanel;

/// <summary>The values that a number option of the debug panel takes; a value outside is brought inside.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NumberRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;

    public double Max { get; } = max;
}
