using System.Numerics;

namespace Engine.UI;

/// <summary>The nine pivot points of a widget, numbered from the top left to the bottom right.</summary>
public enum UIPivot
{
    TopLeft = 0,
    Top = 1,
    TopRight = 2,
    Left = 3,
    Center = 4,
    Right = 5,
    BottomLeft = 6,
    Bottom = 7,
    BottomRight = 8,
}

/// <summary>An axis-aligned rectangle in virtual units, y up.</summary>
public readonly record struct UIRect(float XMin, float YMin, float XMax, float YMax)
{
    public float Width => XMax - XMin;
    public float Height => YMax - YMin;
    public Vector2 Center => new((XMin + XMax) * 0.5f, (YMin + YMax) * 0.5f);
    public Vector2 Size => new(Width, Height);
    public bool IsEmpty => XMax <= XMin || YMax <= YMin;

    public static UIRect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, center.X + size.X * 0.5f, center.Y + size.Y * 0.5f);

    public bool Contains(Vector2 p) => p.X >= XMin && p.X <= XMax && p.Y >= YMin && p.Y <= YMax;

    public UIRect Intersect(UIRect o) =>
        new(MathF.Max(XMin, o.XMin), MathF.Max(YMin, o.YMin), MathF.Min(XMax, o.XMax), MathF.Min(YMax, o.YMax));

    public UIRect Union(UIRect o) =>
        new(MathF.Min(XMin, o.XMin), MathF.Min(YMin, o.YMin), MathF.Max(XMax, o.XMax), MathF.Max(YMax, o.YMax));

    /// <summary>The point at a pivot: (0,0) bottom left … (1,1) top right.</summary>
    public Vector2 PointAt(Vector2 fraction) => new(XMin + Width * fraction.X, YMin + Height * fraction.Y);
}

public static class UIPivotExtensions
{
    /// <summary>The pivot as a fraction of the rectangle, (0,0) bottom left, (1,1) top right.</summary>
    public static Vector2 Offset(this UIPivot pivot) => pivot switch
    {
        UIPivot.TopLeft => new(0f, 1f),
        UIPivot.Top => new(0.5f, 1f),
        UIPivot.TopRight => new(1f, 1f),
        UIPivot.Left => new(0f, 0.5f),
        UIPivot.Center => new(0.5f, 0.5f),
        UIPivot.Right => new(1f, 0.5f),
        UIPivot.BottomLeft => new(0f, 0f),
        UIPivot.Bottom => new(0.5f, 0f),
        _ => new(1f, 0f),
    };
}

/// <summary>
/// Conversions between an object's transform and the virtual screen of its UI root: 480 units high, origin at the
/// bottom left. World-space matrices are relative to the root, so a root left at the origin changes nothing.
/// </summary>
public static class UISpace
{
    /// <summary>The object's local-to-virtual matrix.</summary>
    public static Matrix4x4 ToVirtual(Transform t)
    {
        var root = FindRoot(t);
        var m = t.LocalToWorldMatrix;
        return root == null ? m : m * root.Transform.WorldToLocalMatrix;
    }

    /// <summary>The virtual position of an object's origin.</summary>
    public static Vector2 PositionOf(Transform t)
    {
        var p = Vector3.Transform(Vector3.Zero, ToVirtual(t));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Moves an object so its origin sits at a virtual point (z kept).</summary>
    public static void SetPosition(Transform t, Vector2 virtualPoint)
    {
        var root = FindRoot(t);
        var world = new Vector3(virtualPoint, 0f);
        if (root != null) world = Vector3.Transform(world, root.Transform.LocalToWorldMatrix);
        var local = t.Parent == null ? world : Vector3.Transform(world, t.Parent.WorldToLocalMatrix);
        t.LocalPosition = new Vector3(local.X, local.Y, t.LocalPosition.Z);
    }

    /// <summary>Moves an object by a virtual delta.</summary>
    public static void Move(Transform t, Vector2 delta) => SetPosition(t, PositionOf(t) + delta);

    /// <summary>A local rectangle of an object as its virtual bounding box.</summary>
    public static UIRect Bounds(Matrix4x4 m, UIRect local)
    {
        var a = Apply(m, new Vector2(local.XMin, local.YMin));
        var b = Apply(m, new Vector2(local.XMin, local.YMax));
        var c = Apply(m, new Vector2(local.XMax, local.YMax));
        var d = Apply(m, new Vector2(local.XMax, local.YMin));
        return new UIRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    public static Vector2 Apply(Matrix4x4 m, Vector2 p)
    {
        var v = Vector3.Transform(new Vector3(p, 0f), m);
        return new Vector2(v.X, v.Y);
    }

    /// <summary>
    /// The union of the active widgets under content, in the local units of relativeTo; null when there are none.
    /// </summary>
    public static UIRect? RelativeBounds(Transform relativeTo, Transform content)
    {
        UIRect? result = null;
        Matrix4x4.Invert(ToVirtual(relativeTo), out var inverse);
        foreach (var w in content.SceneObject.GetComponentsInChildren<UIWidget>())
        {
            if (!w.IsActiveAndEnabled) continue;
            var local = Bounds(ToVirtual(w.Transform) * inverse, w.LocalRect);
            result = result is { } r ? r.Union(local) : local;
        }
        return result;
    }

    public static UIRoot? FindRoot(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var root = p.SceneObject.GetComponent<UIRoot>();
            if (root != null) return root;
        }
        return null;
    }
}
