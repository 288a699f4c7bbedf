namespace Quillary.ContentBuilder.Building;

/// <summary>How much a build had to do.</summary>
public readonly record struct BuildSummary(int Sources, int Compiled)
{
    public override string ToString() => $"Content: {Compiled} of {Sources} sources compiled.";
}
