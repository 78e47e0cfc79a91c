using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

/// <summary>
/// The layouts of the inventory screens, registered under their descriptors' paths, and the slot cell templates
/// the grids are filled from ("Items/ItemRoot" + the slot size).
/// </summary>
public static partial class ItemTemplates
{
    /// <summary>Laid-out toast lines: a gain every half second, each shown for 1.6 s, needs four.</summary>
    public const int ToastLineCount = 5;

    /// <summary>How far a toast floats up, in units.</summary>
    public const float ToastRise = 90f;

    private static readonly Dictionary<int, Template> sSlotTemplates = new();
    private static bool sRegistered;

    public static void EnsureRegistered()
    {
        if (sRegistered) return;
        sRegistered = true;
        UITemplates.Register(UIInfo.BackPackRoot, BuildBackPack);
        UITemplates.Register(UIInfo.ItemInfoRoot, BuildItemInfo);
        UITemplates.Register(UIInfo.BoxRoot, BuildBox);
        UITemplates.Register(UIInfo.StoreHouseRoot, BuildStoreHouse);
        UITemplates.Register(UIInfo.GetItemUIRoot, BuildGetItem);
    }

    /// <summary>The cell template of a slot size.</summary>
    public static Template SlotTemplate(int size)
    {
        if (!sSlotTemplates.TryGetValue(size, out var template))
        {
            template = Resources.RegisterTemplate("Items/ItemRoot" + size, () => ItemTemplateParts.Slot(null, size).Transform.Parent!.SceneObject);
            sSlotTemplates[size] = template;
        }
        return template;
    }

    private static SceneObject BuildGetItem()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.GetItemUIRoot.name);
        var logic = new GetItemTipLogic();
        var lines = UIFactory.Object("Lines", root.Transform);
        // At the left edge, beside the player rather than over it, and left of the backpack's window on a wide screen.
        UIFactory.Anchor(lines, UIAnchor.Side.Left, 60, -20);
        for (int i = 0; i < ToastLineCount; i++) logic.ItemLineRootList.Add(BuildToastLine(lines.Transform, i));
        root.AddComponent(logic);
        return root;
    }

    private static GetItemline BuildToastLine(Transform parent, int index)
    {
        var obj = UIFactory.Object("Line" + index, parent);
        int depth = index * 3;
        var line = new GetItemline
        {
            BgPic = UIFactory.Sprite(obj.Transform, "BgPic", UISkin.Panel, 100, 46, -48, 0, UIPivot.Left, depth,
                Color.White.WithAlpha(0.92f), UISpriteType.Sliced),
            IconPic = UIFactory.Sprite(obj.Transform, "IconPic", "", 36, 36, -22, 0, depth: depth + 1),
            NumLabel = UIFactory.Label(obj.Transform, "NumLabel", "", 22, 2, 0, UIPivot.Left, depth + 2, Color.FromHex("a8f07a"), bold: true),
        };
        line.NumLabel.Effect = UILabelEffect.Shadow;
        (line.TwPos, line.TwA) = UIFactory.RiseAndFade(obj, ToastRise, 1.6f, 0.5f, 1.1f);
        obj.AddComponent(line);
        return line;
    }
}
