/*
 * Builds the animal models out of simple coloured shapes. All pairs a model name with a delegate,
 * and nothing is built until that delegate is called. A builder describes its animal by a
 * QuadrupedFrame, a QuadrupedGait and a list of pieces, one drawing callback per named bone, with
 * the legs appended from AnimalParts.Legs; AnimalParts.Build turns these into the object. Wolf
 * serves both the grown wolf and the pup through its scale factors, and Ear is shared by the
 * rabbit, deer and boar. No state is kept between builds.
 */
using System.Numerics;
using Engine;
using Game.World;
using static Game.World.ModelPalette;
using Q = Game.Characters.QuadrupedClips;

namespace Game.Characters;

/// <summary>
/// The animals, each facing +z on the four-legged skeleton: the rabbit with its long ears and puff tail, the
/// deer with antlers, the tusked boar with its bristle ridge, the wolf (and its big-headed pup) with a pointed
/// snout and bushy tail, and the bulky bear.
/// </summary>
public static class AnimalModels
{
    /// <summary>
    /// A new array is made on each read, so a caller that looks models up often should keep the
    /// result. The names here are repeated as the names passed to AnimalParts.Build, so a rename
    /// has to change both places.
    /// </summary>
    public static IEnumerable<(string Name, Func<SceneObject> Build)> All => new (string, Func<SceneObject>)[]
    {
        ("Npc_Rabbit", Rabbit),
        ("Npc_Deer", Deer),
        ("Npc_Boar", Boar),
        ("Npc_Wolf", () => Wolf("Npc_Wolf", 1f, 1f, FurGrey, FurLight)),
        ("Npc_WolfPup", () => Wolf("Npc_WolfPup", 0.58f, 1.35f, Color.Lerp(FurGrey, FurTan, 0.5f), FurLight)),
        ("Npc_Bear", Bear),
    };

    private static SceneObject Rabbit()
    {
        // EarSpread is 6 here against 60 for the deer, the two ends of the values given in this
        // class.
        var frame = new QuadrupedFrame(0.2f, new(0f, 0.07f, 0.14f), new(0f, 0.06f, 0.04f), new(0f, -0.05f, 0.08f),
            new(0.04f, 0.07f, -0.01f), new(0f, 0.04f, -0.19f), 0.06f, 0.1f, -0.09f, -0.04f, EarSpread: 6f);
        // The rabbit is the one animal whose gait sets Hops.
        var gait = new QuadrupedGait(35f, 0.5f, 0.34f, 0.09f, 0.08f, 0.08f, Hops: true);
        return AnimalParts.Build("Npc_Rabbit", frame, gait, new[]
        {
            new AnimalPiece(Q.Body, s =>
            {
                s.Add(PartShape.Gem, new Vector3(0f, 0f, -0.02f), new Vector3(0.26f, 0.24f, 0.38f), FurRabbit);
                s.Add(PartShape.Gem, new Vector3(0f, -0.05f, 0.03f), new Vector3(0.2f, 0.14f, 0.26f), FurLight);
            }),
            new AnimalPiece(Q.Head, s =>
            {
                s.Add(PartShape.Gem, new Vector3(0f, 0f, 0.04f), new Vector3(0.17f, 0.16f, 0.2f), FurRabbit);
                s.Add(PartShape.Gem, new Vector3(0f, -0.03f, 0.11f), new Vector3(0.1f, 0.08f, 0.08f), FurLight);
                // The nose has to reach past the muzzle to be seen: the muzzle ends at z = 0.11 +
                // 0.04 = 0.15, the sphere at 0.145 + 0.0175 = 0.1625.
                s.Add(PartShape.Sphere, new Vector3(0f, 0f, 0.145f), new Vector3(0.035f), Pink);
                AnimalParts.Eyes(s, 0.13f, 0.02f, 0.07f, 0.035f, Black);
            }),
            new AnimalPiece(Q.Jaw, s => s.Add(PartShape.Cube, new Vector3(0f, 0f, 0.02f), new Vector3(0.06f, 0.02f, 0.04f), FurLight)),
            new AnimalPiece(Q.EarL, s => Ear(s, 0.05f, 0.22f, FurRabbit, Pink, 10f)),
            new AnimalPiece(Q.EarR, s => Ear(s, 0.05f, 0.22f, FurRabbit, Pink, 10f)),
            new AnimalPiece(Q.Tail, s => s.Add(PartShape.Gem, Vector3.Zero, new Vector3(0.1f), White)),
            new AnimalPiece(Q.Neck, s => s.Add(PartShape.Gem, new Vector3(0f, 0.01f, 0f), new Vector3(0.13f, 0.12f, 0.12f), FurRabbit)),
        }.Concat(AnimalParts.Legs((s, front) =>
        {
            // Front and hind legs differ in shape but reach equally far down: this cube ends at
            // -0.08 - 0.08 = -0.16, and the hind foot at -0.145 - 0.015 = -0.16. Change both
            // together.
            if (front) s.Add(PartShape.Cube, new Vector3(0f, -0.08f, 0f), new Vector3(0.05f, 0.16f, 0.05f), FurRabbit);
            else
            {
                s.Add(PartShape.Gem, new Vector3(0f, -0.04f, -0.01f), new Vector3(0.09f, 0.15f, 0.18f), FurRabbit);
                // The foot is set forward, from z = -0.035 to 0.115, which gives the hind leg its
                // long sole under the haunch.
                s.Add(PartShape.Cube, new Vector3(0f, -0.145f, 0.04f), new Vector3(0.06f, 0.03f, 0.15f), FurLight);
            }
        })));
    }

