/*
 * Builds the daily bonus screen as a tree of scene objects and wires it to a new DailyRootLogic.
 * Build makes the mask, window and texts, then calls BuildDay once per day, which places a card
 * and hands its circle and finish overlay to the logic. The logic exists before the widgets
 * because their click handlers are bound to it, and joins the root last, when its references are
 * filled.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>The layout of the daily bonus: seven day cards with their rewards, ticks and today's circle.</summary>
internal static class DailyTemplates
{
    private const float CardSpacing = 92f;

    public static SceneObject Build()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.DailyRoot.name);
        var logic = new DailyRootLogic();
        UITemplateParts.Mask(root.Transform);
        var window = UITemplateParts.Window(root.Transform, 720, 350);
        PromptParts.Heading(window.Transform, "DAILY BONUS", 138);
        PromptParts.CloseButton(window.Transform, 334, 150, logic.OnClickCloseBtn);
        // The rows are matched to days by position. A null or short list still gives every day its
        // card, only without icon and amount.
        var rows = DataManager.GetShopDataListByType((int)SHOP_TYPE.DAILY);
        for (int i = 0; i < DailyRootLogic.DayCount; i++)
            BuildDay(window.Transform, logic, i, rows != null && i < rows.Count ? rows[i] : null);
        WidgetKit.Text(window.Transform, "Hint", "Tap the glowing day to claim its reward.", 17, 0, -104, 4);
        logic.DailyBottomLabel = WidgetKit.Text(window.Transform, "DailyBottomLabel", "", 19, 0, -136, 4, color: UISkin.TitleColor);
        root.AddComponent(logic);
        return root;
    }

    private static void BuildDay(Transform parent, DailyRootLogic logic, int day, ShopData? reward)
    {
        // Centres the row on the window: with seven days, day 0 lies at (0 - 3) * 92 = -276 and
        // day 6 at 276. Dividing by 2f keeps the half step an even count needs.
        float x = (day - (DailyRootLogic.DayCount - 1) / 2f) * CardSpacing;
        var circle = UIFactory.Sprite(parent, "SelectCircle" + (day + 1), UISkin.Frame, 92, 164, x, 12, depth: 2,
            color: Color.FromHex("ffd24a"), type: UISpriteType.Sliced);
        // Days are built in ascending order, so index i in this list and in FinishRootList belongs
        // to day i.
        logic.SelectCircleList.Add(circle.SceneObject);
        var card = UIFactory.Button(parent, "Day" + (day + 1) + "Btn", UISkin.Frame, 80, 152, x, 12, logic.DayHandler(day), depth: 3);
        card.SceneObject.AddComponent<UIPlaySoundTool>();
        WidgetKit.Text(card.Transform, "DayLabel", "Day " + (day + 1), 17, 0, 56, 5, color: UISkin.TitleColor, bold: true);
        if (reward != null)
        {
            UIFactory.Sprite(card.Transform, "RewardIcon", reward.Icon_ID, 60, 60, 0, 6, depth: 5);
            WidgetKit.Text(card.Transform, "RewardNum", RewardText(reward), 16, 0, -50, 5, bold: true);
        }
        // Dim and tick share one parent so they switch together; depths 6 and 7 put them over the
        // card's icon and texts.
        var finish = UIFactory.Object("FinishRoot" + (day + 1), card.Transform);
        UIFactory.Sprite(finish.Transform, "Dim", UISkin.White, 72, 142, depth: 6, color: new Color(0f, 0f, 0f, 0.45f));
        UIFactory.Sprite(finish.Transform, "Tick", MenuIcons.Tick, 52, 52, 0, 4, depth: 7);
        logic.FinishRootList.Add(finish);
    }

    /// <summary>"x200" for one kind of reward; more kinds show how many come besides the first.</summary>
    private static string RewardText(ShopData reward)
    {
        // An empty list gives an empty label; amounts 200, 5 and 1 give "x200 +2".
        if (reward.ItemNumList.Count == 0) return "";
        string text = "x" + reward.ItemNumList[0].ToString(CultureInfo.InvariantCulture);
        return reward.ItemNumList.Count > 1 ? text + " +" + (reward.ItemNumList.Count - 1) : text;
    }
}
