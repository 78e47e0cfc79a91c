namespace Engine.UI;

public enum UISpriteType { Simple, Sliced, Filled }

public enum UIFillDirection { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite of an atlas by name: drawn stretched (simple), with fixed borders (sliced), or cut to a fill amount
/// (filled: from the left, from the bottom, or clockwise from the top; inverted from the other side). An empty name
/// draws nothing.
/// </summary>
public sealed class UISprite : UIWidget
{
    private float mFill = 1f;

    public string SpriteName { get; set; } = "";

    /// <summary>The atlas to draw from; the toolkit's default atlas when none is set.</summary>
    public UIAtlas? Atlas { get; set; }

    public UISpriteType Type { get; set; } = UISpriteType.Simple;
    public UIFillDirection FillDirection { get; set; } = UIFillDirection.Horizontal;

    public float FillAmount
    {
        get => mFill;
        set => mFill = Math.Clamp(value, 0f, 1f);
    }

    public bool InvertFill { get; set; }

    public UIAtlas? ResolvedAtlas => Atlas ?? (Runtime.HasCurrent ? UISystem.Current.Atlas : null);

    /// <summary>The sprite's atlas entry; null when the name is empty or cannot be drawn.</summary>
    public UISpriteData? GetSprite() => ResolvedAtlas?.GetSprite(SpriteName);

    /// <summary>Sets the size to the sprite's own size.</summary>
    public override void MakePixelPerfect()
    {
        var s = GetSprite();
        if (s == null) return;
        SetSize((int)MathF.Round(s.Width), (int)MathF.Round(s.Height));
    }
}
