using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Core;

public static partial class UITemplates
{
    /// <summary>Lines of the tip screen: with a tip at most every half second and each lasting two, four never run out.</summary>
    public const int TipLineCount = 4;

    /// <summary>How far a tip floats up while it shows, in units.</summary>
    public const float TipRise = 100f;

    private static SceneObject BuildSystemTips()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.SystemTipRoot.name);
        var logic = new SystemTipRootLogic();
        var lines = UIFactory.Object("Lines", root.Transform);
        UIFactory.Anchor(lines, UIAnchor.Side.Center, 0, 60);
        for (int i = 0; i < TipLineCount; i++) logic.MessageLineRootList.Add(BuildTipLine(lines.Transform, i));
        root.AddComponent(logic);
        return root;
    }

    private static SystemTipLine BuildTipLine(Transform parent, int index)
    {
        var obj = UIFactory.Object("Line" + index, parent);
        var line = new SystemTipLine
        {
            BottomPic = UIFactory.Sprite(obj.Transform, "BottomPic", UISkin.TipBackground, 40, 32, depth: index * 2,
                color: UISkin.TipBackgroundColor, type: UISpriteType.Sliced),
            TipLabel = UIFactory.Label(obj.Transform, "TipLabel", "", UISkin.TipTextSize, depth: index * 2 + 1, color: UISkin.TextColor),
        };
        line.TipLabel.Effect = UILabelEffect.Shadow;
        (line.TwPos, line.TwA) = UIFactory.RiseAndFade(obj, TipRise, 2f, 0.5f, 1.5f);
        obj.AddComponent(line);
        return line;
    }
}
