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

    /// <summary>Commits every pending write in one transaction; on failure nothing of the batch is kept.</summary>
    void Save();
}
