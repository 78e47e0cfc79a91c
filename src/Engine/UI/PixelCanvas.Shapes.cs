/*
 * Draws filled and stroked shapes by describing each as a signed distance in pixels, negative
 * inside and positive outside. A shape method takes design units, converts its geometry to pixels
 * once, then hands FillSdf a design-unit bounding rectangle and a closure measuring distance from
 * a pixel position. Pies and stars first become vertex lists for FillPolygon, and polylines become
 * separate Line calls. FillUnderCurve instead walks pixel columns and blends coverage itself.
 * Distances and bounds must keep their different units, or shapes change size or get cut off.
 */
using System.Numerics;

namespace Engine.UI;

public sealed partial class PixelCanvas
{
    public void FillRect(float x, float y, float w, float h, Color color) => FillRoundRect(x, y, w, h, 0f, color);

    public void FillRoundRect(float x, float y, float w, float h, float radius, Color color) =>
        FillSdf(new UIRect(x, y, x + w, y + h), RoundRectSdf(x, y, w, h, radius), color);

    public void FillRoundRectGradient(float x, float y, float w, float h, float radius, Color top, Color bottom) =>
        FillSdfGradient(new UIRect(x, y, x + w, y + h), RoundRectSdf(x, y, w, h, radius), top, bottom);

    /// <summary>An outline of the given thickness just inside the rectangle.</summary>
    public void StrokeRoundRect(float x, float y, float w, float h, float radius, float thickness, Color color)
    {
        var sdf = RoundRectSdf(x, y, w, h, radius);
        float t = thickness * Scale;
        // Shifting the distance by half the thickness centres the band inside the edge. With t =
        // 4, distances 0 and -4 both give 0 and -2 gives -2, so the stroke covers the outermost 4
        // pixels inside the rectangle.
        FillSdf(new UIRect(x, y, x + w, y + h), p => MathF.Abs(sdf(p) + t * 0.5f) - t * 0.5f, color);
    }

    public void FillCircle(float cx, float cy, float r, Color color)
    {
        var c = ToPixels(cx, cy);
        float rp = r * Scale;
        FillSdf(new UIRect(cx - r, cy - r, cx + r, cy + r), p => Vector2.Distance(p, c) - rp, color);
    }

    public void StrokeCircle(float cx, float cy, float r, float thickness, Color color)
    {
        var c = ToPixels(cx, cy);
        // Here t is half the thickness, so the ring straddles the radius equally on both sides,
        // unlike the rounded rectangle's inner stroke.
        float rp = r * Scale, t = thickness * Scale * 0.5f;
        FillSdf(new UIRect(cx - r - thickness, cy - r - thickness, cx + r + thickness, cy + r + thickness),
            p => MathF.Abs(Vector2.Distance(p, c) - rp) - t, color);
    }

    public void FillEllipse(float cx, float cy, float rx, float ry, Color color)
    {
        var c = ToPixels(cx, cy);
        float ax = rx * Scale, ay = ry * Scale, m = MathF.Min(ax, ay);
        FillSdf(new UIRect(cx - rx, cy - ry, cx + rx, cy + ry), p =>
        {
            var q = (p - c) / new Vector2(ax, ay);
            // Scaling by the shorter semi-axis turns the normalised length back into pixels. It is
            // exact on the outline but only approximate elsewhere: with semi-axes 20 and 10, a
            // point 2 pixels beyond the long end gives 1.
            return (q.Length() - 1f) * m;
        }, color);
    }

