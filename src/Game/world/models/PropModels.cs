/*
 * Builds four camp and wreck props out of primitive shapes and hands them out as lists of names
 * paired with builder functions. A builder starts a root node, has ModelKit.Piece run a drawing
 * callback that adds shapes to a MeshSketch, puts one solid collider on the root and returns it.
 * The campfire also gets separate flame parts and a clip that moves them by name, so AddFlames and
 * Flicker have to agree on those names. Sizes and positions are literal, with y 0 as the ground.
 */
using System.Numerics;
using Engine;
using static Game.World.ModelPalette;

namespace Game.World;

/// <summary>Camp things and wreckage: the campfire (with flickering flames), a scarecrow, a ruined tent, a car wreck.</summary>
public static class PropModels
{
    /// <summary>
    /// Each read makes a new array, but no model is built until a caller invokes a Build function.
    /// </summary>
    public static IEnumerable<(string Name, Func<SceneObject> Build)> Buildings => new (string, Func<SceneObject>)[]
    {
        ("Campfire", Campfire),
        ("Scarecrow", Scarecrow),
        ("Tent_Ruined", RuinedTent),
    };

    public static IEnumerable<(string Name, Func<SceneObject> Build)> Gatherable => new (string, Func<SceneObject>)[]
    {
        ("Wreck_Car", WreckCar),
    };

    /// <summary>A ring of stones around crossed logs, with three flame cones that sway on their own.</summary>
    private static SceneObject Campfire()
    {
        var root = ModelKit.Node(null, "Campfire");
        ModelKit.Piece(root.Transform, "Pit", "Campfire.Pit", DrawFirePit);
        // The flames hang under their own node, outside the Pit sketch, because the clip needs
        // parts it can find by name and move one at a time.
        var fire = ModelKit.Node(root.Transform, "Fire");
        AddFlames(fire.Transform, 1f);
        var burn = Flicker();
        ModelKit.AddClips(root, burn, burn);
        ModelKit.SolidCapsule(root, new Vector3(0f, 0.3f, 0f), 0.5f, 0.6f);
        return root;
    }

