using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A draw-order group. Panels draw in depth order (higher above lower); a panel inside another draws above its
/// parent's own widgets. Alpha multiplies into every widget below. With clipping, widgets below are cut to the clip
/// rectangle (local centre, size and offset), and touches outside it miss them.
/// </summary>
public sealed class UIPanel : Behaviour
{
    public int Depth { get; set; }
    public float Alpha { get; set; } = 1f;
    public bool Clipping { get; set; }
    public Vector2 ClipCenter { get; set; }
    public Vector2 ClipSize { get; set; } = new(100f, 100f);

    /// <summary>Shifts the clip rectangle; a scroll view moves the panel one way and the offset the other.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>The clip rectangle in the panel's local units.</summary>
    public UIRect LocalClipRect => UIRect.FromCenter(ClipCenter + ClipOffset, ClipSize);

    /// <summary>The clip rectangle on the virtual screen.</summary>
    public UIRect VirtualClipRect => UISpace.Bounds(UISpace.ToVirtual(Transform), LocalClipRect);
}
