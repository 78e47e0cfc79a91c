/*
 * Draws the menu icons in code and stores them in a sprite atlas under fixed names. A table pairs
 * each name with a painter method; AddTo walks it, hands each painter a fresh canvas and adds the
 * result as a sprite. ScreenTemplates.RegisterAll runs this on the shared atlas before it
 * registers the menu templates. The painters keep no state, and within one of them later shapes
 * cover earlier ones, so the order of the draw calls matters.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>
/// The icons of the menus, drawn in code into the game's sprite atlas: settings gear, shop, daily gift, upgrade,
/// sale tag, more games, music, sound, effects, notifications, credits, the ticks of the daily bonus and the rating star.
/// </summary>
public static class MenuIcons
{
    public const string Settings = "menu_settings";
    public const string Shop = "menu_shop";
    public const string Daily = "menu_daily";
    public const string Upgrade = "menu_upgrade";
    public const string Sale = "menu_sale";
    public const string More = "menu_more";
    public const string Music = "menu_music";
    public const string Sound = "menu_sound";
    public const string Effect = "menu_effect";
    public const string Bell = "menu_bell";
    public const string Credits = "menu_credits";
    public const string Tick = "menu_tick";
    public const string Off = "menu_off";
    public const string Play = "menu_play";
    public const string Star = "menu_star";

    /// <summary>
    /// Side of the square canvas in pixels. The painters do not depend on it, because they draw on
    /// a grid of 100 units a side.
    /// </summary>
    private const int Pixels = 128;
    private static readonly Color Ink = Color.FromHex("fdfbf5");
    private static readonly Color Shade = Color.FromHex("2c4e78");

    /// <summary>
    /// A name reaches the atlas only through a row here, so a new icon needs its constant, its
    /// painter and a row. The painters are stored as delegates and run only when AddTo calls them.
    /// </summary>
    private static readonly (string Name, Action<PixelCanvas> Paint)[] sIcons =
    {
        (Settings, Gear), (Shop, Cart), (Daily, Gift), (Upgrade, Arrow), (Sale, SaleTag), (More, Tiles),
        (Music, Note), (Sound, Speaker), (Effect, Sparkle), (Bell, BellShape), (Credits, Scroll), (Tick, TickMark),
        (Off, Cross), (Play, Triangle), (Star, StarShape),
    };

    /// <summary>Adds every icon to the atlas (once; later calls find them there).</summary>
    public static void AddTo(UIAtlas atlas)
    {
        foreach (var (name, paint) in sIcons)
        {
            // A sprite already held under this name stays as it is, and its painter is not run
            // again.
            if (atlas.Contains(name)) continue;
            // The scale is 128 / 100 = 1.28 pixels per unit, so a painter's 50 lands on pixel 64,
            // the middle.
            var canvas = new PixelCanvas(Pixels, Pixels, Pixels / 100f);
            paint(canvas);
            atlas.Add(canvas.ToSpriteImage(name));
        }
    }

    private static void Gear(PixelCanvas c)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The direction d turned by a quarter, used to give the tooth its width on both sides.
            var n = new Vector2(-d.Y, d.X);
            var centre = new Vector2(50, 50);
            // A tooth narrows from half-width 8 at radius 28 to 6 at radius 44. For i = 0 its
            // corners are (78,58), (94,56), (94,44) and (78,42). The base corners lie about 29
            // from the centre, inside the disc of radius 32, so no gap shows.
            c.FillPolygon(Ink, centre + d * 28 + n * 8, centre + d * 44 + n * 6, centre + d * 44 - n * 6, centre + d * 28 - n * 8);
        }
        c.FillCircle(50, 50, 32, Ink);
        // The hole is painted in the shade colour, not cut out, so it must come after the disc.
        c.FillCircle(50, 50, 13, Shade);
    }

    private static void Cart(PixelCanvas c)
    {
        c.FillRoundRect(22, 34, 58, 38, 6, Ink);
        c.Polyline(7, Ink, new Vector2(10, 22), new Vector2(22, 22), new Vector2(26, 36));
        c.FillCircle(34, 82, 7, Ink);
        c.FillCircle(70, 82, 7, Ink);
        // Bars at x = 36, 50 and 64, within the basket's 22 to 80.
        for (int i = 0; i < 3; i++) c.Line(36 + i * 14, 42, 36 + i * 14, 64, 4, Shade);
    }

    private static void Gift(PixelCanvas c)
    {
        c.FillRoundRect(18, 44, 64, 42, 4, Ink);
        c.FillRoundRect(14, 32, 72, 16, 4, Ink);
        // The ribbon runs from the lid's top at 32 to the box's bottom at 86, over both.
        c.FillRect(45, 32, 10, 54, Color.FromHex("e5483b"));
        c.FillEllipse(38, 26, 12, 8, Color.FromHex("e5483b"));
        c.FillEllipse(62, 26, 12, 8, Color.FromHex("e5483b"));
    }

    private static void Arrow(PixelCanvas c)
    {
        c.FillPolygon(Ink, new Vector2(50, 12), new Vector2(84, 48), new Vector2(62, 48), new Vector2(62, 86),
            new Vector2(38, 86), new Vector2(38, 48), new Vector2(16, 48));
    }

    private static void SaleTag(PixelCanvas c)
    {
        c.FillPolygon(Ink, new Vector2(14, 42), new Vector2(42, 14), new Vector2(86, 14), new Vector2(86, 58), new Vector2(58, 86));
        c.FillCircle(72, 28, 6, Shade);
        // The slash and the two dots beside it form a percent sign.
        c.Line(40, 66, 62, 40, 5, Color.FromHex("e5483b"));
        c.FillCircle(42, 46, 5, Color.FromHex("e5483b"));
        c.FillCircle(60, 62, 5, Color.FromHex("e5483b"));
    }

    private static void Tiles(PixelCanvas c)
    {
        // The remainder picks the column and the integer division the row: i = 3 gives (52,52). A
        // step of 34 with tiles of 28 leaves gaps of 6.
        for (int i = 0; i < 4; i++) c.FillRoundRect(18 + i % 2 * 34, 18 + i / 2 * 34, 28, 28, 6, Ink);
    }

    private static void Note(PixelCanvas c)
    {
        c.FillEllipse(34, 74, 14, 10, Ink);
        c.FillEllipse(72, 66, 14, 10, Ink);
        c.FillRect(42, 22, 7, 52, Ink);
        c.FillRect(79, 16, 7, 50, Ink);
        // The slanted beam covers the tops of both stems.
        c.FillPolygon(Ink, new Vector2(42, 22), new Vector2(86, 12), new Vector2(86, 26), new Vector2(42, 36));
    }

    private static void Speaker(PixelCanvas c)
    {
        c.FillPolygon(Ink, new Vector2(14, 38), new Vector2(30, 38), new Vector2(52, 18), new Vector2(52, 82), new Vector2(30, 62), new Vector2(14, 62));
        c.Polyline(6, Ink, new Vector2(64, 36), new Vector2(70, 50), new Vector2(64, 64));
        c.Polyline(6, Ink, new Vector2(76, 26), new Vector2(86, 50), new Vector2(76, 74));
    }

    private static void Sparkle(PixelCanvas c)
    {
        c.FillStar(44, 54, 34, 10, 4, Ink);
        c.FillStar(76, 24, 14, 5, 4, Ink);
    }

    private static void BellShape(PixelCanvas c)
    {
        c.FillCircle(50, 18, 7, Ink);
        c.FillPolygon(Ink, new Vector2(50, 20), new Vector2(72, 34), new Vector2(76, 68), new Vector2(86, 76), new Vector2(14, 76),
            new Vector2(24, 68), new Vector2(28, 34));
        c.FillEllipse(50, 84, 10, 7, Ink);
    }

    private static void Scroll(PixelCanvas c)
    {
        c.FillRoundRect(22, 16, 56, 70, 6, Ink);
        // Lines at y = 32, 45, 58 and 71; the odd ones end at x = 58 instead of 68, like uneven
        // text.
        for (int i = 0; i < 4; i++) c.Line(32, 32 + i * 13, 68 - (i % 2) * 10, 32 + i * 13, 5, Shade);
    }

    private static void TickMark(PixelCanvas c) =>
        c.Polyline(14, Color.FromHex("6cc04a"), new Vector2(18, 52), new Vector2(40, 74), new Vector2(82, 28));

    private static void Cross(PixelCanvas c)
    {
        c.Line(24, 24, 76, 76, 12, Ink);
        c.Line(76, 24, 24, 76, 12, Ink);
    }

    private static void StarShape(PixelCanvas c) => c.FillStar(50, 52, 44, 19, 5, Ink);

    private static void Triangle(PixelCanvas c) =>
        c.FillPolygon(Ink, new Vector2(30, 16), new Vector2(84, 50), new Vector2(30, 84));
}