    private static SceneObject Deer()
    {
        var frame = new QuadrupedFrame(0.95f, new(0f, 0.12f, 0.42f), new(0f, 0.45f, 0.2f), new(0f, -0.08f, 0.16f),
            new(0.09f, 0.1f, -0.02f), new(0f, 0.12f, -0.52f), 0.14f, 0.38f, -0.38f, -0.12f, EarSpread: 60f);
        var gait = new QuadrupedGait(22f, 1f, 0.55f, 0.04f, 0.2f, 0.72f);
        return AnimalParts.Build("Npc_Deer", frame, gait, new[]
        {
            new AnimalPiece(Q.Body, s =>
            {
                s.Add(PartShape.Gem, Vector3.Zero, new Vector3(0.42f, 0.46f, 1.05f), FurTan);
                // The pale belly overlaps the body and shows because it dips just below it: its
                // underside is at -0.1 - 0.14 = -0.24, the body's at -0.23.
                s.Add(PartShape.Gem, new Vector3(0f, -0.1f, 0.05f), new Vector3(0.34f, 0.28f, 0.8f), FurLight);
                // The white rump patch ends at z = -0.54, 0.015 behind the body's -0.525; moved
                // forward by more than that, it would start to sink into the coat.
                s.Add(PartShape.Gem, new Vector3(0f, 0.04f, -0.44f), new Vector3(0.3f, 0.3f, 0.2f), White);
            }),
            new AnimalPiece(Q.Neck, s => s.Span(PartShape.Taper, new Vector3(0f, -0.05f, -0.05f), new Vector3(0f, 0.5f, 0.2f), 0.2f, FurTan)),
            new AnimalPiece(Q.Head, s =>
            {
                s.Add(PartShape.Gem, new Vector3(0f, 0f, 0.06f), new Vector3(0.2f, 0.22f, 0.28f), FurTan);
                s.Add(PartShape.Cube, new Vector3(0f, -0.04f, 0.22f), new Vector3(0.12f, 0.11f, 0.14f), FurBrown);
                // Centred on the muzzle's front face (0.22 + 0.07 = 0.29), so half of the sphere
                // stands out as the nose.
                s.Add(PartShape.Sphere, new Vector3(0f, -0.01f, 0.29f), new Vector3(0.05f), Nose);
                AnimalParts.Eyes(s, 0.17f, 0.03f, 0.1f, 0.04f, Black);
                AnimalParts.DrawAntlers(s, new Vector3(0f, 0.1f, -0.01f), 0.5f);
            }),
            new AnimalPiece(Q.Jaw, s => s.Add(PartShape.Cube, new Vector3(0f, 0f, 0.05f), new Vector3(0.1f, 0.04f, 0.12f), FurLight)),
            new AnimalPiece(Q.EarL, s => Ear(s, 0.07f, 0.14f, FurTan, FurLight, 0f)),
            new AnimalPiece(Q.EarR, s => Ear(s, 0.07f, 0.14f, FurTan, FurLight, 0f)),
            new AnimalPiece(Q.Tail, s => s.Add(PartShape.Gem, new Vector3(0f, 0f, -0.02f), new Vector3(0.1f, 0.14f, 0.06f), White, new Vector3(-20f, 0f, 0f))),
        }.Concat(AnimalParts.Legs((s, front) =>
        {
            // Thigh, shank and hoof overlap so that no gap shows: the thigh ends at -0.23 while
            // the shank runs from -0.1 to -0.8, and the hoof covers -0.77 to -0.83. The front flag
            // is ignored, so all the legs look alike.
            s.Add(PartShape.Gem, new Vector3(0f, -0.08f, 0f), new Vector3(0.15f, 0.3f, 0.2f), FurTan);
            s.Add(PartShape.Taper, new Vector3(0f, -0.45f, 0f), new Vector3(0.09f, 0.7f, 0.09f), FurTan);
            s.Add(PartShape.Cube, new Vector3(0f, -0.8f, 0.01f), new Vector3(0.07f, 0.06f, 0.08f), Black);
        })));
    }

