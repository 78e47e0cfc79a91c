/*
 * Checks that integers and strings survive in the SQLite store and the in-memory one. Writes are
 * visible at once but stay pending until Save commits them as one batch. Opening the file again,
 * or calling Reopen on the memory store, shows only what was committed. The BeforeWrite hook
 * throws on a chosen key to make a batch fail halfway.
 */
using Engine;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder name. Nothing here
    /// creates the folder; the SQLite store has to.
    /// </summary>
    private readonly string mDir = Path.Combine(Path.GetTempPath(), "kv-tests-" + Guid.NewGuid().ToString("N"));
    private string DbFile => Path.Combine(mDir, "save.db");

    public void Dispose()
    {
        // The memory tests leave no folder behind, and the resulting DirectoryNotFoundException is
        // an IOException, so it is swallowed too.
        try { Directory.Delete(mDir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void SqliteKeepsValuesAcrossReopen()
    {
        using (var store = new SqliteKeyValueStore(DbFile))
        {
            store.SetInt("Gold", 1200);
            store.SetString("Mail", "1_2;3_4");
            store.SetString("Gone", "x");
            store.Save();
            // Deleted after a save, so the deletion itself has to be committed.
            store.DeleteKey("Gone");
            store.Save();
        }
        using var again = new SqliteKeyValueStore(DbFile);
        Assert.Equal(1200, again.GetInt("Gold"));
        Assert.Equal("1_2;3_4", again.GetString("Mail"));
        Assert.False(again.HasKey("Gone"));
    }

    [Fact]
    public void UnsavedWritesAreLostOnReopenButVisibleBefore()
    {
        using (var store = new SqliteKeyValueStore(DbFile))
        {
            store.SetInt("A", 1);
            store.Save();
            store.SetInt("A", 2);
            Assert.Equal(2, store.GetInt("A"));
        }
        using var again = new SqliteKeyValueStore(DbFile);
        Assert.Equal(1, again.GetInt("A"));
    }

    [Fact]
    public void FailedSqliteBatchLeavesThePreviousValuesWholeAndRetriesLater()
    {
        using (var store = new SqliteKeyValueStore(DbFile))
        {
            store.SetInt("A", 1);
            store.SetInt("B", 1);
            store.Save();
            store.SetInt("A", 2);
            store.SetInt("B", 2);
            // Failing on B must also undo A, even if A was written first. Save logs the failure
            // instead of throwing and keeps both writes pending.
            store.BeforeWrite = key => { if (key == "B") throw new IOException("disk full"); };
            using var log = Log.Capture();
            store.Save();
            Assert.True(log.Contains("Save failed"));
            Assert.Equal(2, store.PendingCount);
        }
        using (var again = new SqliteKeyValueStore(DbFile))
        {
            Assert.Equal(1, again.GetInt("A"));
            Assert.Equal(1, again.GetInt("B"));
        }
    }

    [Fact]
    public void MemoryStoreFailedBatchKeepsCommittedValues()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("A", 1);
        store.Save();
        store.SetInt("A", 2);
        store.SetString("C", "new");
        store.BeforeWrite = key => { if (key == "C") throw new IOException("crash"); };
        store.Save();
        var reopened = store.Reopen();
        Assert.Equal(1, reopened.GetInt("A"));
        Assert.False(reopened.HasKey("C"));
        // With the hook gone, the pending writes go through without being set again.
        store.BeforeWrite = null;
        store.Save();
        Assert.Equal(2, store.Reopen().GetInt("A"));
    }

    /// <summary>
    /// The last value is above int.MaxValue, 2147483647, so it counts as unreadable just like text.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("99999999999")]
    public void CorruptNumberReadsAsDefaultWithALogLine(string stored)
    {
        var store = new MemoryKeyValueStore();
        store.SetString("Level", stored);
        using var log = Log.Capture();
        Assert.Equal(7, store.GetInt("Level", 7));
        Assert.True(log.Contains("Level"));
    }

    [Fact]
    public void KeysWithQuotesAndSqlAreStoredAsPlainText()
    {
        // The quote would end a string literal if the key were pasted into the SQL text.
        const string key = "x'; DROP TABLE kv; --";
        using (var store = new SqliteKeyValueStore(DbFile))
        {
            store.SetString(key, "v");
            store.Save();
        }
        using var again = new SqliteKeyValueStore(DbFile);
        Assert.Equal("v", again.GetString(key));
    }
}
