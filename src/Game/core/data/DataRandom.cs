namespace Game.Core;

/// <summary>
/// Random draws made while tables load (the yaw of a placed object without one). They come from the engine's
/// generator of the run; a table read outside a running engine (tools, benchmarks) draws from a local one.
/// </summary>
internal static class DataRandom
{
    private static readonly Random mFallback = new(0);

    public static int Range(int min, int max) =>
        Engine.Runtime.HasCurrent ? Engine.Rng.Range(min, max) : (max <= min ? min : mFallback.Next(min, max));
}
