namespace Quillary.Framework.States;

/// <summary>Where a launch procedure stands when procedures are listed for people.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ProcedureShowOrderAttribute(int showOrder) : Attribute
{
    public readonly int showOrder = showOrder;
}
