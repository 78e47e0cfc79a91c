/*
 * Builds the dioramas shown on the world map by adding primitive shapes to a MeshSketch. All pairs
 * a name with a delegate, and a model is made only when that delegate is called. Every delegate
 * ends in Node, which lays the plinth, runs the drawing callback into the same sketch, adds water
 * if asked and puts a box collider on the root. Home, Camp and Bonus have builders of their own
 * because they hang a fire or a glowing star on the root that Node returns. Scene positions go
 * through On, which measures heights from the plinth's top.
 */
using System.Numerics;
using Engine;
using static Game.World.ModelPalette;

namespace Game.World;

/// <summary>
/// The world-map nodes: little dioramas about 6.5 m across on a round plinth, one per kind of place, each with a
/// box collider over it for the tap ray. The plinth's top is at 0.3 m.
/// </summary>
public static class NodeModels
{
    /// <summary>
    /// The plinth layers, the water and everything placed with On derive from this, so a new value
    /// moves them together. The collider in Node uses fixed numbers and would not follow.
    /// </summary>
    private const float Top = 0.3f;

    /// <summary>
    /// Each read makes a new array of delegates but builds no model. The name is written both here
    /// and as the root's name, so keep the two equal when adding or renaming an entry.
    /// </summary>
    public static IEnumerable<(string Name, Func<SceneObject> Build)> All => new (string, Func<SceneObject>)[]
    {
        ("Node_Home", Home),
        ("Node_Forest", () => Node("Node_Forest", Moss, DrawForest)),
        ("Node_Hills", () => Node("Node_Hills", Grass, DrawHills)),
        ("Node_Meadow", () => Node("Node_Meadow", LeafLight, DrawMeadow)),
        ("Node_Quarry", () => Node("Node_Quarry", StoneLight, DrawQuarry)),
        ("Node_Lake", () => Node("Node_Lake", Snow, DrawLake, water: true)),
        ("Node_Camp", Camp),
        ("Node_Valley", () => Node("Node_Valley", Grass, DrawValley)),
        ("Node_Outpost", () => Node("Node_Outpost", Khaki, DrawOutpost)),
        ("Node_Bonus", Bonus),
    };

    /// <summary>The plinth and the scene drawn on it (one baked piece), and the tap collider.</summary>
    private static SceneObject Node(string name, Color ground, Action<MeshSketch> draw, bool water = false)
    {
        var root = ModelKit.Node(null, name);
        ModelKit.Piece(root.Transform, "Scene", name + ".Scene", s =>
        {
            // The two layers meet without a gap: earth from 0 to 0.21 m (centre 0.105, height
            // 0.21), then the ground colour from 0.21 to 0.30 m. The upper one is 0.2 m narrower,
            // which leaves a rim of earth showing.
            s.Add(PartShape.Octa, new Vector3(0f, Top * 0.35f, 0f), new Vector3(6.6f, Top * 0.7f, 6.6f), Earth);
            s.Add(PartShape.Octa, new Vector3(0f, Top * 0.85f, 0f), new Vector3(6.4f, Top * 0.3f, 6.4f), ground);
            draw(s);
        });
        // Water needs a piece of its own because the surface is chosen per piece and the scene is
        // drawn solid. The sheet spans 0.32 to 0.36 m, so it lies right on the ice disc that
        // DrawLake puts at 0.30 to 0.32 m around the same centre.
        if (water)
            ModelKit.Piece(root.Transform, "Water", name + ".Water", s =>
                s.Add(PartShape.Octa, new Vector3(0.3f, Top + 0.04f, 0.2f), new Vector3(4.2f, 0.04f, 3.4f), WaterTint), surface: Surface.Water);
        // The box is as wide as the plinth and reaches from the ground to 3 m, the same for every
        // node whatever stands on it.
        ModelKit.SolidBox(root, new Vector3(0f, 1.5f, 0f), new Vector3(6.6f, 3f, 6.6f));
        return root;
    }

