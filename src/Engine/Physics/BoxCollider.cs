/*
 * Answers ray, closest-point and push-out queries for an oriented box by turning the input into
 * the box's own frame, where the box is axis-aligned about zero, and turning the result back.
 * UpdateWorldShape derives the world centre, half extents and rotation pair those queries read, so
 * it has to run after a change of shape or pose and before them.
 */
using System.Numerics;

namespace Engine;

/// <summary>A box around a local centre, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 mCentre;
    private Vector3 mSize = Vector3.One;
    private Vector3 mWorldCentre;
    private Vector3 mHalf;
    private Quaternion mRotation = Quaternion.Identity;
    private Quaternion mInverse = Quaternion.Identity;

    public Vector3 Centre { get => mCentre; set { mCentre = value; MarkShapeChanged(); } }
    /// <summary>
    /// Kept non-negative so that -mHalf never exceeds mHalf, which the clamp in ClosestPointOnCore
    /// relies on.
    /// </summary>
    public Vector3 Size { get => mSize; set { mSize = Vector3.Abs(value); MarkShapeChanged(); } }

    internal override Vector3 CoreCentre => mWorldCentre;

    internal override void UpdateWorldShape(Matrix4x4 world, Quaternion rotation, Vector3 lossyScale)
    {
        mWorldCentre = Vector3.Transform(mCentre, world);
        mHalf = mSize * 0.5f * Vector3.Abs(lossyScale);
        mRotation = rotation;
        mInverse = Quaternion.Inverse(rotation);
        CoreRadius = 0f;
        // Summing the absolute turned half axes gives the tightest world-aligned extents: a
        // unit-half cube turned 45° about Y reaches 0.707 + 0.707 = 1.414 along X.
        var ax = Vector3.Abs(Vector3.Transform(new Vector3(mHalf.X, 0, 0), rotation));
        var ay = Vector3.Abs(Vector3.Transform(new Vector3(0, mHalf.Y, 0), rotation));
        var az = Vector3.Abs(Vector3.Transform(new Vector3(0, 0, mHalf.Z), rotation));
        var e = ax + ay + az;
        mBounds = new Bounds(mWorldCentre - e, mWorldCentre + e);
    }

    private Vector3 ToLocal(Vector3 p) => Vector3.Transform(p - mWorldCentre, mInverse);

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var lo = ToLocal(origin);
        // Only rotated, not moved, so its length is kept and the local hit distance holds in world
        // space too.
        var ld = Vector3.Transform(direction, mInverse);
        if (!ShapeMath.RayAabb(lo, ld, mHalf, maxDistance, out distance, out var ln))
        {
            normal = Vector3.UnitY;
            return false;
        }
        normal = Vector3.Transform(ln, mRotation);
        return true;
    }

    internal override Vector3 ClosestPointOnCore(Vector3 point)
    {
        var l = Vector3.Clamp(ToLocal(point), -mHalf, mHalf);
        return mWorldCentre + Vector3.Transform(l, mRotation);
    }

    internal override Vector3 PushOut(Vector3 point, out float depth)
    {
        var l = ToLocal(point);
        // Distance to the nearer face per axis, negative outside; the smallest wins, ties going to
        // X, then Y. Half (1, 2, 3) with l (0.8, 0, 0) gives depth 0.2 along +X.
        var gap = mHalf - Vector3.Abs(l);
        Vector3 n;
        if (gap.X <= gap.Y && gap.X <= gap.Z) { depth = gap.X; n = new Vector3(l.X < 0 ? -1 : 1, 0, 0); }
        else if (gap.Y <= gap.Z) { depth = gap.Y; n = new Vector3(0, l.Y < 0 ? -1 : 1, 0); }
        else { depth = gap.Z; n = new Vector3(0, 0, l.Z < 0 ? -1 : 1); }
        return Vector3.Transform(n, mRotation);
    }

    /// <summary>A moving box collides as the capsule inside it along its longest side.</summary>
    internal override bool BodyCore(out Vector3 a, out Vector3 b, out float radius)
    {
        Vector3 axis;
        float len;
        if (mHalf.X >= mHalf.Y && mHalf.X >= mHalf.Z) { axis = Vector3.UnitX; len = mHalf.X; radius = MathF.Min(mHalf.Y, mHalf.Z); }
        else if (mHalf.Y >= mHalf.Z) { axis = Vector3.UnitY; len = mHalf.Y; radius = MathF.Min(mHalf.X, mHalf.Z); }
        else { axis = Vector3.UnitZ; len = mHalf.Z; radius = MathF.Min(mHalf.X, mHalf.Y); }
        // Shortened by the radius so the round ends touch the box's end faces: half (3, 1, 0.5)
        // gives radius 0.5 and ends at ±2.5. A cube yields a == b, a sphere.
        var w = Vector3.Transform(axis, mRotation) * MathF.Max(0f, len - radius);
        a = mWorldCentre - w;
        b = mWorldCentre + w;
        return true;
    }
}