    /// <summary>Stones, ash and a little teepee of logs, about 1.1 m across (also drawn on world-map nodes).</summary>
    internal static void DrawFirePit(MeshSketch s)
    {
        s.Add(PartShape.Octa, new Vector3(0f, 0.01f, 0f), new Vector3(0.8f, 0.02f, 0.8f), Charcoal);
        for (int i = 0; i < 9; i++)
        {
            // Nine stones stand 40 degrees apart. With an odd count the alternating colours meet
            // once: stones 8 and 0 are neighbours and both Stone.
            float a = i * MathF.Tau / 9f;
            s.Add(PartShape.Rock, new Vector3(MathF.Cos(a) * 0.48f, 0.07f, MathF.Sin(a) * 0.48f), new Vector3(0.22f, 0.16f, 0.2f),
                i % 2 == 0 ? Stone : StoneLight, new Vector3(0f, i * 40f, 0f));
        }
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4f + 0.4f;
            s.Span(PartShape.Octa, new Vector3(MathF.Cos(a) * 0.38f, 0.04f, MathF.Sin(a) * 0.38f), new Vector3(0f, 0.42f, 0f), 0.09f, i % 2 == 0 ? Bark : BarkDark);
        }
        s.Add(PartShape.Gem, new Vector3(0f, 0.06f, 0f), new Vector3(0.3f, 0.1f, 0.3f), Ember);
    }

    /// <summary>The flame cones "Flame0".."Flame2" under parent, glowing at full colour.</summary>
    internal static void AddFlames(Transform parent, float scale)
    {
        // scale multiplies position and size alike, so the fire grows from the parent's origin and
        // its base stays near the ground: at 1 this cone spans y 0.02 to 0.82.
        ModelKit.Part(parent, "Flame0", PartShape.FacetCone, new Vector3(0f, 0.42f, 0f) * scale, new Vector3(0.42f, 0.8f, 0.42f) * scale, Flame, surface: Surface.Glow);
        ModelKit.Part(parent, "Flame1", PartShape.FacetCone, new Vector3(0.1f, 0.3f, 0.06f) * scale, new Vector3(0.26f, 0.5f, 0.26f) * scale, FlameCore, new Vector3(0f, 0f, -12f), Surface.Glow);
        ModelKit.Part(parent, "Flame2", PartShape.FacetCone, new Vector3(-0.12f, 0.26f, -0.05f) * scale, new Vector3(0.22f, 0.42f, 0.22f) * scale, Ember, new Vector3(8f, 0f, 14f), Surface.Glow);
    }

    /// <summary>A looping sway of the three flames, each on its own beat.</summary>
    internal static PoseClip Flicker() => new("Burn", 1.3f, static (p, t) =>
    {
        // Each sine below takes a whole multiple of a, so it is back at its first value when t has
        // advanced by 1 and the loop closes without a jump; a factor such as 2.5 would break that.
        // The added constants only shift the phase.
        float a = MathF.Tau * t;
        p.Rotate("Flame0", 6f * MathF.Sin(a * 2f), 15f * MathF.Sin(a), 5f * MathF.Sin(a * 3f + 1f))
         .Offset("Flame0", new Vector3(0f, 0.03f * MathF.Sin(a * 4f), 0f))
         .Rotate("Flame1", 8f * MathF.Sin(a * 3f + 2f), 0f, 8f * MathF.Sin(a * 2f))
         .Rotate("Flame2", 6f * MathF.Sin(a * 5f), 0f, 6f * MathF.Sin(a * 2f + 0.5f))
         .Offset("Flame2", new Vector3(0f, 0.02f * MathF.Sin(a * 6f), 0f));
    });

    /// <summary>A pole and crossbar in a red shirt, straw poking out, a sack head with button eyes and a hat.</summary>
    private static SceneObject Scarecrow()
    {
        var root = ModelKit.Node(null, "Scarecrow");
        ModelKit.Piece(root.Transform, "Figure", "Scarecrow.Figure", s =>
        {
            s.Add(PartShape.Hex, new Vector3(0f, 0.95f, 0f), new Vector3(0.1f, 1.9f, 0.1f), Wood);
            s.Add(PartShape.Hex, new Vector3(0f, 1.45f, 0f), new Vector3(1.5f, 0.08f, 0.08f), Wood);
            // Taper is narrower at its top, so the half turn about X puts the wide end up as
            // shoulders.
            s.Add(PartShape.Taper, new Vector3(0f, 1.25f, 0f), new Vector3(0.5f, 0.6f, 0.3f), ShirtRed, new Vector3(180f, 0f, 0f));
            // x is only a side sign. It mirrors the sleeve and also flips the cone's turn, -90
            // degrees for +1 and 90 for -1, so both straw tips point away from the body.
            foreach (float x in new[] { -1f, 1f })
            {
                s.Add(PartShape.Cube, new Vector3(x * 0.42f, 1.45f, 0f), new Vector3(0.42f, 0.18f, 0.18f), ShirtRed);
                s.Add(PartShape.FacetCone, new Vector3(x * 0.7f, 1.45f, 0f), new Vector3(0.14f, 0.2f, 0.14f), Straw, new Vector3(0f, 0f, -x * 90f));
            }
            s.Add(PartShape.FacetCone, new Vector3(0f, 0.88f, 0f), new Vector3(0.3f, 0.2f, 0.22f), Straw, new Vector3(180f, 0f, 0f));
            s.Add(PartShape.Cube, new Vector3(0.1f, 1.2f, 0.16f), new Vector3(0.12f, 0.12f, 0.01f), Denim);
            s.Add(PartShape.Gem, new Vector3(0f, 1.78f, 0f), new Vector3(0.34f, 0.36f, 0.32f), Canvas);
            s.Add(PartShape.Sphere, new Vector3(-0.07f, 1.82f, 0.155f), new Vector3(0.06f), Black);
            s.Add(PartShape.Sphere, new Vector3(0.07f, 1.82f, 0.155f), new Vector3(0.06f), Black);
            s.Add(PartShape.Cube, new Vector3(0f, 1.71f, 0.16f), new Vector3(0.14f, 0.015f, 0.01f), Black);
            s.Add(PartShape.Octa, new Vector3(0f, 1.94f, 0f), new Vector3(0.6f, 0.03f, 0.6f), Straw);
            s.Add(PartShape.Taper, new Vector3(0f, 2.03f, 0f), new Vector3(0.3f, 0.18f, 0.3f), Straw);
            s.Add(PartShape.Octa, new Vector3(0f, 1.97f, 0f), new Vector3(0.31f, 0.04f, 0.31f), ShirtRed);
        });
        // The capsule covers the pole from y 0 to 2 with a 0.2 radius, so the arms, which reach
        // about 0.8 to each side, do not block.
        ModelKit.SolidCapsule(root, new Vector3(0f, 1f, 0f), 0.2f, 2f);
        return root;
    }

    /// <summary>A torn canvas tent sagging on a broken pole, its flap hanging and a cold fire pit beside it.</summary>
    private static SceneObject RuinedTent()
    {
        var root = ModelKit.Node(null, "Tent_Ruined");
        ModelKit.Piece(root.Transform, "Tent", "Tent_Ruined.Tent", s =>
        {
            // A Wedge's ridge runs along its own Z, so the 90 degree yaw lays it along X. Size
            // applies before the turn: the 2.2 ends up along Z and the 1.6 along X.
            s.Add(PartShape.Wedge, new Vector3(0f, 0.7f, 0f), new Vector3(2.2f, 1.4f, 1.6f), Canvas, new Vector3(0f, 90f, 0f));
            s.Add(PartShape.Wedge, new Vector3(0f, 0.35f, -1.25f), new Vector3(2.1f, 0.7f, 1.1f), Khaki, new Vector3(-10f, 90f, 6f));
            s.Add(PartShape.Cube, new Vector3(0.45f, 0.5f, 0.82f), new Vector3(0.5f, 0.8f, 0.03f), Khaki, new Vector3(0f, 0f, 12f));
            s.Add(PartShape.Cube, new Vector3(-0.2f, 0.9f, 0.3f), new Vector3(0.3f, 0.25f, 0.02f), Charcoal, new Vector3(0f, 90f, 0f));
            s.Add(PartShape.Hex, new Vector3(0f, 0.75f, 0.82f), new Vector3(0.06f, 1.5f, 0.06f), Wood);
            s.Span(PartShape.Hex, new Vector3(0f, 0f, -1.8f), new Vector3(0.1f, 0.8f, -1.7f), 0.06f, Wood);
            s.Span(PartShape.Hex, new Vector3(0.1f, 0.8f, -1.7f), new Vector3(0.5f, 1.0f, -1.2f), 0.05f, WoodLight);
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.Tau / 6f;
                s.Add(PartShape.Rock, new Vector3(1.7f + MathF.Cos(a) * 0.35f, 0.06f, 0.6f + MathF.Sin(a) * 0.35f), new Vector3(0.17f, 0.12f, 0.15f), Stone, new Vector3(0f, i * 50f, 0f));
            }
            s.Span(PartShape.Octa, new Vector3(1.5f, 0.05f, 0.5f), new Vector3(1.9f, 0.08f, 0.75f), 0.08f, Charcoal);
        });
        // The box ends at x 1.1, while the fire pit's stones begin near 1.27, so the pit does not
        // block.
        ModelKit.SolidBox(root, new Vector3(0f, 0.6f, -0.3f), new Vector3(2.2f, 1.2f, 2.6f));
        return root;
    }

    /// <summary>A rusted car body on three flat tyres, its windows dark and its bonnet buckled.</summary>
    private static SceneObject WreckCar()
    {
        var root = ModelKit.Node(null, "Wreck_Car");
        // The -3 degree roll passed at the end tips the whole sketch toward +X, the side that
        // lacks a wheel; the collider sits on the root and stays level.
        ModelKit.Piece(root.Transform, TreeModels.SubObj, "Wreck_Car.Body", s =>
        {
            var paint = Color.Lerp(Color.FromHex("5f8f86"), Rust, 0.35f);
            s.Add(PartShape.Cube, new Vector3(0f, 0.62f, 0f), new Vector3(1.8f, 0.55f, 3.9f), paint);
            s.Add(PartShape.Cube, new Vector3(0f, 1.12f, -0.3f), new Vector3(1.6f, 0.5f, 1.9f), paint);
            // At 1.62 wide this box pokes 0.01 out of each cabin side and shows as dark windows,
            // while its shorter length and height leave painted pillars and sills around them.
            s.Add(PartShape.Cube, new Vector3(0f, 1.12f, -0.3f), new Vector3(1.62f, 0.34f, 1.6f), Charcoal);
            s.Add(PartShape.Cube, new Vector3(0f, 1.12f, 0.58f), new Vector3(1.4f, 0.36f, 0.1f), Charcoal, new Vector3(-30f, 0f, 0f));
            s.Add(PartShape.Cube, new Vector3(0f, 0.93f, 1.3f), new Vector3(1.7f, 0.1f, 1.2f), Rust, new Vector3(-8f, 0f, 5f));
            s.Add(PartShape.Cube, new Vector3(0f, 0.55f, 1.97f), new Vector3(1.7f, 0.2f, 0.08f), MetalDark);
            s.Add(PartShape.Cube, new Vector3(0f, 0.55f, -1.97f), new Vector3(1.7f, 0.2f, 0.08f), MetalDark);
            foreach (float x in new[] { -0.65f, 0.65f })
                s.Add(PartShape.Sphere, new Vector3(x, 0.72f, 1.96f), new Vector3(0.2f, 0.2f, 0.06f), StoneLight);
            s.Add(PartShape.Rock, new Vector3(0.5f, 0.85f, -1.2f), new Vector3(0.7f, 0.1f, 0.8f), Rust, new Vector3(0f, 30f, 0f));
            s.Add(PartShape.Rock, new Vector3(-0.6f, 0.7f, 0.9f), new Vector3(0.5f, 0.3f, 0.4f), Iron);
            (float X, float Z)[] wheels = { (-0.85f, 1.25f), (0.85f, 1.25f), (-0.85f, -1.25f) };
            // The corner at x 0.85, z -1.25 has no wheel; the stone added after the loop fills it,
            // its top at 0.36 just inside the body's underside at 0.345.
            foreach (var (x, z) in wheels)
            {
                s.Add(PartShape.Octa, new Vector3(x, 0.3f, z), new Vector3(0.62f, 0.24f, 0.62f), Black, new Vector3(0f, 0f, 90f));
                // x * 1.14 moves the hub out to about 0.97, level with the tyre's outer face, so
                // half of its 0.04 thickness shows.
                s.Add(PartShape.Octa, new Vector3(x * 1.14f, 0.3f, z), new Vector3(0.3f, 0.04f, 0.3f), Metal, new Vector3(0f, 0f, 90f));
            }
            s.Add(PartShape.Rock, new Vector3(0.85f, 0.18f, -1.25f), new Vector3(0.45f, 0.36f, 0.45f), Stone);
        }, euler: new Vector3(0f, 0f, -3f));
        ModelKit.SolidBox(root, new Vector3(0f, 0.7f, 0f), new Vector3(1.9f, 1.4f, 4f));
        return root;
    }
}
