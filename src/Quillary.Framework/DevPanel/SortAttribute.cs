namespace Quillary.Framework.DevPanel;

/// <summary>Where an option stands on its page of the debug panel: lower first.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class SortAttribute(int priority) : Attribute
{
    public int Priority { get; } = priority;
}
