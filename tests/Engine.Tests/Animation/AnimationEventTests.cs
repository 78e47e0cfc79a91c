/*
 * Checks when animation events fire, how often, in what order and on which object. Rig builds a
 * one-state animator whose events the test adds through a callback, and an EventRecorder on the
 * same object collects the names. The tests then step a headless host by a fixed frame time and
 * compare the list.
 */
using Engine;

namespace Engine.Tests.Animation;

public sealed class AnimationEventTests
{
    /// <summary>
    /// Runs addEvents before the animator is attached, so the events are in place for the first
    /// frame. The callback receives both state and clip because either can carry events.
    /// </summary>
    private static (AnimationFixture fix, EventRecorder events) Rig(float frameStep, float length, WrapMode wrap,
        Action<AnimatorState, PoseClip> addEvents)
    {
        var fix = new AnimationFixture(frameStep);
        var events = fix.Rig.AddComponent<EventRecorder>();
        var clip = AnimationFixture.Sweep("reload", "A", 90f, length, wrap);
        var ctl = new AnimatorController();
        var state = ctl.AddLayer("Base Layer").AddState("Reload", clip);
        addEvents(state, clip);
        fix.AddAnimator(ctl);
        return (fix, events);
    }

    [Fact]
    public void AnEventFiresOnceInTheFrameThatPassesItsPoint()
    {
        var (fix, events) = Rig(0.1f, 1f, WrapMode.Once, (s, _) => s.AddEvent(0.45f, "OnReloadFinished"));
        // Four frames of 0.1 s reach 0.4, short of 0.45; the fifth reaches 0.5 and passes the
        // point.
        fix.Host.RunFrames(4);
        Assert.Empty(events.Events);
        fix.Host.RunFrame();
        Assert.Equal(new[] { "OnReloadFinished" }, events.Events);
        // Runs well past the end of the clip, to show that a finished clip does not fire again.
        fix.Host.RunFrames(20);
        Assert.Single(events.Events);
    }

    [Theory]
    [InlineData(WrapMode.Once, 1)]
    [InlineData(WrapMode.ClampForever, 1)]
    [InlineData(WrapMode.Loop, 5)]
    public void ALongFrameFiresEachPassOnce(WrapMode wrap, int expected)
    {
        // 0.25 s frames over a 0.1 s clip: each frame covers two and a half passes.
        var (fix, events) = Rig(0.25f, 0.1f, wrap, (s, _) => s.AddEvent(0.5f, "Mid"));
        // Two frames cover 0.5 s, or five passes when looping, with the event at 0.5, 1.5, 2.5,
        // 3.5 and 4.5. The one at 2.5 falls on the frame boundary and must count once. The other
        // modes stop after the first pass.
        fix.Host.RunFrames(2);
        Assert.Equal(expected, events.Events.Count);
    }

    [Fact]
    public void StartEndStateAndClipEventsAllFireInOrder()
    {
        var (fix, events) = Rig(0.1f, 1f, WrapMode.Once, (s, clip) =>
        {
            // Added before Start on purpose of the check: the firing order has to follow time, not
            // the order of adding.
            s.AddEvent(1f, "End");
            s.AddEvent(0f, "Start");
            clip.AddEvent(0.5f, "ClipMid");
        });
        fix.Host.RunFrames(15);
        Assert.Equal(new[] { "Start", "ClipMid", "End" }, events.Events);
    }

    [Fact]
    public void EventsGoToTheAnimatorsObjectOnlyAndAFailingHandlerIsLogged()
    {
        var (fix, events) = Rig(0.1f, 1f, WrapMode.Loop, (s, _) => s.AddEvent(0.2f, "Tick"));
        var other = new SceneObject("Other").AddComponent<EventRecorder>();
        fix.Rig.AddComponent<ThrowingHandler>();
        using var log = Log.Capture();
        // Three frames reach 0.3, so the event at 0.2 is passed once. The handler's exception must
        // end up in the log and not escape from RunFrames.
        fix.Host.RunFrames(3);
        Assert.Equal(new[] { "Tick" }, events.Events);
        Assert.Empty(other.Events);
        Assert.True(log.Contains("OnAnimationEvent"));
    }

    private sealed class ThrowingHandler : Behaviour, IAnimationEventHandler
    {
        public void OnAnimationEvent(string name) => throw new InvalidOperationException("bad handler");
    }
}
