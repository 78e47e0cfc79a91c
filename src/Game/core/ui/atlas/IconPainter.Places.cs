/*
 * Paints buildings, furniture, fences and trees as stacked flat shapes in the 100 by 100 box.
 * Where a structure has a front and a back, the back is painted first and later shapes cover it.
 * SpriteCatalog uses these methods for building pictures, passing wall, roof, cloth or leaf
 * colours to those that take them. Nothing is kept between calls.
 */
using Engine;
using Engine.UI;
using P = Game.Core.IconPalette;

namespace Game.Core;

internal static partial class IconPainter
{
    public static void House(PixelCanvas c, Color wall, Color roof)
    {
        c.FillRect(20, 46, 60, 44, wall);
        // The roof's base at y 50 overlaps the wall's top at y 46, so no gap shows between them.
        c.FillPolygon(roof, new(10, 50), new(50, 14), new(90, 50));
        c.FillRoundRect(42, 62, 16, 28, 2, P.WoodDark);
        c.FillRect(26, 56, 12, 12, P.WaterLight);
    }

    public static void Workbench(PixelCanvas c)
    {
        c.FillRoundRect(8, 44, 84, 12, 3, P.WoodLight);
        c.FillRect(16, 56, 10, 34, P.Wood);
        c.FillRect(74, 56, 10, 34, P.Wood);
        c.Line(22, 40, 44, 14, 6, P.WoodDark);
        c.FillRoundRect(38, 8, 18, 12, 3, P.Steel);
        c.Line(60, 40, 82, 20, 5, P.Steel);
    }

    public static void Anvil(PixelCanvas c)
    {
        c.FillPolygon(P.SteelDark, new(10, 30), new(80, 30), new(92, 38), new(70, 50), new(30, 50), new(20, 40));
        c.FillRect(36, 50, 28, 20, P.SteelDark);
        c.FillRoundRect(24, 70, 52, 16, 3, P.Steel);
        c.FillCircle(80, 20, 7, P.Fire);
    }

    public static void Mailbox(PixelCanvas c, bool newMail)
    {
        c.FillRect(46, 54, 8, 38, P.WoodDark);
        c.FillRoundRect(16, 26, 62, 34, 14, P.Navy);
        // Squares off the rounded lower corners of the box while leaving its top round. Both
        // shapes end at y 60 and must keep the same colour to look like one body.
        c.FillRect(16, 40, 62, 20, P.Navy);
        c.FillRoundRect(24, 38, 30, 6, 2, P.Dark);
        c.FillRect(74, 18, 5, 26, P.Steel);
        // The flag is always drawn and only its colour depends on newMail; the round badge below
        // appears only when there is new mail.
        c.FillRect(74, 18, 16, 10, newMail ? P.Red : P.Steel);
        if (newMail) c.FillCircle(86, 60, 10, P.Red);
    }

    public static void Chest(PixelCanvas c, Color wood)
    {
        c.FillRoundRect(12, 30, 76, 24, 10, wood);
        // This rectangle starts above the rounded lid's lower edge at y 54, hiding its bottom
        // corners so that lid and body join without notches.
        c.FillRect(12, 46, 76, 40, wood);
        c.FillRect(12, 46, 76, 6, P.WoodDark);
        c.FillRect(22, 30, 8, 56, P.GoldDark);
        c.FillRect(70, 30, 8, 56, P.GoldDark);
        c.FillRoundRect(43, 44, 14, 16, 3, P.Gold);
    }

    public static void Fence(PixelCanvas c)
    {
        // Pickets are 16 units wide and 20 apart, which leaves gaps of 4. The first covers x 14 to
        // 30 and the fourth x 74 to 90, so both rails, from 8 to 92, stick out past them.
        for (int i = 0; i < 4; i++) c.FillPolygon(P.Wood, new(14 + i * 20, 90), new(14 + i * 20, 30), new(22 + i * 20, 20), new(30 + i * 20, 30), new(30 + i * 20, 90));
        c.FillRect(8, 44, 84, 8, P.WoodDark);
        c.FillRect(8, 70, 84, 8, P.WoodDark);
    }

    public static void Scarecrow(PixelCanvas c)
    {
        c.Line(50, 36, 50, 94, 6, P.Wood);
        c.Line(16, 50, 84, 50, 6, P.Wood);
        c.FillPolygon(P.Red, new(30, 46), new(70, 46), new(64, 78), new(36, 78));
        c.FillCircle(50, 28, 14, P.Cloth);
        c.FillPolygon(P.Gold, new(28, 20), new(72, 20), new(50, 4));
    }

    public static void Tent(PixelCanvas c, Color cloth)
    {
        c.FillPolygon(cloth, new(8, 88), new(50, 16), new(92, 88));
        c.FillPolygon(P.Dark, new(40, 88), new(50, 56), new(60, 88));
        c.Line(50, 16, 50, 8, 4, P.WoodDark);
    }

    public static void Tree(PixelCanvas c, Color leaf, bool pine)
    {
        c.FillRect(44, 64, 12, 28, P.WoodDark);
        if (pine)
        {
            c.FillPolygon(leaf, new(16, 74), new(50, 30), new(84, 74));
            // The upper tier's base at y 48 lies below the lower tier's peak at y 30. That overlap
            // keeps the crown in one piece.
            c.FillPolygon(leaf, new(24, 48), new(50, 8), new(76, 48));
        }
        else
        {
            c.FillCircle(36, 48, 22, leaf);
            c.FillCircle(64, 48, 22, leaf);
            c.FillCircle(50, 30, 24, leaf);
        }
    }
}