    /// <summary>
    /// Mind the order: x, z, then height above the plinth. Shapes are centred on their position, so
    /// a piece standing on the ground needs half its own height as `up`; a 1.6 m wall takes 0.8.
    /// </summary>
    private static Vector3 On(float x, float z, float up = 0f) => new(x, Top + up, z);

    private static SceneObject Home()
    {
        var root = Node("Node_Home", Grass, s =>
        {
            s.Add(PartShape.Cube, On(-0.3f, -0.4f, 0.8f), new Vector3(2.6f, 1.6f, 2.1f), WoodLight);
            // A wedge's ridge runs along its own z, so the quarter turn lays it along x, parallel
            // to the front. Its centre at 2.1 less half its 1 m height puts the eaves on the wall
            // top at 1.6.
            s.Add(PartShape.Wedge, On(-0.3f, -0.4f, 2.1f), new Vector3(3.0f, 1.0f, 2.4f), ShirtRed, new Vector3(0f, 90f, 0f));
            // The front wall ends at z = 0.65 (-0.4 + 1.05), so door and window centred at 0.66
            // stand out a few centimetres instead of sharing its plane.
            s.Add(PartShape.Cube, On(-0.3f, 0.66f, 0.55f), new Vector3(0.6f, 1.1f, 0.05f), WoodDark);
            s.Add(PartShape.Cube, On(0.65f, 0.66f, 1.0f), new Vector3(0.5f, 0.45f, 0.04f), Flower);
            s.Add(PartShape.Cube, On(0.7f, -1.0f, 2.5f), new Vector3(0.4f, 1.2f, 0.4f), StoneDark);
            // Nine posts follow an arc of radius 2.8 m, from -0.3 to 2.1 radians. With x from the
            // cosine and z from the sine, that runs round the front and leaves the back open.
            for (int i = 0; i < 9; i++)
            {
                float a = -0.3f + i * 0.3f;
                s.Add(PartShape.Hex, On(MathF.Cos(a) * 2.8f, MathF.Sin(a) * 2.8f, 0.35f), new Vector3(0.12f, 0.7f, 0.12f), Wood);
            }
            s.Add(PartShape.Cube, On(2.55f, 1.1f, 0.5f), new Vector3(0.06f, 0.08f, 2.5f), Wood, new Vector3(0f, -50f, 0f));
            s.Add(PartShape.Taper, On(-2.2f, 1.6f, 0.4f), new Vector3(0.2f, 0.8f, 0.2f), Bark);
            TreeModels.DrawPineLayers(s, On(-2.2f, 1.6f, 0.7f), 3, 1.5f, 1.1f, false);
            PlantModels.DrawBush(s, 0.8f, 0.6f, LeafDark, Leaf, On(1.6f, -1.9f));
        });
        AddFire(root, On(1.7f, 1.4f));
        return root;
    }

    private static void DrawForest(MeshSketch s)
    {
        (float X, float Z, float K)[] trees = { (0f, 0f, 1.3f), (-1.8f, 1.2f, 1f), (1.7f, 1.0f, 0.9f), (-1.2f, -1.7f, 1.1f), (1.5f, -1.6f, 0.8f), (0.2f, 2.3f, 0.7f), (-2.5f, -0.3f, 0.75f) };
        foreach (var (x, z, k) in trees)
        {
            // Every length and height is multiplied by k, so a tree of any size keeps its foot on
            // the ground: at k = 1.3 the trunk is 1.04 m tall with its centre at 0.52.
            s.Add(PartShape.Taper, On(x, z, 0.4f * k), new Vector3(0.28f, 0.8f, 0.28f) * k, Bark);
            TreeModels.DrawPineLayers(s, On(x, z, 0.6f * k), 3, 1.8f * k, 1.4f * k, false);
        }
        s.Add(PartShape.Octa, On(0.9f, 2.0f, 0.15f), new Vector3(0.3f, 1.6f, 0.3f), Bark, new Vector3(0f, 30f, 90f));
    }

