using System.Numerics;
using Engine.UI;
using Game.Core;

namespace Game.World;

/// <summary>A square single-channel picture: one alpha byte per pixel, row by row from the bottom.</summary>
public sealed class FogPicture
{
    public FogPicture(int size)
    {
        Size = Math.Max(1, size);
        Alpha = new float[Size * Size];
    }

    public int Size { get; }
    public float[] Alpha { get; }

    /// <summary>The picture the fog pass samples: transparent black with the alpha, made by <see cref="Apply"/>.</summary>
    public UIImage? Texture { get; private set; }

    /// <summary>Uploads the pixels into <see cref="Texture"/>, row by row as they are stored.</summary>
    public void Apply()
    {
        Texture ??= new UIImage(Size, Size) { Name = "FogPic" };
        var rgba = Texture.Rgba;
        for (int i = 0; i < Alpha.Length; i++) rgba[i * 4 + 3] = (byte)MathF.Round(Math.Clamp(Alpha[i], 0f, 1f) * 255f);
        Texture.MarkChanged();
    }

    /// <summary>The alpha at a pixel; pixels outside the picture read as their nearest edge pixel.</summary>
    public float Get(int x, int y) => Alpha[Math.Clamp(y, 0, Size - 1) * Size + Math.Clamp(x, 0, Size - 1)];

    /// <summary>Keeps the larger alpha; pixels outside the picture are not written.</summary>
    public void Offer(int x, int y, float alpha)
    {
        if (x < 0 || y < 0 || x >= Size || y >= Size) return;
        int i = y * Size + x;
        if (alpha > Alpha[i]) Alpha[i] = alpha;
    }

    public void Set(int x, int y, float alpha)
    {
        if (x < 0 || y < 0 || x >= Size || y >= Size) return;
        Alpha[y * Size + x] = alpha;
    }
}

/// <summary>
/// Draws the explored area of the world map: opaque inside the polygon of points (picture coordinates 0..1),
/// fading out over a soft stroke along its outline.
/// </summary>
public static class GenerateFOVPic
{
    public static int PicSize;
    public static int LineRadius;

    /// <summary>The picture for the points; the list is sorted in place around its centre.</summary>
    public static FogPicture CreatePic(List<Vector2> posList, int lineRadius, int picSize)
    {
        PicSize = picSize;
        LineRadius = Math.Max(1, lineRadius);
        var pic = new FogPicture(picSize);
        if (posList.Count > 0)
        {
            MathUtil.SortPolygonPoint(posList);
            for (int i = 0; i < posList.Count; i++) DrawLine(posList[i], posList[i == 0 ? posList.Count - 1 : i - 1], pic);
            if (posList.Count >= 3) DrawPolygon(posList, pic);
        }
        pic.Apply();
        return pic;
    }

    /// <summary>A soft stroke: a disc at each end and the band between; a stroke of no length is only its disc.</summary>
    public static void DrawLine(Vector2 start, Vector2 end, FogPicture targetPic)
    {
        int sx = (int)MathF.Floor(start.X * PicSize), sy = (int)MathF.Floor(start.Y * PicSize);
        int ex = (int)MathF.Floor(end.X * PicSize), ey = (int)MathF.Floor(end.Y * PicSize);
        DrawCircle(sx, sy, LineRadius, targetPic);
        if (sx == ex && sy == ey) return;
        DrawCircle(ex, ey, LineRadius, targetPic);
        DrawRect(sx, sy, ex, ey, LineRadius, targetPic);
    }

    public static void DrawCircle(int x, int y, int radius, FogPicture targetPic)
    {
        float r2 = (float)radius * radius;
        for (int i = 0; i < radius; i++)
            for (int j = 0; j < radius; j++)
            {
                float e = (i * i + j * j) / r2;
                if (e >= 1f) continue;
                float a = 1f - e;
                targetPic.Offer(x + i, y + j, a);
                targetPic.Offer(x + i, y - j, a);
                targetPic.Offer(x - i, y + j, a);
                targetPic.Offer(x - i, y - j, a);
            }
    }

    /// <summary>
    /// The band of half-width Width around the segment, fading with the distance from it. A pixel is in the band
    /// when it lies between the two lines across the segment's ends and between the two lines along it offset by
    /// the band's whole-pixel half-width (on a line counts as between: its side test is 0).
    /// </summary>
    public static void DrawRect(int startX, int startY, int endX, int endY, int Width, FogPicture targetPic)
    {
        int dx = endX - startX, dy = endY - startY;
        long len2 = (long)dx * dx + (long)dy * dy;
        if (len2 == 0 || Width <= 0) return;
        var across = Vector2.Normalize(new Vector2(-dy, dx)) * Width;
        int nx = (int)MathF.Floor(across.X), ny = (int)MathF.Floor(across.Y);
        int x0 = Math.Clamp(Math.Min(startX, endX) - Width, 0, PicSize), x1 = Math.Clamp(Math.Max(startX, endX) + Width, 0, PicSize);
        int y0 = Math.Clamp(Math.Min(startY, endY) - Width, 0, PicSize), y1 = Math.Clamp(Math.Max(startY, endY) + Width, 0, PicSize);
        float scale = (float)Width * Width * len2;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                // Across the ends: the lines through start + n and end - n, along n.
                long c1 = GetCross((startX + nx, startY + ny), (startX + 2 * nx, startY + 2 * ny), (x, y));
                long c2 = GetCross((endX - nx, endY - ny), (endX, endY), (x, y));
                if (c1 * c2 > 0) continue;
                // Along the segment: the lines through start - n and end + n, along d.
                long c3 = GetCross((startX - nx, startY - ny), (endX - nx, endY - ny), (x, y));
                long c4 = GetCross((endX + nx, endY + ny), (endX + nx + dx, endY + ny + dy), (x, y));
                if (c3 * c4 > 0) continue;
                long q = (long)-dy * (x - startX) + (long)dx * (y - startY);
                float a = 1f - MathF.Abs(q * (float)q / scale);
                if (a > 0f) targetPic.Offer(x, y, a);
            }
    }

    /// <summary>Which side of the line from p1 to p2 the point p lies on (0 on it), on integers.</summary>
    public static long GetCross((int X, int Y) p1, (int X, int Y) p2, (int X, int Y) p) =>
        (long)(p.Y - p1.Y) * (p2.X - p1.X) - (long)(p.X - p1.X) * (p2.Y - p1.Y);

    /// <summary>Fills the inside of the integer polygon (the last row and column are left to the outline).</summary>
    public static void DrawPolygon(List<Vector2> posList, FogPicture pic)
    {
        var xs = new List<int>();
        var ys = new List<int>();
        foreach (var p in posList)
        {
            xs.Add((int)(p.X * PicSize));
            ys.Add((int)(p.Y * PicSize));
        }
        int minX = Math.Max(0, xs.Min()), maxX = Math.Min(PicSize, xs.Max());
        int minY = Math.Max(0, ys.Min()), maxY = Math.Min(PicSize, ys.Max());
        for (int x = minX; x < maxX - 1; x++)
            for (int y = minY; y < maxY - 1; y++)
                if (MathUtil.IsInPolygon(xs, ys, x, y)) pic.Set(x, y, 1f);
    }
}
