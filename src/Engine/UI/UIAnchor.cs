using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Keeps an object at a side or corner of the screen (or of a container widget), plus offsets, through screen
/// resizes. The screen rectangle moves with the outermost panel above the object, so a panel moved out of view takes
/// its anchored widgets along.
/// </summary>
public sealed class UIAnchor : Behaviour
{
    public enum Side { BottomLeft, Left, TopLeft, Top, TopRight, Right, BottomRight, Bottom, Center }

    private bool mDone;

    public Side AnchorSide { get; set; } = Side.Center;

    /// <summary>Anchor to this widget's rectangle instead of the screen.</summary>
    public UIWidget? Container { get; set; }

    /// <summary>Offset as a fraction of the container's size.</summary>
    public Vector2 RelativeOffset { get; set; }

    /// <summary>Offset in virtual units.</summary>
    public Vector2 PixelOffset { get; set; }

    public bool RunOnlyOnce { get; set; }

    /// <summary>Places the object now.</summary>
    public void UpdateNow()
    {
        mDone = false;
        Apply(UISystem.Of(SceneObject.Runtime));
    }

    /// <summary>The nearest anchor on an object or its parents.</summary>
    public static UIAnchor? FindIn(SceneObject obj) => obj.GetComponentInParent<UIAnchor>();

    internal void Apply(UISystem ui)
    {
        if (RunOnlyOnce && mDone) return;
        mDone = true;
        var rect = Container != null && Container.IsAlive() ? Container.VirtualRect : ScreenRectFor(ui);
        var point = rect.PointAt(Fraction(AnchorSide)) + RelativeOffset * rect.Size + PixelOffset;
        UISpace.SetPosition(Transform, point);
    }

    private UIRect ScreenRectFor(UISystem ui)
    {
        var screen = ui.ScreenRect;
        Transform? outer = null;
        for (var p = Transform.Parent; p != null; p = p.Parent)
        {
            if (p.SceneObject.GetComponent<UIRoot>() != null) break;
            if (p.SceneObject.GetComponent<UIPanel>() != null) outer = p;
        }
        if (outer == null) return screen;
        var shift = UISpace.PositionOf(outer);
        return new UIRect(screen.XMin + shift.X, screen.YMin + shift.Y, screen.XMax + shift.X, screen.YMax + shift.Y);
    }

    private static Vector2 Fraction(Side side) => side switch
    {
        Side.BottomLeft => new(0f, 0f),
        Side.Left => new(0f, 0.5f),
        Side.TopLeft => new(0f, 1f),
        Side.Top => new(0.5f, 1f),
        Side.TopRight => new(1f, 1f),
        Side.Right => new(1f, 0.5f),
        Side.BottomRight => new(1f, 0f),
        Side.Bottom => new(0.5f, 0f),
        _ => new(0.5f, 0.5f),
    };
}