    private static void DrawHills(MeshSketch s)
    {
        // Each dome sits at half its height, which puts its flat base on the plinth. The first two
        // rocks below are set near the hilltops and partly sunk in: the first spans 1.6 to 2.2 m
        // on a hill 1.8 m high.
        s.Add(PartShape.Dome, On(-0.8f, -0.4f, 0.9f), new Vector3(3.6f, 1.8f, 3.2f), Leaf);
        s.Add(PartShape.Dome, On(1.4f, 0.9f, 0.6f), new Vector3(2.6f, 1.2f, 2.4f), LeafLight);
        s.Add(PartShape.Dome, On(0.9f, -1.8f, 0.4f), new Vector3(2.0f, 0.8f, 1.8f), Grass);
        s.Add(PartShape.Rock, On(-0.5f, -0.3f, 1.9f), new Vector3(0.9f, 0.6f, 0.8f), Stone, new Vector3(0f, 30f, 0f));
        s.Add(PartShape.Rock, On(1.6f, 1.0f, 1.3f), new Vector3(0.6f, 0.4f, 0.5f), StoneLight, new Vector3(0f, 70f, 0f));
        s.Add(PartShape.Rock, On(-2.3f, 1.6f, 0.2f), new Vector3(0.8f, 0.5f, 0.7f), StoneDark);
        // Only 2 cm thick and resting on the ground, so the path's top never shares a plane with
        // the plinth and cannot flicker against it.
        s.Add(PartShape.Cube, On(0.3f, 2.0f, 0.01f), new Vector3(0.7f, 0.02f, 2.4f), Earth, new Vector3(0f, 60f, 0f));
    }

    private static void DrawMeadow(MeshSketch s)
    {
        // Each DrawDots call must repeat the width, height and position of its bush, since it
        // works out the bush's outside from them; other values would leave berries floating or
        // buried.
        PlantModels.DrawBush(s, 1.3f, 0.9f, LeafDark, Leaf, On(-1.3f, 0.6f));
        PlantModels.DrawDots(s, 1.3f, 0.9f, 12, 0.14f, Berry, ShirtRed, On(-1.3f, 0.6f));
        PlantModels.DrawBush(s, 1.0f, 0.7f, Leaf, LeafLight, On(1.4f, -1.0f));
        PlantModels.DrawDots(s, 1.0f, 0.7f, 9, 0.13f, Berry, ShirtRed, On(1.4f, -1.0f));
        s.Add(PartShape.Taper, On(1.2f, 1.5f, 0.8f), new Vector3(0.35f, 1.6f, 0.35f), Bark);
        s.Add(PartShape.Gem, On(1.2f, 1.5f, 2.1f), new Vector3(1.8f, 1.4f, 1.8f), Leaf);
        for (int i = 0; i < 24; i++)
        {
            // The step of about 137.5 degrees keeps neighbours in the sequence far apart, while
            // the radius cycles through seven values from 0.6 to 2.7 m, inside the plinth's edge.
            // The flowers look scattered yet come out the same on every build.
            float a = i * 2.39996f, r = 0.6f + (i % 7) * 0.35f;
            s.Add(PartShape.Gem, On(MathF.Cos(a) * r, MathF.Sin(a) * r, 0.1f), new Vector3(0.16f, 0.1f, 0.16f), i % 3 == 0 ? Petal : i % 3 == 1 ? Flower : White);
        }
    }

