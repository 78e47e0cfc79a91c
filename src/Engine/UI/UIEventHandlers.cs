using System.Numerics;

namespace Engine.UI;

/// <summary>Pressed (true) when a finger goes down on the object, released (false) when it comes up anywhere.</summary>
public interface IUIPressHandler { void OnPress(bool pressed); }

/// <summary>A press and release on the same object without dragging.</summary>
public interface IUIClickHandler { void OnClick(); }

/// <summary>A second click on the same object soon after the first.</summary>
public interface IUIDoubleClickHandler { void OnDoubleClick(); }

/// <summary>The pointer entered (true) or left (false) the object without a press.</summary>
public interface IUIHoverHandler { void OnHover(bool over); }

/// <summary>
/// Drags that start on the object or on one below it that does not take drags itself. Deltas are in virtual units;
/// the drag ends with the object under the finger at release (or none).
/// </summary>
public interface IUIDragHandler
{
    /// <summary>Whether this object takes drags now; otherwise they go on to its parents.</summary>
    bool WantsDrag => true;
    void OnDragStart();
    void OnDrag(Vector2 delta);
    void OnDragEnd(SceneObject? surface);
}

/// <summary>Something dragged was released over this object.</summary>
public interface IUIDropHandler { void OnDrop(SceneObject dragged); }
