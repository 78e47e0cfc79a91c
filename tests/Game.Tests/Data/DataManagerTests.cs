/*
 * Checks how the static data registry loads, caches and hands out table rows. Tables builds a
 * temporary content folder through DataFixture, which empties the registry before and after, so
 * each test must hold the fixture until it ends. Getters then load their table on demand, and the
 * tests compare rows, log lines and list identity. Some tests rewrite a file midway to tell a
 * cached answer from a fresh read.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Data;

public sealed class DataManagerTests
{
    /// <summary>
    /// Several rows are there for one test each: the repeated 999003, the sound without a volume,
    /// two shop rows of type 7 around another type, a shop row without items, and 25 tips where
    /// only 20 may be drawn.
    /// </summary>
    private static DataFixture Tables() => new DataFixture()
        .Table("ItemData", "*,ID,ItemName,Stack\n*,100012,#{200001},1\n*,999003,Gold,99999\n*,999003,Second gold,1")
        .Table("SoundData", "*,Id,Name,Volume\n*,201,click,0.5\n*,1,menu_music,")
        .Table("ShopData", "*,ID,Type,Item_Id\n*,1,7,100012_1\n*,2,3,999003_100\n*,3,7,999003_5\n*,4,2,")
        .Table("ActionData", "*,ID,AnimName\n*,Wolf_01_Attack,attack1")
        .Table("WeatherEffectData", "*,ID,LightColor\n*,4,10_20_30")
        .Table("ExpData", "*,ID,Exp\n*,1,100\n*,2,250")
        .Table("WeatherData", "*,ID,Rate\n*,0,60\n*,1,40")
        .Table("TextData", "*,ID,English_Text\n*,6001,You gave up.")
        .Table("LoadingTipsData", "*,ID,TIPS\n" + string.Join("\n", Enumerable.Range(1, 25).Select(i => $"*,{i},tip {i}")));

    [Fact]
    public void GetterBeforeInitLoadsItsTable()
    {
        // Nothing has called InitData, so the flag is false and each getter below has to load its
        // own table.
        using var fixture = Tables();
        Assert.False(DataManager.DataInitFinishFlag);
        Assert.Equal("#{200001}", DataManager.GetItemDataById(100012)!.ItemName);
        Assert.Equal("attack1", DataManager.GetActionDataByName("Wolf_01_Attack")!.AnimName);
        Assert.Equal(250, DataManager.GetExpDataByLevel(2)!.Exp);
    }

    [Fact]
    public void MissingRowIsNullWithNoDataLine()
    {
        using var fixture = Tables();
        using var log = Log.Capture();
        Assert.Null(DataManager.GetItemDataById(5));
        Assert.Null(DataManager.GetActionDataByName("Nope_01_Idle"));
        // The text getters return an empty string for a missing row, where the row getters return
        // null; the miss is logged in either case.
        Assert.Equal("", DataManager.GetTextById(42));
        Assert.Equal("", DataManager.GetLoadingTipById(99));
        Assert.Contains("No Data :: ItemData :: 5", log.Messages);
        Assert.Contains("No Data :: ActionData :: Nope_01_Idle", log.Messages);
        Assert.Contains("No Data :: TextData :: 42", log.Messages);
        Assert.Equal("You gave up.", DataManager.GetTextById(6001));
    }

    [Fact]
    public void MissingTableIsReadOnce()
    {
        using var fixture = Tables();
        using var log = Log.Capture();
        // The fixture has no NpcData. The failed load is remembered, so the table is reported once
        // while each lookup still logs its own miss.
        Assert.Null(DataManager.GetNpcDataById(1));
        Assert.Null(DataManager.GetNpcDataById(2));
        Assert.Single(log.Messages, m => m == "No Table :: Data/NpcData");
        Assert.Equal(2, log.Messages.Count(m => m.StartsWith("No Data :: NpcData", StringComparison.Ordinal)));
    }

    [Fact]
    public void InitDataRunsOnceAndClearAllListRereads()
    {
        using var fixture = Tables();
        DataManager.InitData();
        Assert.True(DataManager.DataInitFinishFlag);
        // Rewrites the file after loading. The second InitData must not notice, so level 1 stays
        // at 100; ClearAllList drops the cache and the next getter reads 111.
        fixture.Table("ExpData", "*,ID,Exp\n*,1,111");
        DataManager.InitData();
        Assert.Equal(100, DataManager.GetExpDataByLevel(1)!.Exp);

        DataManager.ClearAllList();
        Assert.Equal(111, DataManager.GetExpDataByLevel(1)!.Exp);
    }

    [Fact]
    public void SoundsAreKeyedByIdAndDefaultsStay()
    {
        using var fixture = Tables();
        var click = DataManager.GetSoundDataById(201)!;
        Assert.Equal(0.5f, click.Volume);
        // An empty cell keeps the field's default of 1, and MinDistance keeps its 20 because the
        // table has no such column.
        Assert.Equal(1f, DataManager.GetSoundDataById(1)!.Volume);
        Assert.Equal(20f, click.MinDistance);
    }

    [Fact]
    public void DuplicateRowsStayOutOfTheRegistry()
    {
        using var fixture = Tables();
        // The first row with an ID wins, so three rows leave two entries.
        Assert.Equal("Gold", DataManager.GetItemDataById(999003)!.ItemName);
        Assert.Equal(2, DataManager.Tables.Single(t => t.Name == "ItemData").Count);
    }

    [Fact]
    public void ShopListsFollowTableOrderAndAreShared()
    {
        using var fixture = Tables();
        var mail = DataManager.GetShopDataListByType((int)SHOP_TYPE.MAIL_SEND)!;
        Assert.Equal(new[] { 1, 3 }, mail.Select(s => s.ID));
        // The same list object is returned each time, so a caller that changed it would change it
        // for all others.
        Assert.Same(mail, DataManager.GetShopDataListByType((int)SHOP_TYPE.MAIL_SEND));
        // A type with no rows gives null, whereas a row with an empty item cell gives a row whose
        // list is empty.
        Assert.Null(DataManager.GetShopDataListByType((int)SHOP_TYPE.BOOSTER));
        Assert.Empty(DataManager.GetShopDataListByType((int)SHOP_TYPE.DIAMOND)![0].ItemIdList);
    }

    [Fact]
    public void ListGettersAreFreshCopiesInTableOrder()
    {
        using var fixture = Tables();
        var weather = DataManager.GetAllWeatherData();
        // Empties the caller's copy; the next call must still return both rows.
        weather.Clear();
        Assert.Equal(new[] { 0, 1 }, DataManager.GetAllWeatherData().Select(w => w.ID));
        Assert.Equal(new[] { 1, 2 }, DataManager.GetAllExpData().Select(e => e.ID));
    }

    [Fact]
    public void WeatherLookIsFoundByType()
    {
        using var fixture = Tables();
        Assert.Equal(4, DataManager.GetWeatherEffectDataByType(WEATHER_TYPE.RAIN)!.ID);
        Assert.Null(DataManager.GetWeatherEffectDataByType(WEATHER_TYPE.INVALIDE));
    }

    [Fact]
    public void LoadingTipsAreDrawnFromOneToTwenty()
    {
        using var fixture = Tables();
        // The fixed seed makes the draws repeatable. With 400 draws over 20 tips, missing one
        // would be very unlikely, and tips 21 to 25 must never turn up.
        var host = new HeadlessHost(seed: 7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++) seen.Add(DataManager.GetLoadingTips()!.ID);
        Assert.Equal(Enumerable.Range(1, 20), seen.OrderBy(i => i));
        // Keeps the host reachable until the draws are done, as nothing else in the test uses it.
        GC.KeepAlive(host);
    }
}