    private static SceneObject Boar()
    {
        var frame = new QuadrupedFrame(0.5f, new(0f, 0.04f, 0.42f), new(0f, 0f, 0.08f), new(0f, -0.12f, 0.12f),
            new(0.13f, 0.16f, -0.02f), new(0f, 0.12f, -0.47f), 0.15f, 0.3f, -0.3f, -0.15f, EarSpread: 35f);
        var gait = new QuadrupedGait(25f, 0.7f, 0.4f, 0.03f, 0.35f, 0.25f);
        return AnimalParts.Build("Npc_Boar", frame, gait, new[]
        {
            new AnimalPiece(Q.Body, s =>
            {
                s.Add(PartShape.Gem, Vector3.Zero, new Vector3(0.56f, 0.56f, 0.95f), FurDark);
                s.Add(PartShape.Gem, new Vector3(0f, 0.08f, 0.25f), new Vector3(0.5f, 0.52f, 0.5f), FurDark);
                // The bristle ridge runs backwards from z = 0.38 to -0.34 in steps of 0.12. Its
                // height peaks at i = 2 with 0.3 and falls by 0.02 per step on both sides, to 0.26
                // at i = 0 and 0.22 at i = 6, which gives the line its arch.
                for (int i = 0; i < 7; i++)
                    s.Add(PartShape.FacetCone, new Vector3(0f, 0.3f - MathF.Abs(i - 2f) * 0.02f, 0.38f - i * 0.12f), new Vector3(0.06f, 0.12f, 0.08f), FurBrown, new Vector3(-20f, 0f, 0f));
            }),
            new AnimalPiece(Q.Head, s =>
            {
                s.Add(PartShape.Gem, new Vector3(0f, -0.02f, 0.08f), new Vector3(0.38f, 0.36f, 0.4f), FurDark);
                // The 90 degree pitch lays the shape's own height along z, so the middle value of
                // the size, 0.14, is the snout's length: it spans z = 0.23 to 0.37.
                s.Add(PartShape.Octa, new Vector3(0f, -0.07f, 0.3f), new Vector3(0.16f, 0.14f, 0.16f), FurBrown, new Vector3(90f, 0f, 0f));
                // Pitched like the snout, so 0.02 is the thickness of this disc; its front face
                // lies at z = 0.395, where the nostrils below are centred.
                s.Add(PartShape.Octa, new Vector3(0f, -0.07f, 0.385f), new Vector3(0.15f, 0.02f, 0.13f), Pink, new Vector3(90f, 0f, 0f));
                foreach (float x in new[] { -0.035f, 0.035f })
                    s.Add(PartShape.Sphere, new Vector3(x, -0.07f, 0.395f), new Vector3(0.03f), Nose);
                AnimalParts.Eyes(s, 0.2f, 0.05f, 0.2f, 0.04f, Black);
            }),
            new AnimalPiece(Q.Jaw, s =>
            {
                s.Add(PartShape.Cube, new Vector3(0f, 0f, 0.1f), new Vector3(0.16f, 0.05f, 0.2f), FurBrown);
                // The tusks belong to the jaw piece and so move with it. Multiplying x by 1.8
                // keeps its sign, so both lean outwards as mirror images: 0.07 goes to 0.126 and
                // -0.07 to -0.126.
                foreach (float x in new[] { -0.07f, 0.07f })
                    s.Span(PartShape.FacetCone, new Vector3(x, 0f, 0.15f), new Vector3(x * 1.8f, 0.18f, 0.26f), 0.055f, Horn);
            }),
            new AnimalPiece(Q.EarL, s => Ear(s, 0.08f, 0.12f, FurDark, FurBrown, 15f)),
            new AnimalPiece(Q.EarR, s => Ear(s, 0.08f, 0.12f, FurDark, FurBrown, 15f)),
            new AnimalPiece(Q.Neck, s => s.Add(PartShape.Gem, new Vector3(0f, 0f, -0.02f), new Vector3(0.42f, 0.42f, 0.3f), FurDark)),
            new AnimalPiece(Q.Tail, s =>
            {
                s.Span(PartShape.Hex, Vector3.Zero, new Vector3(0f, -0.12f, -0.06f), 0.03f, FurDark);
                // The tuft covers y = -0.105 to -0.175, which hides the end of the tail's stalk at
                // -0.12.
                s.Add(PartShape.Gem, new Vector3(0f, -0.14f, -0.07f), new Vector3(0.05f, 0.07f, 0.05f), Black);
            }),
        }.Concat(AnimalParts.Legs((s, front) =>
        {
            s.Add(PartShape.Taper, new Vector3(0f, -0.15f, 0f), new Vector3(0.13f, 0.32f, 0.14f), FurDark);
            s.Add(PartShape.Cube, new Vector3(0f, -0.32f, 0.01f), new Vector3(0.09f, 0.06f, 0.1f), Black);
        })));
    }

