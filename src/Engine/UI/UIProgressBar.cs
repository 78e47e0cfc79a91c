namespace Engine.UI;

/// <summary>
/// A bar showing a value in 0..1: a filled foreground sprite takes the value as its fill amount; any other
/// foreground widget is cut to that share of its full width (or height, for a vertical bar).
/// </summary>
public class UIProgressBar : Behaviour
{
    private float mValue = 1f;
    private int mFullSize = -1;

    public UIWidget? Foreground { get; set; }

    /// <summary>The full extent of the bar; the foreground's own size at first use when not set.</summary>
    public UIWidget? Background { get; set; }

    public bool Vertical { get; set; }

    /// <summary>Distinct values the bar snaps to; 0 for a continuous bar.</summary>
    public int NumberOfSteps { get; set; }

    public event Action<float>? Changed;

    public float Value
    {
        get => mValue;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (NumberOfSteps > 1) v = MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
            if (v == mValue) { Apply(); return; }
            mValue = v;
            Apply();
            Changed?.Invoke(mValue);
        }
    }

    /// <summary>Shows the value on the foreground.</summary>
    public void Apply()
    {
        var fg = Foreground;
        if (fg == null) return;
        if (fg is UISprite { Type: UISpriteType.Filled } filled)
        {
            filled.FillAmount = mValue;
            return;
        }
        if (mFullSize < 0) mFullSize = Background != null ? (Vertical ? Background.Height : Background.Width) : (Vertical ? fg.Height : fg.Width);
        int size = (int)MathF.Round(mFullSize * mValue);
        if (Vertical) fg.Height = size; else fg.Width = size;
    }

    protected override void OnEnable() => Apply();
}
