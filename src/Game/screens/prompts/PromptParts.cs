using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>The parts the prompts share beyond the dialog parts: a heading and a round close button.</summary>
internal static class PromptParts
{
    /// <summary>The toggle group of the camera sensitivity choices.</summary>
    public const int SensitivityGroup = 17;

    public static UILabel Heading(Transform parent, string text, float y)
    {
        var label = UIFactory.Label(parent, "TitleLabel", text, 30, 0, y, depth: 4, color: UISkin.TitleColor, bold: true);
        label.Effect = UILabelEffect.Outline;
        label.EffectColor = Color.FromHex("3b2412");
        return label;
    }

    public static UIButton CloseButton(Transform parent, float x, float y, Action onClick)
    {
        var button = UIFactory.Button(parent, "CloseBtn", UISkin.ButtonRed, 44, 44, x, y, onClick, depth: 6);
        button.SceneObject.AddComponent<UIPlaySoundTool>();
        UIFactory.Sprite(button.Transform, "Icon", MenuIcons.Off, 24, 24, depth: 7);
        return button;
    }
}