    /// <summary>A wolf of `size` (1 grown), its head `headScale` times as big as a grown wolf's would be.</summary>
    private static SceneObject Wolf(string name, float size, float headScale, Color fur, Color light)
    {
        // k scales the body and h the head, so the pup (0.58, 1.35) has k = 0.58 and h = 0.783.
        // Offsets and sizes of a piece must use the same factor, or its shapes drift apart when
        // the size changes.
        float k = size, h = size * headScale;
        // The third and fourth vectors use h because they go with the head's scale; the other
        // lengths use k. EarSpread is not a length and stays unscaled.
        var frame = new QuadrupedFrame(0.62f * k, new Vector3(0f, 0.06f, 0.38f) * k, new Vector3(0f, 0.12f, 0.2f) * k, new Vector3(0f, -0.07f, 0.1f) * h,
            new Vector3(0.08f, 0.13f, -0.03f) * h, new Vector3(0f, 0.1f, -0.45f) * k, 0.12f * k, 0.32f * k, -0.32f * k, -0.1f * k, EarSpread: 12f);
        // The second and third values follow the square root of the size, the later ones the size
        // itself: for the pup, 0.8 becomes about 0.61 instead of 0.46. The first value is the same
        // at both sizes.
        var gait = new QuadrupedGait(28f, 0.8f * MathF.Sqrt(k), 0.45f * MathF.Sqrt(k), 0.04f * k, 0.4f * k, 0.42f * k);
        return AnimalParts.Build(name, frame, gait, new[]
        {
            new AnimalPiece(Q.Body, s =>
            {
                s.Add(PartShape.Gem, Vector3.Zero, new Vector3(0.36f, 0.4f, 0.9f) * k, fur);
                // The pale chest shows because it reaches beyond the body: at k = 1 its front is
                // at z = 0.47 against 0.45, and its underside at -0.24 against -0.2.
                s.Add(PartShape.Gem, new Vector3(0f, -0.04f, 0.3f) * k, new Vector3(0.32f, 0.4f, 0.34f) * k, light);
                s.Add(PartShape.Gem, new Vector3(0f, 0.1f, 0.05f) * k, new Vector3(0.3f, 0.22f, 0.6f) * k, ModelPalette.Shade(fur, -0.2f));
            }),
            new AnimalPiece(Q.Neck, s => s.Span(PartShape.Taper, new Vector3(0f, -0.06f, -0.1f) * k, new Vector3(0f, 0.14f, 0.2f) * k, 0.26f * k, fur)),
            new AnimalPiece(Q.Head, s =>
            {
                s.Add(PartShape.Gem, new Vector3(0f, 0f, 0.02f) * h, new Vector3(0.27f, 0.24f, 0.28f) * h, fur);
                s.Add(PartShape.Cube, new Vector3(0f, -0.04f, 0.2f) * h, new Vector3(0.12f, 0.1f, 0.2f) * h, light);
                s.Add(PartShape.Cube, new Vector3(0f, -0.015f, 0.3f) * h, new Vector3(0.06f, 0.05f, 0.03f) * h, Black);
                // Eyes takes plain numbers, so h has to be applied to each length by hand; one
                // left out would misplace or missize the pup's eyes.
                AnimalParts.Eyes(s, 0.15f * h, 0.03f * h, 0.12f * h, 0.035f * h, Gold);
            }),
            new AnimalPiece(Q.Jaw, s => s.Add(PartShape.Cube, new Vector3(0f, 0f, 0.09f) * h, new Vector3(0.1f, 0.035f, 0.17f) * h, light)),
            new AnimalPiece(Q.EarL, s => s.Add(PartShape.Pyramid, new Vector3(0f, 0.05f, 0f) * h, new Vector3(0.08f, 0.14f, 0.05f) * h, fur)),
            new AnimalPiece(Q.EarR, s => s.Add(PartShape.Pyramid, new Vector3(0f, 0.05f, 0f) * h, new Vector3(0.08f, 0.14f, 0.05f) * h, fur)),
            new AnimalPiece(Q.Tail, s =>
            {
                s.Add(PartShape.Gem, new Vector3(0f, -0.1f, -0.18f) * k, new Vector3(0.13f, 0.13f, 0.42f) * k, fur, new Vector3(-35f, 0f, 0f));
                // The pale tip sits on the rear end of the drooping tail. Half its length, 0.21,
                // turned by 35 degrees reaches 0.12 down and 0.17 back from the centre, to about
                // (-0.22, -0.35) in y and z. A new angle or length needs a new tip position.
                s.Add(PartShape.Gem, new Vector3(0f, -0.22f, -0.35f) * k, new Vector3(0.09f, 0.09f, 0.14f) * k, light, new Vector3(-35f, 0f, 0f));
            }),
        }.Concat(AnimalParts.Legs((s, front) =>
        {
            // The front flag changes just the shade of the leg, not its shape. The leg ends at
            // -0.49 and the paw starts at -0.475, so they overlap slightly (at k = 1).
            s.Add(PartShape.Taper, new Vector3(0f, -0.24f, 0f) * k, new Vector3(0.1f, 0.5f, 0.11f) * k, front ? fur : ModelPalette.Shade(fur, -0.1f));
            s.Add(PartShape.Cube, new Vector3(0f, -0.5f, 0.025f) * k, new Vector3(0.09f, 0.05f, 0.12f) * k, light);
        })));
    }

