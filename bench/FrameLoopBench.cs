/*
 * Measures the mean time of a headless frame in which 10,000 behaviours each do one addition, so
 * the cost of calling them outweighs their own work.
 */
using System.Diagnostics;
using Engine;

namespace Bench;

/// <summary>Frame-loop overhead with 10,000 behaviours that each have an Update.</summary>
public static class FrameLoopBench
{
    private sealed class Spinner : Behaviour
    {
        public float Angle;
        protected override void Update() => Angle += Time.DeltaTime;
    }

    public static void Run()
    {
        const int count = 10_000;
        const int frames = 2_000;
        var host = new HeadlessHost();
        for (int i = 0; i < count; i++) new SceneObject("S" + i).AddComponent<Spinner>();
        host.RunFrames(100); // warm up, run every Start

        var sw = Stopwatch.StartNew();
        host.RunFrames(frames);
        sw.Stop();
        // Milliseconds times 1000 gives microseconds: 1,000 ms over 2,000 frames prints as 500 us.
        double usPerFrame = sw.Elapsed.TotalMilliseconds * 1000.0 / frames;
        Console.WriteLine($"behaviours: {count}, frames: {frames}");
        Console.WriteLine($"frame loop: {usPerFrame:F1} us/frame (target < 1000 us)");
    }
}