    /// <summary>A stroke with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var a = ToPixels(x0, y0);
        var b = ToPixels(x1, y1);
        float r = width * Scale * 0.5f;
        float pad = width * 0.5f;
        FillSdf(new UIRect(MathF.Min(x0, x1) - pad, MathF.Min(y0, y1) - pad, MathF.Max(x0, x1) + pad, MathF.Max(y0, y1) + pad),
            p => SegmentDistance(p, a, b) - r, color);
    }

    /// <summary>A connected stroke through the points.</summary>
    public void Polyline(float width, Color color, params Vector2[] points)
    {
        for (int i = 0; i + 1 < points.Length; i++) Line(points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y, width, color);
    }

    /// <summary>A filled polygon (any simple outline, even-odd rule).</summary>
    public void FillPolygon(Color color, params Vector2[] points)
    {
        // Also keeps Min and Max below from throwing on an empty array.
        if (points.Length < 3) return;
        var px = points.Select(p => ToPixels(p.X, p.Y)).ToArray();
        float xmin = points.Min(p => p.X), ymin = points.Min(p => p.Y), xmax = points.Max(p => p.X), ymax = points.Max(p => p.Y);
        FillSdf(new UIRect(xmin, ymin, xmax, ymax), p => PolygonSdf(p, px), color);
    }

    /// <summary>A pie slice; angles in degrees, clockwise from twelve o'clock.</summary>
    /// <summary>
    /// Fills from a curve down to a bottom line between x0 and x1 (design units; top(x) is the curve's height at
    /// x). Each pixel is covered by its distance to the curve, so hills and waves come out smooth; the work is
    /// the area filled, where a polygon would weigh every pixel against every edge.
    /// </summary>
    public void FillUnderCurve(float x0, float x1, float bottom, Func<float, float> top, Color color)
    {
        color = ColorOverride ?? color;
        int px0 = Math.Max(0, (int)MathF.Floor((x0 + Offset.X) * Scale));
        // Ceiling minus one makes the right edge exclusive: an edge at pixel 10.0 ends at column
        // 9, one at 10.2 includes column 10.
        int px1 = Math.Min(PixelWidth - 1, (int)MathF.Ceiling((x1 + Offset.X) * Scale) - 1);
        int pyBottom = Math.Min(PixelHeight - 1, (int)MathF.Ceiling((bottom + Offset.Y) * Scale) - 1);
        float step = 0.5f / Scale;
        for (int px = px0; px <= px1; px++)
        {
            float x = (px + 0.5f) / Scale - Offset.X;
            float t = (top(x) + Offset.Y) * Scale;
            // Samples the curve at both edges of the pixel column, so top must accept x slightly
            // outside x0 to x1.
            float slope = (top(x + step) - top(x - step)) / (2f * step);
            float norm = MathF.Sqrt(1f + slope * slope);
            for (int py = Math.Max(0, (int)MathF.Floor(t) - 2); py <= pyBottom; py++)
            {
                // Dividing by norm turns the vertical gap into distance perpendicular to the
                // curve's tangent. On a flat curve at t = 10.25, row 10 has its centre at 10.5 and
                // gets coverage 0.75.
                float coverage = Math.Clamp(0.5f - (t - (py + 0.5f)) / norm, 0f, 1f);
                if (coverage > 0f) Blend(px, py, color, coverage);
            }
        }
    }

    public void FillPie(float cx, float cy, float r, float startDeg, float sweepDeg, Color color)
    {
        // One chord per 6 degrees at most, so a 90 degree sweep takes 15 steps; Abs lets negative
        // sweeps run anticlockwise.
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweepDeg) / 6f));
        var pts = new List<Vector2> { new(cx, cy) };
        for (int i = 0; i <= steps; i++)
        {
            float a = (startDeg + sweepDeg * i / steps) * MathEx.Deg2Rad;
            pts.Add(new Vector2(cx + MathF.Sin(a) * r, cy - MathF.Cos(a) * r));
        }
        FillPolygon(color, pts.ToArray());
    }

    /// <summary>A regular star with the given number of points.</summary>
    public void FillStar(float cx, float cy, float outer, float inner, int points, Color color)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Outer and inner vertices alternate, starting straight up; 5 points give 10 vertices,
            // 36 degrees apart.
            float a = MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Sin(a) * r, cy - MathF.Cos(a) * r);
        }
        FillPolygon(color, pts);
    }

    private Func<Vector2, float> RoundRectSdf(float x, float y, float w, float h, float radius)
    {
        var half = new Vector2(w, h) * 0.5f * Scale;
        var center = ToPixels(x + w * 0.5f, y + h * 0.5f);
        // Capping at the shorter half side turns an oversized radius into fully rounded ends.
        float r = Math.Clamp(radius * Scale, 0f, MathF.Min(half.X, half.Y));
        return p =>
        {
            var q = Vector2.Abs(p - center) - half + new Vector2(r, r);
            // The first term measures outside the inset core, the second inside it. With half size
            // (50, 20) and r = 10, an offset of (55, 0) gives q = (15, -10) and distance 5; the
            // centre gives -20.
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        };
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A zero-length segment measures to its single point, avoiding division by zero and
        // letting Line draw a dot.
        float t = len2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float PolygonSdf(Vector2 p, Vector2[] v)
    {
        float d = float.MaxValue;
        bool inside = false;
        // Starting j at the last vertex includes the closing edge, so callers need not repeat the
        // first point.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            d = MathF.Min(d, SegmentDistance(p, v[j], v[i]));
            // Toggles for each edge crossed by a ray towards larger X. The differing Y tests skip
            // horizontal edges, which also keeps the divisor from being zero.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return inside ? -d : d;
    }
}