    private static SceneObject Bear()
    {
        // EarSpread is left out, so the bear takes the frame's default.
        var frame = new QuadrupedFrame(0.85f, new(0f, 0.1f, 0.62f), new(0f, 0.02f, 0.2f), new(0f, -0.13f, 0.2f),
            new(0.16f, 0.2f, -0.04f), new(0f, 0.15f, -0.72f), 0.27f, 0.45f, -0.45f, -0.2f);
        // The bear is the one animal whose gait sets Rears.
        var gait = new QuadrupedGait(22f, 1.1f, 0.6f, 0.05f, 0.35f, 0.43f, Rears: true);
        return AnimalParts.Build("Npc_Bear", frame, gait, new[]
        {
            new AnimalPiece(Q.Body, s =>
            {
                s.Add(PartShape.Gem, Vector3.Zero, new Vector3(0.86f, 0.86f, 1.45f), FurBrown);
                // Forms the shoulder hump: its top is at 0.2 + 0.31 = 0.51, which is 0.08 above
                // the body's 0.43.
                s.Add(PartShape.Gem, new Vector3(0f, 0.2f, 0.35f), new Vector3(0.74f, 0.62f, 0.66f), FurBrown);
                s.Add(PartShape.Gem, new Vector3(0f, -0.2f, 0f), new Vector3(0.7f, 0.4f, 1.1f), FurDark);
            }),
            new AnimalPiece(Q.Neck, s => s.Add(PartShape.Gem, new Vector3(0f, 0f, 0f), new Vector3(0.58f, 0.56f, 0.45f), FurBrown)),
            new AnimalPiece(Q.Head, s =>
            {
                s.Add(PartShape.Gem, new Vector3(0f, 0f, 0.05f), new Vector3(0.46f, 0.42f, 0.44f), FurBrown);
                s.Add(PartShape.Cube, new Vector3(0f, -0.06f, 0.29f), new Vector3(0.22f, 0.18f, 0.2f), FurTan);
                // Set slightly into the muzzle, whose front is at z = 0.39: the nose runs from
                // 0.38 to 0.41, so 0.02 of it stands out.
                s.Add(PartShape.Cube, new Vector3(0f, -0.01f, 0.395f), new Vector3(0.1f, 0.07f, 0.03f), Black);
                AnimalParts.Eyes(s, 0.24f, 0.07f, 0.22f, 0.04f, Black);
            }),
            new AnimalPiece(Q.Jaw, s => s.Add(PartShape.Cube, new Vector3(0f, 0f, 0.1f), new Vector3(0.18f, 0.06f, 0.2f), FurTan)),
            new AnimalPiece(Q.EarL, s => s.Add(PartShape.Gem, new Vector3(0f, 0.03f, 0f), new Vector3(0.12f, 0.12f, 0.06f), FurDark)),
            new AnimalPiece(Q.EarR, s => s.Add(PartShape.Gem, new Vector3(0f, 0.03f, 0f), new Vector3(0.12f, 0.12f, 0.06f), FurDark)),
            new AnimalPiece(Q.Tail, s => s.Add(PartShape.Gem, Vector3.Zero, new Vector3(0.12f), FurDark)),
        }.Concat(AnimalParts.Legs((s, front) =>
        {
            s.Add(PartShape.Taper, new Vector3(0f, -0.3f, 0f), new Vector3(0.26f, 0.65f, 0.28f), front ? FurBrown : FurDark);
            s.Add(PartShape.Cube, new Vector3(0f, -0.6f, 0.04f), new Vector3(0.26f, 0.1f, 0.32f), FurDark);
            // Three claws at x = -0.08, 0 and 0.08. The 90 degree pitch points the cones forward,
            // so their height of 0.08 spans z = 0.17 to 0.25: rooted in the foot, whose front is
            // at 0.2, and 0.05 out of it.
            for (int i = -1; i <= 1; i++)
                s.Add(PartShape.FacetCone, new Vector3(i * 0.08f, -0.62f, 0.21f), new Vector3(0.035f, 0.08f, 0.035f), Horn, new Vector3(90f, 0f, 0f));
        })));
    }

