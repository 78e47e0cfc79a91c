using Engine;
using Engine.UI;
using Game.Core;
using Game.Items;

namespace Game.Screens;

// The character panel's widgets, added to the backpack screen's model area when that screen is made.
public static partial class HudTemplates
{
    /// <summary>How far the equipment slots beside the model reach over its picture (UI units).</summary>
    private const int SlotOverPicture = 13;

    /// <summary>Makes the panel on the backpack screen's model holder and hands it to the screen.</summary>
    public static ModelUIRootLogic AttachCharacterPanel(BackPackRootLogic screen)
    {
        var holder = screen.PlayerModelUIRoot;
        var panel = holder.AddComponent<ModelUIRootLogic>();
        panel.ModelPic = screen.ModelPic;
        var centre = screen.ModelPic.Transform.LocalPosition;
        float x = centre.X, bottom = centre.Y - screen.ModelPic.Height / 2f;

        // Turning the model: a drag area over the picture, under the equipment area so drops there still count as equipping.
        var area = FindChild(holder.Transform.Parent, ItemDropRules.EquipArea);
        // It keeps clear of the equipment slots on either side, whose edges reach over the picture's.
        var drag = UIFactory.Widget(area ?? holder.Transform, "ModelDragArea", screen.ModelPic.Width - 2 * SlotOverPicture, screen.ModelPic.Height, depth: 2);
        UISpace.SetPosition(drag.Transform, screen.ModelPic.VirtualCenter);
        UIFactory.Collider(drag.SceneObject);
        UIEventListener.Get(drag.SceneObject).OnDrag = panel.OnDragModelBtn;

        // Under the model: the three vitals as chips of icon, number and a thin bar.
        var stats = UIFactory.Object("StatsRoot", holder.Transform, x, bottom - 11);
        var bars = panel.Bars;
        (bars.HpTopSlider, bars.HpReduceSlider, bars.HpLabel) = HpChip(stats.Transform, -68);
        (bars.HungryPic, bars.HungryLabel) = StateChip(stats.Transform, "Hungry", "mian_jiezhi", 0, HungryColor);
        (bars.ThirstyPic, bars.ThirstyLabel) = StateChip(stats.Transform, "Thirsty", "mian_jikezhi", 68, ThirstyColor);

        // Over the model's head, between the top slots: attack, defence, speed.
        var values = UIFactory.Object("ValuesRoot", holder.Transform, x, centre.Y + screen.ModelPic.Height / 2f + 7);
        panel.AtkLabel = Value(values.Transform, "Atk", "icon_gongji", -66);
        panel.DefLabel = Value(values.Transform, "Def", "icon_fangyu", -20);
        panel.SpeedLabel = Value(values.Transform, "Speed", "icon_sudu", 30);

        var grid = UIFactory.Object("StatePicGrid", holder.Transform, x + 34, centre.Y - 30).AddComponent<UIGrid>();
        grid.Arrange = UIGrid.Arrangement.Vertical;
        grid.CellWidth = 26;
        grid.CellHeight = 26;
        panel.StatePicGrid = grid;
        panel.SickPic = SmallStateIcon(grid.Transform, "0SickPic", "shengbing");
        panel.ColdPic = SmallStateIcon(grid.Transform, "1ColdPic", "hanleng");
        panel.PoisonPic = SmallStateIcon(grid.Transform, "2PoisonPic", "zhongdu");

        screen.CharacterPanel = panel;
        return panel;
    }

    private const int ChipBarWidth = 50;

    private static (UIProgressBar Top, UIProgressBar Reduce, UILabel Label) HpChip(Transform parent, float x)
    {
        var label = ChipLabel(parent, "Hp", "hp", x);
        var reduce = ChipBar(parent, "HpReduceSlider", x, HpBackColor);
        var topFg = UIFactory.Sprite(reduce.Transform, "TopForeground", UISkin.White, ChipBarWidth, 4, depth: 7, color: HpColor,
            type: UISpriteType.Filled);
        var top = UIFactory.Object("HpTopSlider", parent).AddComponent<UIProgressBar>();
        top.Foreground = topFg;
        return (top, reduce, label);
    }

    private static (UISprite Fill, UILabel Label) StateChip(Transform parent, string name, string icon, float x, Color color)
    {
        var label = ChipLabel(parent, name, icon, x);
        var bar = ChipBar(parent, name + "Bar", x, color);
        var fill = (UISprite)bar.Foreground!;
        fill.SceneObject.Name = name + "Pic";
        bar.Foreground = null;
        return (fill, label);
    }

    private static UILabel ChipLabel(Transform parent, string name, string icon, float x)
    {
        FitIcon(UIFactory.Sprite(parent, name + "Icon", icon, 14, 14, x - 18, 2, depth: 6), 14);
        var label = WidgetKit.Text(parent, name + "Label", "", 14, x - 8, 2, 6, UIPivot.Left, Color.White, bold: true);
        return label;
    }

    private static UIProgressBar ChipBar(Transform parent, string name, float x, Color color)
    {
        var obj = UIFactory.Object(name, parent, x + 2, -10);
        var track = UIFactory.Sprite(obj.Transform, "Background", UISkin.White, ChipBarWidth, 4, depth: 5, color: TrackColor);
        var fg = UIFactory.Sprite(obj.Transform, "Foreground", UISkin.White, ChipBarWidth, 4, depth: 6, color: color, type: UISpriteType.Filled);
        var bar = obj.AddComponent<UIProgressBar>();
        bar.Background = track;
        bar.Foreground = fg;
        return bar;
    }

    /// <summary>Sizes an icon to its own shape inside a square box.</summary>
    internal static void FitIcon(UISprite icon, int box)
    {
        var data = icon.GetSprite();
        if (data == null || data.Width <= 0 || data.Height <= 0) return;
        float k = box / Math.Max(data.Width, data.Height);
        icon.SetSize(Math.Max(1, (int)MathF.Round(data.Width * k)), Math.Max(1, (int)MathF.Round(data.Height * k)));
    }

    private static UILabel Value(Transform parent, string name, string icon, float x)
    {
        UIFactory.Sprite(parent, name + "Icon", icon, 14, 14, x + 7, 0, depth: 5);
        return WidgetKit.Text(parent, name + "Label", "", 13, x + 17, 0, 5, UIPivot.Left, Color.White, bold: true);
    }

    private static SceneObject SmallStateIcon(Transform grid, string name, string sprite)
    {
        var holder = UIFactory.Object(name, grid);
        UIFactory.Sprite(holder.Transform, "Plate", UISkin.Circle, 24, 24, depth: 5, color: CardColor);
        UIFactory.Sprite(holder.Transform, "Icon", sprite, 18, 18, depth: 6);
        holder.SetActive(false);
        return holder;
    }

    private static Transform? FindChild(Transform? parent, string name)
    {
        if (parent == null) return null;
        foreach (var child in parent.Children)
            if (child.SceneObject.Name == name) return child;
        return null;
    }
}
