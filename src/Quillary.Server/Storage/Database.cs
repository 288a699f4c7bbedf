using Microsoft.Data.Sqlite;

namespace Quillary.Server.Storage;

/// <summary>
/// The server's SQLite file. It is made on first use, and all work on it is done in transactions. Before the first
/// transaction the whole file is checked: its pages, that each index agrees with its table, that its tables are those
/// the schemas make, and what the stores check of their own values. A damaged file is copied aside and mended by
/// rebuilding its indexes and running the stores' mends; if that is not enough, the server starts on a new file.
/// </summary>
internal sealed class Database(string path, params string[] schemas)
{
    const int Corrupt = 11;
    const int NotADatabase = 26;
    const string Whole = "ok";
    const string Journal = "-journal";
    const string OwnNames = "sqlite_";

    /// <summary>The damaged files kept for someone who may mend them; the oldest go.</summary>
    const int KeptCopies = 3;

    readonly string connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
    readonly Lock gate = new();
    bool isChecked;

    /// <summary>The stores' own checks, of damage within values that the file's check cannot see: each says what it found, or null.</summary>
    public Func<Transaction, string?>[] Checks { get; init; } = [];

    /// <summary>
    /// What the stores do to a damaged file once its indexes are rebuilt: count afresh what the tables imply, and drop
    /// what their <see cref="Checks"/> find.
    /// </summary>
    public Action<Transaction>[] Mends { get; init; } = [];

    /// <summary>Told of a damaged file: what was wrong, where the damaged copy is kept and what became of the file.</summary>
    public Action<string>? OnDamage { get; init; }

    /// <summary>Runs <paramref name="work"/> and commits; if it throws, nothing has changed.</summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (gate)
        {
            if (!isChecked)
            {
                if (File.Exists(path) && Fault() is { } fault) Recover(fault);
                isChecked = true;
            }

            try
            {
                return Run(work);
            }
            catch (SqliteException exception) when (IsDamage(exception))
            {
                // Damage met later, in a page that the check could not reach; the same cure, then the work once more.
                Recover(exception.Message);
                return Run(work);
            }
        }
    }

    static bool IsDamage(SqliteException exception) => exception.SqliteErrorCode is Corrupt or NotADatabase;

    /// <summary>What is wrong with the file, or null if it is whole.</summary>
    string? Fault() => Inspect(withChecks: true);

    string? Inspect(bool withChecks)
    {
        try
        {
            using var connection = Open();
            var pages = Scalar(connection, "PRAGMA integrity_check(1)");
            if (pages != Whole) return pages ?? "the check gave no answer";
            if (SchemaFault(connection) is { } strange) return strange;
            if (!withChecks) return null;

            // Run to the end of no transaction, so that the check changes nothing.
            using var scope = connection.BeginTransaction();
            var transaction = new Transaction(scope);
            foreach (var schema in schemas) transaction.Execute(schema);
            return Checks.Select(check => check(transaction)).FirstOrDefault(found => found is not null);
        }
        catch (SqliteException exception) when (IsDamage(exception))
        {
            return exception.Message;
        }
    }

    /// <summary>
    /// A flipped letter in the stored schema can leave a table that SQLite reads happily, with a column of another name.
    /// Each table and index of the file must be the one the schemas make; any that are missing, the schemas add.
    /// </summary>
    string? SchemaFault(SqliteConnection connection)
    {
        using var model = new SqliteConnection("Data Source=:memory:");
        model.Open();
        foreach (var schema in schemas)
        {
            using var command = model.CreateCommand();
            command.CommandText = schema;
            command.ExecuteNonQuery();
        }

        var made = Objects(model).ToDictionary(item => item.Name);
        var strange = Objects(connection).FirstOrDefault(item =>
            made.TryGetValue(item.Name, out var expected) ? item != expected : !item.Name.StartsWith(OwnNames, StringComparison.Ordinal));
        return strange.Name is null ? null : $"the {strange.Type} {strange.Name} is not the one the server makes";
    }

    static List<(string Type, string Name, string Table, string? Sql)> Objects(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type, name, tbl_name, sql FROM sqlite_schema";
        using var reader = command.ExecuteReader();
        var objects = new List<(string, string, string, string?)>();
        while (reader.Read())
        {
            objects.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.IsDBNull(3) ? null : reader.GetString(3)));
        }

        return objects;
    }

    static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() is { } found and not DBNull ? $"{found}" : null;
    }

    void Recover(string fault)
    {
        var kept = Keep();
        var name = Path.GetFileName(path);
        if (Mend() is not { } left)
        {
            OnDamage?.Invoke($"The database {name} was damaged ({fault}). It is kept as {kept}, and was mended.");
            return;
        }

        File.Delete(path);
        File.Delete(path + Journal);

        // Whatever the file held is then asked for anew: the game uploads a whole copy, and players report their scores.
        OnDamage?.Invoke($"The database {name} was damaged ({fault}) beyond mending ({left}). It is kept as {kept}, and a new one is started.");
    }

    /// <summary>Copies the file, and a journal it may have, aside; returns the copy's name.</summary>
    string Keep()
    {
        var kept = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        File.Copy(path, kept, overwrite: true);
        if (File.Exists(path + Journal)) File.Copy(path + Journal, kept + Journal, overwrite: true);

        var folder = Path.GetDirectoryName(path)!;
        var copies = Directory.GetFiles(folder, Path.GetFileName(path) + ".damaged-*").Where(file => !file.EndsWith(Journal, StringComparison.Ordinal));
        foreach (var old in copies.Order(StringComparer.Ordinal).SkipLast(KeptCopies))
        {
            File.Delete(old);
            File.Delete(old + Journal);
        }

        return Path.GetFileName(kept);
    }

    /// <summary>
    /// Rebuilds every index from its table and, if the pages are then whole, runs the stores' mends. Answers what is
    /// still wrong, or null once the file is whole.
    /// </summary>
    string? Mend()
    {
        try
        {
            Change(transaction => transaction.Execute("REINDEX"));
            if (Inspect(withChecks: false) is { } left) return left;

            Change(transaction =>
            {
                foreach (var schema in schemas) transaction.Execute(schema);
                foreach (var mend in Mends) mend(transaction);
            });
            return Fault();
        }
        catch (Exception exception) when (exception is SqliteException or InvalidOperationException or InvalidCastException or FormatException or OverflowException)
        {
            // Rows that now clash in an index, or values that cannot be read as what the table says they are.
            return exception.Message;
        }
    }

    void Change(Action<Transaction> work)
    {
        using var connection = Open();
        using var scope = connection.BeginTransaction();
        work(new Transaction(scope));
        scope.Commit();
    }

    SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    T Run<T>(Func<Transaction, T> work)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var connection = Open();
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
