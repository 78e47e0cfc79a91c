using System.Numerics;
using Engine;

namespace Game.World;

/// <summary>
/// Collects shapes placed, turned, sized and coloured in one local space, then bakes them into a single mesh
/// with the colours in its vertices. A rigid piece of a model (a tree crown, a wolf's head with its ears) is one
/// sketch, so it costs one draw however many shapes it has, and its material stays a plain white that the
/// game's day and night tints multiply.
/// </summary>
public sealed class MeshSketch
{
    private readonly List<Vector3> mPositions = new();
    private readonly List<Vector3> mNormals = new();
    private readonly List<Color> mColors = new();
    private readonly List<int> mIndices = new();

    public int VertexCount => mPositions.Count;

    /// <summary>
    /// Adds a shape of `size` metres centred at `position`, turned by Euler degrees (pitch x, yaw y, roll z).
    /// A zero or negative size on an axis is raised to a millimetre.
    /// </summary>
    public MeshSketch Add(PartShape shape, Vector3 position, Vector3 size, Color colour, Vector3 euler = default) =>
        Place(shape, position, size, MathEx.FromEuler(euler), colour);

    /// <summary>
    /// Adds a shape stretched between two points: its y axis runs from `from` to `to`, `thickness` across
    /// (sticks, spokes, legs of a table at a slant).
    /// </summary>
    public MeshSketch Span(PartShape shape, Vector3 from, Vector3 to, float thickness, Color colour)
    {
        var axis = to - from;
        float length = axis.Length();
        if (length < 1e-5f) return this;
        return Place(shape, (from + to) * 0.5f, new Vector3(thickness, length, thickness), FromTo(Vector3.UnitY, axis / length), colour);
    }

    private MeshSketch Place(PartShape shape, Vector3 centre, Vector3 size, Quaternion rotation, Color colour)
    {
        size = Vector3.Max(size, new Vector3(0.001f));
        var data = ShapeGeometry.Of(shape, ShapeGeometry.DetailFor(MathF.Max(size.X, MathF.Max(size.Y, size.Z))));
        int start = mPositions.Count;
        for (int i = 0; i < data.Positions.Length; i++)
        {
            mPositions.Add(Vector3.Transform(data.Positions[i] * size, rotation) + centre);
            // Normals take the inverse of the stretch, so faces keep facing the right way on squashed shapes.
            mNormals.Add(Vector3.Normalize(Vector3.Transform(data.Normals[i] / size, rotation)));
            mColors.Add(colour);
        }
        foreach (var index in data.Indices) mIndices.Add(start + index);
        return this;
    }

    /// <summary>The baked mesh; an empty sketch gives an empty mesh.</summary>
    public Mesh ToMesh(string name) =>
        new(name, mPositions.ToArray(), mIndices.ToArray(), mNormals.ToArray(), mColors.ToArray());

    /// <summary>The shortest rotation turning direction a onto direction b.</summary>
    internal static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        float d = Vector3.Dot(a, b);
        if (d > 0.99999f) return Quaternion.Identity;
        if (d < -0.99999f)
        {
            var side = MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(a, side)), MathF.PI);
        }
        var axis = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(axis, 1f + d));
    }
}
