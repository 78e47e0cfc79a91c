namespace Engine;

/// <summary>How a clip or state behaves when its time passes its end.</summary>
public enum WrapMode
{
    /// <summary>Plays to the end once. A clip-player state stops there; an animator state holds the last pose.</summary>
    Once,
    Loop,
    PingPong,
    /// <summary>Holds the last pose and keeps playing; normalized time stays at 1.</summary>
    ClampForever,
}

/// <summary>Maps a running normalized time to the point of the cycle a pose is sampled at.</summary>
public static class WrapTime
{
    /// <summary>True for the modes that repeat their cycle.</summary>
    public static bool Repeats(WrapMode mode) => mode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>The cycle position in 0..1 for a running normalized time.</summary>
    public static float Cycle(WrapMode mode, float normalizedTime)
    {
        switch (mode)
        {
            case WrapMode.Loop:
                return normalizedTime - MathF.Floor(normalizedTime);
            case WrapMode.PingPong:
                float p = normalizedTime - 2f * MathF.Floor(normalizedTime / 2f);
                return p <= 1f ? p : 2f - p;
            default:
                return Math.Clamp(normalizedTime, 0f, 1f);
        }
    }

    /// <summary>The normalized time a state reports: clamp-forever stops at its end, the others run on.</summary>
    public static float Reported(WrapMode mode, float normalizedTime) =>
        mode == WrapMode.ClampForever ? Math.Min(normalizedTime, 1f) : normalizedTime;
}
