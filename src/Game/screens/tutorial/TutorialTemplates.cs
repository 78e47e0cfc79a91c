/*
 * Builds the object trees that the tutorial screens are made from. RegisterAll is the entry: it
 * puts the hand picture into the shared atlas and registers one builder for each template.
 * BuildOverlay creates a TutorialUIRootLogic, fills its fields while the tree grows and attaches
 * it to the root at the end; Piece and Tap do the shared work for the masks. Sizes and places set
 * here are starting values, as the logic moves the mask pieces, hand and bubble for each display.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The layouts of the tutorial overlay and of the state-tip page, and the overlay's hand picture. Every mask part
/// takes taps and passes them to the overlay's own hook; lifted widgets sit in a panel above the masks, the hand
/// and the bubble in one above them.
/// </summary>
internal static class TutorialTemplates
{
    /// <summary>
    /// AddHand stores the picture under this key and BuildOverlay asks the atlas for it, so both
    /// must use the same name.
    /// </summary>
    public const string Hand = "tutorial_hand";
    /// <summary>Each mask piece is larger than twice any screen, so four of them cover all but the hole.</summary>
    public const int MaskPieceSize = 4000;
    private static readonly Color BubbleColor = Color.FromHex("fff6d8");
    private static readonly Color BubbleText = Color.FromHex("3b2412");
    private static readonly Color CircleColor = Color.FromHex("ffd24a");

    public static void RegisterAll()
    {
        // The picture goes in before the overlay's builder is registered, so the sprite name
        // exists by the time an overlay is built.
        AddHand(GameSpriteAtlas.Shared);
        UITemplates.Register(UIInfo.TutorialUIRoot, BuildOverlay);
        UITemplates.Register(UIInfo.TutorialTipRoot, BuildTipPage);
        Resources.RegisterTemplate(TutorialManager.LockAreaPath, TutorialLockArea.Build);
    }

    private static SceneObject BuildOverlay()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.TutorialUIRoot.name);
        // GetComponent may return null by its signature; the panel is expected to come with the
        // screen root.
        var logic = new TutorialUIRootLogic { TutorialPannel = root.GetComponent<UIPanel>()! };
        var mask = UIFactory.Blocker(root.Transform, "CenterMaskObj", depth: 0, tint: new Color(0f, 0f, 0f, 0.4f), sprite: UISkin.White);
        logic.CenterMaskObj = (UISprite)mask;
        Tap(mask.SceneObject, logic);
        logic.CenterRoot = UIFactory.Object("CenterRoot", root.Transform).Transform;

        var anchor = UIFactory.Object("AnchorRoot", root.Transform);
        logic.AnchorRoot = UIFactory.Anchor(anchor, UIAnchor.Side.Center);
        // The mask pieces and the pointer parts hang below this object, so moving it alone carries
        // the hole, hand, circle and bubble together.
        var offset = UIFactory.Object("RootOffsetTrans", anchor.Transform);
        logic.RootOffsetTrans = offset.Transform;
        logic.LeftMaskTrans = Piece(offset.Transform, "LeftMask", logic);
        logic.RightMaskTrans = Piece(offset.Transform, "RightMask", logic);
        logic.TopMaskTrans = Piece(offset.Transform, "TopMask", logic);
        logic.BottomMaskTrans = Piece(offset.Transform, "BottomMask", logic);
        // Needs the four Piece calls above, which fill MaskPic; the index would throw on an empty
        // list. The left piece's size stands for all four, since Piece makes them alike.
        logic.MaskSprite = logic.MaskPic[0];

        // Hangs below the root and not below the offset, so lifted widgets do not shift when the
        // offset is moved to a target.
        var lifted = UIFactory.Panel(root.Transform, "HightLightObjRoot", 10);
        logic.HightLightObjRoot = lifted.Transform;

        // The pointer parts follow the root but draw above the lifted widgets.
        var pointer = UIFactory.Panel(offset.Transform, "PointerRoot", 20);
        logic.TipCircleSprite = UIFactory.Sprite(pointer.Transform, "TipCircleSprite", HudSprites.Ring, 84, 84, depth: 1, color: CircleColor);
        var hand = UIFactory.Sprite(pointer.Transform, "HandPic", Hand, 56, 64, depth: 3, pivot: UIPivot.TopLeft);
        var pulse = hand.SceneObject.AddComponent<TweenScale>();
        // Ping-pong play runs from full size to 0.8 in half a second and back in another, so one
        // pulse takes a second.
        pulse.From = Vector3.One;
        pulse.To = new Vector3(0.8f, 0.8f, 1f);
        pulse.Duration = 0.5f;
        pulse.PlayStyle = UITweener.Style.PingPong;
        logic.HandTipTweenS = pulse;
        logic.TipTextBottomSprite = UIFactory.Sprite(pointer.Transform, "TipTextBottomSprite", HudSprites.Card, 80, 40, depth: 4,
            color: BubbleColor, type: UISpriteType.Sliced);
        // The width is fixed and the height follows the text, so a long tip wraps; PlaceTip then
        // measures the printed size to fit the bubble.
        logic.TipTextLabel = UIFactory.Label(pointer.Transform, "TipTextLabel", "", 18, depth: 5, color: BubbleText, width: 286,
            overflow: UILabelOverflow.ResizeHeight, bold: true);
        // Attached only when its fields are filled, so no engine call on the component can meet an
        // unset part.
        root.AddComponent(logic);
        return root;
    }

    private static Transform Piece(Transform parent, string name, TutorialUIRootLogic logic)
    {
        var piece = UIFactory.Sprite(parent, name, UISkin.White, MaskPieceSize, MaskPieceSize, depth: 0, color: new Color(1f, 1f, 1f, 0.3f));
        // Without a collider the piece would be drawn but taps would pass it by.
        piece.SceneObject.AddComponent<UIBoxCollider>();
        Tap(piece.SceneObject, logic);
        logic.MaskPic.Add(piece);
        return piece.Transform;
    }

    /// <summary>
    /// Assigns the handler instead of adding to it, so each mask object has one click action.
    /// CheckTutorialEvent does nothing while no hook is registered, and the tap is then simply
    /// swallowed.
    /// </summary>
    private static void Tap(SceneObject obj, TutorialUIRootLogic logic) => UIEventListener.Get(obj).OnClick = _ => logic.CheckTutorialEvent();

    /// <summary>The page of the state-tip step: what the bars and marks of the HUD mean.</summary>
    private static SceneObject BuildTipPage()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.TutorialTipRoot.name);
        var window = UITemplateParts.Window(root.Transform, 520, 300);
        PromptParts.Heading(window.Transform, "STAY ALIVE", 118);
        string[] lines =
        {
            "Red: your health. It drops when you are hurt, hungry or thirsty.",
            "Orange: food. Eat berries and cooked meat to fill it.",
            "Blue: water. Drink before it runs dry.",
            "Cold, poison and sickness show as marks beside the bars.",
        };
        // Rows are 44 apart: four lines stand at 62, 18, -26 and -70. A fifth would come to -114
        // and run into the tap label at -124.
        for (int i = 0; i < lines.Length; i++)
            WidgetKit.Text(window.Transform, "Line" + i, lines[i], 18, -230, 62 - i * 44, 4, UIPivot.Left);
        WidgetKit.Text(window.Transform, "TapLabel", "Tap anywhere to go on.", 16, 0, -124, 4, color: UISkin.CountdownColor);
        return root;
    }

    private static void AddHand(UIAtlas atlas)
    {
        // The atlas is shared, so a repeated RegisterAll finds the picture there and does not add
        // it twice.
        if (atlas.Contains(Hand)) return;
        const float scale = 4f;
        // The canvas is 112 × 128 pixels and BuildOverlay shows it at 56 × 64, which gives two
        // pixels to each unit.
        var c = new PixelCanvas((int)(28 * scale), (int)(32 * scale), scale);
        var skin = Color.FromHex("ffe0c2");
        // The narrow shape spans 0 to 18 and the wide one starts at 12, so they overlap and read
        // as one hand.
        c.FillRoundRect(2, 0, 8, 18, 4, skin);
        c.FillRoundRect(2, 12, 24, 20, 7, skin);
        atlas.Add(c.ToSpriteImage(Hand, UIBorder.None));
    }
}
