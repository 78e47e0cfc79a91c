using System.Numerics;

namespace Engine.UI;

/// <summary>
/// An item the player can pick up and drop. While dragged it is lifted to the top of the screen and follows the
/// finger with its hit area off, so the object under the finger is found. On release it hears which object was
/// under the finger (<see cref="OnDragDropRelease"/>) and, by default, goes into a <see cref="UIDragDropContainer"/>
/// when dropped on one, or back to the slot it came from. Game items override the hooks to move what they hold.
/// </summary>
public class UIDragDropItem : Behaviour, IUIPressHandler, IUIDragHandler
{
    private Transform? mParent;
    private Vector3 mLocalPosition;
    private int mSiblingIndex;
    private bool mDragging;

    public bool IsDragging => mDragging;

    /// <summary>The object under the finger at the last release (null when none).</summary>
    public SceneObject? LastSurface { get; private set; }

    /// <summary>Raised after each release with the object under the finger.</summary>
    public event Action<UIDragDropItem, SceneObject?>? Released;

    void IUIPressHandler.OnPress(bool pressed) => OnPress(pressed);

    void IUIDragHandler.OnDragStart() => OnDragStart();

    void IUIDragHandler.OnDrag(Vector2 delta)
    {
        if (mDragging) OnDragDropMove(delta);
    }

    void IUIDragHandler.OnDragEnd(SceneObject? surface)
    {
        if (mDragging) StopDragging(surface);
    }

    protected virtual void OnPress(bool pressed) { }

    /// <summary>Starts the drag; an override may return without calling the base to refuse it.</summary>
    protected virtual void OnDragStart() => StartDragging();

    /// <summary>Lifts the item to the drag layer, remembering its slot.</summary>
    protected void StartDragging()
    {
        if (mDragging) return;
        mDragging = true;
        mParent = Transform.Parent;
        mLocalPosition = Transform.LocalPosition;
        mSiblingIndex = Transform.GetSiblingIndex();
        SetColliders(false);
        var layer = UIDragDropRoot.For(UISystem.Of(SceneObject.Runtime));
        Transform.SetParent(layer, true);
        OnDragDropStart();
    }

    protected virtual void OnDragDropStart() { }

    /// <summary>Follows the finger.</summary>
    protected virtual void OnDragDropMove(Vector2 delta) => UISpace.Move(Transform, delta);

    private void StopDragging(SceneObject? surface)
    {
        mDragging = false;
        SetColliders(true);
        LastSurface = surface;
        OnDragDropRelease(surface);
        Released?.Invoke(this, surface);
        OnDragDropEnd();
    }

    /// <summary>Goes into the container under the finger, or back to its slot.</summary>
    protected virtual void OnDragDropRelease(SceneObject? surface)
    {
        var container = surface?.GetComponentInParent<UIDragDropContainer>();
        if (container != null && container.IsActiveAndEnabled)
        {
            var target = container.ReparentTarget ?? container.Transform;
            Transform.SetParent(target, false);
            Transform.LocalPosition = Vector3.Zero;
            target.SceneObject.GetComponent<UIGrid>()?.Reposition();
            target.SceneObject.GetComponent<UITable>()?.Reposition();
            return;
        }
        ReturnToSlot();
    }

    /// <summary>Puts the item back where the drag took it from.</summary>
    protected void ReturnToSlot()
    {
        if (mParent == null || !mParent.SceneObject.IsAlive())
        {
            SceneObject.Destroy();
            return;
        }
        Transform.SetParent(mParent, false);
        Transform.SetSiblingIndex(mSiblingIndex);
        Transform.LocalPosition = mLocalPosition;
    }

    protected virtual void OnDragDropEnd() { }

    protected override void OnDisable()
    {
        if (mDragging)
        {
            mDragging = false;
            SetColliders(true);
            ReturnToSlot();
        }
    }

    private void SetColliders(bool on)
    {
        foreach (var c in SceneObject.GetComponentsInChildren<UIBoxCollider>(includeInactive: true)) c.Enabled = on;
    }
}

/// <summary>A place items can be dropped into; they become children of it (or of its target).</summary>
public sealed class UIDragDropContainer : Behaviour
{
    public Transform? ReparentTarget { get; set; }
}

/// <summary>The panel dragged items ride on, above every other panel.</summary>
public static class UIDragDropRoot
{
    public const string Name = "DragDropRoot";

    public static Transform For(UISystem ui)
    {
        var root = ui.MainRoot();
        var existing = root.Transform.Find(Name);
        if (existing != null) return existing;
        var obj = new SceneObject(Name, root.Transform) { Layer = UISystem.UILayer };
        obj.AddComponent<UIPanel>().Depth = int.MaxValue;
        return obj.Transform;
    }
}
