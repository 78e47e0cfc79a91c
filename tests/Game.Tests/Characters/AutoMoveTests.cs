/*
 * Sends the player on automatic walks with MoveTo and checks arrival, detour, chaining, breaking
 * off and a forced stop. RunUntil steps frames until the callback has fired or a frame limit is
 * reached, so a player who gets stuck fails the test and does not hang it. Where a wall is
 * involved, it must be placed before the navigation is baked, and the baking done before the walk
 * starts.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.Tests.Characters;

/// <summary>The automatic walk: it ends within its stop distance, calls back once, and finds its way round.</summary>
public sealed class AutoMoveTests : IDisposable
{
    private readonly PlayerSceneFixture mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// The zero row covers a distance that could hardly be met exactly: MinStopDistance then serves
    /// as the limit, as it does for any smaller value.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(0f)]
    public void TheWalkArrivesWithinItsStopDistanceAndCallsBackOnce(float stopDis)
    {
        var player = mScene.Spawn(Vector3.Zero);
        var target = new Vector3(3f, 0f, 6f);
        int calls = 0;
        var arrivedAt = Vector3.Zero;
        player.MoveTo(target, stopDis, () =>
        {
            calls++;
            // Recorded inside the callback, since the player may still drift in the frames that
            // follow.
            arrivedAt = player.Position;
        });

        Assert.True(mScene.Host.RunUntil(() => calls > 0, 900), $"stuck at {player.Position}");
        // Extra frames in which a second, unwanted callback would be counted.
        mScene.Host.RunFrames(30);
        Assert.Equal(1, calls);
        Assert.False(player.IsAutoMoving);
        Assert.True(PlayerSceneFixture.HorizontalDistance(arrivedAt, target) < Math.Max(stopDis, MainPlayerCtl.MinStopDistance),
            $"arrived at {arrivedAt}");
    }

    [Fact]
    public void TheWalkGoesRoundAWallOnTheWay()
    {
        // The wall spans x from -2 to 2 at z = 3, right across the straight line from the start to
        // the target.
        mScene.Box("Wall", LAYER_DEFINE.BUILDING, new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 0.5f));
        mScene.BakeNavigation();
        var player = mScene.Spawn(Vector3.Zero);
        var target = new Vector3(0f, 0f, 6f);
        bool arrived = false;
        player.MoveTo(target, 0.3f, () => arrived = true);

        Assert.True(mScene.Host.RunUntil(() => arrived, 1200), $"stuck at {player.Position}");
        // The position is read after the frame of arrival has finished, hence the 0.02 of slack
        // over the stop distance.
        Assert.True(PlayerSceneFixture.HorizontalDistance(player.Position, target) < 0.32f);
    }

    [Fact]
    public void AWalkStartedByTheArrivalCallbackKeepsItsOwnCallback()
    {
        var player = mScene.Spawn(Vector3.Zero);
        var legs = new List<string>();
        player.MoveTo(new Vector3(0f, 0f, 2f), 0.3f, () =>
        {
            legs.Add("first");
            // Starts a walk while the first one is still reporting its arrival. Clearing the
            // stored callback after invoking it would wipe out this new one, and the second leg
            // would never be noted.
            player.MoveTo(new Vector3(2f, 0f, 2f), 0.3f, () => legs.Add("second"));
        });

        Assert.True(mScene.Host.RunUntil(() => legs.Count == 2, 900), $"legs {string.Join(",", legs)} at {player.Position}");
    }

    [Fact]
    public void BreakingOffAWalkDropsItsCallback()
    {
        var player = mScene.Spawn(Vector3.Zero);
        bool called = false;
        player.MoveTo(new Vector3(0f, 0f, 5f), 0.3f, () => called = true);
        mScene.Host.RunFrames(10);
        player.BreakAutoMove();
        mScene.Host.RunSeconds(3f);

        Assert.False(called);
        // A completed walk would end near z = 4.7, so staying below 4 shows that the body stopped
        // too, not just the callback.
        Assert.True(player.Position.Z < 4f);
    }

    [Fact]
    public void AForcedStopHaltsTheBodyAtTheNextPhysicsStep()
    {
        var player = mScene.Spawn(Vector3.Zero);
        player.MoveTo(new Vector3(0f, 0f, 20f), 0.3f, null);
        // Time to reach speed first, otherwise the halt below would prove nothing.
        mScene.Host.RunSeconds(1.5f);
        Assert.True(player.PlayerRigidbody!.Velocity.Length() > 1f);

        // A frame of exactly one physics step: the forced velocity replaces the steering for that step.
        player.ForceSetSpeed(Vector3.Zero, Vector3.Zero);
        mScene.Host.FrameStep = mScene.Host.Runtime.Time.FixedDeltaTime;
        mScene.Host.RunFrame();
        var v = player.PlayerRigidbody!.Velocity;
        Assert.True(new Vector2(v.X, v.Z).Length() < 0.05f, $"still moving at {v}");
        // One more step must bring the speed back above 1, so the forced velocity may not linger
        // beyond the step it was meant for.
        mScene.Host.RunFrame();
        Assert.True(player.PlayerRigidbody!.Velocity.Length() > 1f, "the steering takes over again after that step");
    }
}