    private static void DrawQuarry(MeshSketch s)
    {
        // Three slabs 0.3 m thick stack at 0 to 0.3, 0.3 to 0.6 and 0.6 to 0.9 m. Each is smaller
        // than the one below (4.6, 3.4, 2.2 m wide) and turned 25 degrees further, which forms
        // uneven steps.
        for (int i = 0; i < 3; i++)
            s.Add(PartShape.Octa, On(0.2f, 0.2f, 0.15f + i * 0.3f), new Vector3(4.6f - i * 1.2f, 0.3f, 4.2f - i * 1.1f), i % 2 == 0 ? Stone : StoneDark, new Vector3(0f, 180f - i * 25f, 0f));
        s.Add(PartShape.Rock, On(-1.5f, -1.4f, 0.5f), new Vector3(1.3f, 1f, 1.1f), StoneDark, new Vector3(0f, 20f, 0f));
        s.Add(PartShape.Rock, On(1.8f, -1.2f, 0.4f), new Vector3(1.0f, 0.8f, 0.9f), Stone, new Vector3(0f, 80f, 0f));
        for (int i = 0; i < 6; i++)
            s.Add(PartShape.Rock, On(-1.5f + (i % 2) * 0.4f, -1.1f + i * 0.08f, 0.7f + (i % 3) * 0.2f), new Vector3(0.3f, 0.24f, 0.28f), i % 2 == 0 ? IronOre : Iron, new Vector3(i * 30f, i * 50f, 0f));
        s.Add(PartShape.Cube, On(1.6f, 1.5f, 0.55f), new Vector3(0.9f, 0.5f, 1.3f), Rust);
        s.Add(PartShape.Rock, On(1.6f, 1.5f, 0.85f), new Vector3(0.7f, 0.3f, 1.0f), StoneDark);
        foreach (float z in new[] { 1.05f, 1.95f })
            foreach (float x in new[] { 1.12f, 2.08f })
                s.Add(PartShape.Octa, On(x, z, 0.22f), new Vector3(0.34f, 0.1f, 0.34f), Black, new Vector3(0f, 0f, 90f));
        s.Add(PartShape.Hex, On(-0.3f, 2.2f, 0.5f), new Vector3(0.07f, 1.0f, 0.07f), Wood, new Vector3(0f, 0f, 25f));
        // The head sits where the tilted handle ends: half of its 1 m length at 25 degrees moves
        // the tip 0.21 m towards -x and 0.45 m up from the centre, giving about (-0.51, 0.95).
        // Change both pieces together.
        s.Add(PartShape.Cube, On(-0.52f, 2.2f, 0.95f), new Vector3(0.06f, 0.08f, 0.6f), Metal, new Vector3(0f, 0f, 25f));
    }

    private static void DrawLake(MeshSketch s)
    {
        s.Add(PartShape.Octa, On(0.3f, 0.2f, 0.01f), new Vector3(4.6f, 0.02f, 3.8f), Ice);
        // The floes span 0.05 to 0.11 m above the plinth and the water ends at 0.06, so they show
        // above the surface.
        s.Add(PartShape.Cube, On(-0.6f, 0.8f, 0.08f), new Vector3(0.8f, 0.06f, 0.5f), White, new Vector3(0f, 20f, 0f));
        s.Add(PartShape.Cube, On(1.2f, -0.6f, 0.08f), new Vector3(0.5f, 0.06f, 0.6f), White, new Vector3(0f, -35f, 0f));
        foreach (var (x, z, k) in new[] { (-2.3f, -1.6f, 1f), (2.4f, 1.9f, 0.8f), (-2.5f, 1.2f, 0.7f) })
        {
            s.Add(PartShape.Taper, On(x, z, 0.35f * k), new Vector3(0.25f, 0.7f, 0.25f) * k, Bark);
            TreeModels.DrawPineLayers(s, On(x, z, 0.5f * k), 3, 1.6f * k, 1.3f * k, true);
        }
        s.Add(PartShape.Rock, On(2.4f, -1.6f, 0.2f), new Vector3(0.8f, 0.5f, 0.7f), StoneLight);
        s.Add(PartShape.Dome, On(2.5f, -1.6f, 0.5f), new Vector3(0.6f, 0.15f, 0.5f), Snow);
    }

