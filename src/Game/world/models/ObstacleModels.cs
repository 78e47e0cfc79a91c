/*
 * Builds the three path obstacles, each as a root with named pieces, one box collider and one
 * clearing clip. The pieces are drawn around their own origin and placed by the position given to
 * ModelKit.Piece, so the clip can turn each about its centre. A pose function finds pieces by name
 * and adds turns and offsets that grow with t. The strings in a clip must therefore match the
 * piece names, and a change to a piece's height or position may call for a new sink distance, as
 * the last pose has to leave it below ground.
 */
using System.Numerics;
using Engine;
using static Game.World.ModelPalette;

namespace Game.World;

/// <summary>
/// What blocks a path until the player clears it: a rockslide, a barricade and a fallen log. Each is built of a
/// few movable pieces and carries the clip "UnlockItem" that shows it being cleared (the pieces tumble and sink
/// out of sight); the building code plays it and removes the object when the clip's length has passed.
/// </summary>
public static class ObstacleModels
{
    /// <summary>
    /// Clear gives this one name to every obstacle's clip, so calling code can play any of them
    /// without knowing which obstacle it has.
    /// </summary>
    public const string UnlockClip = "UnlockItem";

    /// <summary>
    /// Reading this makes delegates only; a model is built when its delegate is called. Each name
    /// equals the name of the root it builds.
    /// </summary>
    public static IEnumerable<(string Name, Func<SceneObject> Build)> All => new (string, Func<SceneObject>)[]
    {
        ("Rockslide", Rockslide),
        ("Barricade", Barricade),
        ("FallenLog", FallenLog),
    };

    private static SceneObject Rockslide()
    {
        var root = ModelKit.Node(null, "Rockslide");
        (string Name, Vector3 At, Vector3 Size, Color C)[] rocks =
        {
            ("RockM", new(0f, 0.8f, 0f), new(2.4f, 1.9f, 2.1f), Stone),
            ("RockL", new(-1.6f, 0.55f, 0.3f), new(1.8f, 1.3f, 1.7f), StoneDark),
            ("RockR", new(1.7f, 0.6f, -0.2f), new(1.9f, 1.4f, 1.6f), StoneLight),
            ("RockTop", new(0.4f, 1.9f, 0.1f), new(1.4f, 1.0f, 1.2f), StoneLight),
        };
        for (int i = 0; i < rocks.Length; i++)
        {
            var (name, at, size, colour) = rocks[i];
            // A `for` variable is shared by all lambdas made in the loop, so a draw run after it
            // would see i = 4. The copy keeps each rock's own index, which sets its turn and picks
            // RockL for the moss.
            int k = i;
            ModelKit.Piece(root.Transform, name, "Rockslide." + name, s =>
            {
                s.Add(PartShape.Rock, Vector3.Zero, size, colour, new Vector3(k * 13f, k * 47f, k * 7f));
                s.Add(PartShape.Rock, new Vector3(size.X * 0.45f, -size.Y * 0.3f, size.Z * 0.35f), size * 0.3f, StoneDark, new Vector3(0f, k * 61f, 0f));
                if (k == 1) s.Add(PartShape.Gem, new Vector3(0.2f, size.Y * 0.45f, 0.3f), new Vector3(0.5f, 0.25f, 0.5f), Moss);
            }, at);
        }
        ModelKit.SolidBox(root, new Vector3(0f, 1.1f, 0f), new Vector3(5.4f, 2.2f, 2.4f));
        ModelKit.AddClips(root, null, Clear(2f, static (p, t) =>
        {
            // Two overlapping ramps: the roll is done at t = 0.5, the sinking runs from 0.3 to 1.
            // At t = 0.25 the roll is half done, so RockTop has turned 35 degrees and moved 0.7 m
            // forward while the others still rest.
            float roll = MathEx.SmoothStep(0f, 1f, t / 0.5f);
            float sink = MathEx.SmoothStep(0f, 1f, (t - 0.3f) / 0.7f);
            // The drops exceed each rock's top: RockM reaches 1.75 m and sinks 2.4, RockTop
            // reaches 2.4 m and goes down 3.2 in all.
            p.Rotate("RockTop", 70f * roll, 0f, 0f).Offset("RockTop", new Vector3(0f, -1.2f * roll - 2f * sink, 1.4f * roll))
             .Offset("RockM", new Vector3(0f, -2.4f * sink, 0f))
             .Rotate("RockL", 0f, 0f, 25f * sink).Offset("RockL", new Vector3(-0.4f * sink, -1.9f * sink, 0f))
             .Rotate("RockR", 0f, 0f, -25f * sink).Offset("RockR", new Vector3(0.4f * sink, -2f * sink, 0f));
        }));
        return root;
    }

