using System.Numerics;

namespace Engine.UI;

/// <summary>Sizes the widget on its object to a share of the screen (or of a container widget), minus a border.</summary>
public sealed class UIStretch : Behaviour
{
    public enum Style { None, Horizontal, Vertical, Both }

    public Style StretchStyle { get; set; } = Style.Both;

    /// <summary>Share of the container's size; what a stretch tween animates.</summary>
    public Vector2 RelativeSize { get; set; } = Vector2.One;

    public UIWidget? Container { get; set; }

    /// <summary>Units taken off the stretched size.</summary>
    public Vector2 Border { get; set; }

    internal void Apply(UISystem ui)
    {
        var widget = GetComponent<UIWidget>();
        if (widget == null || StretchStyle == Style.None) return;
        var size = Container != null && Container.IsAlive()
            ? new Vector2(Container.Width, Container.Height)
            : new Vector2(ui.VirtualWidth, UISystem.VirtualHeight);
        if (StretchStyle is Style.Horizontal or Style.Both) widget.Width = (int)MathF.Round(size.X * RelativeSize.X - Border.X);
        if (StretchStyle is Style.Vertical or Style.Both) widget.Height = (int)MathF.Round(size.Y * RelativeSize.Y - Border.Y);
    }
}
