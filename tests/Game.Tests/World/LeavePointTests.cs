/*
 * Follows the player out of a map: which offer a leave point makes, how its trigger sees the
 * player, what is saved on leaving, and how the stay limit counts down. Each test builds its own
 * WorldFixture, enters the forest map where it needs a live scene, and then runs frames so that
 * triggers, timers and scene changes take effect. Results are read from the current scene's name,
 * LocalDataSaveManager, the fixture's store and the recorded screen calls.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.State;
using Game.World;

namespace Game.Tests.World;

/// <summary>Leave points, the stay limit, and the map's save on the way out.</summary>
public sealed class LeavePointTests
{
    /// <summary>
    /// The home map gives the normal offer even at 0 seconds. On the forest map 46 is still too
    /// early, 45 down to 1 is normal, and only 0 brings the damaging offer.
    /// </summary>
    [Theory]
    [InlineData(WorldFixture.HomeMap, 300, LEAVE_OFFER.NORMAL)]
    [InlineData(WorldFixture.HomeMap, 0, LEAVE_OFFER.NORMAL)]
    [InlineData(WorldFixture.ForestMap, 46, LEAVE_OFFER.TOO_EARLY)]
    [InlineData(WorldFixture.ForestMap, 45, LEAVE_OFFER.NORMAL)]
    [InlineData(WorldFixture.ForestMap, 1, LEAVE_OFFER.NORMAL)]
    [InlineData(WorldFixture.ForestMap, 0, LEAVE_OFFER.DAMAGE)]
    public void TheTriggerOffersByMapKindAndTimeLeft(int mapId, int remain, LEAVE_OFFER offer)
    {
        using var world = new WorldFixture(startTutorialDone: false);
        Assert.Equal(offer, TeleportPointTriggerType.Offer(DataManager.GetMapDataById(mapId), remain));
    }

    [Fact]
    public void ALeavePointsTriggerSeesThePlayerWalkIn()
    {
        using var world = new WorldFixture(startTutorialDone: false);
        world.Enter(WorldFixture.ForestMap);
        var point = LeavePoint(world);
        // The spy sits on the leave point's own object, so it gets the events of the same trigger.
        var spy = point.SceneObject.AddComponent<PlayerTriggerSpy>();
        world.Host.RunFrames(2);
        // Nothing may be counted before the move, or the single entry below would prove nothing.
        Assert.Equal(0, spy.Entered);
        world.PutPlayer(point.Transform.Position.X, point.Transform.Position.Z);
        world.Host.RunFrames(3);
        Assert.Equal(1, spy.Entered);
    }

    [Fact]
    public void LeavingThroughALeavePointSavesTheMapAndLoadsTheWorldMap()
    {
        using var world = new WorldFixture(startTutorialDone: false);
        var manager = world.Enter(WorldFixture.ForestMap);
        var crate = manager.CurSceneItemObjList.First(o => o is BoxObj);
        manager.RecycleSceneItemById(crate.ID);
        // Read before leaving, while the map's objects are still there. The crate is already
        // recycled, so its ID must be missing from the save too. Both sides are sorted, which
        // leaves the save's order unchecked.
        var stays = manager.CurSceneItemObjList.Where(o => o.CurData!.IsNeedSave).Select(o => o.CurData!.ItemData!.ID).OrderBy(i => i).ToList();
        world.Player.Hungry = 33;
        var leavePoint = LeavePoint(world);

        leavePoint.NormalLeaveScene();
        // The scene change takes effect in the next frame, not inside NormalLeaveScene.
        world.Host.RunFrame();

        Assert.Equal(DataManager.GetMapDataById(GameDefine.ChooseMapScene)!.SceneName, world.Host.Runtime.Scenes.CurrentScene);
        var saved = LocalDataSaveManager.GetSceneItemData(WorldFixture.ForestMap)!;
        Assert.Equal(stays, saved.Select(s => s.ItemData!.ID).OrderBy(i => i));
        Assert.Equal(1, LocalDataSaveManager.GetSceneEnterCount(WorldFixture.ForestMap));
        // The default of -1 tells a value that was never written from the saved 33.
        Assert.Equal(33, world.Store.GetInt(LocalDataKeys.Hungry, -1));
    }

    [Fact]
    public void TheDamagingLeaveCostsAFifthOfTheHitPointsKeepingOne()
    {
        using var world = new WorldFixture(startTutorialDone: false);
        world.Enter(WorldFixture.ForestMap);
        // A fifth of 7 is 1.4; the expected 6 means that one whole point is taken.
        world.Player.AttributeGameData.CurHp = 7;
        LeavePoint(world).DamageLeaveScene();
        world.Host.RunFrame();
        Assert.Equal(6, world.Player.AttributeGameData.CurHp);
    }

    [Fact]
    public void WalkingUpToAWalkInLeavePointLeavesOnceAtTheFirstCheckAfterASecond()
    {
        using var world = new WorldFixture(startTutorialDone: false);
        world.Enter(WorldFixture.ForestMap);
        var point = new SceneObject("WalkIn");
        // Only 1 m from the player, so the point is in reach without any walking.
        point.Transform.Position = world.MainPlayer.Position + new Vector3(1f, 0f, 0f);
        point.AddComponent<TeleportPoint>();
        world.Host.RunFrames(4);
        // Four frames end before the first check, so the forest must still be loaded; two more
        // take the time past it.
        Assert.Equal(DataManager.GetMapDataById(WorldFixture.ForestMap)!.SceneName, world.Host.Runtime.Scenes.CurrentScene);
        world.Host.RunFrames(2);
        Assert.Equal(DataManager.GetMapDataById(GameDefine.ChooseMapScene)!.SceneName, world.Host.Runtime.Scenes.CurrentScene);
        Assert.Equal(1, LocalDataSaveManager.GetSceneEnterCount(WorldFixture.ForestMap));
    }

    [Fact]
    public void TheStayLimitWarnsOnceAt45SecondsLightsTheLeavePointsAndStopsAtZero()
    {
        using var world = new WorldFixture(startTutorialDone: false);
        var screens = new RecordingMapScreens();
        // Set before the map is entered, so that the recorder gets the times the manager reports.
        WorldServices.Screens = screens;
        var manager = (TimeLimitSceneManager)world.Enter(WorldFixture.ForestMap);
        manager.OnLoadingFinish();
        var effects = TeleportController.Instance!.TeleportEffect;
        Assert.All(effects, e => Assert.False(e.ActiveSelf));
        // Starting at 47 puts the warning two steps away: the nine frames below report 46 and 45.
        manager.RemainTime = 47;

        world.Host.RunFrames(9);
        Assert.Equal(new[] { 46, 45 }, screens.Times);
        Assert.True(manager.IsShowLeaveTips);
        Assert.All(effects, e => Assert.True(e.ActiveSelf));

        // Skips the long wait between 45 and 2. Twenty frames are more than the last two steps
        // need, so a count running below zero would add entries after the 0.
        manager.RemainTime = 2;
        world.Host.RunFrames(20);
        Assert.Equal(new[] { 46, 45, 1, 0 }, screens.Times);
        Assert.Equal(0, manager.RemainTime);
    }

    /// <summary>Counts the player's entries into the trigger it sits beside, as the leave point counts them.</summary>
    private sealed class PlayerTriggerSpy : Behaviour, ITriggerHandler
    {
        public int Entered { get; private set; }

        /// <summary>
        /// Colliders on other layers are ignored, so only the player's body raises the count.
        /// </summary>
        public void OnTriggerEnter(Collider other)
        {
            if (other.SceneObject.Layer == (int)LAYER_DEFINE.MAINPLAYER) Entered++;
        }
    }

    /// <summary>
    /// Needs a map that has been entered: First throws when the runtime holds no leave point.
    /// </summary>
    private static TeleportPointTriggerType LeavePoint(WorldFixture world) => world.Host.Runtime.FindAll<TeleportPointTriggerType>().First();
}
