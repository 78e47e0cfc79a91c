using System.Globalization;

namespace Engine;

/// <summary>
/// Reads come from memory; writes are visible at once and reach the backing store only on <see cref="Save"/>,
/// all together. When a save fails, nothing of it is kept by the backing store, the error is logged, and the
/// writes stay pending for the next save.
/// </summary>
public abstract class KeyValueStoreBase : IKeyValueStore
{
    /// <summary>A stored value: integers and strings are kept apart, as the store's users expect.</summary>
    public readonly record struct Entry(bool IsInt, string Text);

    private readonly Dictionary<string, Entry> mValues = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Entry?> mPending = new(StringComparer.Ordinal);

    protected void LoadCommitted(IEnumerable<KeyValuePair<string, Entry>> values)
    {
        mValues.Clear();
        foreach (var kv in values) mValues[kv.Key] = kv.Value;
    }

    private int mBatchDepth;

    public int PendingCount => mPending.Count;

    /// <summary>Commits that reached the backing store so far (each one whole).</summary>
    public int CommitCount { get; private set; }

    public string? OpenNotice { get; protected set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!mValues.TryGetValue(key, out var e)) return defaultValue;
        if (int.TryParse(e.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        Log.Warning($"Stored value of {key} is not a number: '{e.Text}'");
        return defaultValue;
    }

    public void SetInt(string key, int value) => Put(key, new Entry(true, value.ToString(CultureInfo.InvariantCulture)));

    public string GetString(string key, string defaultValue = "") =>
        mValues.TryGetValue(key, out var e) ? e.Text : defaultValue;

    public void SetString(string key, string value) => Put(key, new Entry(false, value ?? ""));

    public bool HasKey(string key) => mValues.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!mValues.Remove(key) && !mPending.ContainsKey(key)) return;
        mPending[key] = null;
    }

    public bool Save()
    {
        if (mBatchDepth > 0) return mPending.Count == 0;
        if (mPending.Count == 0) return true;
        var batch = new Dictionary<string, Entry?>(mPending, StringComparer.Ordinal);
        try
        {
            Persist(batch);
            foreach (var k in batch.Keys) mPending.Remove(k);
            CommitCount++;
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Save failed, {batch.Count} values kept for the next save: {e.Message}");
            return false;
        }
    }

    public void BeginBatch() => mBatchDepth++;

    public bool InBatch => mBatchDepth > 0;

    public bool EndBatch()
    {
        if (mBatchDepth == 0) throw new InvalidOperationException("EndBatch without BeginBatch");
        mBatchDepth--;
        return Save();
    }

    public abstract bool WriteBackup();

    /// <summary>Writes one batch atomically (null deletes the key); throws when it could not.</summary>
    protected abstract void Persist(IReadOnlyDictionary<string, Entry?> batch);

    private void Put(string key, Entry entry)
    {
        mValues[key] = entry;
        mPending[key] = entry;
    }
}

/// <summary>A store kept in memory; <see cref="Reopen"/> gives what a restart would read back.</summary>
public sealed class MemoryKeyValueStore : KeyValueStoreBase
{
    private readonly Dictionary<string, Entry> mCommitted;

    public MemoryKeyValueStore() : this(new Dictionary<string, Entry>(StringComparer.Ordinal)) { }

    private MemoryKeyValueStore(Dictionary<string, Entry> committed)
    {
        mCommitted = committed;
        LoadCommitted(committed);
    }

    /// <summary>When set, called for every write of a batch; throwing from it fails the whole batch.</summary>
    public Action<string>? BeforeWrite { get; set; }

    /// <summary>A fresh store over the committed values only, as after a restart.</summary>
    public MemoryKeyValueStore Reopen() => new(new Dictionary<string, Entry>(mCommitted, StringComparer.Ordinal));

    public IReadOnlyDictionary<string, Entry> Committed => mCommitted;

    /// <summary>The committed values as the last <see cref="WriteBackup"/> copied them; null before the first.</summary>
    public IReadOnlyDictionary<string, Entry>? Backup { get; private set; }

    public override bool WriteBackup()
    {
        Backup = new Dictionary<string, Entry>(mCommitted, StringComparer.Ordinal);
        return true;
    }

    protected override void Persist(IReadOnlyDictionary<string, Entry?> batch)
    {
        var next = new Dictionary<string, Entry>(mCommitted, StringComparer.Ordinal);
        foreach (var (key, value) in batch)
        {
            BeforeWrite?.Invoke(key);
            if (value is { } v) next[key] = v; else next.Remove(key);
        }
        mCommitted.Clear();
        foreach (var kv in next) mCommitted[kv.Key] = kv.Value;
    }
}
