using Quillary.Game.Tables;

namespace Quillary.Tests;

/// <summary>Replaces a table of the running game, so that a test does not hang on the shipped rows.</summary>
static class TestTables
{
    public static void Replace(string table, params IEnumerable<string> rows) =>
        TableHelper.OverwriteTables(new Dictionary<string, string> { [table] = $"[{string.Join(',', rows)}]" });
}
