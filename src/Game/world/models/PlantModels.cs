using System.Numerics;
using Engine;
using static Game.World.ModelPalette;

namespace Game.World;

/// <summary>
/// Grass, herbs and bushes. The part that is picked is "SubObj" (a bush's berries or flowers, shown again when
/// the bush is placed); the rest stays. They are soft: no collider.
/// </summary>
public static class PlantModels
{
    public static IEnumerable<(string Name, Func<SceneObject> Build)> All => new (string, Func<SceneObject>)[]
    {
        ("Grass_Tall", TallGrass),
        ("Grass_Herb", HerbPlant),
        ("Bush_Berry", BerryBush),
        ("Bush_Herb", HerbBush),
    };

    private static SceneObject TallGrass()
    {
        var root = ModelKit.Node(null, "Grass_Tall");
        ModelKit.Piece(root.Transform, TreeModels.SubObj, "Grass_Tall.Blades", s =>
        {
            for (int i = 0; i < 11; i++)
            {
                float a = i * 2.4f, r = 0.06f + (i % 4) * 0.07f;
                float h = 0.45f + (i * 37 % 5) * 0.09f;
                var foot = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
                var tip = foot * 2.2f + new Vector3(0f, h, 0f);
                s.Span(PartShape.FacetCone, foot, tip, 0.07f, i % 3 == 0 ? LeafLight : Grass);
            }
            s.Add(PartShape.Gem, new Vector3(0f, 0.04f, 0f), new Vector3(0.32f, 0.1f, 0.32f), Leaf);
        });
        return root;
    }

    /// <summary>A low herb: a rosette of leaves with three stalks of small white and yellow flowers.</summary>
    private static SceneObject HerbPlant()
    {
        var root = ModelKit.Node(null, "Grass_Herb");
        ModelKit.Piece(root.Transform, TreeModels.SubObj, "Grass_Herb.Plant", s =>
        {
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.Tau / 6f;
                var at = new Vector3(MathF.Cos(a) * 0.13f, 0.07f, MathF.Sin(a) * 0.13f);
                s.Add(PartShape.Gem, at, new Vector3(0.22f, 0.05f, 0.12f), i % 2 == 0 ? Herb : LeafLight, new Vector3(0f, -a * MathEx.Rad2Deg, 15f));
            }
            for (int i = 0; i < 3; i++)
            {
                float a = 0.7f + i * 2.1f;
                var top = new Vector3(MathF.Cos(a) * 0.07f, 0.32f + i * 0.05f, MathF.Sin(a) * 0.07f);
                s.Span(PartShape.Hex, new Vector3(0f, 0.05f, 0f), top, 0.025f, Leaf);
                s.Add(PartShape.Gem, top, new Vector3(0.09f, 0.07f, 0.09f), i == 1 ? Flower : White);
            }
        });
        return root;
    }

    /// <summary>A round bush of leaf balls; its red berries are the picked part.</summary>
    private static SceneObject BerryBush()
    {
        var root = ModelKit.Node(null, "Bush_Berry");
        ModelKit.Piece(root.Transform, "Bush", "Bush_Berry.Bush", s => DrawBush(s, 1.2f, 0.85f, LeafDark, Leaf));
        ModelKit.Piece(root.Transform, TreeModels.SubObj, "Bush_Berry.Berries", s =>
            DrawDots(s, 1.2f, 0.85f, 16, 0.1f, Berry, ShirtRed));
        return root;
    }

    /// <summary>A low fresh-green bush whose pink flowers and pale sprigs are the picked part.</summary>
    private static SceneObject HerbBush()
    {
        var root = ModelKit.Node(null, "Bush_Herb");
        ModelKit.Piece(root.Transform, "Bush", "Bush_Herb.Bush", s => DrawBush(s, 0.9f, 0.6f, Herb, LeafLight));
        ModelKit.Piece(root.Transform, TreeModels.SubObj, "Bush_Herb.Sprigs", s =>
        {
            DrawDots(s, 0.9f, 0.6f, 10, 0.09f, Petal, White);
            for (int i = 0; i < 5; i++)
            {
                float a = i * 1.3f;
                var foot = new Vector3(MathF.Cos(a) * 0.2f, 0.4f, MathF.Sin(a) * 0.2f);
                s.Span(PartShape.FacetCone, foot, foot * 1.6f + new Vector3(0f, 0.35f, 0f), 0.08f, LeafLight);
            }
        });
        return root;
    }

    /// <summary>Five faceted leaf balls making a dome `width` across and `height` tall, standing at `at`.</summary>
    internal static void DrawBush(MeshSketch s, float width, float height, Color dark, Color light, Vector3 at = default)
    {
        s.Add(PartShape.Gem, at + new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, width), dark, new Vector3(0f, 10f, 0f));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4f + 0.4f;
            var ball = at + new Vector3(MathF.Cos(a) * width * 0.3f, height * 0.42f, MathF.Sin(a) * width * 0.3f);
            s.Add(PartShape.Gem, ball, new Vector3(width * 0.6f, height * 0.7f, width * 0.6f), i % 2 == 0 ? light : dark, new Vector3(0f, i * 35f, 0f));
        }
    }

    /// <summary>Small balls spread over the outside of a bush of that size standing at `at` (berries, flowers).</summary>
    internal static void DrawDots(MeshSketch s, float width, float height, int count, float size, Color a, Color b, Vector3 at = default)
    {
        for (int i = 0; i < count; i++)
        {
            float yaw = i * 2.39996f;
            float up = 0.25f + 0.6f * ((i * 7 % count) / (float)count);
            float r = MathF.Sqrt(1f - up * up);
            var p = new Vector3(MathF.Cos(yaw) * r * width * 0.55f, height * 0.45f + up * height * 0.55f, MathF.Sin(yaw) * r * width * 0.55f);
            s.Add(PartShape.Sphere, at + p, new Vector3(size), i % 3 == 0 ? b : a);
        }
    }
}
