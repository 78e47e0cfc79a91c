using System.Numerics;

namespace Engine;

/// <summary>
/// The matrices of a mirrored view: reflection in a plane and a projection whose near plane is an arbitrary
/// plane (so a reflection camera draws nothing below the water). Matrices are in row-vector form, as
/// System.Numerics multiplies; planes are (normal, d) with dot(normal, p) + d = 0 on the plane.
/// </summary>
public static class MirrorMath
{
    /// <summary>The plane through a point with a normal, pushed along the normal by offset.</summary>
    public static Vector4 PlaneOf(Vector3 point, Vector3 normal, float offset = 0f)
    {
        var n = Vector3.Normalize(normal);
        return new Vector4(n, -Vector3.Dot(n, point) - offset);
    }

    /// <summary>Mirrors points in the plane: p' = p - 2 (dot(n, p) + d) n.</summary>
    public static Matrix4x4 Reflection(Vector4 plane)
    {
        float a = plane.X, b = plane.Y, c = plane.Z, d = plane.W;
        // Column form has the translation in the last column; row form holds its transpose.
        return new Matrix4x4(
            1f - 2f * a * a, -2f * a * b, -2f * a * c, 0f,
            -2f * a * b, 1f - 2f * b * b, -2f * b * c, 0f,
            -2f * a * c, -2f * b * c, 1f - 2f * c * c, 0f,
            -2f * a * d, -2f * b * d, -2f * c * d, 1f);
    }

    /// <summary>A plane in the space a view matrix leads to, kept on the side its normal points to (side +1 or -1).</summary>
    public static Vector4 PlaneInView(Matrix4x4 worldToView, Vector3 point, Vector3 normal, float side = 1f)
    {
        var p = Vector3.Transform(point, worldToView);
        var n = Vector3.Normalize(Vector3.TransformNormal(normal, worldToView)) * side;
        return new Vector4(n, -Vector3.Dot(p, n));
    }

    /// <summary>
    /// The projection with its near plane replaced by a view-space clip plane: q = P⁻¹ (sgn cx, sgn cy, 1, 1),
    /// c' = c · 2 / dot(c, q), and the third row of the column-form matrix becomes c' minus its fourth row.
    /// </summary>
    public static Matrix4x4 Oblique(Matrix4x4 projection, Vector4 clipPlane)
    {
        var col = Matrix4x4.Transpose(projection);
        if (!Matrix4x4.Invert(col, out var inverse)) return projection;
        var corner = new Vector4(MathF.Sign(clipPlane.X), MathF.Sign(clipPlane.Y), 1f, 1f);
        // Column form multiplies column vectors: q = inverse · corner, which is corner · inverseᵀ in row form.
        var q = Vector4.Transform(corner, Matrix4x4.Transpose(inverse));
        float dot = Vector4.Dot(clipPlane, q);
        if (MathF.Abs(dot) < 1e-9f) return projection;
        var c = clipPlane * (2f / dot);
        col.M31 = c.X - col.M41;
        col.M32 = c.Y - col.M42;
        col.M33 = c.Z - col.M43;
        col.M34 = c.W - col.M44;
        return Matrix4x4.Transpose(col);
    }
}
