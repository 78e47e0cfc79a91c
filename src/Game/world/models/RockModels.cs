/*
 * Builds the rocks, loose stones, sticks and puddle that the Gatherable list offers by name. Rock
 * serves three entries, and its ore count alone decides size, main colour and number of nuggets;
 * the other entries have a builder each. All draw their shapes through ModelKit.Piece under a root
 * node, with one piece named TreeModels.SubObj. Only Rock adds a collider.
 */
using System.Numerics;
using Engine;
using static Game.World.ModelPalette;

namespace Game.World;

/// <summary>
/// Rocks as squashed, turned faceted balls, sunk a little into the ground; iron rock shows rusty ore in its
/// sides. Loose stones, sticks and puddles lie flat.
/// </summary>
public static class RockModels
{
    public static IEnumerable<(string Name, Func<SceneObject> Build)> Gatherable => new (string, Func<SceneObject>)[]
    {
        ("Rock_Grey", () => Rock("Rock_Grey", 0)),
        ("Rock_Iron", () => Rock("Rock_Iron", 5)),
        ("Rock_IronRich", () => Rock("Rock_IronRich", 11)),
        ("Stone_Small", Pebbles),
        ("Branch_Pile", Branches),
        ("Water_Puddle", Puddle),
    };

    /// <summary>Three boulders; `ore` rusty nuggets set into them (and a bigger rock for the rich kind).</summary>
    private static SceneObject Rock(string name, int ore)
    {
        // More than 8 nuggets marks the rich kind, so 0 and 5 keep scale 1 and 11 gives 1.25. k
        // multiplies centres and sizes together, which keeps the boulders touching and sunk by the
        // same proportion.
        float k = ore > 8 ? 1.25f : 1f;
        var root = ModelKit.Node(null, name);
        ModelKit.Piece(root.Transform, TreeModels.SubObj, name + ".Rock", s =>
        {
            var body = ore > 0 ? StoneDark : Stone;
            s.Add(PartShape.Rock, new Vector3(0f, 0.38f * k, 0f), new Vector3(1.45f, 0.95f, 1.25f) * k, body, new Vector3(0f, 20f, 6f));
            s.Add(PartShape.Rock, new Vector3(0.72f, 0.24f, 0.35f) * k, new Vector3(0.8f, 0.6f, 0.75f) * k, StoneLight, new Vector3(10f, 65f, -8f));
            s.Add(PartShape.Rock, new Vector3(-0.65f, 0.14f, -0.45f) * k, new Vector3(0.55f, 0.36f, 0.5f) * k, Stone, new Vector3(0f, 140f, 12f));
            for (int i = 0; i < ore; i++)
            {
                // Steps of 2.39996 rad, about 137.5 degrees, spread the nuggets around the rock
                // without lining them up. up cycles through 0.2, 0.45 and 0.7, giving heights of
                // about 0.47, 0.58 and 0.70 before k.
                float a = i * 2.39996f, up = 0.2f + 0.5f * (i % 3) / 2f;
                var at = new Vector3(MathF.Cos(a) * 0.62f, 0.38f + up * 0.45f, MathF.Sin(a) * 0.52f) * k;
                // The gold test comes first, so nuggets 3 and 7 are Gold although odd; the other
                // odd ones are Iron and the even ones IronOre. Five nuggets therefore hold one
                // gold, eleven hold two.
                var colour = i % 4 == 3 ? Gold : i % 2 == 0 ? IronOre : Iron;
                s.Add(PartShape.Rock, at, new Vector3(0.26f, 0.2f, 0.24f) * (ore > 8 ? 1.2f : 1f), colour, new Vector3(i * 31f, i * 57f, 0f));
            }
        });
        // Covers the main boulder from the ground up; the two side boulders reach past its edges.
        ModelKit.SolidBox(root, new Vector3(0f, 0.4f * k, 0f), new Vector3(1.6f, 0.8f, 1.4f) * k);
        return root;
    }

