using System.Globalization;

namespace Engine;

// Opening the store the game plays on: a damaged file is never opened for writing. It is moved aside under a
// dated name, and the game goes on from the last good copy, or from an empty store when there is none.
public sealed partial class SqliteKeyValueStore
{
    private static readonly string[] CompanionSuffixes = { "", "-wal", "-shm" };

    /// <summary>
    /// Opens the store at file; a damaged one is moved aside and replaced by the last good copy (or nothing).
    /// What happened is logged and kept in <see cref="IKeyValueStore.OpenNotice"/> for the screen. Throws only
    /// when the folder itself cannot be used (IO or access errors).
    /// </summary>
    public static SqliteKeyValueStore OpenOrRecover(string file, DateTime now)
    {
        string path = Path.GetFullPath(file);
        try
        {
            return new SqliteKeyValueStore(path);
        }
        catch (StoreDamagedException damaged)
        {
            string aside = MoveAside(path, now);
            string backup = BackupPathOf(path);
            var restored = TryRestore(path, backup);
            string how = restored != null
                ? "The game goes on from the last good copy, made " + File.GetLastWriteTime(backup).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + "."
                : "No good copy was found, so a new game starts.";
            string notice = $"The save could not be read and was moved aside to {Path.GetFileName(aside)}. {how}";
            Log.Error($"The save store {path} is damaged ({damaged.Reason}). {notice}");
            var store = restored ?? new SqliteKeyValueStore(path);
            store.OpenNotice = notice;
            return store;
        }
    }

    /// <summary>Renames the store and its log files to "save.broken-yyyyMMdd-HHmmss.db" (a counter when taken).</summary>
    private static string MoveAside(string path, DateTime now)
    {
        string dir = Path.GetDirectoryName(path)!;
        string stem = "save.broken-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = Path.Combine(dir, stem + ".db");
        for (int n = 2; CompanionSuffixes.Any(s => File.Exists(target + s)); n++) target = Path.Combine(dir, $"{stem}-{n}.db");
        foreach (var suffix in CompanionSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    /// <summary>The last good copy copied into place and opened; null when there is none or it is damaged too.</summary>
    private static SqliteKeyValueStore? TryRestore(string path, string backup)
    {
        if (!File.Exists(backup)) return null;
        File.Copy(backup, path, overwrite: true);
        try
        {
            return new SqliteKeyValueStore(path);
        }
        catch (StoreDamagedException e)
        {
            Log.Error($"The last good copy {backup} is damaged too ({e.Reason}); it is left as it is");
            foreach (var suffix in CompanionSuffixes) File.Delete(path + suffix);
            return null;
        }
    }
}
