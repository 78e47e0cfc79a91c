using System.Numerics;
using Engine;

namespace Game.World;

// The ground's colours: grass that lightens uphill and varies in patches, dirt and rock on slopes, trodden
// paths, the lake's ice or bed, all in the biome's palette (the snow palette for the snowy floor).
public sealed partial class MapLandscape
{
    /// <summary>The colour of the ground face at a point with its normal, in the palette given.</summary>
    public Color GroundColor(float x, float z, Vector3 normal, LandBiome palette)
    {
        float h = Height(x, z);
        float t = Math.Clamp(0.5f + h / (2f * MathF.Max(0.5f, mAmplitude)), 0f, 1f);
        float patch = Noise(x * 0.12f, z * 0.12f, 7);
        var c = Color.Lerp(palette.GrassLow, palette.GrassHigh, Math.Clamp(0.15f + 0.45f * t + 0.6f * (patch - 0.5f), 0f, 1f));
        float slope = 1f - normal.Y;
        c = Color.Lerp(c, palette.Dirt, SmoothStep(0.05f, 0.14f, slope));
        c = Color.Lerp(c, palette.Rock, SmoothStep(0.14f, 0.3f, slope));
        c = Color.Lerp(c, palette.Path, PathWeight(x, z) * 0.9f);
        if (Lake is { } lake)
        {
            float q = lake.Reach(x, z);
            var bed = lake.Frozen ? LandBiome.Ice : LandBiome.LakeBed;
            c = Color.Lerp(bed, c, SmoothStep(0.96f, 1.12f, q));
        }
        // A faint grain from point to point keeps large patches from looking painted.
        float grain = (Hash((int)MathF.Floor(x * 2f) + 41, (int)MathF.Floor(z * 2f) - 17) - 0.5f) * 0.06f;
        return new Color(Math.Clamp(c.R + grain, 0f, 1f), Math.Clamp(c.G + grain, 0f, 1f), Math.Clamp(c.B + grain, 0f, 1f));
    }

    /// <summary>How far inside the map's edge the scenery begins (there it is solid and part of the map).</summary>
    public const float SceneryInside = 5f;

    /// <summary>
    /// Places in the map's outer band and past its edge where scenery stands, each with its model name and yaw;
    /// fixed by the map.
    /// </summary>
    public IEnumerable<(Vector3 Position, string Model, float Yaw)> SceneryPlaces()
    {
        const float step = 8f;
        for (float x = -HalfX - Margin + 4f; x <= HalfX + Margin - 4f; x += step)
            for (float z = -HalfZ - Margin + 4f; z <= HalfZ + Margin - 4f; z += step)
            {
                int ix = (int)MathF.Round(x), iz = (int)MathF.Round(z);
                float jx = x + (Hash(ix, iz + 91) - 0.5f) * step * 0.8f, jz = z + (Hash(ix + 91, iz) - 0.5f) * step * 0.8f;
                float outside = MathF.Max(MathF.Abs(jx) - HalfX, MathF.Abs(jz) - HalfZ);
                if (outside < -SceneryInside || Hash(ix + 7, iz + 3) > 0.7f) continue;
                if (outside < 1f && (PathWeight(jx, jz) > 0.05f || NearLeavePoint(jx, jz, 5f))) continue;
                string model = Biome.Scenery[(int)(Hash(ix + 3, iz + 7) * Biome.Scenery.Length) % Biome.Scenery.Length];
                yield return (new Vector3(jx, Height(jx, jz), jz), model, Hash(ix + 5, iz + 5) * 360f);
            }
    }

    private bool NearLeavePoint(float x, float z, float distance)
    {
        foreach (var leave in LeavePoints)
            if (Vector2.Distance(new Vector2(x, z), leave) < distance) return true;
        return false;
    }
}