    /// <summary>
    /// Three flattened stones, each centred slightly lower than half its height, so they sit 0.01
    /// to 0.02 into the ground.
    /// </summary>
    private static SceneObject Pebbles()
    {
        var root = ModelKit.Node(null, "Stone_Small");
        ModelKit.Piece(root.Transform, TreeModels.SubObj, "Stone_Small.Stones", s =>
        {
            s.Add(PartShape.Rock, new Vector3(0f, 0.08f, 0f), new Vector3(0.34f, 0.2f, 0.28f), Stone, new Vector3(0f, 30f, 0f));
            s.Add(PartShape.Rock, new Vector3(0.24f, 0.05f, 0.12f), new Vector3(0.2f, 0.13f, 0.18f), StoneLight, new Vector3(0f, 80f, 10f));
            s.Add(PartShape.Rock, new Vector3(-0.18f, 0.04f, 0.17f), new Vector3(0.16f, 0.1f, 0.14f), StoneDark, new Vector3(0f, 150f, 0f));
        });
        return root;
    }

    /// <summary>A handful of fallen sticks crossing on the ground.</summary>
    private static SceneObject Branches()
    {
        var root = ModelKit.Node(null, "Branch_Pile");
        ModelKit.Piece(root.Transform, TreeModels.SubObj, "Branch_Pile.Sticks", s =>
        {
            (Vector3 A, Vector3 B, Color C)[] sticks =
            {
                (new(-0.5f, 0.05f, -0.1f), new(0.5f, 0.06f, 0.15f), Bark),
                (new(-0.3f, 0.05f, 0.35f), new(0.4f, 0.12f, -0.3f), Wood),
                (new(0.1f, 0.05f, -0.45f), new(-0.2f, 0.14f, 0.4f), BarkDark),
                (new(-0.45f, 0.14f, 0.05f), new(0.35f, 0.18f, -0.05f), Bark),
                (new(0.3f, 0.04f, 0.4f), new(0.55f, 0.05f, -0.1f), Wood),
            };
            foreach (var (a, b, c) in sticks) s.Span(PartShape.Hex, a, b, 0.07f, c);
            s.Span(PartShape.Hex, new(0.1f, 0.1f, 0.1f), new(0.25f, 0.22f, 0.3f), 0.035f, Bark);
            s.Add(PartShape.Gem, new Vector3(0.27f, 0.24f, 0.32f), new Vector3(0.1f, 0.06f, 0.1f), Leaf);
        });
        return root;
    }

    /// <summary>Still, see-through water with a pebble rim and a tuft of reeds.</summary>
    private static SceneObject Puddle()
    {
        var root = ModelKit.Node(null, "Water_Puddle");
        // The bed is its own piece because a piece is drawn with one surface, and the water needs
        // Surface.Water.
        ModelKit.Piece(root.Transform, "Bed", "Water_Puddle.Bed", s =>
        {
            s.Add(PartShape.Octa, new Vector3(0f, 0.01f, 0f), new Vector3(1.7f, 0.02f, 1.3f), Earth);
            for (int i = 0; i < 9; i++)
            {
                float a = i * MathF.Tau / 9f;
                s.Add(PartShape.Rock, new Vector3(MathF.Cos(a) * 0.85f, 0.04f, MathF.Sin(a) * 0.65f), new Vector3(0.18f, 0.1f, 0.15f), i % 2 == 0 ? Stone : StoneLight, new Vector3(0f, i * 40f, 0f));
            }
            for (int i = 0; i < 4; i++)
                s.Span(PartShape.FacetCone, new Vector3(0.7f + i * 0.05f, 0f, 0.35f - i * 0.06f), new Vector3(0.75f + i * 0.1f, 0.45f + i * 0.05f, 0.3f), 0.05f, Grass);
        });
        // The sheet spans y 0.025 to 0.045, just above the bed's top at 0.02; faces at the same
        // height would flicker through each other.
        ModelKit.Piece(root.Transform, TreeModels.SubObj, "Water_Puddle.Water", s =>
            s.Add(PartShape.Octa, new Vector3(0f, 0.035f, 0f), new Vector3(1.55f, 0.02f, 1.15f), WaterTint), surface: Surface.Water);
        return root;
    }
}
