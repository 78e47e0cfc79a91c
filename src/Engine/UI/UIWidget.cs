using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A rectangle of the UI: size in virtual units around a pivot, a colour whose alpha is the widget's alpha, and a
/// depth that orders it within its panel. A plain widget draws nothing; sprites, labels and textures derive from it.
/// </summary>
public class UIWidget : Behaviour
{
    private int mWidth = 100;
    private int mHeight = 100;
    private UIPivot mPivot = UIPivot.Center;

    public int Width
    {
        get => mWidth;
        set
        {
            value = Math.Max(0, value);
            if (mWidth == value) return;
            mWidth = value;
            OnSizeChanged();
        }
    }

    public int Height
    {
        get => mHeight;
        set
        {
            value = Math.Max(0, value);
            if (mHeight == value) return;
            mHeight = value;
            OnSizeChanged();
        }
    }

    public void SetSize(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public UIPivot Pivot
    {
        get => mPivot;
        set
        {
            if (mPivot == value) return;
            mPivot = value;
            OnSizeChanged();
        }
    }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    public int Depth { get; set; }

    /// <summary>The widget's rectangle in its own local units (the pivot sits at the origin).</summary>
    public UIRect LocalRect
    {
        get
        {
            var po = mPivot.Offset();
            float x = -po.X * mWidth, y = -po.Y * mHeight;
            return new UIRect(x, y, x + mWidth, y + mHeight);
        }
    }

    /// <summary>The widget's bounding box on the virtual screen.</summary>
    public UIRect VirtualRect => UISpace.Bounds(UISpace.ToVirtual(Transform), LocalRect);

    /// <summary>The virtual point at the centre of the widget.</summary>
    public Vector2 VirtualCenter => VirtualRect.Center;

    /// <summary>Whether the widget was drawn in the last layout (active, enabled, not clipped away, alpha above 0).</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Sets the size to the content's own size (a sprite's pixels, a label's printed text).</summary>
    public virtual void MakePixelPerfect() { }

    protected virtual void OnSizeChanged() { }

    /// <summary>Called by the layout pass before the draw list is made.</summary>
    internal virtual void PrepareLayout(UISystem ui) { }
}
