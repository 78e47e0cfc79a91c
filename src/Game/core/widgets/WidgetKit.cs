using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>Widget groups the game's own screens share beyond the dialog parts: bars, badges, captioned icons.</summary>
internal static class WidgetKit
{
    /// <summary>A horizontal bar: a dark track and a filled sprite that shows the value.</summary>
    public static UIProgressBar Bar(Transform parent, string name, int width, int height, float x, float y, int depth, Color fill)
    {
        var obj = UIFactory.Object(name, parent, x, y);
        var track = UIFactory.Sprite(obj.Transform, "Background", UISkin.BarBackground, width, height, depth: depth, type: UISpriteType.Sliced);
        var fg = UIFactory.Sprite(obj.Transform, "Foreground", UISkin.White, width - 6, height - 6, depth: depth + 1, color: fill,
            type: UISpriteType.Filled);
        fg.FillDirection = UIFillDirection.Horizontal;
        var bar = obj.AddComponent<UIProgressBar>();
        bar.Background = track;
        bar.Foreground = fg;
        return bar;
    }

    /// <summary>A small red dot that marks a button as having something new.</summary>
    public static SceneObject Badge(Transform parent, string name, float x, float y, int depth)
    {
        var badge = UIFactory.Sprite(parent, name, UISkin.Circle, 18, 18, x, y, depth: depth, color: Color.FromHex("e5483b"));
        UIFactory.Label(badge.Transform, "Mark", "!", 14, 0, 1, depth: depth + 1, color: Color.White, bold: true);
        return badge.SceneObject;
    }

    /// <summary>A plain label with the game's text colour and a soft shadow.</summary>
    public static UILabel Text(Transform parent, string name, string text, int size, float x, float y, int depth,
        UIPivot pivot = UIPivot.Center, Color? color = null, bool bold = false)
    {
        var label = UIFactory.Label(parent, name, text, size, x, y, pivot, depth, color ?? UISkin.TextColor, bold: bold);
        label.Effect = UILabelEffect.Shadow;
        return label;
    }

    /// <summary>A button that is only an icon on a round plate, with a caption underneath.</summary>
    public static UIButton IconButton(Transform parent, string name, string icon, string caption, float x, float y, int depth,
        Action onClick, int size = 64, string plate = UISkin.ButtonBlue)
    {
        var button = UIFactory.Button(parent, name, plate, size, size, x, y, onClick, depth: depth);
        UIFactory.Sprite(button.Transform, "Icon", icon, size - 18, size - 18, 0, 2, depth: depth + 1);
        if (caption.Length > 0) Text(button.Transform, "Caption", caption, 15, 0, -size / 2f - 11, depth + 1, bold: true);
        button.SceneObject.AddComponent<UIPlaySoundTool>();
        return button;
    }
}
