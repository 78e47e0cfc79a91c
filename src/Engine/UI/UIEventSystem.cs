using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the frame's touches into UI events: press and release, click (release over the pressed object without a
/// drag), double click, drag start/move/end on the nearest object that takes drags, drop on the object under the
/// finger, and hover for a mouse. Runs in the input phase, on a fresh layout.
/// </summary>
public sealed class UIEventSystem
{
    /// <summary>Movement in virtual units after which a press becomes a drag.</summary>
    public const float DragThreshold = 6f;

    /// <summary>Real seconds within which a second click on the same object is a double click.</summary>
    public const float DoubleClickTime = 0.35f;

    private readonly UISystem mUI;
    private readonly Runtime mRuntime;
    private readonly Dictionary<int, Finger> mFingers = new();
    private SceneObject? mHovered;
    private SceneObject? mLastClicked;
    private float mLastClickTime = float.NegativeInfinity;

    internal UIEventSystem(UISystem ui, Runtime runtime)
    {
        mUI = ui;
        mRuntime = runtime;
    }

    /// <summary>The virtual position of the touch being dispatched (or the last one).</summary>
    public Vector2 CurrentPosition { get; private set; }

    /// <summary>The finger of the touch being dispatched.</summary>
    public int CurrentFingerId { get; private set; }

    public SceneObject? HoveredObject => mHovered.IsAlive() ? mHovered : null;

    /// <summary>The object a finger pressed, while it is down.</summary>
    public SceneObject? PressedObject(int fingerId) =>
        mFingers.TryGetValue(fingerId, out var f) && f.Pressed.IsAlive() ? f.Pressed : null;

    /// <summary>True while the finger is down on a UI object: the game's own touch controls leave it alone.</summary>
    public bool IsFingerOnUI(int fingerId) => PressedObject(fingerId) != null;

    // Kept from frame to frame: which fingers this frame's touches name, and which went away.
    private readonly HashSet<int> mSeen = new();
    private readonly List<int> mGone = new();

    internal void Process()
    {
        var touches = mRuntime.Input.Touches;
        if (touches.Count == 0 && mFingers.Count == 0 && !mUI.HoverEnabled) return;
        mUI.UpdateLayout();
        mSeen.Clear();
        for (int i = 0; i < touches.Count; i++)
        {
            mSeen.Add(touches[i].FingerId);
            Handle(touches[i]);
        }
        mGone.Clear();
        foreach (var id in mFingers.Keys) if (!mSeen.Contains(id)) mGone.Add(id);
        foreach (var id in mGone)
        {
            var f = mFingers[id];
            Release(f, f.Last, click: false);
            mFingers.Remove(id);
        }
        if (mUI.HoverEnabled) UpdateHover();
    }

    private void Handle(Touch touch)
    {
        var pos = mUI.ScreenToVirtual(touch.Position);
        CurrentPosition = pos;
        CurrentFingerId = touch.FingerId;
        if (touch.Phase == TouchPhase.Began && mFingers.TryGetValue(touch.FingerId, out var stale))
        {
            // A finger that went down again without being seen up: let go of the old press first.
            Release(stale, stale.Last, click: false);
            mFingers.Remove(touch.FingerId);
        }
        if (!mFingers.TryGetValue(touch.FingerId, out var f))
        {
            f = new Finger { Press = pos, Last = pos, Pressed = mUI.Raycast(pos) };
            mFingers[touch.FingerId] = f;
            if (f.Pressed != null) Send<IUIPressHandler>(f.Pressed, h => h.OnPress(true));
        }
        if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary or TouchPhase.Ended or TouchPhase.Canceled) Move(f, pos);
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            Release(f, pos, click: touch.Phase == TouchPhase.Ended);
            mFingers.Remove(touch.FingerId);
        }
    }

    private void Move(Finger f, Vector2 pos)
    {
        var delta = pos - f.Last;
        f.Last = pos;
        if (!f.Pressed.IsAlive()) return;
        if (!f.Dragging)
        {
            if (Vector2.Distance(pos, f.Press) <= DragThreshold) return;
            f.Dragging = true;
            f.DragTarget = FindDragTarget(f.Pressed!);
            if (f.DragTarget == null) return;
            Send<IUIDragHandler>(f.DragTarget, h => h.OnDragStart());
            delta = pos - f.Press;
        }
        if (f.DragTarget.IsAlive() && delta != Vector2.Zero) Send<IUIDragHandler>(f.DragTarget!, h => h.OnDrag(delta));
    }

    private void Release(Finger f, Vector2 pos, bool click)
    {
        CurrentPosition = pos;
        if (f.Dragging && f.DragTarget.IsAlive())
        {
            var dragged = f.DragTarget!.GetComponent<UIDragDropItem>() != null ? f.DragTarget : f.Pressed;
            var surface = mUI.Raycast(pos, dragged.IsAlive() ? dragged : null);
            Send<IUIDragHandler>(f.DragTarget, h => h.OnDragEnd(surface));
            if (surface.IsAlive() && dragged.IsAlive()) Send<IUIDropHandler>(surface!, h => h.OnDrop(dragged!));
        }
        if (!f.Pressed.IsAlive()) return;
        Send<IUIPressHandler>(f.Pressed!, h => h.OnPress(false));
        if (!click || f.Dragging || !f.Pressed.IsAlive() || mUI.Raycast(pos) != f.Pressed) return;
        var target = f.Pressed!;
        Send<IUIClickHandler>(target, h => h.OnClick());
        float now = mRuntime.Time.RealTimeSinceStartup;
        if (mLastClicked == target && now - mLastClickTime <= DoubleClickTime)
        {
            if (target.IsAlive()) Send<IUIDoubleClickHandler>(target, h => h.OnDoubleClick());
            mLastClicked = null;
            return;
        }
        mLastClicked = target;
        mLastClickTime = now;
    }

    private void UpdateHover()
    {
        SceneObject? now = null;
        if (mFingers.Count == 0) now = mUI.Raycast(mUI.ScreenToVirtual(mRuntime.Input.PointerPosition));
        else foreach (var f in mFingers.Values) { now = f.Pressed; break; }
        if (now == mHovered) return;
        if (mHovered.IsAlive()) Send<IUIHoverHandler>(mHovered!, h => h.OnHover(false));
        mHovered = now;
        if (now.IsAlive()) Send<IUIHoverHandler>(now!, h => h.OnHover(true));
    }

    private static SceneObject? FindDragTarget(SceneObject pressed)
    {
        for (var t = pressed.Transform; t != null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
                if (c is IUIDragHandler h && Enabled(c) && h.WantsDrag) return t.SceneObject;
        return null;
    }

    /// <summary>Calls every enabled handler of a kind on the object; a failing handler is logged and skipped.</summary>
    internal static void Send<T>(SceneObject obj, Action<T> call) where T : class
    {
        foreach (var c in obj.Components.ToArray())
        {
            if (c is not T handler || !Enabled(c)) continue;
            Runtime.Guard($"{obj.Name}.{c.GetType().Name}", () => call(handler));
        }
    }

    private static bool Enabled(Component c) => c.IsAlive() && (c is not Behaviour b || b.IsActiveAndEnabled);

    private sealed class Finger
    {
        public Vector2 Press;
        public Vector2 Last;
        public SceneObject? Pressed;
        public SceneObject? DragTarget;
        public bool Dragging;
    }
}
