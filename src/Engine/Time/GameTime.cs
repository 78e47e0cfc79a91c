namespace Engine;

/// <summary>
/// Frame time of the runtime. Scaled time stops while any pause token is held or the base scale is 0;
/// unscaled (real) time always runs.
/// </summary>
public sealed class GameTime
{
    private float mBaseScale = 1f;
    private int mPauseCount;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the runtime started.</summary>
    public float Time { get; private set; }
    /// <summary>Real seconds since the runtime started.</summary>
    public float RealTimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Largest real frame delta taken into account, so a long stall does not run hundreds of fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 0.25f;

    /// <summary>The scale in force: 0 while any pause token is held, else the base scale.</summary>
    public float TimeScale
    {
        get => mPauseCount > 0 ? 0f : mBaseScale;
        set => mBaseScale = Math.Max(0f, value);
    }

    public float BaseTimeScale => mBaseScale;
    public bool IsPaused => mPauseCount > 0;
    public int PauseCount => mPauseCount;

    /// <summary>Holds time at scale 0 until the token is released; tokens nest.</summary>
    public PauseToken Pause(string reason)
    {
        mPauseCount++;
        return new PauseToken(this, reason);
    }

    internal void Release(PauseToken token) => mPauseCount = Math.Max(0, mPauseCount - 1);

    internal void BeginFrame(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * TimeScale;
        RealTimeSinceStartup += realDelta;
        Time += DeltaTime;
    }
}

/// <summary>A held pause. Dispose (or Release) it exactly once; later calls do nothing.</summary>
public sealed class PauseToken : IDisposable
{
    private GameTime? mOwner;

    internal PauseToken(GameTime owner, string reason)
    {
        mOwner = owner;
        Reason = reason;
    }

    public string Reason { get; }
    public bool IsHeld => mOwner != null;

    public void Release()
    {
        mOwner?.Release(this);
        mOwner = null;
    }

    public void Dispose() => Release();
}

/// <summary>Static access to the current runtime's time, as game code reads it.</summary>
public static class Time
{
    private static GameTime T => Runtime.Current.Time;
    public static float DeltaTime => T.DeltaTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;
    public static float TimeSinceStart => T.Time;
    public static float RealTimeSinceStartup => T.RealTimeSinceStartup;
    public static int FrameCount => T.FrameCount;
    public static float FixedDeltaTime => T.FixedDeltaTime;
    public static float TimeScale { get => T.TimeScale; set => T.TimeScale = value; }
    public static PauseToken Pause(string reason) => T.Pause(reason);
}
