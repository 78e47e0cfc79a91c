using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places its children in rows and columns sized by what each child shows (the bounds of its widgets), with padding
/// around each cell, skipping hidden children. Rows go down (or up) from the table's origin.
/// </summary>
public sealed class UITable : Behaviour
{
    public enum Direction { Down, Up }

    /// <summary>Cells per row; 0 for a single row.</summary>
    public int Columns { get; set; }

    public Direction Dir { get; set; } = Direction.Down;
    public Vector2 Padding { get; set; }
    public bool HideInactive { get; set; } = true;
    public bool SortByName { get; set; }
    public bool RepositionNow { get; set; }

    public List<Transform> GetChildList()
    {
        var list = Transform.Children.Where(c => !HideInactive || c.SceneObject.ActiveSelf).ToList();
        if (SortByName) list.Sort((a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name));
        return list;
    }

    public void Reposition()
    {
        RepositionNow = false;
        var list = GetChildList();
        if (list.Count == 0) return;
        int cols = Columns > 0 ? Columns : list.Count;
        int rows = (list.Count + cols - 1) / cols;
        var bounds = new UIRect[list.Count];
        var colWidth = new float[cols];
        var rowHeight = new float[rows];
        for (int i = 0; i < list.Count; i++)
        {
            // Bounds of the child's widgets, relative to the child's own origin.
            var b = UISpace.RelativeBounds(list[i], list[i]) ?? default;
            bounds[i] = b;
            colWidth[i % cols] = MathF.Max(colWidth[i % cols], b.Width);
            rowHeight[i / cols] = MathF.Max(rowHeight[i / cols], b.Height);
        }
        float yOffset = 0f;
        for (int r = 0; r < rows; r++)
        {
            float xOffset = 0f;
            for (int c = 0; c < cols; c++)
            {
                int i = r * cols + c;
                if (i >= list.Count) break;
                var b = bounds[i];
                float px = xOffset + Padding.X - b.XMin;
                float py = Dir == Direction.Down ? -(yOffset + Padding.Y) - b.YMax : yOffset + Padding.Y - b.YMin;
                var t = list[i];
                t.LocalPosition = new Vector3(px, py, t.LocalPosition.Z);
                xOffset += colWidth[c] + Padding.X * 2f;
            }
            yOffset += rowHeight[r] + Padding.Y * 2f;
        }
    }

    internal void RepositionIfRequested()
    {
        if (RepositionNow) Reposition();
    }

    protected override void OnEnable() => RepositionNow = true;
}
