/*
 * Paints food, drink and healing icons onto a PixelCanvas supplied by the caller, in units of a
 * 100 by 100 box. Each method lays its shapes down back to front, so a later call covers what lies
 * beneath it and the order of the lines is part of the picture. Nothing is returned or remembered
 * between calls: the result exists only on the canvas. Colours that vary by item come in as
 * arguments, and the rest are read from IconPalette.
 */
using Engine;
using Engine.UI;
using P = Game.Core.IconPalette;

namespace Game.Core;

internal static partial class IconPainter
{
    public static void Steak(PixelCanvas c, Color meat, Color fat)
    {
        c.FillEllipse(50, 52, 40, 30, fat);
        // The smaller ellipse must come after the fat one. It sits 2 units left of it, so the rim
        // left showing is 4 units wide on the left and 8 on the right.
        c.FillEllipse(48, 52, 34, 25, meat);
        c.FillCircle(64, 48, 8, P.Bone);
        c.Line(30, 44, 46, 62, 3, fat.WithAlpha(0.7f));
    }

    public static void Berries(PixelCanvas c, Color berry)
    {
        c.FillPolygon(P.Leaf, new(50, 10), new(78, 16), new(62, 34));
        c.Line(50, 14, 50, 40, 4, P.LeafDark);
        foreach (var (x, y) in new[] { (36f, 52f), (62f, 52f), (49f, 72f), (30f, 76f), (68f, 76f) })
        {
            c.FillCircle(x, y, 14, berry);
            c.FillCircle(x - 5, y - 5, 4, Color.White.WithAlpha(0.5f));
        }
    }

    public static void Bottle(PixelCanvas c, Color liquid, Color label)
    {
        c.FillRoundRect(40, 6, 20, 12, 3, P.Red);
        c.FillRoundRect(42, 16, 16, 16, 2, P.WaterLight.WithAlpha(0.9f));
        c.FillRoundRect(26, 28, 48, 64, 12, P.WaterLight.WithAlpha(0.9f));
        // The liquid spans y 44 to 88 inside glass spanning 28 to 92, leaving an empty neck above
        // it and a 4-unit wall at the sides and bottom.
        c.FillRoundRect(30, 44, 40, 44, 10, liquid);
        c.FillRect(26, 54, 48, 16, label);
    }

    public static void Can(PixelCanvas c, Color label)
    {
        c.FillRoundRect(22, 20, 56, 68, 8, P.Iron);
        c.FillRect(22, 34, 56, 40, label);
        c.FillEllipse(50, 22, 28, 7, P.StoneLight);
        c.FillCircle(50, 54, 10, P.Paper);
    }

    public static void Bowl(PixelCanvas c, Color soup)
    {
        c.FillEllipse(50, 50, 40, 12, soup);
        // Drawn after the soup so that its top edge at y 52 cuts off the lower part of the
        // ellipse, leaving the surface visible above the rim.
        c.FillPolygon(P.WoodLight, new(10, 52), new(90, 52), new(74, 84), new(26, 84));
        c.FillCircle(40, 48, 5, P.MeatCooked);
        c.FillCircle(58, 46, 4, P.Leaf);
        c.Polyline(4, Color.White.WithAlpha(0.6f), new(38, 32), new(42, 22), new(38, 12));
        c.Polyline(4, Color.White.WithAlpha(0.6f), new(60, 32), new(64, 22), new(60, 12));
    }

    public static void Cup(PixelCanvas c, Color drink)
    {
        c.FillRoundRect(18, 36, 54, 52, 8, P.Paper);
        // The ring reaches left past the cup's edge at x 72, and sharing the cup's colour makes
        // the overlap read as a joined handle.
        c.StrokeCircle(76, 58, 12, 7, P.Paper);
        c.FillRoundRect(22, 40, 46, 12, 4, drink);
        c.Polyline(4, Color.White.WithAlpha(0.7f), new(34, 30), new(38, 20), new(34, 10));
        c.Polyline(4, Color.White.WithAlpha(0.7f), new(54, 30), new(58, 20), new(54, 10));
    }

    public static void EnergyBar(PixelCanvas c)
    {
        c.FillRoundRect(10, 34, 80, 32, 6, P.Gold);
        c.FillRoundRect(28, 34, 62, 32, 6, P.Navy);
        c.FillPolygon(P.FireCore, new(62, 38), new(50, 52), new(58, 52), new(52, 64), new(68, 48), new(60, 48));
    }

    public static void Herb(PixelCanvas c, Color leaf)
    {
        c.Line(50, 92, 50, 30, 5, P.LeafDark);
        c.FillEllipse(34, 44, 18, 9, leaf);
        c.FillEllipse(66, 36, 18, 9, leaf);
        c.FillEllipse(36, 66, 16, 8, leaf);
        c.FillEllipse(64, 60, 16, 8, leaf);
        c.FillEllipse(50, 20, 9, 16, leaf);
    }

    public static void Bandage(PixelCanvas c)
    {
        c.FillCircle(36, 56, 26, P.White);
        c.StrokeCircle(36, 56, 26, 3, P.ClothDark);
        c.FillCircle(36, 56, 9, P.ClothDark);
        c.FillPolygon(P.White, new(36, 30), new(86, 42), new(86, 68), new(54, 74));
        c.Line(70, 44, 70, 68, 3, P.ClothDark);
    }

    public static void Medkit(PixelCanvas c)
    {
        c.FillRoundRect(36, 14, 28, 14, 4, P.Dark);
        c.FillRoundRect(10, 24, 80, 64, 10, P.White);
        // Both bars of the cross are centred on (50, 56), the middle of the white case, so moving
        // the case means moving both.
        c.FillRoundRect(42, 36, 16, 40, 3, P.Red);
        c.FillRoundRect(30, 48, 40, 16, 3, P.Red);
    }
}
