using System.Numerics;

namespace Engine.UI;

/// <summary>A progress bar the player sets by pressing or dragging on it (it needs a hit area).</summary>
public sealed class UISlider : UIProgressBar, IUIPressHandler, IUIDragHandler
{
    void IUIPressHandler.OnPress(bool pressed)
    {
        if (pressed) SetFromPoint(UISystem.Current.Events.CurrentPosition);
    }

    void IUIDragHandler.OnDragStart() { }

    void IUIDragHandler.OnDrag(Vector2 delta) => SetFromPoint(UISystem.Current.Events.CurrentPosition);

    void IUIDragHandler.OnDragEnd(SceneObject? surface) { }

    private void SetFromPoint(Vector2 point)
    {
        var area = (Background ?? GetComponent<UIWidget>() ?? Foreground)?.VirtualRect;
        if (area is not { } r) return;
        Value = Vertical ? MathEx.InverseLerp(r.YMin, r.YMax, point.Y) : MathEx.InverseLerp(r.XMin, r.XMax, point.X);
    }
}
