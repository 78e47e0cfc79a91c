namespace Engine;

/// <summary>
/// Runs the engine with no window: a fixed frame step, a manual wall clock, a seeded random source, an in-memory
/// store unless one is given, and input that tests script frame by frame.
/// </summary>
public sealed class HeadlessHost : IInputSource
{
    private readonly Queue<Action<InputState>> mScript = new();
    private Action<InputState>? mHeld;

    public HeadlessHost(int seed = 1, IKeyValueStore? store = null, float frameStep = 1f / 60f, ManualWallClock? clock = null)
    {
        Clock = clock ?? new ManualWallClock();
        FrameStep = frameStep;
        Runtime = new Runtime(Clock, new RandomSource(seed), store ?? new MemoryKeyValueStore())
        {
            InputSource = this,
        };
    }

    public Runtime Runtime { get; }
    public ManualWallClock Clock { get; }
    public float FrameStep { get; set; }
    /// <summary>When true, the wall clock moves with the frames (one frame step each).</summary>
    public bool ClockFollowsFrames { get; set; } = true;
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>Input for the next frame only.</summary>
    public void NextFrameInput(Action<InputState> write) => mScript.Enqueue(write);

    /// <summary>Input repeated every frame until cleared with null (a held key or finger).</summary>
    public void HoldInput(Action<InputState>? write) => mHeld = write;

    public void RunFrame()
    {
        if (ClockFollowsFrames) Clock.AdvanceSeconds(FrameStep);
        Runtime.RunFrame(FrameStep, Renderer);
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs frames until the condition holds; false when it did not within maxFrames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    /// <summary>Runs frames covering the given seconds of real time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameStep));

    void IInputSource.Poll(InputState state)
    {
        mHeld?.Invoke(state);
        if (mScript.Count > 0) mScript.Dequeue()(state);
    }
}
