namespace Quillary.Game.Tables.Schema;

/// <summary>A table's JSON does not have the shape of its rows. The message leads to the row and the field.</summary>
public sealed class TableReadException(string message) : Exception(message)
{
    internal TableReadException Within(string place) => new($"{place}: {Message}");

    internal TableReadException InField(string jsonKey) => Within($"field \"{jsonKey}\"");
}
