using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

/// <summary>The parts the inventory screens are built from: the window with its title bar, insets, buttons and the slot.</summary>
internal static class ItemTemplateParts
{
    /// <summary>A screen root with the modal backdrop and a centred window with a title bar and a close button.</summary>
    public static (SceneObject Root, SceneObject Window, UIButton Close) Screen(string name, int width, int height, string title,
        Action onClose)
    {
        var root = UITemplateParts.ScreenRoot(name);
        UITemplateParts.Mask(root.Transform);
        var window = UITemplateParts.Window(root.Transform, width, height);
        float top = height / 2f;
        UIFactory.Sprite(window.Transform, "TitleBar", UISkin.White, width - 14, 46, 0, top - 30, depth: 2,
            color: ItemSkin.HeaderTint, type: UISpriteType.Sliced);
        var label = UIFactory.Label(window.Transform, "TitleLabel", title, ItemSkin.TitleSize, -width / 2f + 24, top - 30,
            UIPivot.Left, depth: 4, color: UISkin.TitleColor, bold: true);
        label.Effect = UILabelEffect.Shadow;
        var close = CloseButton(window.Transform, width / 2f - 32, top - 30, 38, onClose);
        return (root, window, close);
    }

    /// <summary>A red square button with a white cross, named "CloseBtn".</summary>
    public static UIButton CloseButton(Transform parent, float x, float y, int size, Action onClick)
    {
        var button = UIFactory.Button(parent, "CloseBtn", UISkin.ButtonRed, size, size, x, y, onClick, depth: 5);
        UIFactory.Sprite(button.Transform, "Cross", ItemSkin.CrossIcon, size / 2, size / 2, depth: 6);
        button.SceneObject.AddComponent<UIPlaySoundTool>();
        return button;
    }

    /// <summary>A captioned button with the click sound; the caption label is named captionName.</summary>
    public static (UIButton Button, UILabel Caption) Button(Transform parent, string name, string sprite, string caption, float x, float y,
        int width, int height, Action onClick, int fontSize = ItemSkin.SmallButtonTextSize)
    {
        var (button, label) = UITemplateParts.Button(parent, name, sprite, name + "Label", caption, x, y, onClick, width, height);
        label.FontSize = fontSize;
        return (button, label);
    }

    /// <summary>A dark rounded area; with a name of a drop area it catches drops (and drags for nothing).</summary>
    public static UISprite Inset(Transform parent, string name, float x, float y, int width, int height, bool catchesDrops)
    {
        var inset = UIFactory.Sprite(parent, name, ItemSkin.Inset, width, height, x, y, depth: 2, color: ItemSkin.InsetTint,
            type: UISpriteType.Sliced);
        if (catchesDrops) inset.SceneObject.AddComponent<UIBoxCollider>();
        return inset;
    }

    /// <summary>A small caption (a section's name or a count).</summary>
    public static UILabel Caption(Transform parent, string name, string text, float x, float y, UIPivot pivot = UIPivot.Left) =>
        UIFactory.Label(parent, name, text, ItemSkin.CaptionSize, x, y, pivot, depth: 4, color: ItemSkin.MutedText, bold: true);

    /// <summary>
    /// One slot cell of size units: the frame, lock, highlight and empty outline stay in the cell; the "Item" child
    /// (icon, count badge, wear bar) is the slot component the finger carries.
    /// </summary>
    public static ItemRootLogic Slot(Transform? parent, int size, string emptyHint = "")
    {
        var cell = UIFactory.Object("ItemCell", parent);
        UIFactory.Sprite(cell.Transform, "Frame", ItemSkin.SlotFrame, size, size, depth: 3, color: ItemSkin.FrameTint,
            type: UISpriteType.Sliced);
        var lockPic = UIFactory.Sprite(cell.Transform, "LockPic", ItemSkin.LockIcon, size * 2 / 5, size * 2 / 5, depth: 4,
            color: ItemSkin.LockTint);
        UISprite? emptyPic = emptyHint.Length == 0 ? null
            : UIFactory.Sprite(cell.Transform, "EmptyPic", emptyHint, size * 3 / 4, size * 3 / 4, depth: 4, color: ItemSkin.EmptyHint);
        var select = Highlight(cell.Transform, size);

        var content = UIFactory.Widget(cell.Transform, "Item", size, size, depth: 12);
        content.SceneObject.AddComponent<UIBoxCollider>();
        content.SceneObject.AddComponent<UIPlaySoundTool>();
        int inner = size - 12;
        var pic = UIFactory.Sprite(content.Transform, "ItemPic", "", size * 4 / 5, size * 4 / 5, 0, 2, depth: 6);
        float barY = -size / 2f + 8f;
        var bottom = UIFactory.Sprite(content.Transform, "EnduranceBottomPic", UISkin.BarFill, inner, 7, -inner / 2f, barY,
            UIPivot.Left, depth: 7, color: ItemSkin.WearTrack, type: UISpriteType.Sliced);
        var wear = UIFactory.Sprite(content.Transform, "EndurancePic", UISkin.BarFill, inner, 7, -inner / 2f, barY,
            UIPivot.Left, depth: 8, type: UISpriteType.Sliced);
        var num = UIFactory.Label(content.Transform, "NumLabel", "", ItemSkin.CountSize, size / 2f - 5f, -size / 2f + 4f,
            UIPivot.BottomRight, depth: 10, color: Color.White, bold: true);
        num.Effect = UILabelEffect.Outline;
        var badge = UIFactory.Sprite(num.Transform, "NumBg", UISkin.White, 20, ItemSkin.CountSize + 4, 4f, -2f, UIPivot.BottomRight,
            depth: 9, color: ItemSkin.CountBadge, type: UISpriteType.Sliced);

        var slot = new ItemRootLogic
        {
            ItemPic = pic, NumLabel = num, LockPic = lockPic, EndurancePic = wear, EnduranceBottomPic = bottom,
            SelectPic = select, EmptyPic = emptyPic, NumBgPic = badge,
        };
        content.SceneObject.AddComponent(slot);
        return slot;
    }

    /// <summary>The selection: a warm glow over the frame and a gold rim of four strips.</summary>
    private static UISprite Highlight(Transform cell, int size)
    {
        var glow = UIFactory.Sprite(cell, "SelectPic", UISkin.White, size - 6, size - 6, depth: 5, color: ItemSkin.SelectGlow,
            type: UISpriteType.Sliced);
        const int t = 3;
        float h = size / 2f - t / 2f;
        foreach (var (n, x, y, w, hh) in new[]
        {
            ("Top", 0f, h, size, t), ("Bottom", 0f, -h, size, t), ("Left", -h, 0f, t, size), ("Right", h, 0f, t, size),
        })
            UIFactory.Sprite(glow.Transform, n, UISkin.White, w, hh, x, y, depth: 11, color: ItemSkin.SelectRim);
        return glow;
    }

    /// <summary>A grid of slot cells under a "PackRoot" object whose top-left cell sits at (x, y).</summary>
    public static ItemPackLogic Grid(Transform parent, float x, float y, int columns, int rows, int pitch, int slotSize)
    {
        var obj = UIFactory.Object("PackRoot", parent, x, y);
        var itemRoot = UIFactory.Object("ItemRoot", obj.Transform);
        Slot(itemRoot.Transform, slotSize);
        var pack = new ItemPackLogic
        {
            CellWith = pitch, CellHeight = pitch, LineNumCount = columns, LineCount = rows,
            CellTemplate = ItemTemplates.SlotTemplate(slotSize),
        };
        obj.AddComponent(pack);
        pack.ResetItemUI();
        return pack;
    }
}
