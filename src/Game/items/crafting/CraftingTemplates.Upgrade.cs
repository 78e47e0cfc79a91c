/*
 * Builds the skill screen: a window with two exclusive tabs and one scroll list that both tabs
 * share. BuildUpgrade registers the row template on first use, then gives the UpgradeRootLogic the
 * tabs, the scroll view, the grid, the template and a first row. BuildUpgradeLine lays out a row
 * with the parts for all its states at once, so showing the right ones is left to the row's logic.
 * Only the flash effect is switched off as built.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

// The skill-upgrade screen: two tree tabs over a scrolling list of skill rows.
public static partial class CraftingTemplates
{
    public const string UpgradeLinePath = "Items/UpgradeLine";
    public const int UpgradeWidth = 680;
    public const int UpgradeHeight = 430;
    public const int UpgradeTabGroup = 42;
    private const int LineWidth = 600;
    private const int LineHeight = 74;
    private const int ListHeight = 300;
    private static Template? sUpgradeLine;

    /// <summary>Level colours: grey at level 0, then green, blue, purple, orange and gold.</summary>
    private static readonly Color[] sLevelColors =
    {
        Color.FromHex("9aa3ad"), Color.FromHex("ffffff"), Color.FromHex("8fe36b"), Color.FromHex("6cb8ff"),
        Color.FromHex("c58cff"), Color.FromHex("ffb347"), Color.FromHex("ffd666"),
    };

    private static SceneObject BuildUpgrade()
    {
        // Registered once and kept in a static field, so reopening the screen with a new build
        // finds the template already there.
        sUpgradeLine ??= Resources.RegisterTemplate(UpgradeLinePath, () => BuildUpgradeLine(null).SceneObject);
        var logic = new UpgradeRootLogic();
        var (root, window, _) = ItemTemplateParts.Screen(UIInfo.UpgradeRoot.name, UpgradeWidth, UpgradeHeight, "Skills",
            logic.OnClickCloseBtn);
        var w = window.Transform;
        // Tab centres are at 430 / 2 - 76 = 139, so the plates, 40 high, end at 119. The list
        // below is centred at -36 and 300 high, which puts its top at 114, just clear of them.
        logic.StrengthTog = TabToggle(w, "StrengthTab", "Strength", -100, UpgradeHeight / 2f - 76, 180, UpgradeTabGroup, logic.OnClickStrengthBtn);
        logic.GeniusTog = TabToggle(w, "GeniusTab", "Genius", 100, UpgradeHeight / 2f - 76, 180, UpgradeTabGroup, logic.OnClickGeniusBtn);

        (logic.ScrollView, var grid) = ScrollList(w, "ScrollView", 0, -36, LineWidth + 20, ListHeight, LineWidth, LineHeight + 4);
        logic.LineGrid = grid;
        logic.LineTemplate = sUpgradeLine;
        var first = BuildUpgradeLine(grid.Transform);
        // The first row is named by its index, in line with its place at the head of
        // UpgradeLineList.
        first.SceneObject.Name = "0";
        logic.UpgradeLineList.Add(first);
        root.AddComponent(logic);
        return root;
    }

    /// <summary>A skill row: icon, name, level and effect, and the buy button, the finished mark or the lock.</summary>
    private static UpgradeLineRoot BuildUpgradeLine(Transform? parent)
    {
        var root = UIFactory.Object("UpgradeLine", parent);
        var t = root.Transform;
        // Centred at (300, -37) from the root, which leaves the root's origin at the row's top
        // left corner, where the grid's cells begin.
        var bg = UIFactory.Sprite(t, "Bg", UISkin.TipBackground, LineWidth, LineHeight, LineWidth / 2f, -LineHeight / 2f, depth: 2,
            color: ItemSkin.InsetTint, type: UISpriteType.Sliced);
        var b = bg.Transform;
        float left = -LineWidth / 2f;
        // Each row is given the same static colour array of seven entries: index 0 is grey, 1
        // white, 2 green, 3 blue, 4 purple, 5 orange and 6 gold. A level above 6 has no entry of
        // its own.
        var line = new UpgradeLineRoot
        {
            IconPic = UIFactory.Sprite(b, "IconPic", "", 46, 46, left + 40, 0, depth: 4),
            NameLabel = UIFactory.Label(b, "NameLabel", "", 20, left + 76, 14, UIPivot.Left, 4, UISkin.TitleColor, bold: true),
            LvLabel = UIFactory.Label(b, "LvLabel", "", 16, left + 240, 14, UIPivot.Left, 4, Color.White, bold: true),
            InfoLabel = UIFactory.Label(b, "InfoLabel", "", 15, left + 76, -14, UIPivot.Left, 4, UISkin.TextColor),
            ColorArray = sLevelColors,
        };
        UIFactory.Sprite(b, "IconFrame", UISkin.Frame, 56, 56, left + 40, 0, depth: 3, color: ItemSkin.FrameTint, type: UISpriteType.Sliced);

        var (buy, caption) = ItemTemplateParts.Button(b, "UpgradeBtn", UISkin.ButtonGreen, "", LineWidth / 2f - 70, 0, 120, 46,
            line.OnClickUpgradeBtn, 18);
        line.BtnRoot = buy.SceneObject;
        line.BtnLabel = caption;
        // The caption moves 12 to the right to make room for the coin, which is centred at -34 and
        // reaches to -23.
        caption.Transform.LocalPosition = new Vector3(12, 0, 0);
        UIFactory.Sprite(buy.Transform, "GoldIcon", "icon_gold", 22, 22, -34, 0, depth: 4);

        // The finished mark has the same centre as the button, x = 230, and the lock stands over
        // that area too, so these are alternatives and would overlap if shown together.
        line.FinishRoot = UIFactory.Object("FinishRoot", b, LineWidth / 2f - 70, 0);
        UIFactory.Label(line.FinishRoot.Transform, "FinishLabel", "MAX", 22, depth: 4, color: UISkin.TitleColor, bold: true);
        line.LockRoot = UIFactory.Object("LockRoot", b, LineWidth / 2f - 110, 0);
        UIFactory.Sprite(line.LockRoot.Transform, "LockIcon", ItemSkin.LockIcon, 24, 24, -14, 0, depth: 4);
        line.LockLabel = UIFactory.Label(line.LockRoot.Transform, "LockLabel", "", 14, 2, 0, UIPivot.Left, 4, UISkin.CountdownColor, bold: true);

        line.EffectRoot = UIFactory.Object("EffectRoot", b, left + 40, 0);
        line.EffectPic = UIFactory.Sprite(line.EffectRoot.Transform, "EffectPic", "hud_ring", 70, 70, depth: 6);
        // The ring, 70 wide, grows from 42 to 98 in half a second around the icon.
        var flash = line.EffectRoot.AddComponent<TweenScale>();
        flash.From = new Vector3(0.6f, 0.6f, 1f);
        flash.To = new Vector3(1.4f, 1.4f, 1f);
        flash.Duration = 0.5f;
        // The tween is disabled and its root inactive, so nothing plays when a row is made. To
        // play the flash both have to be turned on; OnEffectFinish is called when the tween ends.
        flash.Enabled = false;
        flash.AddOnFinished(line.OnEffectFinish);
        line.EffectTw = flash;
        line.EffectRoot.SetActive(false);
        root.AddComponent(line);
        return line;
    }
}
