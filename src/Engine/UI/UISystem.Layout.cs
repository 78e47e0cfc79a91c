using System.Numerics;

namespace Engine.UI;

/// <summary>One widget to draw: its local-to-virtual matrix, virtual bounds, final colour and clip rectangle.</summary>
public readonly record struct UIDrawItem(UIWidget Widget, Matrix4x4 Matrix, UIRect Bounds, Color Color, UIRect? Clip);

/// <summary>One hit area, in drawing order.</summary>
public readonly record struct UIHitItem(SceneObject Object, UIRect Rect, UIRect? Clip);

public sealed partial class UISystem
{
    private readonly List<(UIDrawItem Item, SortKey Key)> mDraw = new();
    private readonly List<(UIHitItem Item, SortKey Key)> mHits = new();
    private readonly List<UIDrawItem> mDrawList = new();
    private readonly List<UIHitItem> mHitList = new();
    private readonly List<Component> mPre = new();

    /// <summary>Widgets of the last layout, back to front.</summary>
    public IReadOnlyList<UIDrawItem> DrawList => mDrawList;

    /// <summary>Hit areas of the last layout, back to front.</summary>
    public IReadOnlyList<UIHitItem> HitList => mHitList;

    private void Layout() => UpdateLayout();

    /// <summary>
    /// Places followers, stretches, anchors and grids, then orders every visible widget and hit area. Runs before
    /// drawing each frame and before touches are dispatched.
    /// </summary>
    public void UpdateLayout()
    {
        mPre.Clear();
        foreach (var root in mRoots.ToArray()) if (root.IsActiveAndEnabled) CollectLayout(root.Transform);
        foreach (var c in mPre) if (c is UIFollowTarget f) f.UpdatePosition(this);
        foreach (var c in mPre) if (c is UIStretch s) s.Apply(this);
        foreach (var c in mPre) if (c is UIAnchor a) a.Apply(this);
        for (int i = mPre.Count - 1; i >= 0; i--)
        {
            if (mPre[i] is UIGrid g) g.RepositionIfRequested();
            else if (mPre[i] is UITable t) t.RepositionIfRequested();
        }
        mPre.Clear();

        mDraw.Clear();
        mHits.Clear();
        int order = 0;
        foreach (var root in mRoots.ToArray())
            if (root.IsActiveAndEnabled) Visit(root.Transform, PanelContext.Root, ref order);
        mDraw.Sort((a, b) => a.Key.CompareTo(b.Key));
        mHits.Sort((a, b) => a.Key.CompareTo(b.Key));
        mDrawList.Clear();
        foreach (var d in mDraw) mDrawList.Add(d.Item);
        mHitList.Clear();
        foreach (var h in mHits) mHitList.Add(h.Item);
    }

    /// <summary>The topmost object with a hit area under a virtual point, whatever its alpha.</summary>
    public SceneObject? Raycast(Vector2 point, SceneObject? exclude = null)
    {
        for (int i = mHitList.Count - 1; i >= 0; i--)
        {
            var h = mHitList[i];
            if (!h.Object.ActiveInHierarchy || !h.Rect.Contains(point)) continue;
            if (h.Clip is { } clip && !clip.Contains(point)) continue;
            if (exclude != null && h.Object.Transform.IsChildOf(exclude.Transform)) continue;
            return h.Object;
        }
        return null;
    }

    private void CollectLayout(Transform t)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        foreach (var c in obj.Components)
        {
            if (c is not Behaviour b || !b.IsActiveAndEnabled) continue;
            if (c is UIFollowTarget or UIStretch or UIAnchor or UIGrid or UITable) mPre.Add(c);
        }
        foreach (var child in t.Children) CollectLayout(child);
    }

    private int? Visit(Transform t, PanelContext ctx, ref int order)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return null;
        var follow = obj.GetComponent<UIFollowTarget>();
        if (follow != null && follow.IsActiveAndEnabled && !follow.OnScreen) return null;
        var panel = obj.GetComponent<UIPanel>();
        if (panel != null && panel.IsActiveAndEnabled) ctx = ctx.Enter(panel, order);
        int mine = order++;
        int? maxDepth = null;
        int hitIndex = -1;
        Matrix4x4? matrix = null;
        foreach (var c in obj.Components)
        {
            if (c is UIWidget w && w.IsActiveAndEnabled)
            {
                matrix ??= UISpace.ToVirtual(t);
                w.PrepareLayout(this);
                var bounds = UISpace.Bounds(matrix.Value, w.LocalRect);
                var color = w.Color.WithAlpha(w.Color.A * ctx.Alpha);
                w.IsVisible = color.A > 0f && !bounds.IsEmpty && (ctx.Clip is not { } clip || !bounds.Intersect(clip).IsEmpty);
                if (w.IsVisible) mDraw.Add((new UIDrawItem(w, matrix.Value, bounds, color, ctx.Clip), new SortKey(ctx.Path, w.Depth, mine)));
                maxDepth = Math.Max(maxDepth ?? int.MinValue, w.Depth);
            }
            else if (c is UIBoxCollider col && col.IsActiveAndEnabled && hitIndex < 0)
            {
                matrix ??= UISpace.ToVirtual(t);
                var rect = UISpace.Bounds(matrix.Value, col.LocalRect);
                hitIndex = mHits.Count;
                mHits.Add((new UIHitItem(obj, rect, ctx.Clip), new SortKey(ctx.Path, 0, mine)));
            }
        }
        int? ownDepth = maxDepth;
        foreach (var child in t.Children)
        {
            var d = Visit(child, ctx, ref order);
            if (d != null) maxDepth = Math.Max(maxDepth ?? int.MinValue, d.Value);
        }
        // A hit area takes its own widget's depth, else the highest depth of the widgets below it.
        if (hitIndex >= 0) mHits[hitIndex] = (mHits[hitIndex].Item, new SortKey(ctx.Path, ownDepth ?? maxDepth ?? 0, mine));
        return maxDepth;
    }

    /// <summary>The panel a widget is drawn in: its path of depths from the root, its alpha and clip.</summary>
    private sealed class PanelContext
    {
        public static readonly PanelContext Root = new(Array.Empty<long>(), 1f, null);

        private PanelContext(long[] path, float alpha, UIRect? clip)
        {
            Path = path;
            Alpha = alpha;
            Clip = clip;
        }

        public long[] Path { get; }
        public float Alpha { get; }
        public UIRect? Clip { get; }

        public PanelContext Enter(UIPanel panel, int order)
        {
            var path = new long[Path.Length + 1];
            Array.Copy(Path, path, Path.Length);
            path[^1] = ((long)panel.Depth << 32) | (uint)order;
            UIRect? clip = Clip;
            if (panel.Clipping)
            {
                var own = panel.VirtualClipRect;
                clip = clip is { } outer ? outer.Intersect(own) : own;
            }
            return new PanelContext(path, Alpha * panel.Alpha, clip);
        }
    }

    /// <summary>Draw order: panel path (a panel's own widgets before panels inside it), then depth, then tree order.</summary>
    private readonly record struct SortKey(long[] Path, int Depth, int Order) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            int n = Math.Min(Path.Length, other.Path.Length);
            for (int i = 0; i < n; i++)
                if (Path[i] != other.Path[i]) return Path[i].CompareTo(other.Path[i]);
            if (Path.Length != other.Path.Length) return Path.Length.CompareTo(other.Path.Length);
            if (Depth != other.Depth) return Depth.CompareTo(other.Depth);
            return Order.CompareTo(other.Order);
        }
    }
}
