namespace Engine;

/// <summary>The one random generator of a run; seedable so tests and replays draw the same numbers.</summary>
public sealed class RandomSource
{
    private System.Random mRandom;

    public RandomSource(int seed) { Seed = seed; mRandom = new System.Random(seed); }
    public RandomSource() : this(Environment.TickCount) { }

    public int Seed { get; private set; }

    public void Reseed(int seed) { Seed = seed; mRandom = new System.Random(seed); }

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    public int Range(int min, int max) => max <= min ? min : mRandom.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)mRandom.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)mRandom.NextDouble();

    /// <summary>A point in the unit circle.</summary>
    public System.Numerics.Vector2 InsideUnitCircle()
    {
        float a = Range(0f, MathF.Tau);
        float r = MathF.Sqrt(Value);
        return new System.Numerics.Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }
}

/// <summary>Static access to the current runtime's random source.</summary>
public static class Rng
{
    public static int Range(int min, int max) => Runtime.Current.Random.Range(min, max);
    public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);
    public static float Value => Runtime.Current.Random.Value;
}
