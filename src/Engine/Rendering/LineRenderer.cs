using System.Numerics;

namespace Engine;

/// <summary>
/// A flat band through a list of points, turned to face the camera, of one width and colour, drawn unlit.
/// Points are in world space unless <see cref="UseWorldSpace"/> is false, when they move with the object.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> mPositions = new();

    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;
    public bool UseWorldSpace { get; set; } = true;
    /// <summary>Lines of a higher order are drawn over lines of a lower one.</summary>
    public int SortingOrder { get; set; }
    public IReadOnlyList<Vector3> Positions => mPositions;

    /// <summary>Grows with points at the origin or drops points from the end.</summary>
    public int PositionCount
    {
        get => mPositions.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < mPositions.Count) mPositions.RemoveRange(value, mPositions.Count - value);
            while (mPositions.Count < value) mPositions.Add(Vector3.Zero);
        }
    }

    /// <summary>Sets one point; an index outside the list is logged and ignored.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)mPositions.Count)
        {
            Log.Warning($"{Name}: line point {index} is outside its {mPositions.Count} points");
            return;
        }
        mPositions[index] = position;
    }

    public Vector3 GetPosition(int index) => mPositions[index];

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        mPositions.Clear();
        mPositions.AddRange(positions);
    }

    /// <summary>The points in world space, in order.</summary>
    public void GetWorldPositions(List<Vector3> into)
    {
        into.Clear();
        if (UseWorldSpace) { into.AddRange(mPositions); return; }
        var m = Transform.LocalToWorldMatrix;
        foreach (var p in mPositions) into.Add(Vector3.Transform(p, m));
    }
}
