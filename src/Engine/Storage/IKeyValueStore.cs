namespace Engine;

/// <summary>
/// The persistent key-value store of integers and strings. Writes are buffered until <see cref="Save"/>,
/// which commits every pending write at once, so a crash never leaves half a save.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>
    /// Commits every pending write in one transaction; on failure nothing of the batch is kept. Inside a batch
    /// (<see cref="BeginBatch"/>) the commit waits for the batch's end. True when nothing is left pending.
    /// </summary>
    bool Save();

    /// <summary>Opens a batch: every <see cref="Save"/> until the matching <see cref="EndBatch"/> is held back.</summary>
    void BeginBatch();

    /// <summary>Closes a batch; the outermost one commits. True when nothing is left pending.</summary>
    bool EndBatch();

    /// <summary>True while a batch is open (saves are held back).</summary>
    bool InBatch { get; }

    /// <summary>Copies the committed store to its last-good copy; false (with a log line) when that failed.</summary>
    bool WriteBackup();

    /// <summary>What opening the store had to repair (a damaged file moved aside), for the player to read; else null.</summary>
    string? OpenNotice { get; }
}
