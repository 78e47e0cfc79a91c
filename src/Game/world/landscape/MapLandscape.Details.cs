using System.Numerics;

namespace Game.World;

/// <summary>The small things strewn on the ground: tufts, flowers, pebbles and sticks (only pebbles and sticks on snow).</summary>
public enum GROUND_DETAIL
{
    TUFT = 0,
    FLOWER = 1,
    PEBBLE = 2,
    STICK = 3,
}

// Where the ground's small details lie: off the paths, the lake and the start's clearing, over the map and a
// band of its margin, fixed by the map.
public sealed partial class MapLandscape
{
    private const float DetailStep = 3f;
    private const float DetailBand = 10f;

    public IEnumerable<(Vector3 Position, GROUND_DETAIL Kind, float Yaw, float Scale)> DetailPlaces(bool snow)
    {
        for (float x = -HalfX - DetailBand; x <= HalfX + DetailBand; x += DetailStep)
            for (float z = -HalfZ - DetailBand; z <= HalfZ + DetailBand; z += DetailStep)
            {
                int ix = (int)MathF.Round(x * 3f), iz = (int)MathF.Round(z * 3f);
                if (Hash(ix + 211, iz + 17) > 0.7f) continue;
                float px = x + (Hash(ix, iz + 301) - 0.5f) * DetailStep, pz = z + (Hash(ix + 301, iz) - 0.5f) * DetailStep;
                if (PathWeight(px, pz) > 0.25f || Vector2.Distance(new Vector2(px, pz), Start) < 2.5f) continue;
                if (Lake != null && Lake.Depth(px, pz) > -0.05f) continue;
                float pick = Hash(ix + 57, iz + 91);
                var kind = snow
                    ? pick < 0.65f ? GROUND_DETAIL.PEBBLE : GROUND_DETAIL.STICK
                    : pick < 0.55f ? GROUND_DETAIL.TUFT : pick < 0.72f ? GROUND_DETAIL.FLOWER : pick < 0.9f ? GROUND_DETAIL.PEBBLE : GROUND_DETAIL.STICK;
                yield return (new Vector3(px, Height(px, pz), pz), kind, Hash(ix + 13, iz + 13) * 360f, 0.7f + 0.6f * Hash(ix + 29, iz + 31));
            }
    }
}
