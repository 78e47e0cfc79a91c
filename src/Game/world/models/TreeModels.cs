using System.Numerics;
using Engine;
using static Game.World.ModelPalette;

namespace Game.World;

/// <summary>
/// Trees. Each has the standing tree as "SubObj" (pivot at the foot of the trunk, so it topples from there when
/// felled), a hidden stump "SubObj2" that is copied in its place afterwards, and a trunk collider on the root.
/// </summary>
public static class TreeModels
{
    public const string SubObj = "SubObj";
    public const string SubObj2 = "SubObj2";

    public static IEnumerable<(string Name, Func<SceneObject> Build)> All => new (string, Func<SceneObject>)[]
    {
        ("Tree_Pine", () => PineTree("Tree_Pine", snow: false)),
        ("Tree_SnowPine", () => PineTree("Tree_SnowPine", snow: true)),
        ("Tree_Oak", OakTree),
        ("Tree_Young", YoungTree),
    };

    /// <summary>Layered cone crowns on a tapering trunk; the snowy one wears a white cap on every layer.</summary>
    private static SceneObject PineTree(string name, bool snow)
    {
        var root = ModelKit.Node(null, name);
        ModelKit.Piece(root.Transform, SubObj, name + ".Tree", s =>
        {
            s.Add(PartShape.Taper, new Vector3(0f, 0.9f, 0f), new Vector3(0.38f, 1.8f, 0.38f), Bark);
            DrawPineLayers(s, new Vector3(0f, 1.25f, 0f), 4, 2.7f, 1.9f, snow);
        });
        Stump(root, name, 0.42f);
        ModelKit.SolidCapsule(root, new Vector3(0f, 1.5f, 0f), 0.3f, 3f);
        return root;
    }

    /// <summary>
    /// Stacked cones from `at` up, each narrower than the one below; `snow` covers each layer but its hem.
    /// Shared with the world-map nodes.
    /// </summary>
    internal static void DrawPineLayers(MeshSketch s, Vector3 at, int layers, float width, float height, bool snow)
    {
        float y = at.Y;
        for (int i = 0; i < layers; i++)
        {
            float k = 1f - i * 0.2f;
            float w = width * k, h = height * (1f - i * 0.1f);
            // Snowy layers line their facets up, so each white shell stays inside the green hem above it.
            var euler = new Vector3(0f, snow ? 0f : i * 23f, 0f);
            var colour = i % 2 == 0 ? Pine : PineLight;
            s.Add(PartShape.FacetCone, new Vector3(at.X, y + h * 0.5f, at.Z), new Vector3(w, h, w), colour, euler);
            // The snow is the same cone a little wider, lifted: a white shell over all but the green hem.
            if (snow)
                s.Add(PartShape.FacetCone, new Vector3(at.X, y + h * 0.7f, at.Z), new Vector3(w * 1.03f, h, w * 1.03f), Snow, euler);
            y += h * 0.48f;
        }
    }

    /// <summary>A thick trunk with two boughs under a cluster of faceted leaf balls.</summary>
    private static SceneObject OakTree()
    {
        var root = ModelKit.Node(null, "Tree_Oak");
        ModelKit.Piece(root.Transform, SubObj, "Tree_Oak.Tree", s =>
        {
            s.Add(PartShape.Taper, new Vector3(0f, 1.2f, 0f), new Vector3(0.7f, 2.4f, 0.7f), Bark);
            s.Add(PartShape.Taper, new Vector3(0f, 0.15f, 0f), new Vector3(0.95f, 0.3f, 0.95f), BarkDark, new Vector3(0f, 20f, 0f));
            s.Span(PartShape.Hex, new Vector3(0f, 1.9f, 0f), new Vector3(1.0f, 2.9f, 0.3f), 0.24f, Bark);
            s.Span(PartShape.Hex, new Vector3(0f, 2.1f, 0f), new Vector3(-0.8f, 2.8f, -0.5f), 0.22f, Bark);
            s.Add(PartShape.Gem, new Vector3(0f, 3.6f, 0f), new Vector3(3.2f, 2.5f, 3.1f), Leaf, new Vector3(0f, 15f, 0f));
            s.Add(PartShape.Gem, new Vector3(1.2f, 3.2f, 0.5f), new Vector3(2.0f, 1.7f, 2.0f), LeafLight, new Vector3(10f, 40f, 0f));
            s.Add(PartShape.Gem, new Vector3(-1.1f, 3.3f, -0.5f), new Vector3(2.0f, 1.7f, 1.9f), LeafDark, new Vector3(0f, 70f, 8f));
            s.Add(PartShape.Gem, new Vector3(0.2f, 4.6f, -0.2f), new Vector3(1.8f, 1.4f, 1.8f), LeafLight, new Vector3(0f, 5f, 0f));
            s.Add(PartShape.Gem, new Vector3(-0.3f, 3.0f, 1.2f), new Vector3(1.5f, 1.3f, 1.5f), Leaf, new Vector3(0f, 33f, 0f));
        });
        Stump(root, "Tree_Oak", 0.75f);
        ModelKit.SolidCapsule(root, new Vector3(0f, 1.5f, 0f), 0.45f, 3f);
        return root;
    }

    /// <summary>A sapling: a thin stem, two small leaf balls and a side twig.</summary>
    private static SceneObject YoungTree()
    {
        var root = ModelKit.Node(null, "Tree_Young");
        ModelKit.Piece(root.Transform, SubObj, "Tree_Young.Tree", s =>
        {
            s.Add(PartShape.Taper, new Vector3(0f, 0.65f, 0f), new Vector3(0.14f, 1.3f, 0.14f), Bark);
            s.Span(PartShape.Hex, new Vector3(0f, 0.9f, 0f), new Vector3(0.35f, 1.25f, 0.05f), 0.05f, Bark);
            s.Add(PartShape.Gem, new Vector3(0.38f, 1.3f, 0.05f), new Vector3(0.38f, 0.32f, 0.38f), LeafLight);
            s.Add(PartShape.Gem, new Vector3(0f, 1.55f, 0f), new Vector3(1.05f, 0.9f, 1.05f), LeafLight, new Vector3(0f, 20f, 0f));
            s.Add(PartShape.Gem, new Vector3(0.05f, 2.05f, -0.05f), new Vector3(0.7f, 0.6f, 0.7f), Leaf, new Vector3(0f, 50f, 0f));
        });
        Stump(root, "Tree_Young", 0.16f);
        ModelKit.SolidCapsule(root, new Vector3(0f, 0.8f, 0f), 0.12f, 1.6f);
        return root;
    }

    /// <summary>The hidden stump left when the tree falls: bark with a pale cut ring on top.</summary>
    private static void Stump(SceneObject root, string name, float width)
    {
        float h = 0.18f + width * 0.35f;
        var stump = ModelKit.Piece(root.Transform, SubObj2, name + ".Stump", s =>
        {
            s.Add(PartShape.Taper, new Vector3(0f, h * 0.5f, 0f), new Vector3(width * 1.15f, h, width * 1.15f), Bark);
            s.Add(PartShape.Octa, new Vector3(0f, h + 0.01f, 0f), new Vector3(width * 0.62f, 0.03f, width * 0.62f), WoodLight);
            s.Add(PartShape.Octa, new Vector3(0f, h + 0.02f, 0f), new Vector3(width * 0.3f, 0.03f, width * 0.3f), Wood);
        });
        stump.SetActive(false);
    }
}
