using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The loading pictures the maps name, painted in code: dusk over the hills, pines, a lake and a campfire. Every
/// name the map table gives is registered in the loading-picture group; they share one picture, painted once on
/// first use, so a change of map never repaints it.
/// </summary>
public static class LoadingPictures
{
    /// <summary>The picture a loading screen shows until the map being entered gives its own.</summary>
    public const string DefaultName = "loading1";
    // The design box at one pixel a unit: a soft dusk scene keeps its look when the screen stretches it, and it
    // paints in a quarter of the time a full-size one takes, on the way to the first screen.
    public const int Width = 480;
    public const int Height = 270;

    private static UIImage? sPainted;

    /// <summary>Registers a picture for every loading-picture name of the map table (needs the tables).</summary>
    public static void RegisterAll(string group)
    {
        foreach (var id in DataManager.GetMapDataIdList())
        {
            string name = DataManager.GetMapDataById(id)?.LoadingPic ?? "";
            if (name.Length == 0) continue;
            string path = group + "/" + name;
            if (!Resources.IsRegistered(path)) Resources.Register(path, () => Picture(name));
        }
    }

    /// <summary>The picture of a name (all names show the same scene).</summary>
    public static UIImage Picture(string name) =>
        sPainted ??= new UIImage(Width, Height, Paint(Width, Height)) { Name = DefaultName };

    /// <summary>The scene, in a 480 × 270 design box scaled to the pixel size.</summary>
    private static byte[] Paint(int width, int height)
    {
        var c = new PixelCanvas(width, height, width / 480f);
        c.FillRoundRectGradient(0, 0, 480, 190, 0, Color.FromHex("1c2448"), Color.FromHex("e98a52"));
        c.FillRoundRectGradient(0, 150, 480, 120, 0, Color.FromHex("2b2a3c"), Color.FromHex("171a24"));
        var random = new Random(7);
        for (int i = 0; i < 60; i++)
            c.FillCircle(random.Next(0, 480), random.Next(0, 90), 0.4f + (float)random.NextDouble() * 0.7f, Color.White.WithAlpha(0.5f + (float)random.NextDouble() * 0.4f));
        c.FillCircle(372, 58, 14, Color.FromHex("f6e7c1"));
        c.FillCircle(372, 58, 24, Color.FromHex("f6e7c1").WithAlpha(0.12f));
        Ridge(c, 128, 28, 0.011f, Color.FromHex("4d3f5a"));
        Ridge(c, 146, 22, 0.019f, Color.FromHex("3a3147"));
        c.FillEllipse(300, 196, 130, 14, Color.FromHex("d98a5a").WithAlpha(0.45f));
        c.FillEllipse(300, 198, 110, 8, Color.FromHex("f2b27a").WithAlpha(0.35f));
        for (int i = 0; i < 22; i++)
        {
            float x = i * 23f + random.Next(-6, 6), h = 34 + random.Next(0, 26);
            Pine(c, x, 176 + random.Next(-4, 6), h, Color.FromHex(i % 2 == 0 ? "1f2b2a" : "243330"));
        }
        c.FillRoundRectGradient(0, 206, 480, 64, 0, Color.FromHex("1a2220"), Color.FromHex("0e1312"));
        Campfire(c, 120, 226);
        Pine(c, 18, 262, 90, Color.FromHex("0d1413"));
        Pine(c, 452, 266, 110, Color.FromHex("0d1413"));
        return c.ToRgba();
    }

    /// <summary>A band of hills whose top follows two slow waves.</summary>
    private static void Ridge(PixelCanvas c, float baseY, float amplitude, float frequency, Color color) =>
        c.FillUnderCurve(0f, 480f, 270f,
            x => baseY - amplitude * (0.6f * MathF.Sin(x * frequency * 6.28f) + 0.4f * MathF.Sin(x * frequency * 15.7f + 1.3f)), color);

    private static void Pine(PixelCanvas c, float x, float groundY, float height, Color color)
    {
        c.FillRect(x - height * 0.03f, groundY - height * 0.2f, height * 0.06f, height * 0.2f, color);
        for (int tier = 0; tier < 3; tier++)
        {
            float top = groundY - height + tier * height * 0.22f;
            float half = height * (0.16f + tier * 0.07f);
            c.FillPolygon(color, new Vector2(x, top), new Vector2(x + half, top + height * 0.42f), new Vector2(x - half, top + height * 0.42f));
        }
    }

    private static void Campfire(PixelCanvas c, float x, float y)
    {
        c.FillCircle(x, y - 6, 46, Color.FromHex("ff9a3c").WithAlpha(0.10f));
        c.FillCircle(x, y - 6, 26, Color.FromHex("ffb347").WithAlpha(0.16f));
        c.Line(x - 12, y + 4, x + 12, y - 2, 4, Color.FromHex("5a3a24"));
        c.Line(x - 12, y - 2, x + 12, y + 4, 4, Color.FromHex("6b4a33"));
        c.FillPolygon(Color.FromHex("ff7a2a"), new Vector2(x - 9, y), new Vector2(x, y - 24), new Vector2(x + 9, y));
        c.FillPolygon(Color.FromHex("ffd25a"), new Vector2(x - 5, y), new Vector2(x + 1, y - 14), new Vector2(x + 5, y));
    }
}
