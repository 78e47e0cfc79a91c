/*
 * Paints raw and worked materials as layered flat shapes in the 100 by 100 box. Repeated pieces
 * such as logs, planks, coins and stalks come from loops over positions, where later pieces
 * overlap earlier ones. Ore is built on Rock, so a change to the rock's outline also changes the
 * ore. The methods keep no state and leave their result on the canvas they are given.
 */
using Engine;
using Engine.UI;
using P = Game.Core.IconPalette;

namespace Game.Core;

internal static partial class IconPainter
{
    public static void Logs(PixelCanvas c)
    {
        // The upper log comes last because its lower edge at y 52 overlaps the tops of the lower
        // logs at y 50.
        foreach (var (x, y) in new[] { (28f, 66f), (72f, 66f), (50f, 36f) })
        {
            c.FillRoundRect(x - 24, y - 16, 48, 32, 16, P.Wood);
            c.FillCircle(x + 10, y, 14, P.WoodLight);
            c.StrokeCircle(x + 10, y, 7, 3, P.Wood);
        }
    }

    public static void Planks(PixelCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            // Tops fall at y 24, 46 and 68. With a height of 18 that leaves 4-unit gaps and ends
            // the stack at y 86.
            float y = 24 + i * 22;
            c.FillRoundRect(10, y, 80, 18, 3, i % 2 == 0 ? P.WoodLight : P.Wood);
            c.Line(18, y + 9, 82, y + 9, 2, P.WoodDark.WithAlpha(0.5f));
        }
    }

    public static void Rock(PixelCanvas c, Color color, Color dark)
    {
        c.FillPolygon(dark, new(12, 80), new(20, 44), new(44, 22), new(72, 28), new(90, 56), new(86, 82));
        c.FillPolygon(color, new(18, 76), new(24, 46), new(44, 28), new(68, 32), new(82, 54), new(52, 58));
        c.FillPolygon(Color.White.WithAlpha(0.25f), new(30, 44), new(44, 32), new(60, 34), new(44, 46));
    }

    public static void Ore(PixelCanvas c, Color speck)
    {
        // The rock goes first, since it would otherwise paint over the specks. The specks'
        // positions are chosen to lie within its outline, so they need checking if Rock changes.
        Rock(c, P.StoneDark, P.SteelDark);
        foreach (var (x, y) in new[] { (38f, 50f), (56f, 42f), (64f, 64f), (42f, 70f) }) c.FillCircle(x, y, 6, speck);
    }

    public static void Ingot(PixelCanvas c, Color color, Color dark)
    {
        c.FillPolygon(dark, new(10, 72), new(90, 72), new(76, 40), new(24, 40));
        c.FillPolygon(color, new(24, 40), new(76, 40), new(68, 26), new(32, 26));
        c.FillRect(14, 72, 72, 10, dark);
        c.Line(34, 32, 62, 32, 3, Color.White.WithAlpha(0.5f));
    }

    public static void Coins(PixelCanvas c)
    {
        foreach (var (x, y) in new[] { (38f, 62f), (62f, 58f), (50f, 38f) })
        {
            c.FillCircle(x, y, 22, P.GoldDark);
            // The face is 2 units smaller and 2 higher than the dark disc. The two edges meet at
            // the top, and a 4-unit dark edge remains at the bottom.
            c.FillCircle(x, y - 2, 20, P.Gold);
            c.StrokeCircle(x, y - 2, 13, 3, P.GoldDark);
        }
    }

    public static void Diamond(PixelCanvas c)
    {
        c.FillPolygon(P.GemDark, new(10, 38), new(28, 16), new(72, 16), new(90, 38), new(50, 90));
        c.FillPolygon(P.Gem, new(22, 38), new(34, 20), new(66, 20), new(78, 38), new(50, 80));
        c.FillPolygon(Color.White.WithAlpha(0.5f), new(34, 20), new(50, 20), new(40, 38), new(22, 38));
        c.Line(10, 38, 90, 38, 3, P.GemDark);
    }

    public static void ClothRoll(PixelCanvas c, Color color, Color dark)
    {
        c.FillRoundRect(14, 30, 72, 44, 6, color);
        c.FillRoundRect(14, 44, 72, 8, 2, dark);
        c.FillCircle(80, 52, 22, color);
        c.StrokeCircle(80, 52, 12, 4, dark);
    }

    public static void Fibre(PixelCanvas c)
    {
        // The stalks are 14 units apart at the ends but 10 apart in the middle, which pinches the
        // bundle where the band is tied. The middle points run from x 30 to x 70, and the band
        // drawn afterwards covers x 16 to 86.
        for (int i = 0; i < 5; i++) c.Polyline(5, i % 2 == 0 ? P.Grass : P.Leaf, new(20 + i * 14, 90), new(30 + i * 10, 50), new(24 + i * 14, 12));
        c.FillRect(16, 56, 70, 8, P.Cloth);
    }

    public static void Rope(PixelCanvas c)
    {
        c.StrokeCircle(50, 50, 34, 10, P.Cloth);
        c.StrokeCircle(50, 50, 20, 10, P.ClothDark);
        c.Line(78, 70, 94, 92, 9, P.Cloth);
    }

    public static void Hide(PixelCanvas c, Color color)
    {
        c.FillPolygon(color, new(22, 12), new(50, 22), new(78, 12), new(86, 40), new(78, 88), new(50, 80), new(22, 88), new(14, 40));
        c.FillEllipse(50, 50, 20, 24, Color.White.WithAlpha(0.15f));
    }

    public static void Pouch(PixelCanvas c, Color color)
    {
        c.FillCircle(50, 62, 30, color);
        // The neck narrows downwards from 48 units wide at y 20 to 32 at y 36, where it runs into
        // the round body. The dark tie is drawn over that join.
        c.FillPolygon(color, new(34, 36), new(66, 36), new(74, 20), new(26, 20));
        c.Line(30, 36, 70, 36, 5, P.Dark);
        c.FillPolygon(P.Dark.WithAlpha(0.6f), new(40, 60), new(60, 60), new(50, 76));
    }
}
