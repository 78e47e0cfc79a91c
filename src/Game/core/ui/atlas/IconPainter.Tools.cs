/*
 * Paints tools, weapons, ammunition, traps and a few craft items as layered flat shapes in the 100
 * by 100 box. Handles tend to go down before heads and fittings, so that the joins are covered by
 * what comes later. Related items share one drawing: LongGun and Club switch details by flag, and
 * Ammo repeats a round by count. SpriteCatalog chooses the method and its arguments from an item's
 * name. The canvas holds the whole result and nothing is kept here.
 */
using Engine;
using Engine.UI;
using P = Game.Core.IconPalette;

namespace Game.Core;

internal static partial class IconPainter
{
    public static void Axe(PixelCanvas c, Color head)
    {
        c.Line(26, 90, 70, 12, 10, P.Wood);
        c.FillPolygon(head, new(56, 10), new(92, 14), new(86, 50), new(64, 36), new(60, 22));
        c.Line(88, 16, 84, 46, 4, Color.White.WithAlpha(0.55f));
    }

    public static void Pickaxe(PixelCanvas c, Color head)
    {
        c.Line(28, 92, 62, 20, 10, P.Wood);
        c.FillPolygon(head, new(14, 30), new(40, 12), new(66, 10), new(92, 22), new(96, 36), new(66, 24), new(40, 26));
        // The collar comes last to cover the place where the shaft's end at (62, 20) crosses the
        // head.
        c.FillRoundRect(54, 10, 18, 20, 4, P.SteelDark);
    }

    public static void Machete(PixelCanvas c, Color blade)
    {
        c.FillPolygon(blade, new(36, 62), new(84, 10), new(94, 16), new(88, 34), new(46, 72));
        c.Line(40, 64, 86, 16, 3, Color.White.WithAlpha(0.5f));
        c.Line(38, 66, 14, 90, 12, P.Dark);
        c.Line(30, 56, 48, 74, 6, P.SteelDark);
    }

    public static void Spear(PixelCanvas c, Color tip)
    {
        c.Line(12, 92, 72, 32, 7, P.Wood);
        c.FillPolygon(tip, new(92, 8), new(82, 38), new(72, 32), new(66, 26), new(62, 18));
        // The binding is painted over the shaft and the base of the tip, hiding the join.
        c.Line(64, 34, 72, 42, 6, P.Cloth);
    }

    public static void Club(PixelCanvas c, Color wood, bool nails)
    {
        c.Line(18, 88, 40, 62, 10, P.WoodDark);
        c.FillPolygon(wood, new(34, 58), new(70, 10), new(92, 26), new(48, 72));
        // The plain club ends here; the nails are the only difference between the two variants.
        if (!nails) return;
        foreach (var (x, y) in new[] { (62f, 24f), (74f, 32f), (56f, 44f), (68f, 50f) }) c.FillCircle(x, y, 3.5f, P.Iron);
    }

    public static void Pistol(PixelCanvas c, Color metal)
    {
        c.FillRoundRect(12, 26, 72, 20, 4, metal);
        c.FillRect(78, 22, 8, 8, metal);
        c.FillPolygon(P.WoodDark, new(24, 44), new(46, 44), new(40, 86), new(16, 86));
        c.Line(48, 46, 56, 60, 4, P.Dark);
        c.FillRect(14, 30, 66, 4, Color.White.WithAlpha(0.3f));
    }

    /// <summary>A long gun: a stock, a body and a barrel; a magazine for the assault rifle.</summary>
    public static void LongGun(PixelCanvas c, Color stock, Color metal, bool magazine, bool wideBarrel)
    {
        c.FillPolygon(stock, new(4, 50), new(30, 40), new(34, 58), new(8, 70));
        c.FillRoundRect(28, 38, 36, 16, 3, metal);
        // The barrel starts at x 60, 4 units inside the body, so the two stay joined. The wide
        // form covers y 38 to 48 and the narrow one y 41 to 47.
        c.FillRect(60, wideBarrel ? 38 : 41, 36, wideBarrel ? 10 : 6, metal);
        // The two shapes are alternatives: a gun with a magazine gets no fore-end in the stock's
        // colour under its barrel.
        if (magazine) c.FillPolygon(P.SteelDark, new(46, 52), new(56, 52), new(62, 74), new(52, 76));
        else c.FillPolygon(stock, new(62, 48), new(84, 48), new(84, 56), new(62, 56));
        c.Line(38, 54, 40, 62, 4, P.Dark);
    }

