/*
 * Checks how the player's food and water stores fill with time and empty into the back pack. xUnit
 * builds a new instance for each test, so the fixture's clock, tables and player start afresh. The
 * tests share one pattern: a first UpdateFoodInfo starts the clocks, the fixture moves time and
 * runs a frame, and a later update turns the elapsed seconds into portions.
 */
using Game.Core;
using static Game.Tests.State.GameStateFixture;

namespace Game.Tests.State;

public sealed class FoodStoreTests : IDisposable
{
    private readonly GameStateFixture mGame = new();

    /// <summary>
    /// The level picks the ExpData row: row 1 gives a berry every 60 s and no water, row 2 adds a
    /// stone as water every 100 s.
    /// </summary>
    public FoodStoreTests() => mGame.Player.Level = 1;

    public void Dispose() => mGame.Dispose();

    private Game.State.PlayerFoodData Food => mGame.Player.FoodData;

    [Fact]
    public void FirstUpdateStartsTheClocksWithoutFreePortions()
    {
        Food.UpdateFoodInfo();
        Assert.Equal(0, Food.CurFoodNum);
        Assert.Equal(Berry, Food.CurFoodId);
        Assert.Equal(mGame.Now, Food.LastFoodTimeTick);
        Assert.Equal(60, Food.GetFoodRemainTime());
    }

    [Fact]
    public void PortionsAccrueOncePerFrameUpToTen()
    {
        Food.UpdateFoodInfo();
        long start = Food.LastFoodTimeTick;
        // 150 s hold two whole portions; the clock moves on by just those 120 s, so the 30 s left
        // over read as 0.5.
        mGame.Advance(150);
        Food.UpdateFoodInfo();
        Assert.Equal(2, Food.CurFoodNum);
        Assert.Equal(start + 120, Food.LastFoodTimeTick);
        Assert.Equal(0.5f, Food.GetFoodProducePercent());
        // Without a frame the game clock keeps its old second and the update adds nothing. After
        // the frame, 30 + 600 s would add ten to the two held, and the store stops at 10.
        mGame.Host.Clock.AdvanceSeconds(600);
        Food.UpdateFoodInfo();
        Assert.Equal(2, Food.CurFoodNum);
        mGame.Frame();
        Food.UpdateFoodInfo();
        Assert.Equal(10, Food.CurFoodNum);
        Assert.Equal(1f, Food.GetFoodProducePercent());
        mGame.Advance(86400);
        Food.UpdateFoodInfo();
        Assert.Equal(10, Food.CurFoodNum);
    }

    [Fact]
    public void WaterAccruesOnlyWhenTheLevelGivesIt()
    {
        Food.UpdateFoodInfo();
        mGame.Advance(1000);
        Food.UpdateFoodInfo();
        Assert.Equal(0, Food.CurWaterNum);
        mGame.Player.Level = 2;
        mGame.Frame();
        // Starts the water clock at level 2, so the 1000 s spent at level 1 earn nothing and the
        // next 250 s give two.
        Food.UpdateFoodInfo();
        mGame.Advance(250);
        Food.UpdateFoodInfo();
        Assert.Equal(Stone, Food.CurWaterId);
        Assert.Equal(2, Food.CurWaterNum);
    }

    [Fact]
    public void CollectingMovesThePortionsAndKeepsWhatDoesNotFit()
    {
        var pack = mGame.Player.BackPackContainer;
        // Leaves one of the ten slots free, and a slot holds 3 berries, so 7 of the 10 must stay
        // in the store.
        for (int i = 0; i < pack.ContainerSize - 1; i++) pack.SetItemByIndex(i, Stack(Axe, 1));
        Food.UpdateFoodInfo();
        mGame.Advance(3600);
        Food.UpdateFoodInfo();
        Assert.Equal(10, Food.CurFoodNum);
        Food.CollectFood();
        Assert.Equal(3, pack.GetItemStackNumById(Berry));
        Assert.Equal(7, Food.CurFoodNum);
        Assert.Equal(mGame.Now, Food.LastFoodTimeTick);

        // Three more slots have room for 9 berries, enough for the 7 left.
        pack.ContainerSize += 3;
        Food.CollectFood();
        Assert.Equal(10, pack.GetItemStackNumById(Berry));
        Assert.Equal(0, Food.CurFoodNum);
        Assert.Equal(Berry, Food.CurFoodId);
        Food.CollectFood();
        Assert.Equal(10, pack.GetItemStackNumById(Berry));
    }

    [Fact]
    public void ResetsRestartTheClocks()
    {
        mGame.Player.Level = 2;
        Food.CurFoodNum = 4;
        Food.ResetFoodData();
        Food.ResetWaterData();
        Assert.Equal(0, Food.CurFoodNum);
        Assert.Equal(Stone, Food.CurWaterId);
        Assert.Equal(mGame.Now, Food.LastWaterTimeTick);
        Assert.Equal(100, Food.GetWaterRemainTime());
        Assert.Equal(0f, Food.GetWaterProducePercent());
    }
}
