using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>
/// The desktop store: one SQLite file in WAL mode, read whole at open, each save batch written in one transaction.
/// </summary>
public sealed class SqliteKeyValueStore : KeyValueStoreBase, IDisposable
{
    private readonly SqliteConnection mConnection;

    public SqliteKeyValueStore(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        FilePath = file;
        mConnection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        mConnection.Open();
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=NORMAL;");
        Execute("CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, is_int INTEGER NOT NULL, value TEXT NOT NULL);");
        LoadCommitted(ReadAll());
    }

    public string FilePath { get; }

    /// <summary>When set, called for every write of a batch inside the transaction (fault injection in tests).</summary>
    public Action<string>? BeforeWrite { get; set; }

    /// <summary>The store's file in the user's data folder, or in dataDir when given.</summary>
    public static string DefaultPath(string? dataDir, string appName)
    {
        var root = dataDir ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), appName);
        return Path.Combine(root, "save.db");
    }

    protected override void Persist(IReadOnlyDictionary<string, Entry?> batch)
    {
        using var tx = mConnection.BeginTransaction();
        using var upsert = mConnection.CreateCommand();
        upsert.Transaction = tx;
        upsert.CommandText = "INSERT INTO kv(key, is_int, value) VALUES($k, $i, $v) ON CONFLICT(key) DO UPDATE SET is_int=excluded.is_int, value=excluded.value;";
        var pk = upsert.Parameters.Add("$k", SqliteType.Text);
        var pi = upsert.Parameters.Add("$i", SqliteType.Integer);
        var pv = upsert.Parameters.Add("$v", SqliteType.Text);
        using var delete = mConnection.CreateCommand();
        delete.Transaction = tx;
        delete.CommandText = "DELETE FROM kv WHERE key=$k;";
        var dk = delete.Parameters.Add("$k", SqliteType.Text);
        try
        {
            foreach (var (key, value) in batch)
            {
                BeforeWrite?.Invoke(key);
                if (value is { } v)
                {
                    pk.Value = key; pi.Value = v.IsInt ? 1 : 0; pv.Value = v.Text;
                    upsert.ExecuteNonQuery();
                }
                else
                {
                    dk.Value = key;
                    delete.ExecuteNonQuery();
                }
            }
            tx.Commit();
        }
        catch
        {
            tx.Rollback();
            throw;
        }
    }

    private IEnumerable<KeyValuePair<string, Entry>> ReadAll()
    {
        var list = new List<KeyValuePair<string, Entry>>();
        using var cmd = mConnection.CreateCommand();
        cmd.CommandText = "SELECT key, is_int, value FROM kv;";
        using var r = cmd.ExecuteReader();
        while (r.Read()) list.Add(new(r.GetString(0), new Entry(r.GetInt64(1) != 0, r.GetString(2))));
        return list;
    }

    private void Execute(string sql)
    {
        using var cmd = mConnection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public void Dispose()
    {
        mConnection.Dispose();
        SqliteConnection.ClearAllPools();
    }
}