    /// <summary>An ear standing on its bone with a paler inside facing forward, leaning back by `lean` degrees.</summary>
    private static void Ear(MeshSketch s, float width, float height, Color outer, Color inner, float lean)
    {
        // up and front are the ear's own axes after the tilt, worked out by hand to match euler;
        // changing one without the other would detach the inside from the ear. A lean of 10 gives
        // up = (0, 0.985, -0.174), and a lean of 0 the plain y and z axes.
        float r = lean * MathEx.Deg2Rad;
        var up = new Vector3(0f, MathF.Cos(r), -MathF.Sin(r));
        var front = new Vector3(0f, MathF.Sin(r), MathF.Cos(r));
        var euler = new Vector3(-lean, 0f, 0f);
        // The shape is placed by its centre, so half the height along up keeps the ear's base on
        // the bone at any lean.
        s.Add(PartShape.Gem, up * height * 0.5f, new Vector3(width, height, width * 0.45f), outer, euler);
        // The inside shows because its front is 0.15 + 0.1 = 0.25 widths out, against 0.225 for
        // the outer shape. Its smaller width and height leave a rim of the outer colour.
        s.Add(PartShape.Gem, up * height * 0.5f + front * width * 0.15f, new Vector3(width * 0.6f, height * 0.8f, width * 0.2f), inner, euler);
    }
}
