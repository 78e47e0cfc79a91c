/*
 * Damages, copies and reopens SQLite save files to check what OpenOrRecover and WriteBackup
 * preserve. SaveWithBackup leaves gold 200 in the main file and 100 in the backup, so the amount
 * read later tells which of them was used. Damage then spoils the main file in one of four ways. A
 * damaged file is moved aside under a name built from the time passed in, and OpenNotice tells
 * what took its place.
 */
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

/// <summary>Damaged stores, a lost write-ahead log and the last good copy, on real SQLite files.</summary>
public sealed class StoreRecoveryTests : IDisposable
{
    /// <summary>
    /// A fixed time makes the names of the moved files predictable: year, month, day, a hyphen,
    /// then hours, minutes and seconds.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 31, 11, 40, 0);
    private readonly string mDir = Path.Combine(Path.GetTempPath(), "kv-recovery-" + Guid.NewGuid().ToString("N"));
    private string DbFile => Path.Combine(mDir, "save.db");

    public void Dispose()
    {
        // Pooled connections can keep the file open after their store is disposed, which would
        // block the delete on Windows.
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(mDir, recursive: true); } catch (IOException) { }
    }

    /// <summary>A store with a good copy of gold 100, then gold 200 saved after the copy.</summary>
    private void SaveWithBackup()
    {
        using var store = new SqliteKeyValueStore(DbFile);
        store.SetInt("Gold", 100);
        store.SetString("BackPack", "0_200001_7_0");
        store.Save();
        Assert.True(store.WriteBackup());
        store.SetInt("Gold", 200);
        store.Save();
    }

    /// <summary>
    /// Each name must match a case in Damage. An unknown one would leave the file intact, and the
    /// test would read 200 instead of 100.
    /// </summary>
    public static TheoryData<string> Damages => new() { "garbage header", "broken page", "empty file", "null value" };

    private void Damage(string how)
    {
        switch (how)
        {
            case "garbage header":
                // OpenWrite does not truncate: 29 bytes are overwritten, including SQLite's
                // 16-byte signature, and the rest of the file stays.
                using (var f = File.OpenWrite(DbFile)) f.Write("this is not a database at all"u8);
                break;
            case "broken page":
                // The second page holds the table's rows; scribbling over it breaks the b-tree.
                using (var f = new FileStream(DbFile, FileMode.Open))
                {
                    // With 4096-byte pages the second one starts at offset 4096, and 8 more bytes
                    // skip the header of a leaf page. The scribble starts at the list of cell
                    // offsets, while the file's own header stays valid.
                    f.Position = 4096 + 8;
                    f.Write(Enumerable.Repeat((byte)0xA5, 2000).ToArray());
                }
                break;
            case "empty file":
                // SQLite accepts a zero-length file as a new, empty database, so opening it raises
                // no error. The store has to notice the loss itself.
                File.WriteAllBytes(DbFile, Array.Empty<byte>());
                break;
            case "null value":
                // This one is a sound database with a bad row: an integer entry without a value.
                // Pooling is off so that the file is released when the connection is disposed.
                File.Delete(DbFile);
                using (var c = new SqliteConnection($"Data Source={DbFile};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    cmd.CommandText = "CREATE TABLE kv (key TEXT PRIMARY KEY, is_int INTEGER, value TEXT); INSERT INTO kv VALUES ('Gold', 1, NULL);";
                    cmd.ExecuteNonQuery();
                }
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedStoreIsMovedAside_AndTheLastGoodCopyTakesItsPlace(string how)
    {
        SaveWithBackup();
        Damage(how);
        // Read before the store is opened, to compare with the file that was moved aside.
        byte[] damaged = File.ReadAllBytes(DbFile);

        using var log = Log.Capture();
        using var store = SqliteKeyValueStore.OpenOrRecover(DbFile, Now);
        Assert.Equal(100, store.GetInt("Gold"));
        Assert.Equal("0_200001_7_0", store.GetString("BackPack"));
        Assert.Contains("save.broken-20261231-114000.db", store.OpenNotice);
        Assert.Contains("last good copy", store.OpenNotice);
        Assert.True(log.Contains("is damaged"));
        // The damaged file is kept as it was, never written into.
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(mDir, "save.broken-20261231-114000.db")));
        // The recovered store must accept saves, not just reads.
        store.SetInt("Gold", 300);
        Assert.True(store.Save());
    }

    [Fact]
    public void WithoutAGoodCopyADamagedStoreGivesANewGame_AndASecondDamageOnTheSameSecondGetsItsOwnName()
    {
        Directory.CreateDirectory(mDir);
        // Both rounds use the same time, so the second file finds its name taken and gets "-2".
        // The store is disposed at the end of each round, before the next one overwrites the file.
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(DbFile, "garbage " + i);
            using var store = SqliteKeyValueStore.OpenOrRecover(DbFile, Now);
            Assert.False(store.HasKey("Gold"));
            Assert.Contains("new game", store.OpenNotice);
        }
        Assert.True(File.Exists(Path.Combine(mDir, "save.broken-20261231-114000.db")));
        Assert.True(File.Exists(Path.Combine(mDir, "save.broken-20261231-114000-2.db")));
    }

    [Fact]
    public void AGoodStoreOpensWithoutANotice()
    {
        SaveWithBackup();
        using var store = SqliteKeyValueStore.OpenOrRecover(DbFile, Now);
        Assert.Equal(200, store.GetInt("Gold"));
        Assert.Null(store.OpenNotice);
    }

    [Fact]
    public void TheMainFileAloneHoldsEverySave_SoLosingTheWriteAheadLogLosesNothing()
    {
        // The store stays open until the method ends. Closing it earlier could fold the log into
        // the main file and hide a save that had only reached the log.
        using var store = new SqliteKeyValueStore(DbFile);
        store.SetInt("Gold", 1);
        store.Save();
        store.SetInt("Gold", 2);
        store.SetString("Mail", "1_2");
        store.Save();
        // Copy the main file while the store is open, as a kill would leave it, and leave its log behind.
        string alone = Path.Combine(mDir, "alone", "save.db");
        Directory.CreateDirectory(Path.GetDirectoryName(alone)!);
        File.Copy(DbFile, alone);
        using var again = new SqliteKeyValueStore(alone);
        Assert.Equal(2, again.GetInt("Gold"));
        Assert.Equal("1_2", again.GetString("Mail"));
    }

    [Fact]
    public void TheLastGoodCopyIsAWholeStoreOfWhatWasCommitted()
    {
        using (var store = new SqliteKeyValueStore(DbFile))
        {
            store.SetInt("Gold", 5);
            store.Save();
            // 6 is still pending when the backup is made, so the copy must hold 5.
            store.SetInt("Gold", 6);
            Assert.True(store.WriteBackup());
        }
        // No temporary file may remain next to the finished copy.
        Assert.False(File.Exists(Path.Combine(mDir, "save.bak.db.tmp")));
        using var copy = new SqliteKeyValueStore(Path.Combine(mDir, "save.bak.db"));
        Assert.Equal(5, copy.GetInt("Gold"));
    }

    [Theory]
    [InlineData("file:save.db?mode=memory")]
    [InlineData("file::memory:")]
    public void AFileNameThatLooksLikeAUriIsAPlainPath(string name)
    {
        Directory.CreateDirectory(mDir);
        string path = Path.Combine(mDir, name);
        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetInt("Gold", 9);
            store.Save();
        }
        // Read as a URI, either name would open a database in memory and leave no file.
        Assert.True(File.Exists(path));
        using var again = new SqliteKeyValueStore(path);
        Assert.Equal(9, again.GetInt("Gold"));
    }
}
