/*
 * Exercises the action player of one wolf whose AI is held, so that only the test's calls and the
 * frames it runs change the animation. The constructor spawns the wolf and lets half a second pass
 * before a test forces or queues an action and reads back the current one.
 */
using Game.Characters;
using Game.Core;

namespace Game.Tests.Npc;

/// <summary>The action player on a wolf's clips: fixed durations, refusals while stunned, and the queue.</summary>
public sealed class NpcAnimationTests : IDisposable
{
    private readonly NpcScene mScene = new();
    private readonly NPCCtl mWolf;
    private readonly AnimationLogic mAnim;

    public NpcAnimationTests()
    {
        var p = mScene.Player.Position;
        mWolf = mScene.Spawn(NpcScene.Wolf, p.X + 15f, p.Z);
        mWolf.AILogic!.DisableAIAction();
        mAnim = mWolf.AnimationLogic!;
        mScene.Run(0.5f);
    }

    public void Dispose() => mScene.Dispose();

    [Fact]
    public void AFixedDurationScalesTheClipAndHandsOverBeforeItsEnd()
    {
        var row = DataManager.GetActionDataByName("npc_wolf_attack")!;
        mAnim.ForcePlayAnimation(row.ID);
        var clip = mAnim.AnimaObj![row.AnimName]!;
        // The speed stretches or squeezes the clip to the row's duration: a 2 s clip that must
        // last 1 s plays at speed 2.
        Assert.Equal(clip.Length / row.AnimDurationTimeSecond, clip.Speed, 3);
        Assert.Equal(row.AnimDurationTimeSecond, mAnim.CurAnimationLength, 3);
        // The follower (idle) takes over the default 0.3 s before the end.
        mScene.Run(row.AnimDurationTimeSecond - 0.4f);
        Assert.Same(row, mAnim.CurActionData);
        // Moves from 0.4 s before the end to 0.2 s before it, across the handover at 0.3 s.
        mScene.Run(0.2f);
        Assert.Equal("idle", mAnim.CurActionData!.ID);
    }

    [Fact]
    public void AStunnedNpcRefusesActionsButTheDeath()
    {
        mWolf.StunBegin(5f);
        Assert.Equal("npc_wolf_stun", mAnim.CurActionData!.ID);
        mWolf.ChangeRunState();
        Assert.Equal("npc_wolf_stun", mAnim.CurActionData!.ID);
        mWolf.ChangeDieState();
        Assert.Equal("die", mAnim.CurrentAnimationName);
    }

    [Theory]
    [InlineData("npc_wolf_attack", "npc_wolf_attack")]
    [InlineData("idle", "npc_wolf_show")]
    public void AQueuedActionInterruptsOnlyAnInterruptibleOneAndIsDroppedOtherwise(string current, string expected)
    {
        mAnim.ForcePlayAnimation(current);
        // The entry falls due after 0.1 s, within the 0.2 s run. The queue is empty in both cases,
        // so a refused entry is dropped and not tried again later.
        mWolf.AddPlayAnimationData("show", 0.1f);
        mScene.Run(0.2f);
        Assert.Empty(mAnim.PlayAnimationDataList);
        Assert.Equal(expected, mAnim.CurActionData!.ID);
    }

    [Fact]
    public void TheDeathHoldsItsLastPoseAndIsNotReplayed()
    {
        mWolf.ChangeHpDamage(10000, 0);
        mScene.Run(3f);
        Assert.Equal("die", mAnim.CurrentAnimationName);
        Assert.True(mAnim.AnimaObj!["die"]!.Enabled);
    }
}
