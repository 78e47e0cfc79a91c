/*
 * Checks what a start of the game reads from the local store, sets on the manager and player, and
 * writes back. A test takes the default store or fills a MemoryKeyValueStore, builds a GameRun on
 * it, advances it by frames or until a map is up, and compares the results. Values have to be
 * stored and saved before the GameRun is built, because the start itself reads them. Checks
 * through Reopen look at what was saved, not just at what the running game holds.
 */
using System.Globalization;
using Engine;
using Game.Core;
using Game.State;

namespace Game.Tests.Flow;

public sealed class StartUpTests
{
    /// <summary>
    /// A tick is 100 ns, so dividing by 10,000,000 gives whole seconds, with the fraction dropped.
    /// </summary>
    private static long Seconds(DateTime t) => t.Ticks / 10_000_000;

    [Fact]
    public void AFirstStartBeforeTheStartTutorialStartsTheSaleNowAndANewGameOnTheFirstMapInFog()
    {
        using var run = new GameRun(startTutorialDone: false);
        Assert.True(run.RunUntilMap(GameDefine.NewUserFirstScene), "the new user's first map came up");
        long saleStart = Seconds(GameRun.Start);
        // The two seconds of slack keep the check independent of the exact frame in which the sale
        // start is set.
        Assert.InRange(run.Manager.SaleStartTime, saleStart, saleStart + 2);
        Assert.Equal(run.Manager.SaleStartTime.ToString(CultureInfo.InvariantCulture),
            run.Store.Reopen().GetString(LocalDataKeys.SaleStartTime));
        Assert.Equal(WEATHER_TYPE.FOG, run.Manager.CurSceneWeatherType);
        Assert.Equal(-1, LoadingSceneCtl.PreSceneId);
        Assert.Contains(GameDefine.NewUserChooseMapId, run.Player.ArrivedChooseMapIdList!);
        Assert.Equal(run.Player.AttributeGameData.MaxHp, run.Player.AttributeGameData.CurHp);
        // The starting club's attack counts from the start, not from the first change of equipment.
        var club = DataManager.GetEquipDataById(NewGameSetup.StartWeaponItemId)!;
        // The weapon's attack takes the place of the default value, which is why that default is
        // subtracted from the sum.
        Assert.Equal(run.Player.CurLevelAtk + club.Atk - GameDefine.DefaultAtkVal, run.Player.AttributeGameData.CurAtk);
        Assert.NotEqual(run.Player.CurLevelAtk, run.Player.AttributeGameData.CurAtk);
    }

    [Theory]
    [InlineData("63900000000", 63900000000L, false)]
    [InlineData("not a number", 0L, true)]
    public void WithTheStartTutorialDoneTheStoredSaleStartIsReadBackAndTheMenuLoads(string stored, long expected, bool warned)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(LocalDataKeys.IsTutorialFinish, 1);
        store.SetString(LocalDataKeys.SaleStartTime, stored);
        store.Save();
        using var log = Log.Capture();
        using var run = new GameRun(store);
        Assert.True(run.RunUntilMap(GameDefine.MainScene));
        Assert.Equal(expected, run.Manager.SaleStartTime);
        // One check serves both rows: the readable number must leave this warning out, and the
        // unreadable text must give 0 and log it.
        Assert.Equal(warned, log.Contains("Bad saved value :: SaleStartTime :: not a number"));
    }

    /// <summary>
    /// Columns are the stored day of the year, the current time, whether this is the day's first
    /// run, and the day stored afterwards. 9 February is day 31 + 9 = 40.
    /// </summary>
    public static TheoryData<int?, DateTime, bool, int> Days => new()
    {
        { null, new DateTime(2026, 2, 9, 9, 0, 0), true, 40 },
        { 40, new DateTime(2026, 2, 9, 9, 0, 0), false, 40 },
        { 39, new DateTime(2026, 2, 9, 9, 0, 0), true, 40 },
        // A new year: the day of the year starts again from 1, and that is a new day too.
        { 365, new DateTime(2027, 1, 1, 9, 0, 0), true, 1 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void TheFirstRunOfADayIsNoted(int? stored, DateTime now, bool firstOfDay, int storedAfter)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(LocalDataKeys.IsTutorialFinish, 1);
        // A null row leaves the key out altogether, which stands for a player who has not logged
        // in before.
        if (stored is int day) store.SetInt(LocalDataKeys.LastLoginDay, day);
        store.Save();
        using var run = new GameRun(store, now);
        run.Frames(1);
        Assert.Equal(firstOfDay, run.Manager.IsDayFirstEnterGame);
        Assert.Equal(storedAfter, run.Store.Reopen().GetInt(LocalDataKeys.LastLoginDay, -1));
    }

    [Fact]
    public void TheGameManagerWakesWithTheStoredSettingsAndBitsAndStartsWithTheTablesAndTheSave()
    {
        var store = new MemoryKeyValueStore();
        // Five has two bits set (binary 101), so reading back 5 shows that the whole number is
        // restored and not one flag.
        store.SetInt(LocalDataKeys.IsTutorialFinish, 5);
        store.SetInt(LocalDataKeys.ShopSaleState, 1);
        store.SetInt(LocalDataKeys.Gold, 777);
        store.Save();
        using var run = new GameRun(store);
        Assert.Equal(5, run.Manager.Process.TutorialFinishState);
        Assert.Equal(1, run.Manager.Process.ShopSaleState);
        Assert.False(run.Manager.IsNeedDownloadRes);
        Assert.True(Platform.IsPlatformInit);
        // The checks above hold before the test runs a frame; the tables and the saved gold are
        // checked after one.
        run.Frames(1);
        Assert.True(DataManager.DataInitFinishFlag);
        Assert.Equal(777, run.Player.Gold);
        Assert.Same(run.Player, GameServices.PlayerData);
    }
}
