/*
 * Checks when routines advance, wait, pause and end, with a HeadlessHost driving the frames. The
 * nested Host behaviour's iterators add a number to Steps at each stage, so the list shows how far
 * a routine got and in what order.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Time;

public sealed class RoutineTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<int> Steps = new();

        public IEnumerator Count()
        {
            // The loop has no end, so the routine runs until it is stopped or its host is
            // destroyed.
            for (int i = 0; ; i++)
            {
                Steps.Add(i);
                yield return null;
            }
        }

        public IEnumerator Waits()
        {
            Steps.Add(0);
            yield return new WaitSeconds(0.5f);
            Steps.Add(1);
            // Yielding another iterator waits until it has finished, so 2 is added before 3.
            yield return Nested();
            Steps.Add(3);
        }

        private IEnumerator Nested()
        {
            yield return new WaitRealSeconds(0.2f);
            Steps.Add(2);
        }
    }

    [Fact]
    public void RunsToFirstYieldAtOnceThenOncePerFrame()
    {
        var host = new HeadlessHost();
        var h = new SceneObject("H").AddComponent<Host>();
        h.StartRoutine(h.Count());
        Assert.Equal(new[] { 0 }, h.Steps);
        host.RunFrames(3);
        Assert.Equal(new[] { 0, 1, 2, 3 }, h.Steps);
    }

    [Fact]
    public void DoesNotRunWhileHostInactiveAndStopsWithHost()
    {
        var host = new HeadlessHost();
        var h = new SceneObject("H").AddComponent<Host>();
        var r = h.StartRoutine(h.Count());
        // Deactivating only suspends the routine: it resumes where it was on the next active
        // frame, while Destroy ends it.
        h.SceneObject.SetActive(false);
        host.RunFrames(3);
        Assert.Single(h.Steps);
        h.SceneObject.SetActive(true);
        host.RunFrame();
        Assert.Equal(2, h.Steps.Count);
        h.SceneObject.Destroy();
        host.RunFrames(2);
        Assert.Equal(2, h.Steps.Count);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void WaitsForScaledAndRealSecondsAndNestedRoutines()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var h = new SceneObject("H").AddComponent<Host>();
        h.StartRoutine(h.Waits());
        // Four frames make 0.4 s, short of the 0.5 s wait; two more make 0.6 s and pass it.
        host.RunFrames(4);
        Assert.Equal(new[] { 0 }, h.Steps);
        host.RunFrames(2);
        Assert.Equal(new[] { 0, 1 }, h.Steps);
        // The pause stops scaled time only, so three frames of 0.1 s still cover the 0.2 real
        // seconds.
        using (host.Runtime.Time.Pause("test")) host.RunFrames(3);
        Assert.Equal(new[] { 0, 1, 2, 3 }, h.Steps);
    }

    [Fact]
    public void StopEndsTheRoutine()
    {
        var host = new HeadlessHost();
        var h = new SceneObject("H").AddComponent<Host>();
        var r = h.StartRoutine(h.Count());
        // The single step left is the one StartRoutine ran at once.
        r.Stop();
        host.RunFrames(2);
        Assert.Single(h.Steps);
    }
}