    private static SceneObject Camp()
    {
        var root = Node("Node_Camp", Earth, s =>
        {
            s.Add(PartShape.Wedge, On(-1.3f, -0.8f, 0.6f), new Vector3(1.6f, 1.2f, 2.0f), Canvas, new Vector3(0f, 30f, 0f));
            s.Add(PartShape.Wedge, On(1.2f, -1.2f, 0.5f), new Vector3(1.3f, 1.0f, 1.7f), Olive, new Vector3(0f, -25f, 0f));
            s.Add(PartShape.Cube, On(-1.0f, -0.3f, 0.4f), new Vector3(0.4f, 0.8f, 0.02f), Charcoal, new Vector3(0f, 30f, 0f));
            BoxModels.DrawCrateBody(s, new Vector3(0.7f, 0.5f, 0.5f), Wood, WoodDark, MetalDark, On(1.8f, 1.2f));
            BoxModels.DrawCrateBody(s, new Vector3(0.5f, 0.4f, 0.4f), WoodLight, Wood, MetalDark, On(2.1f, 0.5f));
            s.Add(PartShape.Octa, On(-1.6f, 1.4f, 0.15f), new Vector3(0.3f, 1.4f, 0.3f), Bark, new Vector3(0f, 70f, 90f));
        });
        // Added after Node returns, because the flames and their clip need the finished root and
        // cannot go into the baked scene.
        AddFire(root, On(0f, 0.8f));
        return root;
    }

    private static void DrawValley(MeshSketch s)
    {
        s.Add(PartShape.Wedge, On(-2.1f, 0f, 0.9f), new Vector3(2.0f, 1.8f, 5.6f), StoneDark, new Vector3(0f, 8f, 0f));
        s.Add(PartShape.Wedge, On(2.1f, 0.2f, 1.1f), new Vector3(2.0f, 2.2f, 5.4f), Stone, new Vector3(0f, -6f, 0f));
        s.Add(PartShape.Cube, On(0f, 0f, 0.01f), new Vector3(1.2f, 0.02f, 6.0f), Earth);
        foreach (var (x, z) in new[] { (-1.9f, 1.6f), (2.0f, -1.8f) })
        {
            // The trunks start 1.3 m up because they grow from the cliffs, with their feet hidden
            // inside the slopes. Both branches begin on the trunk's line, so they stay joined if x
            // and z change.
            s.Span(PartShape.Taper, On(x, z, 1.3f), On(x + 0.1f, z, 2.9f), 0.18f, BarkDark);
            s.Span(PartShape.Hex, On(x + 0.05f, z, 2.3f), On(x + 0.6f, z + 0.2f, 2.9f), 0.07f, BarkDark);
            s.Span(PartShape.Hex, On(x + 0.05f, z, 2.0f), On(x - 0.5f, z - 0.1f, 2.5f), 0.06f, BarkDark);
        }
        s.Add(PartShape.Gem, On(0.3f, -0.6f, 0.1f), new Vector3(0.3f, 0.22f, 0.36f), Horn);
        s.Span(PartShape.Hex, On(-0.2f, 0.4f, 0.04f), On(0.5f, 0.7f, 0.05f), 0.06f, Horn);
        s.Add(PartShape.Rock, On(-0.4f, -2.2f, 0.2f), new Vector3(0.7f, 0.4f, 0.6f), StoneLight);
    }

