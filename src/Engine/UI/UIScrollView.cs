using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scrolls the content of a clipping panel on the same object by dragging it: the panel moves with the finger and
/// its clip offset moves back, so the visible window stays put. On release the content is pulled back inside the
/// window. Drags on children that do not take drags themselves reach it.
/// </summary>
public sealed class UIScrollView : Behaviour, IUIDragHandler
{
    public enum Movement { Horizontal, Vertical, Unrestricted }

    private bool mHasStart;
    private Vector3 mStartPosition;
    private Vector2 mStartClipOffset;

    public Movement Move { get; set; } = Movement.Vertical;
    public bool RestrictWithinPanel { get; set; } = true;

    public UIPanel? Panel => GetComponent<UIPanel>();

    /// <summary>Moves the content back to where it was when the view was first shown.</summary>
    public void ResetPosition()
    {
        CaptureStart();
        var panel = Panel;
        Transform.LocalPosition = mStartPosition;
        if (panel != null) panel.ClipOffset = mStartClipOffset;
    }

    /// <summary>Scrolls by a virtual delta (kept to the view's axis).</summary>
    public void MoveRelative(Vector2 delta)
    {
        CaptureStart();
        delta = Move switch
        {
            Movement.Horizontal => new Vector2(delta.X, 0f),
            Movement.Vertical => new Vector2(0f, delta.Y),
            _ => delta,
        };
        if (delta == Vector2.Zero) return;
        Transform.LocalPosition += new Vector3(delta, 0f);
        var panel = Panel;
        if (panel != null) panel.ClipOffset -= delta;
    }

    /// <summary>Pulls the content back so it covers the window (or starts at its top left when it is smaller).</summary>
    public void RestrictWithinBounds()
    {
        var panel = Panel;
        if (panel == null || !panel.Clipping) return;
        var content = UISpace.RelativeBounds(Transform, Transform);
        if (content is not { } b) return;
        var clip = panel.LocalClipRect;
        float dx = Fit(b.XMin, b.XMax, clip.XMin, clip.XMax, alignToMin: true);
        float dy = Fit(b.YMin, b.YMax, clip.YMin, clip.YMax, alignToMin: false);
        MoveRelative(new Vector2(dx, dy));
    }

    void IUIDragHandler.OnDragStart() => CaptureStart();

    void IUIDragHandler.OnDrag(Vector2 delta) => MoveRelative(delta);

    void IUIDragHandler.OnDragEnd(SceneObject? surface)
    {
        if (RestrictWithinPanel) RestrictWithinBounds();
    }

    protected override void OnEnable() => CaptureStart();

    private void CaptureStart()
    {
        if (mHasStart) return;
        mHasStart = true;
        mStartPosition = Transform.LocalPosition;
        mStartClipOffset = Panel?.ClipOffset ?? Vector2.Zero;
    }

    /// <summary>How far to move content [min, max] so it fits the window [wMin, wMax].</summary>
    private static float Fit(float min, float max, float wMin, float wMax, bool alignToMin)
    {
        if (max - min <= wMax - wMin) return alignToMin ? wMin - min : wMax - max;
        if (min > wMin) return wMin - min;
        if (max < wMax) return wMax - max;
        return 0f;
    }
}