    /// <summary>Two crossed beams with planks nailed across and sharpened stakes pointing out.</summary>
    private static SceneObject Barricade()
    {
        var root = ModelKit.Node(null, "Barricade");
        ModelKit.Piece(root.Transform, "Frame", "Barricade.Frame", s =>
        {
            foreach (float x in new[] { -1.5f, 1.5f })
            {
                // Each pair shares its middle at (x, 0.8, 0), so the beams cross there and form an
                // X.
                s.Span(PartShape.Hex, new Vector3(x - 0.6f, 0f, -0.3f), new Vector3(x + 0.6f, 1.6f, 0.3f), 0.16f, WoodDark);
                s.Span(PartShape.Hex, new Vector3(x + 0.6f, 0f, -0.3f), new Vector3(x - 0.6f, 1.6f, 0.3f), 0.16f, WoodDark);
            }
            for (int i = 0; i < 5; i++)
            {
                float x = -1.8f + i * 0.9f;
                s.Span(PartShape.FacetCone, new Vector3(x, 0.4f, 0f), new Vector3(x, 0.9f, 0.9f), 0.12f, WoodLight);
            }
        });
        for (int i = 0; i < 3; i++)
        {
            int k = i;
            ModelKit.Piece(root.Transform, "Plank" + i, "Barricade.Plank" + i, s =>
            {
                // The planks tilt by -4, 0 and 4 degrees. The nails below are not tilted with
                // them, but at 1.5 m out the plank has shifted only about 0.1 m, less than its
                // half height of 0.14, so they still sit on it.
                s.Add(PartShape.Cube, Vector3.Zero, new Vector3(4.2f, 0.28f, 0.07f), k % 2 == 0 ? Wood : WoodLight, new Vector3(0f, 0f, (k - 1) * 4f));
                for (int n = -1; n <= 1; n += 2)
                    s.Add(PartShape.Cube, new Vector3(n * 1.5f, 0f, 0.04f), new Vector3(0.05f, 0.05f, 0.02f), MetalDark);
            }, new Vector3(0f, 0.45f + i * 0.45f, 0.08f));
        }
        ModelKit.SolidBox(root, new Vector3(0f, 0.85f, 0.1f), new Vector3(4.4f, 1.7f, 0.9f));
        ModelKit.AddClips(root, null, Clear(1.5f, static (p, t) =>
        {
            for (int i = 0; i < 3; i++)
            {
                // Each plank starts 0.12 after the one below it, so they drop in turn and land at
                // t = 0.5, 0.62 and 0.74.
                float fall = MathEx.SmoothStep(0f, 1f, (t - i * 0.12f) / 0.5f);
                // The first part of the drop, 0.45 + i * 0.45, repeats the height at which the
                // plank was placed and brings it to ground level, nearly flat at 85 degrees. The
                // further 0.5 m from t = 0.7 then hides it. Change the placement and this figure
                // together.
                p.Rotate("Plank" + i, 85f * fall, 0f, (i - 1) * 10f * fall)
                 .Offset("Plank" + i, new Vector3(0f, -(0.45f + i * 0.45f) * fall - 0.5f * MathEx.SmoothStep(0f, 1f, (t - 0.7f) / 0.3f), 0.4f * fall));
            }
            // The beams are 1.6 m high, so a drop of 1.8 takes them fully under.
            p.Offset("Frame", new Vector3(0f, -1.8f * MathEx.SmoothStep(0f, 1f, (t - 0.4f) / 0.6f), 0f));
        }));
        return root;
    }

