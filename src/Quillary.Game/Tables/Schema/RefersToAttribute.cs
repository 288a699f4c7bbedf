namespace Quillary.Game.Tables.Schema;

/// <summary>Tells the content check that a column without a link holds keys of another table.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RefersToAttribute(Type rowType) : Attribute
{
    public Type RowType => rowType;
}
