namespace Quillary.Game.Tables.Schema;

/// <summary>Marks a property of a row as read from the JSON member of this exact name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ColumnAttribute(string jsonKey) : Attribute
{
    public string JsonKey => jsonKey;

    /// <summary>The name under which the column is printed, where that is not the JSON key.</summary>
    public string? Label { get; init; }
}
