using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places its children on a grid of fixed cells, in child order (or by name), skipping hidden children. The block
/// of cells is placed around the grid's origin by its pivot (top left: cells go right and down from the origin).
/// </summary>
public sealed class UIGrid : Behaviour
{
    public enum Arrangement { Horizontal, Vertical }

    public Arrangement Arrange { get; set; } = Arrangement.Horizontal;
    public float CellWidth { get; set; } = 200f;
    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells per row (horizontal) or column (vertical); 0 for one line.</summary>
    public int MaxPerLine { get; set; }

    public bool HideInactive { get; set; } = true;
    public bool SortByName { get; set; }
    public UIPivot Pivot { get; set; } = UIPivot.TopLeft;

    /// <summary>Set to re-lay the grid in the next layout pass.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>The children the grid places, in order.</summary>
    public List<Transform> GetChildList()
    {
        var list = Transform.Children.Where(c => !HideInactive || c.SceneObject.ActiveSelf).ToList();
        if (SortByName) list.Sort((a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name));
        return list;
    }

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        RepositionNow = false;
        var list = GetChildList();
        int x = 0, y = 0, maxX = 0, maxY = 0;
        var positions = new List<Vector2>(list.Count);
        foreach (var _ in list)
        {
            positions.Add(Arrange == Arrangement.Horizontal
                ? new Vector2(x * CellWidth, -y * CellHeight)
                : new Vector2(y * CellWidth, -x * CellHeight));
            if (Arrange == Arrangement.Horizontal) { maxX = Math.Max(maxX, x); maxY = Math.Max(maxY, y); }
            else { maxX = Math.Max(maxX, y); maxY = Math.Max(maxY, x); }
            if (++x >= MaxPerLine && MaxPerLine > 0) { x = 0; y++; }
        }
        var po = Pivot.Offset();
        float fx = MathEx.Lerp(0f, maxX * CellWidth, po.X);
        float fy = MathEx.Lerp(-maxY * CellHeight, 0f, po.Y);
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            t.LocalPosition = new Vector3(positions[i].X - fx, positions[i].Y - fy, t.LocalPosition.Z);
        }
    }

    internal void RepositionIfRequested()
    {
        if (RepositionNow) Reposition();
    }

    protected override void OnEnable() => RepositionNow = true;
}
