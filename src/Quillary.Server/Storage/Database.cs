using Microsoft.Data.Sqlite;

namespace Quillary.Server.Storage;

/// <summary>The server's SQLite file. It is made on first use, and all work on it is done in transactions.</summary>
internal sealed class Database(string path, params string[] schemas)
{
    const int Corrupt = 11;
    const int NotADatabase = 26;

    /// <summary>The damaged files kept for someone who may mend them; the oldest go.</summary>
    const int KeptCopies = 3;

    readonly string connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
    readonly Lock gate = new();

    /// <summary>Runs <paramref name="work"/> and commits; if it throws, nothing has changed.</summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (gate)
        {
            try
            {
                return Run(work);
            }
            catch (SqliteException exception) when (exception.SqliteErrorCode is Corrupt or NotADatabase)
            {
                // A damaged file would fail every call for good. Once it is aside, the game uploads a whole new copy.
                File.Move(path, $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmssfff}");
                foreach (var old in Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*").Order().SkipLast(KeptCopies))
                {
                    File.Delete(old);
                }

                return Run(work);
            }
        }
    }

    T Run<T>(Func<Transaction, T> work)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var scope = connection.BeginTransaction();
        var transaction = new Transaction(scope);
        foreach (var schema in schemas)
        {
            transaction.Execute(schema);
        }

        var result = work(transaction);
        scope.Commit();
        return result;
    }
}
