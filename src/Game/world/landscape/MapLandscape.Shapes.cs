using System.Numerics;

namespace Game.World;

// The noise, hashing and small geometry the land is made of, and the lake's place.
public sealed partial class MapLandscape
{
    /// <summary>A lake on the side of the map away from the start, a little below the land around it.</summary>
    private LakeShape PlaceLake()
    {
        float side = Start.X <= 0f ? 1f : -1f;
        var centre = new Vector2(side * HalfX * (0.3f + 0.15f * Hash(12, 3)), HalfZ * (0.05f + 0.2f * Hash(3, 12)));
        var radii = new Vector2(HalfX * 0.26f, HalfZ * 0.19f);
        float level = RawHeight(centre.X, centre.Y) - 0.4f;
        return new LakeShape(centre, radii, level, frozen: Snow);
    }

    /// <summary>A number in 0..1 for a lattice point, fixed by the map.</summary>
    private float Hash(int x, int z)
    {
        unchecked
        {
            uint h = (uint)x * 374761393u + (uint)z * 668265263u + mSeed * 2246822519u;
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    /// <summary>Smooth value noise in 0..1; each octave has its own lattice.</summary>
    private float Noise(float x, float z, int octave)
    {
        int ix = (int)MathF.Floor(x), iz = (int)MathF.Floor(z);
        float fx = x - ix, fz = z - iz;
        fx = fx * fx * (3f - 2f * fx);
        fz = fz * fz * (3f - 2f * fz);
        int o = octave * 1013;
        float a = Hash(ix + o, iz), b = Hash(ix + 1 + o, iz), c = Hash(ix + o, iz + 1), d = Hash(ix + 1 + o, iz + 1);
        return a + (b - a) * fx + (c - a) * fz + (a - b - c + d) * fx * fz;
    }

    /// <summary>A stable hash of a text (the same in every run, unlike the runtime's string hash).</summary>
    private static uint Fnv(string text)
    {
        unchecked
        {
            uint h = 2166136261u;
            foreach (char ch in text) h = (h ^ ch) * 16777619u;
            return h;
        }
    }

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}

/// <summary>An oval lake: flat ice on a snow map, otherwise water over a shallow basin.</summary>
public sealed class LakeShape
{
    /// <summary>How far the basin under open water lies below its surface.</summary>
    public const float BasinDepth = 1.2f;
    private const float ShoreWidth = 0.35f;

    public LakeShape(Vector2 centre, Vector2 radii, float level, bool frozen)
    {
        Centre = centre;
        Radii = radii;
        Level = level;
        Frozen = frozen;
    }

    public Vector2 Centre { get; }
    public Vector2 Radii { get; }
    /// <summary>Height of the ice or the water surface.</summary>
    public float Level { get; }
    public bool Frozen { get; }

    /// <summary>0 at the centre, 1 on the shore line.</summary>
    public float Reach(float x, float z)
    {
        float dx = (x - Centre.X) / Radii.X, dz = (z - Centre.Y) / Radii.Y;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Above 0 on the lake (ice or water) and a little past its shore.</summary>
    public float Depth(float x, float z) => 1.08f - Reach(x, z);

    /// <summary>The land height reshaped by the lake: level ice or a basin inside, a gentle shore around.</summary>
    public float Shape(float x, float z, float land)
    {
        float q = Reach(x, z);
        if (q >= 1f + ShoreWidth) return land;
        float bottom = Frozen ? Level : Level - BasinDepth * MapLandscape.SmoothStep(1f, 0.6f, q);
        return bottom + (land - bottom) * MapLandscape.SmoothStep(1f, 1f + ShoreWidth, q);
    }
}
