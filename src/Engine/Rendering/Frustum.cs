using System.Numerics;

namespace Engine;

/// <summary>
/// The six planes of a camera's view volume, from a world-to-clip matrix in row-vector form with GPU depth
/// -1..1. A plane (n, d) keeps the points p with n·p + d ≥ 0.
/// </summary>
public readonly struct Frustum
{
    private readonly Vector4 mLeft, mRight, mBottom, mTop, mNear, mFar;

    public Frustum(Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        // Clip coordinate i of a row vector is its dot product with column i.
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        mLeft = c3 + c0;
        mRight = c3 - c0;
        mBottom = c3 + c1;
        mTop = c3 - c1;
        mNear = c3 + c2;
        mFar = c3 - c2;
    }

    /// <summary>False only when the box lies wholly outside one plane; a box touching the volume counts as in.</summary>
    public bool Intersects(in Bounds box) =>
        Inside(mLeft, box) && Inside(mRight, box) && Inside(mBottom, box) && Inside(mTop, box) && Inside(mNear, box) && Inside(mFar, box);

    // The box corner farthest along the plane's normal decides: when even it is behind, the whole box is.
    private static bool Inside(Vector4 plane, in Bounds box)
    {
        float x = plane.X >= 0f ? box.Max.X : box.Min.X;
        float y = plane.Y >= 0f ? box.Max.Y : box.Min.Y;
        float z = plane.Z >= 0f ? box.Max.Z : box.Min.Z;
        return plane.X * x + plane.Y * y + plane.Z * z + plane.W >= 0f;
    }
}
