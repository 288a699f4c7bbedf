/*
 * Runs SQL inside a SQLite transaction that its creator owns: both public methods build their
 * command through Command, and committing or dropping the scope stays with whoever opened it.
 */
using Microsoft.Data.Sqlite;

namespace Quillary.Server.Storage;

/// <summary>Runs statements whose parameters are named $1, $2 and so on.</summary>
internal sealed class Transaction(SqliteTransaction scope)
{
    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params object[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        // Rows are read to the end before the reader closes, so a caller can run further
        // statements while looping over the list.
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(readRow(reader));
        }

        return rows;
    }

    SqliteCommand Command(string sql, object[] values)
    {
        var command = new SqliteCommand(sql, scope.Connection, scope);
        for (var i = 0; i < values.Length; i++)
        {
            // Names count from 1 while the array counts from 0: values[0] fills $1 and values[1]
            // fills $2.
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        }

        return command;
    }
}
