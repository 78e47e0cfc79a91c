using System.Numerics;

namespace Engine;

/// <summary>
/// A capsule around a local centre along one local axis (0 x, 1 y, 2 z); the height counts the end caps.
/// Height follows the scale along the axis, the radius the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 mCentre;
    private float mRadius = 0.5f;
    private float mHeight = 2f;
    private int mDirection = 1;
    private Vector3 mA, mB;

    public Vector3 Centre { get => mCentre; set { mCentre = value; MarkShapeChanged(); } }
    public float Radius { get => mRadius; set { mRadius = MathF.Max(0f, value); MarkShapeChanged(); } }
    public float Height { get => mHeight; set { mHeight = MathF.Max(0f, value); MarkShapeChanged(); } }
    public int Direction { get => mDirection; set { mDirection = Math.Clamp(value, 0, 2); MarkShapeChanged(); } }

    /// <summary>World ends of the capsule's axis (centres of the end caps), as of the last sync.</summary>
    public Vector3 PointA => mA;
    public Vector3 PointB => mB;

    internal override Vector3 CoreCentre => (mA + mB) * 0.5f;

    internal override void UpdateWorldShape(Matrix4x4 world, Quaternion rotation, Vector3 lossyScale)
    {
        var s = new Vector3(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Y), MathF.Abs(lossyScale.Z));
        var axis = mDirection == 0 ? Vector3.UnitX : mDirection == 1 ? Vector3.UnitY : Vector3.UnitZ;
        float along = mDirection == 0 ? s.X : mDirection == 1 ? s.Y : s.Z;
        float across = mDirection == 0 ? MathF.Max(s.Y, s.Z) : mDirection == 1 ? MathF.Max(s.X, s.Z) : MathF.Max(s.X, s.Y);
        CoreRadius = mRadius * across;
        float half = MathF.Max(0f, mHeight * along * 0.5f - CoreRadius);
        var c = Vector3.Transform(mCentre, world);
        var w = Vector3.Transform(axis, rotation);
        mA = c - w * half;
        mB = c + w * half;
        var r = new Vector3(CoreRadius);
        mBounds = new Bounds(Vector3.Min(mA, mB) - r, Vector3.Max(mA, mB) + r);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        ShapeMath.RayCapsule(origin, direction, mA, mB, CoreRadius, maxDistance, out distance, out normal);

    internal override Vector3 ClosestPointOnCore(Vector3 point) => ShapeMath.ClosestOnSegment(mA, mB, point);

    internal override bool BodyCore(out Vector3 a, out Vector3 b, out float radius)
    {
        a = mA;
        b = mB;
        radius = CoreRadius;
        return true;
    }
}
