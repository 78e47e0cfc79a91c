/*
 * Checks what a save leaves in the store when a write throws partway, and when writes are
 * committed. The tests fill a SaveFixture with RichState, plant a hook through SetBeforeWrite
 * where a failure is wanted, and call the real save methods. Restart then reopens the store, so
 * only committed values remain to be compared.
 */
using Engine;
using Game.Core;
using Game.State;
using static Game.Tests.Save.SaveFixture;

namespace Game.Tests.Save;

public sealed class SaveFaultTests
{
    /// <summary>The values of a few keys of different families, as a restart reads them.</summary>
    private static string Probe(SaveFixture game)
    {
        // Reads through the live store, so before a restart it also sees writes that are still
        // pending.
        var s = game.Store;
        return string.Join("|", s.GetInt(LocalDataKeys.Gold), s.GetInt(LocalDataKeys.HP), s.GetString(LocalDataKeys.BackPack),
            s.GetString(LocalDataKeys.StoreHouse(2)), s.GetString(LocalDataKeys.MailData), s.GetString(LocalDataKeys.SettingData),
            s.GetString(LocalDataKeys.SceneItemData(ResourceMap)), s.GetInt(LocalDataKeys.SceneEnterCount(ResourceMap)));
    }

    /// <summary>
    /// Failing at write 1 stops the commit before anything is written; the later numbers leave some
    /// writes already made.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 6)]
    [InlineData(false, 12)]
    [InlineData(true, 6)]
    public void ASaveThatFailsHalfwayLeavesThePreviousSaveWhole(bool sqlite, int failAtWrite)
    {
        using var game = new SaveFixture(sqlite);
        var map = RichState.Fill(game);
        LocalDataSaveManager.ExitGameMapSaveData(map);
        game.Restart();
        // Taken after a restart, so it holds committed values only.
        string previous = Probe(game);

        // The next visit changes every family the save on leaving writes.
        var p = game.Player;
        p.Gold += 500;
        p.AttributeGameData.CurHp = 12;
        p.BackPackContainer.ClearContainer();
        p.StoreHouseContainer[2].ClearContainer();
        p.MailBoxDataList.Clear();
        GameSettingData.SensitiveVal = 0;
        map.Items.Clear();
        map.SceneEnterCount = 3;
        int writes = 0;
        game.SetBeforeWrite(_ =>
        {
            if (++writes == failAtWrite) throw new IOException("disk full");
        });

        using (var log = Log.Capture())
        {
            LocalDataSaveManager.ExitGameMapSaveData(map);
            Assert.True(log.Contains("Save failed"));
        }
        // Shows that the commit got as far as the chosen write.
        Assert.True(writes >= failAtWrite);
        string pending = Probe(game);

        game.Restart();
        Assert.Equal(previous, Probe(game));
        // Without this the test could pass on a save that changed nothing.
        Assert.NotEqual(previous, pending);
    }

    [Fact]
    public void WritesOfAFailedSaveGoOutWithTheNextOne()
    {
        using var game = new SaveFixture();
        var map = RichState.Fill(game);
        LocalDataSaveManager.ExitGameMapSaveData(map);
        game.Player.Gold = 7;
        game.Player.Diamond = 8;
        game.SetBeforeWrite(_ => throw new IOException("disk full"));
        LocalDataSaveManager.ExitGameMapSaveData(map);
        game.SetBeforeWrite(null);

        // Stores the diamonds alone, yet the restart must also find gold 7: the failed save's
        // writes stay pending and go out with this commit.
        LocalDataSaveManager.SetDiamondData();
        game.Restart();
        Assert.Equal((7, 8), (game.Player.Gold, game.Player.Diamond));
    }

    [Fact]
    public void EverySavePointCommitsOnceAndABatchOnlyAtItsEnd()
    {
        using var game = new SaveFixture();
        var map = RichState.Fill(game);
        var memory = (MemoryKeyValueStore)game.Store;

        LocalDataSaveManager.Batch(() =>
        {
            LocalDataSaveManager.SetGoldData();
            LocalDataSaveManager.ExitGameMapSaveData(map);
            // Pending writes pile up here although ExitGameMapSaveData commits by itself outside a
            // batch.
            Assert.True(memory.PendingCount > 10);
        });
        Assert.Equal(0, memory.PendingCount);

        game.Player.Gold = 3;
        LocalDataSaveManager.SetGoldData();
        Assert.Equal(0, memory.PendingCount);
        Assert.Equal("3", memory.Committed[LocalDataKeys.Gold].Text);
    }
}
