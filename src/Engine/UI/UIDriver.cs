using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Drives the UI of a headless host the way a player would: touches go through the host's input, so the real
/// layout, hit testing and event dispatch run. Positions are virtual units (480 high, origin bottom left).
/// </summary>
public sealed class UIDriver(HeadlessHost host)
{
    public HeadlessHost Host { get; } = host;
    public UISystem UI => UISystem.Of(Host.Runtime);

    /// <summary>The active object of that name with a hit area, topmost first; null when there is none.</summary>
    public SceneObject? FindHittable(string name)
    {
        Host.Runtime.MakeCurrent();
        UI.UpdateLayout();
        for (int i = UI.HitList.Count - 1; i >= 0; i--)
            if (UI.HitList[i].Object.Name == name && UI.HitList[i].Object.ActiveInHierarchy) return UI.HitList[i].Object;
        return null;
    }

    /// <summary>The centre of an object's hit area (or widget) in virtual units.</summary>
    public Vector2 CenterOf(SceneObject obj)
    {
        UI.UpdateLayout();
        foreach (var h in UI.HitList) if (h.Object == obj) return Clipped(h).Center;
        var w = obj.GetComponent<UIWidget>();
        return w != null ? w.VirtualRect.Center : UISpace.PositionOf(obj.Transform);
    }

    /// <summary>
    /// Taps the named object at the centre of its hit area. False (and no tap) when no such object can be hit or
    /// something else covers its centre.
    /// </summary>
    public bool Tap(string name)
    {
        var obj = FindHittable(name);
        if (obj == null) return false;
        var at = CenterOf(obj);
        if (UI.Raycast(at) != obj) return false;
        TapAt(at);
        return true;
    }

    /// <summary>A press and release at a virtual point, over two frames.</summary>
    public void TapAt(Vector2 point, int fingerId = 0)
    {
        Touch(point, Vector2.Zero, TouchPhase.Began, fingerId);
        Touch(point, Vector2.Zero, TouchPhase.Ended, fingerId);
    }

    /// <summary>Presses at one point, moves in steps to another and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6, int fingerId = 0)
    {
        Touch(from, Vector2.Zero, TouchPhase.Began, fingerId);
        var last = from;
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            Touch(p, p - last, TouchPhase.Moved, fingerId);
            last = p;
        }
        Touch(to, Vector2.Zero, TouchPhase.Ended, fingerId);
    }

    /// <summary>Drags the named object to a virtual point; false when it cannot be hit.</summary>
    public bool DragTo(string name, Vector2 to, int steps = 6)
    {
        var obj = FindHittable(name);
        if (obj == null) return false;
        Drag(CenterOf(obj), to, steps);
        return true;
    }

    /// <summary>Holds a finger down at a point for one frame (press or keep pressing).</summary>
    public void Hold(Vector2 point, bool began, int fingerId = 0) =>
        Touch(point, Vector2.Zero, began ? TouchPhase.Began : TouchPhase.Stationary, fingerId);

    public void Release(Vector2 point, int fingerId = 0) => Touch(point, Vector2.Zero, TouchPhase.Ended, fingerId);

    private void Touch(Vector2 point, Vector2 delta, TouchPhase phase, int fingerId)
    {
        var ui = UI;
        var px = ui.VirtualToScreen(point);
        var dpx = ui.VirtualToScreen(delta);
        Host.NextFrameInput(s =>
        {
            s.PointerPosition = px;
            s.AddTouch(new Touch(fingerId, px, dpx, phase));
        });
        Host.RunFrame();
    }

    private static UIRect Clipped(UIHitItem h) => h.Clip is { } c ? h.Rect.Intersect(c) : h.Rect;
}
