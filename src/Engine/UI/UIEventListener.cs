using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Delegates for the events of one object, for code that wires handlers at run time:
/// <c>UIEventListener.Get(btn).OnClick = o => …</c>. Each delegate receives the object itself.
/// </summary>
public sealed class UIEventListener : Behaviour,
    IUIPressHandler, IUIClickHandler, IUIDoubleClickHandler, IUIHoverHandler, IUIDragHandler, IUIDropHandler
{
    public Action<SceneObject>? OnClick;
    public Action<SceneObject>? OnDoubleClick;
    public Action<SceneObject, bool>? OnPress;
    public Action<SceneObject, bool>? OnHover;
    public Action<SceneObject>? OnDragStart;
    public Action<SceneObject, Vector2>? OnDrag;
    public Action<SceneObject, SceneObject?>? OnDragEnd;
    public Action<SceneObject, SceneObject>? OnDrop;

    /// <summary>The listener of an object, added when it has none.</summary>
    public static UIEventListener Get(SceneObject obj) => obj.GetComponent<UIEventListener>() ?? obj.AddComponent<UIEventListener>();

    bool IUIDragHandler.WantsDrag => OnDragStart != null || OnDrag != null || OnDragEnd != null;

    void IUIPressHandler.OnPress(bool pressed) => OnPress?.Invoke(SceneObject, pressed);
    void IUIClickHandler.OnClick() => OnClick?.Invoke(SceneObject);
    void IUIDoubleClickHandler.OnDoubleClick() => OnDoubleClick?.Invoke(SceneObject);
    void IUIHoverHandler.OnHover(bool over) => OnHover?.Invoke(SceneObject, over);
    void IUIDragHandler.OnDragStart() => OnDragStart?.Invoke(SceneObject);
    void IUIDragHandler.OnDrag(Vector2 delta) => OnDrag?.Invoke(SceneObject, delta);
    void IUIDragHandler.OnDragEnd(SceneObject? surface) => OnDragEnd?.Invoke(SceneObject, surface);
    void IUIDropHandler.OnDrop(SceneObject dragged) => OnDrop?.Invoke(SceneObject, dragged);
}
