using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>Angle, interpolation, cross-product and polygon helpers (angles in degrees).</summary>
public static class MathUtil
{
    private const float RadToDeg = 57.29578f;
    private const float SmallestPositive = 1.401298e-45f;

    /// <summary>The heading on the ground plane: 0 along +z, 90 along +x.</summary>
    public static float HorizontalAngle(Vector3 d) => MathF.Atan2(d.X, d.Z) * RadToDeg;

    public static int GetVector2Dot(int x1, int y1, int x2, int y2) => x1 * x2 + y1 * y2;
    public static int GetVector2Cross(int x1, int y1, int x2, int y2) => x1 * y2 - y1 * x2;
    public static float GetVector2Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Even-odd test; a point on a lower edge counts as inside, one on an upper edge as outside.</summary>
    public static bool IsInPolygon(IReadOnlyList<int> xs, IReadOnlyList<int> ys, int x, int y)
    {
        int n = Math.Min(xs.Count, ys.Count);
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            if ((y >= ys[i] && y < ys[j]) || (y >= ys[j] && y < ys[i]))
            {
                // The edge test above never passes a horizontal edge, so the division is safe.
                int cross = xs[i] + (xs[j] - xs[i]) * (y - ys[i]) / (ys[j] - ys[i]);
                if (x < cross) inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>Sorts the points in place by angle around their mean centre.</summary>
    public static void SortPolygonPoint(List<Vector2> points)
    {
        if (points.Count < 2) return;
        var centre = Vector2.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Count;
        // The comparison is not a strict order for collinear points; an insertion sort tolerates that where
        // List.Sort may throw on an inconsistent comparer.
        for (int i = 1; i < points.Count; i++)
        {
            var item = points[i];
            int j = i - 1;
            while (j >= 0 && IsInPointRight(points[j], item, centre) > 0)
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = item;
        }
    }

    /// <summary>-1 when p1 comes first around the centre, 1 otherwise (collinear pairs compare as 1 both ways).</summary>
    public static int IsInPointRight(Vector2 p1, Vector2 p2, Vector2 centre)
    {
        float z = (centre.X - p1.X) * (centre.Y - p2.Y) - (centre.Y - p1.Y) * (centre.X - p2.X);
        if (z > SmallestPositive) return -1;
        if (z < SmallestPositive) return 1;
        return 0;
    }

    public static float WrapDegrees(float a)
    {
        while (a > 180f) a -= 360f;
        while (a < -180f) a += 360f;
        return a;
    }

    public static float RotationDir(float a, float b) => WrapDegrees(b - a);

    public static float Heading(Vector3 d) => d == Vector3.Zero ? 0f : HorizontalAngle(d);

    public static float Pitch(Vector3 d)
    {
        float len = d.Length();
        return len == 0f ? 0f : MathF.Asin(Math.Clamp(d.Y / len, -1f, 1f)) * RadToDeg;
    }

    public static Vector3 HeadingToVector3(float h) => new(MathF.Sin(h / RadToDeg), 0f, MathF.Cos(h / RadToDeg));

    public static float ClampScale(float f, float c1, float c2, float s1, float s2)
    {
        if (c1 == c2) return s2;
        float t = (Math.Clamp(f, Math.Min(c1, c2), Math.Max(c1, c2)) - c1) / (c2 - c1);
        return s1 + (s2 - s1) * t;
    }

    public static float SmoothLerp(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        t = t <= 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
        return from + (to - from) * t;
    }

    public static float SmoothLerpForm(float from, float to, float t) => SmoothLerp(from, 2f * to - from, t / 2f);

    public static float SmoothLerpTo(float from, float to, float t) => from + to - SmoothLerp(from, 2f * to - from, (1f - t) / 2f);

    public static Vector3 SmoothStep(Vector3 current, Vector3 dest, float t) => new(
        MathEx.SmoothStep(current.X, dest.X, t), MathEx.SmoothStep(current.Y, dest.Y, t), MathEx.SmoothStep(current.Z, dest.Z, t));

    public static int GetCross(Vector2 p1, Vector2 p2, Vector2 p) =>
        (int)((p.Y - p1.Y) * (p2.X - p1.X) - (p.X - p1.X) * (p2.Y - p1.Y));

    public static bool IsInRect(Vector2 p, Vector2 min, Vector2 max) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
}
