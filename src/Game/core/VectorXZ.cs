using System.Numerics;

namespace Game.Core;

/// <summary>A vector on the ground plane; heights are dropped.</summary>
public readonly record struct VectorXZ(float x, float z)
{
    public const float kEpsilon = 1e-05f;

    public static float Distance(VectorXZ a, VectorXZ b)
    {
        float dx = a.x - b.x, dz = a.z - b.z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public static implicit operator VectorXZ(Vector3 v) => new(v.X, v.Z);
}