    private static void DrawOutpost(MeshSketch s)
    {
        // These points already include Top in Y. The loops below reuse only X and Z and let On add
        // Top again. The factor 0.7 leans each leg inwards from 0.9 to 0.63 m, and the roof posts
        // use it too, so they stand right above the leg tops.
        var legs = new[] { On(-0.9f, -0.9f), On(0.9f, -0.9f), On(-0.9f, 0.9f), On(0.9f, 0.9f) };
        foreach (var l in legs) s.Span(PartShape.Hex, l, On(l.X * 0.7f, l.Z * 0.7f, 2.6f), 0.14f, WoodDark);
        s.Add(PartShape.Cube, On(0f, 0f, 2.65f), new Vector3(1.7f, 0.12f, 1.7f), Wood);
        s.Add(PartShape.Cube, On(0f, 0.82f, 3.0f), new Vector3(1.7f, 0.6f, 0.06f), WoodLight);
        s.Add(PartShape.Cube, On(0f, -0.82f, 3.0f), new Vector3(1.7f, 0.6f, 0.06f), WoodLight);
        s.Add(PartShape.Pyramid, On(0f, 0f, 3.9f), new Vector3(2.1f, 0.7f, 2.1f), OliveDark);
        foreach (var l in legs) s.Add(PartShape.Hex, On(l.X * 0.7f, l.Z * 0.7f, 3.2f), new Vector3(0.08f, 1.2f, 0.08f), WoodDark);
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI * (0.15f + i * 0.12f);
            // The yaw of 90 degrees minus the angle keeps each bag's long side along the arc: at
            // the middle bag the angle is about 92 degrees, so it turns by -2 and lies nearly
            // along x.
            s.Add(PartShape.Gem, On(MathF.Cos(a) * 2.4f, MathF.Sin(a) * 2.4f - 0.4f, 0.18f), new Vector3(0.8f, 0.36f, 0.5f), i % 2 == 0 ? Khaki : Canvas, new Vector3(0f, -a * MathEx.Rad2Deg + 90f, 0f));
        }
        s.Add(PartShape.Hex, On(2.3f, -1.8f, 1.5f), new Vector3(0.07f, 3f, 0.07f), Metal);
        s.Add(PartShape.Cube, On(2.6f, -1.8f, 2.7f), new Vector3(0.6f, 0.4f, 0.03f), Red);
        s.Add(PartShape.Octa, On(-2.0f, -1.6f, 0.4f), new Vector3(0.5f, 0.8f, 0.5f), Olive);
    }

    private static SceneObject Bonus()
    {
        var root = Node("Node_Bonus", Ice, s =>
        {
            BoxModels.DrawCrateBody(s, new Vector3(1.3f, 1.0f, 1.3f), Navy, Charcoal, Orange, On(0f, 0f));
            s.Add(PartShape.Cube, On(0f, 0.66f, 0.55f), new Vector3(0.5f, 0.5f, 0.01f), White);
            s.Add(PartShape.Dome, On(0f, 0f, 2.9f), new Vector3(2.6f, 0.9f, 2.6f), Orange);
            // Its top is at 3.4 m and the orange canopy's at 3.35, so the white cap just breaks
            // through at the crown.
            s.Add(PartShape.Dome, On(0f, 0f, 3.05f), new Vector3(1.2f, 0.7f, 1.2f), White);
            foreach (var (x, z) in new[] { (-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f) })
                s.Span(PartShape.Hex, On(x * 0.5f, z * 0.5f, 1.0f), On(x, z, 2.5f), 0.025f, Cloth);
        });
        var star = ModelKit.Node(root.Transform, "Sparkle", On(0f, 0f, 1.9f));
        // Each pyramid is centred on the star, so its apex reaches 0.95 m out; six turns of 60
        // degrees give six points. They are separate parts because they glow, unlike the solid
        // scene.
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f;
            ModelKit.Part(star.Transform, "Ray" + i, PartShape.Pyramid, Vector3.Zero, new Vector3(0.25f, 1.9f, 0.25f), Gold, new Vector3(0f, 0f, a), Surface.Glow);
        }
        return root;
    }

    /// <summary>A small campfire with its flickering flames at `at`.</summary>
    private static void AddFire(SceneObject root, Vector3 at)
    {
        // Pit and flames take the same point so that they stay together. The clip goes on the
        // model's root, not on the "Fire" node.
        ModelKit.Piece(root.Transform, "FirePit", "Node.FirePit", PropModels.DrawFirePit, at);
        var fire = ModelKit.Node(root.Transform, "Fire", at);
        PropModels.AddFlames(fire.Transform, 1.4f);
        var burn = PropModels.Flicker();
        ModelKit.AddClips(root, burn, burn);
    }
}
