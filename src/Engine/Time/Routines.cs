using System.Collections;

namespace Engine;

/// <summary>Something a routine can wait on; <see cref="IsDone"/> is polled once per frame.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
    float Progress { get; }
}

/// <summary>Yield to wait this many scaled seconds.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield to wait this many real seconds (runs under a pause).</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield to wait until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Yield to resume at the end of this frame, after LateUpdate.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>A running routine. It stops with its host and does not advance while the host is inactive.</summary>
public sealed class Routine
{
    internal readonly Behaviour mHost;
    internal readonly Stack<IEnumerator> mStack = new();
    internal object? mWait;
    internal double mWaitUntil;
    internal bool mStopped;
    internal int mLastStepFrame = -1;

    internal Routine(Behaviour host, IEnumerator body)
    {
        mHost = host;
        mStack.Push(body);
    }

    public bool IsRunning => !mStopped;
    public void Stop() => mStopped = true;
}

public sealed class RoutineRunner
{
    private readonly List<Routine> mRoutines = new();
    private readonly GameTime mTime;

    internal RoutineRunner(GameTime time) => mTime = time;

    public int Count => mRoutines.Count;

    /// <summary>Starts a routine; its body runs at once up to its first yield.</summary>
    public Routine Start(Behaviour host, IEnumerator body)
    {
        var routine = new Routine(host, body);
        mRoutines.Add(routine);
        if (host.IsActiveAndEnabled) Step(routine, endOfFrame: false);
        return routine;
    }

    public void StopAll(Behaviour host)
    {
        foreach (var r in mRoutines) if (r.mHost == host) r.mStopped = true;
    }

    internal void Tick(bool endOfFrame)
    {
        for (int i = 0; i < mRoutines.Count; i++)
        {
            var r = mRoutines[i];
            if (r.mStopped || !r.mHost.IsAlive()) { r.mStopped = true; continue; }
            if (!r.mHost.IsActiveAndEnabled) continue;
            if (endOfFrame != r.mWait is WaitEndOfFrame) continue;
            if (r.mLastStepFrame == mTime.FrameCount && r.mWait is not WaitEndOfFrame) continue;
            if (!Ready(r)) continue;
            Step(r, endOfFrame);
        }
        mRoutines.RemoveAll(r => r.mStopped);
    }

    private bool Ready(Routine r) => r.mWait switch
    {
        null => true,
        WaitEndOfFrame => true,
        WaitSeconds => mTime.Time >= r.mWaitUntil,
        WaitRealSeconds => mTime.RealTimeSinceStartup >= r.mWaitUntil,
        WaitUntil w => Runtime.GuardValue(r.mHost, "routine", w.Condition),
        IAsyncOperation op => op.IsDone,
        _ => true,
    };

    private void Step(Routine r, bool endOfFrame)
    {
        r.mWait = null;
        r.mLastStepFrame = mTime.FrameCount;
        while (r.mStack.Count > 0 && !r.mStopped)
        {
            var top = r.mStack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"{r.mHost.Name}: routine failed: {e}");
                r.mStopped = true;
                return;
            }
            if (!moved) { r.mStack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.mStack.Push(nested);
                    continue;
                case Routine other:
                    r.mWait = new WaitUntil(() => !other.IsRunning);
                    return;
                case WaitSeconds ws:
                    r.mWait = ws;
                    r.mWaitUntil = mTime.Time + ws.Seconds;
                    return;
                case WaitRealSeconds wr:
                    r.mWait = wr;
                    r.mWaitUntil = mTime.RealTimeSinceStartup + wr.Seconds;
                    return;
                case WaitEndOfFrame eof:
                    // Already at the end of the frame: wait for the next one.
                    r.mWait = endOfFrame ? null : eof;
                    return;
                default:
                    r.mWait = top.Current;
                    return;
            }
        }
        r.mStopped = true;
    }
}