    /// <summary>A mossy trunk lying across the way, with cut ends, branch stubs and a few mushrooms.</summary>
    private static SceneObject FallenLog()
    {
        var root = ModelKit.Node(null, "FallenLog");
        ModelKit.Piece(root.Transform, "Log", "FallenLog.Log", s =>
        {
            // Columns stand along y; this quarter turn lays them along x. The trunk's 3.8 m length
            // then ends at x = -1.9 and 1.9, where the cut faces go.
            var along = new Vector3(0f, 0f, 90f);
            s.Add(PartShape.Octa, Vector3.Zero, new Vector3(0.75f, 3.8f, 0.75f), Bark, along);
            foreach (float x in new[] { -1.9f, 1.9f })
            {
                s.Add(PartShape.Octa, new Vector3(x, 0f, 0f), new Vector3(0.64f, 0.03f, 0.64f), WoodLight, along);
                // The factor 1.003 pushes the inner ring about 6 mm further out than the pale
                // disc, so it shows in front instead of flickering in the same plane.
                s.Add(PartShape.Octa, new Vector3(x * 1.003f, 0f, 0f), new Vector3(0.3f, 0.03f, 0.3f), Wood, along);
            }
            s.Span(PartShape.Taper, new Vector3(0.6f, 0.2f, 0f), new Vector3(0.9f, 0.75f, 0.2f), 0.14f, Bark);
            s.Span(PartShape.Taper, new Vector3(-0.8f, 0f, 0.25f), new Vector3(-1.1f, 0.2f, 0.7f), 0.12f, Bark);
            s.Add(PartShape.Gem, new Vector3(-0.3f, 0.33f, 0f), new Vector3(1.1f, 0.2f, 0.6f), Moss);
            s.Add(PartShape.Gem, new Vector3(1.2f, 0.3f, -0.1f), new Vector3(0.6f, 0.15f, 0.45f), Moss);
            for (int i = 0; i < 3; i++)
            {
                // At z = 0.4 the stems stand just outside the trunk's 0.375 m radius, so the
                // mushrooms show on its front side.
                var at = new Vector3(-1.3f + i * 0.22f, -0.05f, 0.4f);
                s.Add(PartShape.Hex, at, new Vector3(0.04f, 0.14f, 0.04f), Cloth);
                s.Add(PartShape.Dome, at + new Vector3(0f, 0.08f, 0f), new Vector3(0.14f, 0.07f, 0.14f), i == 1 ? Orange : Red);
            }
        }, new Vector3(0f, 0.36f, 0f));
        ModelKit.SolidBox(root, new Vector3(0f, 0.37f, 0f), new Vector3(3.9f, 0.75f, 0.8f));
        ModelKit.AddClips(root, null, Clear(1.5f, static (p, t) =>
        {
            // The log turns and moves forward until t = 0.7 and begins to sink at 0.5, while still
            // rolling. The 1.2 m drop is enough for the branch stubs too, whichever way they end
            // up pointing.
            float roll = MathEx.SmoothStep(0f, 1f, t / 0.7f);
            float sink = MathEx.SmoothStep(0f, 1f, (t - 0.5f) / 0.5f);
            p.Rotate("Log", -140f * roll, 0f, 0f).Offset("Log", new Vector3(0f, -1.2f * sink, 1.1f * roll));
        }));
        return root;
    }

    /// <summary>The clearing clip: it holds its last pose (out of sight) until the object is removed.</summary>
    private static PoseClip Clear(float seconds, PoseFunction pose) => new(UnlockClip, seconds, pose, WrapMode.ClampForever);
}
