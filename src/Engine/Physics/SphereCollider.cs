/*
 * Reduces a ball to a world-space centre and radius that the ray, closest-point and body queries
 * read. UpdateWorldShape derives both from the local values, so it must run after a change before
 * those queries reflect it.
 */
using System.Numerics;

namespace Engine;

/// <summary>A ball around a local centre; the radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 mCentre;
    private float mRadius = 0.5f;
    private Vector3 mWorldCentre;

    public Vector3 Centre { get => mCentre; set { mCentre = value; MarkShapeChanged(); } }
    /// <summary>
    /// A negative radius is stored as 0.
    /// </summary>
    public float Radius { get => mRadius; set { mRadius = MathF.Max(0f, value); MarkShapeChanged(); } }

    internal override Vector3 CoreCentre => mWorldCentre;

    internal override void UpdateWorldShape(Matrix4x4 world, Quaternion rotation, Vector3 lossyScale)
    {
        mWorldCentre = Vector3.Transform(mCentre, world);
        // Uneven scale still gives a ball: radius 0.5 under scale (1, -3, 2) becomes 1.5.
        CoreRadius = mRadius * ShapeMath.MaxAbs(lossyScale);
        mBounds = new Bounds(mWorldCentre - new Vector3(CoreRadius), mWorldCentre + new Vector3(CoreRadius));
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        if (!ShapeMath.RaySphere(origin, direction, mWorldCentre, CoreRadius, maxDistance, out distance)) return false;
        normal = Vector3.Normalize(origin + direction * distance - mWorldCentre);
        return true;
    }

    /// <summary>
    /// The core is a single point, so the answer is the same for every query.
    /// </summary>
    internal override Vector3 ClosestPointOnCore(Vector3 point) => mWorldCentre;

    internal override bool BodyCore(out Vector3 a, out Vector3 b, out float radius)
    {
        // Equal ends describe the ball as a capsule of zero length.
        a = b = mWorldCentre;
        radius = CoreRadius;
        return true;
    }
}
