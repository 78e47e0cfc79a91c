using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>The parts dialogs are built from: a screen root, a modal mask, a window, a captioned button.</summary>
internal static class UITemplateParts
{
    /// <summary>A screen's root: its own panel, so its widgets stay together in their layer.</summary>
    public static SceneObject ScreenRoot(string name)
    {
        var root = UIFactory.Object(name);
        root.AddComponent<UIPanel>();
        return root;
    }

    /// <summary>A dark full-screen backdrop that keeps touches from the screens below.</summary>
    public static UIWidget Mask(Transform parent) =>
        UIFactory.Blocker(parent, "Mask", depth: 0, tint: UISkin.MaskColor, sprite: UISkin.White);

    /// <summary>A window centred on the screen with its background.</summary>
    public static SceneObject Window(Transform parent, int width, int height)
    {
        var window = UIFactory.Object("Window", parent);
        UIFactory.Anchor(window, UIAnchor.Side.Center);
        UIFactory.Sprite(window.Transform, "Bg", UISkin.Panel, width, height, depth: 1, type: UISpriteType.Sliced);
        return window;
    }

    public static UILabel Title(Transform parent, float y) =>
        UIFactory.Label(parent, "TitleLabel", "", UISkin.TitleSize, 0, y, depth: 4, color: UISkin.TitleColor, bold: true);

    /// <summary>A wrapped text block that shrinks to fit its box.</summary>
    public static UILabel Text(Transform parent, string name, float y, int width, int height)
    {
        var label = UIFactory.Label(parent, name, "", UISkin.TextSize, 0, y, depth: 4, color: UISkin.TextColor,
            width: width, overflow: UILabelOverflow.ShrinkContent);
        label.Height = height;
        return label;
    }

    /// <summary>A button with a caption label named captionName.</summary>
    public static (UIButton Button, UILabel Caption) Button(Transform parent, string name, string sprite, string captionName,
        string caption, float x, float y, Action onClick, int width = 180, int height = 56)
    {
        var button = UIFactory.Button(parent, name, sprite, width, height, x, y, onClick, depth: 2);
        var label = UIFactory.Label(button.Transform, captionName, caption, UISkin.ButtonTextSize, depth: 3,
            color: Color.White, bold: true);
        label.Effect = UILabelEffect.Shadow;
        button.SceneObject.AddComponent<UIPlaySoundTool>();
        return (button, label);
    }
}
