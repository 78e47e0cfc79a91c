/*
 * Paints symbols for status, weather, actions and map markers, plus the tinted crate. Shapes go
 * onto the caller's canvas back to front, and motifs with rays or spikes place them by stepping an
 * angle around the centre. In those loops sine drives x and cosine is subtracted from y, so angle
 * zero points up and growing angles turn clockwise. Moon is the exception to simple layering: it
 * hands FillSdf a distance function working in pixels. No method keeps state.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using P = Game.Core.IconPalette;

namespace Game.Core;

/// <summary>Flat icons in a 100 × 100 design box (y down), one method per motif.</summary>
internal static partial class IconPainter
{
    public static void Heart(PixelCanvas c, Color color)
    {
        c.FillCircle(32, 38, 22, color);
        c.FillCircle(68, 38, 22, color);
        // The triangle's top corners at x 12 and 88 fall just inside the two discs, whose edges at
        // y 46 are near 11.5 and 88.5. Moving one shape alone would leave a step in the outline.
        c.FillPolygon(color, new(12, 46), new(88, 46), new(50, 88));
        c.FillCircle(32, 32, 7, Color.White.WithAlpha(0.45f));
    }

    /// <summary>A drumstick: hunger.</summary>
    public static void Drumstick(PixelCanvas c, Color meat)
    {
        c.Line(30, 70, 14, 86, 10, P.Bone);
        c.FillCircle(10, 84, 7, P.Bone);
        c.FillCircle(18, 92, 7, P.Bone);
        c.FillEllipse(56, 42, 32, 26, meat);
        c.FillEllipse(48, 34, 12, 7, Color.White.WithAlpha(0.3f));
    }

    public static void Drop(PixelCanvas c, Color color)
    {
        c.FillCircle(50, 62, 28, color);
        // The base at y 56 is narrower than the disc at that height, roughly x 22.7 to 77.3, so
        // its corners stay hidden and the outline runs into the point.
        c.FillPolygon(color, new(24, 56), new(50, 6), new(76, 56));
        c.FillEllipse(40, 62, 7, 12, Color.White.WithAlpha(0.45f));
    }

    public static void Snowflake(PixelCanvas c, Color color)
    {
        // Three full lines through the centre, 60 degrees apart, give six arms; the next loop
        // therefore needs six steps to put twigs on both ends of each line.
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3f;
            float dx = MathF.Sin(a) * 40, dy = MathF.Cos(a) * 40;
            c.Line(50 - dx, 50 - dy, 50 + dx, 50 + dy, 8, color);
        }
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            // The twigs fork at 26 units from the centre and end at 38, turned 0.6 radians to
            // either side. For i = 0 the fork is at (50, 24) and the ends are near (28.5, 18.6)
            // and (71.5, 18.6).
            var tip = new Vector2(50 + MathF.Sin(a) * 26, 50 - MathF.Cos(a) * 26);
            var l = new Vector2(50 + MathF.Sin(a - 0.6f) * 38, 50 - MathF.Cos(a - 0.6f) * 38);
            var r = new Vector2(50 + MathF.Sin(a + 0.6f) * 38, 50 - MathF.Cos(a + 0.6f) * 38);
            c.Line(tip.X, tip.Y, l.X, l.Y, 6, color);
            c.Line(tip.X, tip.Y, r.X, r.Y, 6, color);
        }
        c.FillCircle(50, 50, 8, color);
    }

    public static void Skull(PixelCanvas c, Color bone, Color dark)
    {
        c.FillCircle(50, 42, 32, bone);
        c.FillRoundRect(32, 58, 36, 26, 6, bone);
        c.FillCircle(37, 44, 9, dark);
        c.FillCircle(63, 44, 9, dark);
        c.FillPolygon(dark, new(50, 54), new(44, 64), new(56, 64));
        for (int i = 0; i < 3; i++) c.FillRect(38 + i * 10, 72, 4, 10, dark);
    }

    /// <summary>A round germ with spikes: sickness.</summary>
    public static void Germ(PixelCanvas c, Color color, Color dark)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            float x = 50 + MathF.Sin(a) * 40, y = 50 - MathF.Cos(a) * 40;
            // Spikes start at the centre and the body is painted over them later, so only the part
            // beyond radius 28 shows and no gap can open at the base.
            c.Line(50, 50, x, y, 7, dark);
            c.FillCircle(x, y, 7, dark);
        }
        c.FillCircle(50, 50, 28, color);
        c.FillCircle(42, 44, 6, dark);
        c.FillCircle(58, 56, 5, dark);
        c.FillCircle(56, 40, 4, dark);
    }

    public static void Shield(PixelCanvas c, Color color, Color rim)
    {
        var outer = new Vector2[] { new(50, 6), new(88, 18), new(84, 56), new(50, 94), new(16, 56), new(12, 18) };
        c.FillPolygon(rim, outer);
        c.FillPolygon(color, new(50, 16), new(78, 25), new(75, 54), new(50, 83), new(25, 54), new(22, 25));
        // Reuses the top, right and bottom points of the inner shield to lighten its right half.
        // These points must follow any change to the inner outline.
        c.FillPolygon(Color.White.WithAlpha(0.25f), new(50, 16), new(78, 25), new(75, 54), new(50, 83));
    }

    public static void Sword(PixelCanvas c, Color blade, Color hilt)
    {
        c.FillPolygon(blade, new(78, 8), new(92, 8), new(92, 22), new(38, 76), new(24, 62));
        c.Line(84, 14, 36, 62, 3, Color.White.WithAlpha(0.5f));
        c.Line(18, 54, 46, 82, 10, hilt);
        c.Line(30, 70, 14, 86, 9, P.WoodDark);
        c.FillCircle(11, 89, 7, hilt);
    }

    public static void Boot(PixelCanvas c, Color color)
    {
        c.FillPolygon(color, new(30, 10), new(58, 10), new(58, 58), new(88, 66), new(90, 86), new(26, 86));
        c.FillRect(26, 80, 64, 8, P.Dark);
        c.Line(62, 30, 90, 22, 6, Color.White.WithAlpha(0.8f));
        c.Line(62, 44, 94, 40, 6, Color.White.WithAlpha(0.8f));
    }

    public static void Lightning(PixelCanvas c, Color color)
    {
        c.FillPolygon(color, new(60, 4), new(22, 56), new(46, 56), new(36, 96), new(80, 40), new(54, 40), new(70, 4));
    }

    public static void Sun(PixelCanvas c, Color color)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // Rays run from 30 to 44 units out, starting beyond the disc's radius of 24 so that
            // they stay separate from it.
            c.Line(50 + MathF.Sin(a) * 30, 50 - MathF.Cos(a) * 30, 50 + MathF.Sin(a) * 44, 50 - MathF.Cos(a) * 44, 8, color);
        }
        c.FillCircle(50, 50, 24, color);
        c.FillCircle(50, 50, 16, P.FireCore);
    }

    /// <summary>A crescent: one disc cut by another.</summary>
    public static void Moon(PixelCanvas c)
    {
        // Centres and radii are converted to pixels here because the distance function below
        // receives pixel points. The enclosing rectangle stays in design units.
        var a = c.ToPixels(46, 52);
        var b = c.ToPixels(64, 38);
        float ra = 38 * c.Scale, rb = 32 * c.Scale;
        // The larger term is negative only inside disc a and outside disc b. At scale 1, the point
        // (20, 60) gives about -10.8 and -17.2, so it is filled. The centre of b gives about -15.2
        // and 32, so it is left empty.
        c.FillSdf(new UIRect(8, 14, 84, 90), p => MathF.Max(Vector2.Distance(p, a) - ra, rb - Vector2.Distance(p, b)), P.FireCore);
        c.FillStar(78, 72, 10, 4, 5, P.White);
    }

    public static void Cloud(PixelCanvas c, Color color)
    {
        c.FillCircle(34, 52, 18, color);
        c.FillCircle(54, 42, 22, color);
        c.FillCircle(72, 54, 16, color);
        // Its flat bottom at y 72 lies below the three discs, which end at 70, 64 and 70, giving
        // the cloud a level base.
        c.FillRoundRect(18, 52, 70, 20, 10, color);
    }

    /// <summary>A closed fist: the bare-hand fight button.</summary>
    public static void Fist(PixelCanvas c, Color skin)
    {
        c.FillRoundRect(22, 30, 56, 46, 14, skin);
        for (int i = 0; i < 4; i++) c.Line(30 + i * 13, 34, 30 + i * 13, 44, 3, P.LeatherDark);
        c.FillRoundRect(30, 66, 40, 24, 8, skin);
        c.FillRoundRect(16, 44, 22, 16, 8, skin);
    }

    /// <summary>An open hand: gathering.</summary>
    public static void Hand(PixelCanvas c, Color skin)
    {
        c.FillRoundRect(28, 44, 46, 44, 14, skin);
        // The first and last fingers start 8 units lower, at y 20 instead of 12. At a length of 42
        // the tips end at y 62 and 54, below the palm's top at 44, so each finger joins the palm.
        for (int i = 0; i < 4; i++) c.FillRoundRect(28 + i * 12, 12 + (i == 0 || i == 3 ? 8 : 0), 10, 42, 5, skin);
        c.Line(30, 64, 14, 46, 12, skin);
    }

    public static void Lock(PixelCanvas c, Color body)
    {
        c.StrokeCircle(50, 38, 20, 8, P.Steel);
        // Straight legs carry the ring down into the body. The body is painted afterwards and
        // hides the lower part of the ring, leaving an arch.
        c.FillRect(26, 38, 8, 14, P.Steel);
        c.FillRect(66, 38, 8, 14, P.Steel);
        c.FillRoundRect(20, 46, 60, 44, 8, body);
        c.FillCircle(50, 64, 7, P.Dark);
        c.FillRect(47, 64, 6, 14, P.Dark);
    }

    public static void Plus(PixelCanvas c, Color color)
    {
        c.FillRoundRect(40, 14, 20, 72, 6, color);
        c.FillRoundRect(14, 40, 72, 20, 6, color);
    }

    public static void Cross(PixelCanvas c, Color color)
    {
        c.Line(22, 22, 78, 78, 16, color);
        c.Line(78, 22, 22, 78, 16, color);
    }

    /// <summary>An arrow pointing up, for the minimap's NPCs.</summary>
    public static void Arrow(PixelCanvas c, Color color) =>
        c.FillPolygon(color, new(50, 6), new(90, 92), new(50, 72), new(10, 92));

    /// <summary>
    /// Fill and outline share the radius, so they scale together around (50, 50). The default of 40
    /// fills x and y from 10 to 90.
    /// </summary>
    public static void Dot(PixelCanvas c, Color color, float radius = 40f)
    {
        c.FillCircle(50, 50, radius, color);
        c.StrokeCircle(50, 50, radius, 6, P.Outline.WithAlpha(0.6f));
    }

    /// <summary>The generic glyph of a name the game has no drawing for: a tinted crate.</summary>
    public static void Crate(PixelCanvas c, Color tint)
    {
        c.FillRoundRect(14, 20, 72, 66, 6, tint);
        c.StrokeRoundRect(14, 20, 72, 66, 6, 6, P.Outline.WithAlpha(0.55f));
        c.Line(20, 26, 80, 80, 6, P.Outline.WithAlpha(0.35f));
        c.Line(80, 26, 20, 80, 6, P.Outline.WithAlpha(0.35f));
        c.FillRect(14, 20, 72, 10, Color.White.WithAlpha(0.25f));
    }
}
