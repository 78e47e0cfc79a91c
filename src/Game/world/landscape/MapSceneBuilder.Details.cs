/*
 * Sorts the places from land.DetailPlaces into square areas, draws each into its area's sketch,
 * then turns each sketch into one rendered object. CreateGround runs this once per floor, after
 * the floor's tiles exist, because the details borrow their material. DrawDetail only appends
 * shapes to the sketch it is given.
 */
using System.Numerics;
using Engine;
using Game.Core;
using static Game.World.ModelPalette;

namespace Game.World;

// The ground's small details, baked per area into one mesh each and hung under their floor, so they show and
// hide with it.
public static partial class MapSceneBuilder
{
    private const float DetailArea = 32f;
    private static readonly Color[] sFlowerColours = { Flower, White, Petal, Color.FromHex("b9a6e8") };

    private static void CreateDetails(MapLandscape land, SceneObject floor, LandBiome palette, bool snow)
    {
        var sketches = new Dictionary<(int, int), MeshSketch>();
        int n = 0;
        foreach (var (pos, kind, yaw, scale) in land.DetailPlaces(snow))
        {
            // Rounding down keeps areas equal across zero: x = -5 gives -1 and x = 5 gives 0,
            // where a plain cast would put both in 0.
            var key = ((int)MathF.Floor(pos.X / DetailArea), (int)MathF.Floor(pos.Z / DetailArea));
            if (!sketches.TryGetValue(key, out var sketch)) sketches[key] = sketch = new MeshSketch();
            DrawDetail(sketch, pos, kind, yaw, scale, palette, n++);
        }
        foreach (var (key, sketch) in sketches)
        {
            // The sketch holds map coordinates, so the parent floor has to stay at the origin,
            // unturned and unscaled.
            var obj = new SceneObject(floor.Name + "Details", floor.Transform) { Layer = (int)LAYER_DEFINE.CULL50 };
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = sketch.ToMesh($"{floor.Name}Details_{key.Item1}_{key.Item2}");
            // Takes the material of a renderer found under the floor; without one it stays null.
            renderer.SharedMaterial = floor.GetComponentInChildren<MeshRenderer>()?.SharedMaterial;
        }
    }

    private static void DrawDetail(MeshSketch s, Vector3 at, GROUND_DETAIL kind, float yaw, float scale, LandBiome palette, int n)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathEx.Deg2Rad);
        // Scales, turns, then moves a model point. Sizes and thicknesses bypass it, so each shape
        // multiplies those by scale itself.
        Vector3 P(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z) * scale, turn);
        switch (kind)
        {
            case GROUND_DETAIL.TUFT:
                var blade = Shade(palette.GrassLow, -0.12f);
                s.Span(PartShape.FacetCone, P(0f, 0f, 0f), P(0.05f, 0.38f, 0.02f), 0.07f * scale, blade);
                s.Span(PartShape.FacetCone, P(0.06f, 0f, 0.04f), P(0.2f, 0.3f, 0.1f), 0.06f * scale, palette.GrassHigh);
                s.Span(PartShape.FacetCone, P(-0.05f, 0f, -0.03f), P(-0.17f, 0.28f, -0.06f), 0.06f * scale, blade);
                break;
            case GROUND_DETAIL.FLOWER:
                // The running number cycles the four colours, so n = 6 takes entry 2; both heads
                // of a flower share it.
                var petal = sFlowerColours[n % sFlowerColours.Length];
                s.Span(PartShape.Hex, P(0f, 0f, 0f), P(0f, 0.3f, 0f), 0.025f * scale, Leaf);
                s.Add(PartShape.Gem, P(0f, 0.32f, 0f), new Vector3(0.11f, 0.07f, 0.11f) * scale, petal);
                s.Span(PartShape.Hex, P(0.08f, 0f, 0.05f), P(0.1f, 0.22f, 0.06f), 0.022f * scale, Leaf);
                s.Add(PartShape.Gem, P(0.1f, 0.24f, 0.06f), new Vector3(0.09f, 0.06f, 0.09f) * scale, petal);
                break;
            case GROUND_DETAIL.PEBBLE:
                // A Span gets its direction from its two turned ends, but a rock has only a
                // centre, so its yaw is passed along, in degrees.
                s.Add(PartShape.Rock, P(0f, 0.04f, 0f), new Vector3(0.26f, 0.14f, 0.2f) * scale, n % 2 == 0 ? StoneDark : Stone, new Vector3(0f, yaw, 0f));
                s.Add(PartShape.Rock, P(0.2f, 0.03f, 0.08f), new Vector3(0.13f, 0.08f, 0.12f) * scale, StoneDark, new Vector3(0f, yaw * 2f, 0f));
                break;
            default:
                s.Span(PartShape.Octa, P(-0.3f, 0.03f, 0f), P(0.3f, 0.05f, 0.04f), 0.05f * scale, Bark);
                s.Span(PartShape.Octa, P(0.05f, 0.04f, 0.01f), P(0.22f, 0.06f, 0.16f), 0.03f * scale, BarkDark);
                break;
        }
    }
}
