using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// Whether a point lies in an area attached to a character: a circle, a rectangle centred on or in front of a
/// transform, a sector in front of it, or a quadrilateral. Lengths are metres, angles degrees; "local" is the
/// point in the source's own frame (x right, z forward, scale included). Nothing here allocates: the AI's sight
/// test and the skill targeting call these per candidate.
/// </summary>
public static class AreaCheckTool
{
    /// <summary>Ground-plane distance to the centre at most range (a point on the circle is inside).</summary>
    public static bool CheckInCircle(Vector3 target, Vector3 centre, float range) =>
        VectorXZ.Distance(target, centre) <= range;

    /// <summary>The 2D form: squared distance at most range².</summary>
    public static bool CheckInCircle(Vector2 target, Vector2 source, float range) =>
        Vector2.DistanceSquared(target, source) <= range * range;

    /// <summary>|local z| below half the length and |local x| at most half the width.</summary>
    public static bool CheckInCenterRectangle(Vector3 target, Transform source, float forwardLength, float sideWidth)
    {
        var local = source.InverseTransformPoint(target);
        return MathF.Abs(local.Z) < forwardLength / 2f && MathF.Abs(local.X) <= sideWidth / 2f;
    }

    /// <summary>Strictly ahead (0 &lt; local z &lt; length) and |local x| at most half the width.</summary>
    public static bool CheckInForwardRectangle(Vector3 target, Transform source, float forwardLength, float sideWidth)
    {
        var local = source.InverseTransformPoint(target);
        return local.Z > 0f && local.Z < forwardLength && MathF.Abs(local.X) <= sideWidth / 2f;
    }

    /// <summary>
    /// Closer than the radius in 3D (a point at the radius is outside) and no more than half the angle plus one
    /// degree off the forward direction, the offset measured in 3D so a height difference widens the angle.
    /// </summary>
    public static bool CheckInSector(Vector3 target, Transform source, float radius, float angle)
    {
        var offset = target - source.Position;
        float length = offset.Length();
        if (length >= radius) return false;
        if (length < 1e-6f) return true;
        float cos = Math.Clamp(Vector3.Dot(offset / length, Vector3.Normalize(source.Forward)), -1f, 1f);
        return MathF.Acos(cos) * MathEx.Rad2Deg <= angle / 2f + 1f;
    }

    /// <summary>
    /// Inside the quadrilateral whose corners follow each other along its outline (either turning direction):
    /// the target is on the same side of both pairs of opposite edges; a point on an edge is outside.
    /// </summary>
    public static bool CheckInRectangle(Vector2 target, Vector2 leftUp, Vector2 leftDown, Vector2 rightDown, Vector2 rightUp)
    {
        float p1 = MathUtil.GetVector2Cross(leftDown - leftUp, target - leftUp) * MathUtil.GetVector2Cross(rightUp - rightDown, target - rightDown);
        if (p1 <= 0f) return false;
        float p2 = MathUtil.GetVector2Cross(rightDown - leftDown, target - leftDown) * MathUtil.GetVector2Cross(leftUp - rightUp, target - rightUp);
        return p2 > 0f;
    }
}
