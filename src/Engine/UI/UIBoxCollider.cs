using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The hit area of a UI object. With a widget on the same object it follows the widget's rectangle until a size is
/// set; otherwise it is Size around Center in the object's local units. Hits ignore alpha: a widget at alpha 0.01
/// with a collider still catches touches.
/// </summary>
public sealed class UIBoxCollider : Behaviour
{
    private Vector3 mSize = new(100f, 100f, 1f);

    /// <summary>Whether the area follows the widget on the same object.</summary>
    public bool FitWidget { get; set; } = true;

    public Vector3 Size
    {
        get
        {
            var w = FitWidget ? GetComponent<UIWidget>() : null;
            return w != null ? new Vector3(w.Width, w.Height, mSize.Z) : mSize;
        }
        set
        {
            mSize = value;
            FitWidget = false;
        }
    }

    public Vector2 Center { get; set; }

    /// <summary>The hit area in the object's local units.</summary>
    public UIRect LocalRect
    {
        get
        {
            var w = FitWidget ? GetComponent<UIWidget>() : null;
            if (w != null) return w.LocalRect;
            return UIRect.FromCenter(Center, new Vector2(mSize.X, mSize.Y));
        }
    }
}
