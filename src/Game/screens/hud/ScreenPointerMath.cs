using System.Numerics;

namespace Game.Screens;

/// <summary>
/// Where the screen pointers of targets in the scene go, on the virtual screen (480 high, width W, origin bottom
/// left): a target in front is clamped inside the borders, one behind the camera sits on the bottom edge mirrored
/// left to right, so the pointer still says which way to turn.
/// </summary>
public static class ScreenPointerMath
{
    public const float VirtualHeight = 480f;
    public const float MoveTargetMargin = 10f;
    public const float MoveTargetTop = 450f;
    public const float BehindY = 10f;

    /// <summary>The width of the virtual screen: screen width / height × 480, halves to even.</summary>
    public static int ScreenWidth(int pixelWidth, int pixelHeight) =>
        pixelHeight > 0 ? (int)Math.Round(pixelWidth / (double)pixelHeight * VirtualHeight, MidpointRounding.ToEven) : 0;

    /// <summary>The move-to pointer for a viewport point: clamped 10 from the sides, and 10 further in at a side.</summary>
    public static Vector2 MoveTargetPoint(Vector3 viewport, int width)
    {
        float w = width;
        float x, y;
        if (viewport.Z > 0f)
        {
            x = Math.Clamp(viewport.X * w, MoveTargetMargin, w - MoveTargetMargin);
            y = Math.Clamp(viewport.Y * VirtualHeight, MoveTargetMargin, MoveTargetTop);
        }
        else
        {
            x = Math.Clamp((1f - viewport.X) * w, MoveTargetMargin, w - MoveTargetMargin);
            y = BehindY;
        }
        if (x >= w - MoveTargetMargin) x -= MoveTargetMargin;
        else if (x <= MoveTargetMargin) x += MoveTargetMargin;
        return new Vector2(x, y);
    }

    /// <summary>Borders of a border pointer, virtual units from each side (up and down are y limits).</summary>
    public readonly record struct Borders(float Left, float Right, float Up, float Down);

    /// <summary>The border pointer for a viewport point: (clamped position, unclamped point).</summary>
    public static (Vector2 Clamped, Vector2 Unclamped) BorderPoint(Vector3 viewport, int width, Borders b, float deltaPos)
    {
        float w = width;
        if (viewport.Z > 0f)
        {
            var clamped = new Vector2(Math.Clamp(viewport.X * w, b.Left, Math.Max(b.Left, w - b.Right)),
                Math.Clamp(viewport.Y * VirtualHeight + deltaPos, b.Down, Math.Max(b.Down, b.Up)));
            return (clamped, new Vector2(viewport.X * w, viewport.Y * VirtualHeight));
        }
        var behind = new Vector2(Math.Clamp((1f - viewport.X) * w, b.Left, Math.Max(b.Left, w - b.Right)), BehindY);
        return (behind, new Vector2((1f - viewport.X) * w, viewport.Y * VirtualHeight));
    }

    /// <summary>True when a clamped point lies within 2 units of a border (the target is off screen).</summary>
    public static bool AtBorder(Vector2 p, int width, Borders b) =>
        p.X > width - b.Right - 2f || p.X < b.Left + 2f || p.Y < b.Down + 2f || p.Y > b.Up - 2f;

    /// <summary>
    /// Degrees between straight down and the way from the pointer's last place to the target's point, positive
    /// when that way points right; 0 for no way.
    /// </summary>
    public static float ArrowAngle(Vector2 from, Vector2 to)
    {
        var d = to - from;
        if (d.LengthSquared() < 1e-8f) return 0f;
        d = Vector2.Normalize(d);
        float angle = MathF.Acos(Math.Clamp(-d.Y, -1f, 1f)) * 180f / MathF.PI;
        return d.X > 0f ? angle : -angle;
    }
}
