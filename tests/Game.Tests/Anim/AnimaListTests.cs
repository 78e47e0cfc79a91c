/*
 * Tests the tool that walks an object through a list of steps, each with a target position, an
 * optional turn, a duration and a clip. Make builds the walker, a HeadlessHost advances the
 * frames, and the tests read the position, CurIndex and the runtime timer's pending count. The
 * host has to be created before the objects, since it supplies the runtime they live in.
 */
using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Tests.Anim;

public sealed class AnimaListTests
{
    private static readonly string[] sClips = { "Idle", "Walk", "Run" };

    /// <summary>An object with a clip player of three clips and a list of three steps at x = 1, 2, 3.</summary>
    private static (ParvoAnimaListTool Tool, ClipPlayer Player) Make(bool loop, float useTime)
    {
        var obj = new SceneObject("Walker");
        // The object stays inactive until its clips and steps are in place, so the tool can't
        // start on an empty list.
        obj.SetActive(false);
        var player = obj.AddComponent<ClipPlayer>();
        foreach (var name in sClips) player.AddClip(new PoseClip(name, 1f, (_, _) => { }));
        var tool = obj.AddComponent<ParvoAnimaListTool>();
        tool.IsLoop = loop;
        for (int i = 0; i < 3; i++)
            tool.DataList.Add(new AnimaListData { TargetPos = new Vector3(i + 1, 0, 0), UseTime = useTime, AnimaName = sClips[i] });
        obj.SetActive(true);
        return (tool, player);
    }

    [Fact]
    public void LoopingListWithUseTimeZeroPlaysItsStepsInOrderOnePerFrame()
    {
        var host = new HeadlessHost();
        var (tool, player) = Make(loop: true, useTime: 0f);
        var positions = new List<float>();
        for (int i = 0; i < 7; i++)
        {
            host.RunFrame();
            positions.Add(tool.Transform.Position.X);
        }
        // The first frame plays step 0 from Start and step 1 from the timer; then one step per frame.
        Assert.Equal(new[] { 2f, 3f, 1f, 2f, 3f, 1f, 2f }, positions);
        // Seven frames play eight steps because the first frame plays two; the eighth is index 7 %
        // 3 = 1, which is Walk.
        Assert.True(player.IsPlaying("Walk"));
    }

    [Fact]
    public void ListWithoutLoopStopsAfterItsLastStep()
    {
        var host = new HeadlessHost();
        var (tool, player) = Make(loop: false, useTime: 0f);
        host.RunFrames(5);
        // CurIndex names the step to play next, so after three steps it rests at 3, one past the
        // end, with nothing left on the timer.
        Assert.Equal(3, tool.CurIndex);
        Assert.Equal(3f, tool.Transform.Position.X);
        Assert.True(player.IsPlaying("Run"));
        Assert.Equal(0, host.Runtime.Timer.PendingCount);
    }

    [Fact]
    public void StepGlidesOverItsTimeTurnsInHalfASecondAndWaitsBeforeTheNext()
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var (tool, _) = Make(loop: true, useTime: 1f);
        tool.DataList[0].TargetAngle = new Vector3(0, 90, 0);
        host.RunFrames(5);
        // Five frames of 0.05 s are a quarter of the one-second glide but half of the half-second
        // turn: x = 0.25 and 45 of 90 degrees.
        Assert.Equal(0.25f, tool.Transform.Position.X, 3);
        Assert.Equal(45f, tool.Transform.EulerAngles.Y, 1);
        host.RunFrames(5);
        Assert.Equal(90f, tool.Transform.EulerAngles.Y, 1);
        Assert.Equal(1, tool.CurIndex);
        host.RunFrames(10);
        Assert.Equal(2, tool.CurIndex); // the second step began after one second
    }

    [Fact]
    public void EmptyListDoesNothingAndADestroyedWalkerLeavesNoPendingStep()
    {
        var host = new HeadlessHost();
        var empty = new SceneObject("Empty").AddComponent<ParvoAnimaListTool>();
        host.RunFrames(2);
        Assert.Equal(0, empty.CurIndex);
        Assert.Equal(0, host.Runtime.Timer.PendingCount);

        var (tool, _) = Make(loop: true, useTime: 5f);
        host.RunFrame();
        Assert.Equal(1, host.Runtime.Timer.PendingCount);
        // The step after the five-second one is already on the timer. No frame runs before the
        // next check, so destroying the object must withdraw it at once.
        tool.SceneObject.Destroy();
        Assert.Equal(0, host.Runtime.Timer.PendingCount);
    }
}
