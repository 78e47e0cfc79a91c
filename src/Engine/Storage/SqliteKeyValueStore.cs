using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>
/// The desktop store: one SQLite file in WAL mode, checked and read whole at open, each save batch written in one
/// transaction and then checkpointed into the main file, so the main file alone holds every completed save (a
/// write-ahead log deleted after a crash takes nothing already saved with it). The path is always a plain file
/// path, never a URI.
/// </summary>
public sealed partial class SqliteKeyValueStore : KeyValueStoreBase, IDisposable
{
    private readonly SqliteConnection mConnection;

    /// <summary>Opens (or creates) the store; a file that fails the check or cannot be read throws <see cref="StoreDamagedException"/>.</summary>
    public SqliteKeyValueStore(string file)
    {
        FilePath = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        if (File.Exists(FilePath) && new FileInfo(FilePath).Length == 0) throw new StoreDamagedException(FilePath, "the file is empty");
        mConnection = Connect(FilePath, SqliteOpenMode.ReadWriteCreate);
        List<KeyValuePair<string, Entry>> values;
        try
        {
            // Everything is read and checked before the first write, so a damaged file is left exactly as it was.
            string check = QuickCheck(mConnection);
            if (check != "ok") throw new StoreDamagedException(FilePath, "the integrity check failed: " + check);
            values = HasTable() ? ReadAll() : new List<KeyValuePair<string, Entry>>();
        }
        catch (Exception e) when (e is SqliteException or StoreDamagedException or InvalidCastException or FormatException)
        {
            mConnection.Dispose();
            throw e as StoreDamagedException ?? new StoreDamagedException(FilePath, e.Message, e);
        }
        try
        {
            // A file that reads well but cannot be written (read-only) is not damaged: that error goes to the caller.
            Execute("PRAGMA journal_mode=WAL;");
            Execute("PRAGMA synchronous=NORMAL;");
            Execute("CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, is_int INTEGER NOT NULL, value TEXT NOT NULL);");
            Checkpoint();
        }
        catch
        {
            mConnection.Dispose();
            throw;
        }
        LoadCommitted(values);
    }

    /// <summary>The store's file as a full path.</summary>
    public string FilePath { get; }

    /// <summary>The last good copy, next to the store.</summary>
    public string BackupPath => BackupPathOf(FilePath);

    /// <summary>When set, called for every write of a batch inside the transaction (fault injection in tests).</summary>
    public Action<string>? BeforeWrite { get; set; }

    /// <summary>The store's file in the user's data folder, or in dataDir when given.</summary>
    public static string DefaultPath(string? dataDir, string appName)
    {
        var root = dataDir ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), appName);
        return Path.Combine(root, "save.db");
    }

    public static string BackupPathOf(string file) => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file))!, "save.bak.db");

    protected override void Persist(IReadOnlyDictionary<string, Entry?> batch)
    {
        using (var tx = mConnection.BeginTransaction())
        {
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
        Checkpoint();
    }

    /// <summary>
    /// Copies the store with SQLite's online backup into a temporary file, checks the copy, and renames it over
    /// the last good copy, so that copy is always whole.
    /// </summary>
    public override bool WriteBackup()
    {
        string temp = BackupPath + ".tmp";
        try
        {
            using (var target = Connect(temp, SqliteOpenMode.ReadWriteCreate))
            {
                mConnection.BackupDatabase(target);
                string check = QuickCheck(target);
                if (check != "ok") throw new StoreDamagedException(temp, "the copy failed its check: " + check);
            }
            File.Move(temp, BackupPath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or StoreDamagedException)
        {
            Log.Error($"The last good copy {BackupPath} could not be written: {e.Message}");
            try { File.Delete(temp); } catch (IOException) { }
            return false;
        }
    }

    /// <summary>Moves the write-ahead log's pages into the main file and empties the log.</summary>
    private void Checkpoint() => Execute("PRAGMA wal_checkpoint(TRUNCATE);");

    private bool HasTable()
    {
        using var cmd = mConnection.CreateCommand();
        cmd.CommandText = "SELECT count(*) FROM sqlite_master WHERE type='table' AND name='kv';";
        return Convert.ToInt64(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
    }

    private List<KeyValuePair<string, Entry>> ReadAll()
    {
        var list = new List<KeyValuePair<string, Entry>>();
        using var cmd = mConnection.CreateCommand();
        cmd.CommandText = "SELECT key, is_int, value FROM kv;";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            if (r.IsDBNull(0) || r.IsDBNull(1) || r.IsDBNull(2)) throw new StoreDamagedException(FilePath, "a stored row holds NULL");
            list.Add(new(r.GetString(0), new Entry(r.GetInt64(1) != 0, r.GetString(2))));
        }
        return list;
    }

    private void Execute(string sql)
    {
        using var cmd = mConnection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static SqliteConnection Connect(string file, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>SQLite's quick check: "ok", or the first problem it found.</summary>
    private static string QuickCheck(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check(1);";
        return Convert.ToString(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "no answer";
    }

    public void Dispose()
    {
        mConnection.Dispose();
        SqliteConnection.ClearAllPools();
    }
}

/// <summary>A store file that fails SQLite's check or cannot be read as a store.</summary>
public sealed class StoreDamagedException : Exception
{
    public StoreDamagedException(string file, string reason, Exception? inner = null) : base($"{file}: {reason}", inner)
    {
        Reason = reason;
    }

    public string Reason { get; }
}
