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
        // Index loops throughout: the layout runs every frame, and interface enumerators would be boxed.
        mPre.Clear();
        for (int i = 0; i < mRoots.Count; i++) if (mRoots[i].IsActiveAndEnabled) CollectLayout(mRoots[i].Transform);
        for (int i = 0; i < mPre.Count; i++) if (mPre[i] is UIFollowTarget f) f.UpdatePosition(this);
        for (int i = 0; i < mPre.Count; i++) if (mPre[i] is UIStretch s) s.Apply(this);
        for (int i = 0; i < mPre.Count; i++) if (mPre[i] is UIAnchor a) a.Apply(this);
        for (int i = mPre.Count - 1; i >= 0; i--)
        {
            if (mPre[i] is UIGrid g) g.RepositionIfRequested();
            else if (mPre[i] is UITable t) t.RepositionIfRequested();
        }
        mPre.Clear();

        mDraw.Clear();
        mHits.Clear();
        mContextsUsed = 0;
        var root = RentContext();
        root.SetRoot();
        int order = 0;
        for (int i = 0; i < mRoots.Count; i++)
            if (mRoots[i].IsActiveAndEnabled) Visit(mRoots[i].Transform, root, ref order);
        mDraw.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        mHits.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        mDrawList.Clear();
        for (int i = 0; i < mDraw.Count; i++) mDrawList.Add(mDraw[i].Item);
        mHitList.Clear();
        for (int i = 0; i < mHits.Count; i++) mHitList.Add(mHits[i].Item);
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
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not Behaviour b || !b.IsActiveAndEnabled) continue;
            if (c is UIFollowTarget or UIStretch or UIAnchor or UIGrid or UITable) mPre.Add(c);
        }
        for (int i = 0; i < t.ChildCount; i++) CollectLayout(t.GetChild(i));
    }

    private int? Visit(Transform t, PanelContext ctx, ref int order)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return null;
        var follow = obj.GetComponent<UIFollowTarget>();
        if (follow != null && follow.IsActiveAndEnabled && !follow.OnScreen) return null;
        var panel = obj.GetComponent<UIPanel>();
        if (panel != null && panel.IsActiveAndEnabled)
        {
            var inner = RentContext();
            inner.Enter(ctx, panel, order);
            ctx = inner;
        }
        int mine = order++;
        int? maxDepth = null;
        int hitIndex = -1;
        Matrix4x4? matrix = null;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is UIWidget w && w.IsActiveAndEnabled)
            {
                matrix ??= UISpace.ToVirtual(t);
                w.PrepareLayout(this);
                var bounds = UISpace.Bounds(matrix.Value, w.LocalRect);
                var color = w.Color.WithAlpha(w.Color.A * ctx.Alpha);
                w.IsVisible = color.A > 0f && !bounds.IsEmpty && (ctx.Clip is not { } clip || !bounds.Intersect(clip).IsEmpty);
                if (w.IsVisible) mDraw.Add((new UIDrawItem(w, matrix.Value, bounds, color, ctx.Clip), new SortKey(ctx, w.Depth, mine)));
                maxDepth = Math.Max(maxDepth ?? int.MinValue, w.Depth);
            }
            else if (c is UIBoxCollider col && col.IsActiveAndEnabled && hitIndex < 0)
            {
                matrix ??= UISpace.ToVirtual(t);
                var rect = UISpace.Bounds(matrix.Value, col.LocalRect);
                hitIndex = mHits.Count;
                mHits.Add((new UIHitItem(obj, rect, ctx.Clip), new SortKey(ctx, 0, mine)));
            }
        }
        int? ownDepth = maxDepth;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var d = Visit(t.GetChild(i), ctx, ref order);
            if (d != null) maxDepth = Math.Max(maxDepth ?? int.MinValue, d.Value);
        }
        // A hit area takes its own widget's depth, else the highest depth of the widgets below it.
        if (hitIndex >= 0) mHits[hitIndex] = (mHits[hitIndex].Item, new SortKey(ctx, ownDepth ?? maxDepth ?? 0, mine));
        return maxDepth;
    }

    // Panel contexts are reused from frame to frame; the sort keys that point at them live only within one layout.
    private readonly List<PanelContext> mContexts = new();
    private int mContextsUsed;

    private PanelContext RentContext()
    {
        if (mContextsUsed == mContexts.Count) mContexts.Add(new PanelContext());
        return mContexts[mContextsUsed++];
    }

    /// <summary>The panel a widget is drawn in: its path of depths from the root, its alpha and clip.</summary>
    private sealed class PanelContext
    {
        public long[] Path = new long[4];
        public int Length;
        public float Alpha;
        public UIRect? Clip;

        public void SetRoot()
        {
            Length = 0;
            Alpha = 1f;
            Clip = null;
        }

        public void Enter(PanelContext outer, UIPanel panel, int order)
        {
            if (Path.Length < outer.Length + 1) Path = new long[Math.Max(outer.Length + 1, Path.Length * 2)];
            Array.Copy(outer.Path, Path, outer.Length);
            Length = outer.Length + 1;
            Path[Length - 1] = ((long)panel.Depth << 32) | (uint)order;
            Clip = outer.Clip;
            if (panel.Clipping)
            {
                var own = panel.VirtualClipRect;
                Clip = Clip is { } c ? c.Intersect(own) : own;
            }
            Alpha = outer.Alpha * panel.Alpha;
        }
    }

    /// <summary>Draw order: panel path (a panel's own widgets before panels inside it), then depth, then tree order.</summary>
    private readonly record struct SortKey(PanelContext Panel, int Depth, int Order) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            long[] a = Panel.Path, b = other.Panel.Path;
            int la = Panel.Length, lb = other.Panel.Length;
            int n = Math.Min(la, lb);
            for (int i = 0; i < n; i++)
                if (a[i] != b[i]) return a[i].CompareTo(b[i]);
            if (la != lb) return la.CompareTo(lb);
            if (Depth != other.Depth) return Depth.CompareTo(other.Depth);
            return Order.CompareTo(other.Order);
        }
    }
}
