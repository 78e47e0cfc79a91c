/*
 * Exercises save operations directly through LocalDataSaveManager and checks them in two ways: by
 * reading the committed store, and by restarting the game so that the values have to come back
 * from it. Some tests plant raw text in the store first, which ties them to the saved layout as
 * well as to the methods' results.
 */
using Game.Core;
using Game.State;
using static Game.Tests.Save.SaveFixture;

namespace Game.Tests.Save;

/// <summary>The save operations no flow calls yet: each must still read and write the layout the others use.</summary>
public sealed class DormantSaveTests : IDisposable
{
    private readonly SaveFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void SavePlayerDataWritesTheWholeRunInOneCommit()
    {
        var map = RichState.Fill(mGame);
        int gold = mGame.Player.Gold;
        int commits = 0;
        // Counts commits through one key: Location is part of this save, so a second pass over the
        // data would write it again and raise the count to 2.
        mGame.SetBeforeWrite(key => { if (key == LocalDataKeys.Location) commits++; });
        LocalDataSaveManager.SavePlayerData();
        Assert.Equal(1, commits);

        var saved = mGame.Committed();
        foreach (var key in new[]
        {
            LocalDataKeys.Location, LocalDataKeys.ChooseMapGameData, LocalDataKeys.GameProcessID, LocalDataKeys.GameDayTime,
            LocalDataKeys.ArrivedMapId, LocalDataKeys.BackPack, LocalDataKeys.EquipPack, LocalDataKeys.HP, LocalDataKeys.Gold,
            LocalDataKeys.PlayerUpgradeData, LocalDataKeys.ProducedItem, LocalDataKeys.MailData, LocalDataKeys.SettingData,
        })
            Assert.True(saved.ContainsKey(key), key);
        // The map's own keys belong to leaving the map, not to this save.
        Assert.False(saved.ContainsKey(LocalDataKeys.SceneItemData(map.MapId)));

        mGame.Restart();
        Assert.Equal(gold, mGame.Player.Gold);
    }

    [Fact]
    public void NewUserAndGameIdRoundTrip()
    {
        Assert.True(LocalDataSaveManager.IsNewUser());
        LocalDataSaveManager.FinishNewUser();
        LocalDataSaveManager.SetGameId(42);
        mGame.Restart();
        Assert.False(LocalDataSaveManager.IsNewUser());
        Assert.Equal(42, LocalDataSaveManager.GetGameId());
    }

    [Fact]
    public void InitHomeSceneLaysOutTheBuildingsOnceOnly()
    {
        LocalDataSaveManager.InitHomeScene();
        var first = mGame.Committed()[LocalDataKeys.SceneItemData(HomeMap)];
        var items = LocalDataSaveManager.GetSceneItemData(HomeMap)!;
        Assert.Equal(new[] { ItemHouse }, items.Select(i => i.ItemData!.ID));   // 2004 and 2007 have no rows here
        Assert.Equal(0, items[0].HP);

        // Replaces the saved buildings with a single tree. If the second InitHomeScene laid the
        // scene out again, the stored text would equal the first one, so the inequality below
        // shows that existing data is left alone.
        mGame.Store.SetString(LocalDataKeys.SceneItemData(HomeMap), $"{Tree}_30_1_1_1_0");
        mGame.Store.Save();
        LocalDataSaveManager.InitHomeScene();
        Assert.NotEqual(first, mGame.Committed()[LocalDataKeys.SceneItemData(HomeMap)]);
    }

    [Fact]
    public void TheOlderNodeListKeepsSavedStatesAndAddsTheRest()
    {
        // Saves a state for node 3 only, with start time 100 and duration 50, and marks map 1 as
        // visited; node 4 has neither.
        mGame.Store.SetString(LocalDataKeys.ChooseMapGameData, "3_100_50_1_0_0");
        mGame.Player.ArrivedChooseMapIdList = new List<int> { 1 };
        var rows = new[] { 1, 3, 4 }.Select(id => DataManager.GetChooseMapDataById(id)!).ToList();

        LocalDataSaveManager.GetChooseMapGameDataList(rows);

        var list = mGame.Player.CurMapGameDataList!;
        // Saved nodes come first, then the missing ones in row order, so rows 1, 3, 4 become 3, 1,
        // 4.
        Assert.Equal(new[] { 3, 1, 4 }, list.Select(s => s.ChooseMapData.ID));
        Assert.Equal((100L, 50), (list[0].StartTime, list[0].Duration));
        Assert.False(list[1].IsNew);                 // visited
        Assert.True(list[2].IsNew && list[2].IsLock); // map type 2 is item-locked
        Assert.InRange(list[2].Duration, 1, 2);
    }
}