    public static void Ammo(PixelCanvas c, Color casing, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Centres the row on x 50 for any count, with 22 units between rounds. A count of 3
            // gives x 28, 50 and 72; 2 gives 39 and 61; zero draws nothing. Four rounds span x 9
            // to 91, while five would begin at x -2, outside the box.
            float x = 50 + (i - (count - 1) / 2f) * 22;
            c.FillRoundRect(x - 8, 40, 16, 48, 3, casing);
            c.FillCircle(x, 40, 8, P.Rust);
            c.FillRect(x - 8, 80, 16, 8, P.GoldDark);
        }
    }

    public static void Bomb(PixelCanvas c, Color body)
    {
        c.FillCircle(46, 58, 34, body);
        c.FillRoundRect(54, 20, 16, 14, 3, P.SteelDark);
        // The fuse starts inside the neck, and the spark is painted over its far end, so the three
        // shapes stay connected.
        c.Line(64, 22, 80, 10, 4, P.Wood);
        c.FillStar(84, 8, 10, 4, 6, P.Fire);
        c.FillCircle(36, 48, 8, Color.White.WithAlpha(0.35f));
    }

    public static void PipeBomb(PixelCanvas c)
    {
        c.FillRoundRect(18, 38, 60, 26, 6, P.Steel);
        c.FillRect(14, 34, 10, 34, P.SteelDark);
        c.FillRect(72, 34, 10, 34, P.SteelDark);
        c.Line(80, 50, 90, 30, 4, P.Wood);
        c.FillStar(90, 26, 9, 4, 6, P.Fire);
    }

    public static void Dynamite(PixelCanvas c)
    {
        for (int i = 0; i < 3; i++) c.FillRoundRect(22 + i * 20, 30, 18, 58, 4, P.Red);
        c.FillRect(18, 50, 64, 10, P.Cloth);
        c.Line(52, 30, 64, 12, 4, P.Wood);
        c.FillStar(66, 10, 9, 4, 6, P.Fire);
    }

    public static void BearTrap(PixelCanvas c)
    {
        c.StrokeCircle(50, 56, 34, 8, P.Steel);
        for (int i = 0; i < 7; i++)
        {
            // Teeth are 8 units wide and 9 apart, with centres from x 24 to 78. The same x serves
            // both rows: the upper tooth points up from y 44 and the lower one down from y 68.
            float x = 24 + i * 9;
            c.FillPolygon(P.Iron, new(x - 4, 44), new(x + 4, 44), new(x, 32));
            c.FillPolygon(P.Iron, new(x - 4, 68), new(x + 4, 68), new(x, 80));
        }
        c.FillRect(16, 54, 68, 5, P.SteelDark);
    }

    public static void SpikeTrap(PixelCanvas c)
    {
        c.FillRoundRect(10, 70, 80, 18, 4, P.WoodDark);
        // Spike bases sit at y 72, 2 units below the board's top edge, so the spikes look rooted
        // in it. The bases run from x 14 to x 90, the board's right end.
        for (int i = 0; i < 5; i++) c.FillPolygon(P.Iron, new(14 + i * 16, 72), new(26 + i * 16, 72), new(20 + i * 16, 22));
    }

    public static void Campfire(PixelCanvas c)
    {
        c.Line(20, 86, 80, 70, 10, P.WoodDark);
        c.Line(20, 70, 80, 86, 10, P.Wood);
        // A disc and a triangle of one colour merge into a flame with a round foot. The smaller
        // bright pair repeats the shape and must follow, or the outer flame would hide it.
        c.FillCircle(50, 56, 20, P.Fire);
        c.FillPolygon(P.Fire, new(30, 58), new(50, 8), new(70, 58));
        c.FillCircle(50, 62, 11, P.FireCore);
        c.FillPolygon(P.FireCore, new(40, 62), new(50, 30), new(60, 62));
    }

    public static void Nails(PixelCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = 28 + i * 22;
            c.Line(x, 26, x + 8, 86, 6, P.Iron);
            c.FillRoundRect(x - 9, 18, 18, 8, 3, P.Steel);
        }
    }

    /// <summary>A cog and a bent bar: scrap metal.</summary>
    public static void Scrap(PixelCanvas c)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // Teeth begin at radius 20, inside the disc of radius 24 drawn next, so they are
            // attached to the cog without a seam.
            c.Line(42 + MathF.Sin(a) * 20, 46 - MathF.Cos(a) * 20, 42 + MathF.Sin(a) * 34, 46 - MathF.Cos(a) * 34, 12, P.Steel);
        }
        c.FillCircle(42, 46, 24, P.Steel);
        c.FillCircle(42, 46, 9, P.SteelDark);
        c.Polyline(8, P.Rust, new(58, 88), new(74, 66), new(92, 74));
    }
}
