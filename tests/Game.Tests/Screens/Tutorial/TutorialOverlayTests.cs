/*
 * Checks the tutorial overlay in its two modes. ShowTutorial surrounds a target with four mask
 * pieces that leave a hole over it; ShowChangePannelTutorial moves widgets under the overlay,
 * above one full mask, and CloseWindow returns them. The first two tests check the plain
 * arithmetic of the bubble and the pieces. The rest open the overlay on the main menu over a
 * button made by Target, run frames so that it is in place, and use positions, raycasts and taps
 * to see what the player could hit.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.Tests.Flow;

namespace Game.Tests.Screens.Tutorial;

public sealed class TutorialOverlayTests
{
    /// <summary>
    /// The offset runs from the centre of the hole to the centre of the bubble, with y upwards.
    /// Corner sides use both distances together, and a value outside the enum gives no offset,
    /// which leaves the bubble on the hole.
    /// </summary>
    [Theory]
    // bubble 100 × 40 beside a 60 × 30 hole: 50 + 30 + 20 across, 20 + 15 + 20 up
    [InlineData(SCREEN_DIRECTION.TOP, 0, 55)]
    [InlineData(SCREEN_DIRECTION.BOTTOM, 0, -55)]
    [InlineData(SCREEN_DIRECTION.LEFT, -100, 0)]
    [InlineData(SCREEN_DIRECTION.RIGHT, 100, 0)]
    [InlineData(SCREEN_DIRECTION.TOP_LEFT, -100, 55)]
    [InlineData(SCREEN_DIRECTION.BOTTOM_LEFT, -100, -55)]
    [InlineData(SCREEN_DIRECTION.TOP_RIGHT, 100, 55)]
    [InlineData(SCREEN_DIRECTION.BOTTOM_RIGHT, 100, -55)]
    [InlineData((SCREEN_DIRECTION)9, 0, 0)]
    public void TheBubbleStandsBesideTheHoleOnItsSide(SCREEN_DIRECTION side, int x, int y) =>
        Assert.Equal(new Vector2(x, y), TutorialUIRootLogic.TipOffset(side, 100, 40, 60, 30));

    /// <summary>
    /// The cases cover an even hole, an odd one and none at all. For width 101, integer halving
    /// gives 50 instead of 50.5, which is why the checks below keep a small distance from the
    /// edges.
    /// </summary>
    [Theory]
    [InlineData(4000, 4000, 100, 60)]
    [InlineData(4001, 3999, 101, 61)]
    [InlineData(4000, 4000, 0, 0)]
    public void TheFourPiecesLeaveExactlyTheHole(int wm, int hm, int w, int h)
    {
        var centres = TutorialUIRootLogic.MaskPiecePositions(wm, hm, w, h);
        // Each piece has the full mask size, so only its centre decides which side of the hole it
        // covers.
        var pieces = centres.Select(c => UIRect.FromCenter(c, new Vector2(wm, hm))).ToArray();
        bool Covered(float x, float y) => pieces.Any(p => p.Contains(new Vector2(x, y)));
        // Inside the hole nothing; just outside each edge and far away in every direction, a piece.
        // Halves truncate, so an odd hole may lose its last unit to a piece; the rest of it is open.
        if (w > 4 && h > 4)
        {
            Assert.False(Covered(0, 0));
            Assert.False(Covered(w / 2f - 2, h / 2f - 2));
            Assert.False(Covered(-w / 2f + 2, -h / 2f + 2));
        }
        // One unit beyond each edge shows that there is no gap beside the hole; the four far
        // points show that the corners between the pieces are covered too.
        foreach (var (x, y) in new[] { (w / 2f + 1, 0f), (-w / 2f - 1, 0f), (0f, h / 2f + 1), (0f, -h / 2f - 1), (900f, 500f), (-900f, -500f), (900f, -500f), (-900f, 500f) })
            Assert.True(Covered(x, y), "covered at " + x + ", " + y);
    }

    [Theory]
    [InlineData(UIAnchor.Side.BottomLeft)]
    [InlineData(UIAnchor.Side.Left)]
    [InlineData(UIAnchor.Side.TopLeft)]
    [InlineData(UIAnchor.Side.Top)]
    [InlineData(UIAnchor.Side.TopRight)]
    [InlineData(UIAnchor.Side.Right)]
    [InlineData(UIAnchor.Side.BottomRight)]
    [InlineData(UIAnchor.Side.Bottom)]
    [InlineData(UIAnchor.Side.Center)]
    public void TheMaskHoleSitsOnTheTargetWhereverItIsAnchored(UIAnchor.Side side)
    {
        using var run = new GameRun().AtMainMenu();
        var target = Target(run, side);
        TutorialUIRootLogic.ShowTutorial(target.SceneObject, 100, 60, "Here", SCREEN_DIRECTION.TOP, -1f, true, true, true,
            TutorialUIRootLogic.PivotCenter);
        run.Frames(2);
        var overlay = TutorialUIRootLogic.Instance!;
        var at = UISpace.PositionOf(target.Transform);
        // Compared in UI space, because the two objects have different parents and their local
        // positions say nothing about each other.
        Assert.Equal(at, UISpace.PositionOf(overlay.RootOffsetTrans));
        var ui = UISystem.Of(run.Host.Runtime);
        // The layout is brought up to date first, so that the raycasts meet the widgets where they
        // now stand.
        ui.UpdateLayout();
        Assert.Same(target.SceneObject, ui.Raycast(at));
        string[] pieces = { "LeftMask", "RightMask", "TopMask", "BottomMask" };
        // Half the hole is 50 by 30, so 52 across and 32 up or down land two units past each edge,
        // where a piece must take the tap.
        foreach (var p in new[] { at + new Vector2(52, 0), at - new Vector2(52, 0), at + new Vector2(0, 32), at - new Vector2(0, 32) })
            Assert.Contains(ui.Raycast(p)?.Name, pieces);
        // Half the bubble, half the 60 high hole and the gap of 20. The bubble's height is read
        // from the overlay rather than assumed.
        Assert.Equal(new Vector2(0, overlay.TipTextBottomSprite.Height / 2 + 30 + 20), new Vector2(overlay.TipTextBottomSprite.Transform.LocalPosition.X, overlay.TipTextBottomSprite.Transform.LocalPosition.Y));
        Assert.Equal(0.3f, overlay.MaskPic[0].Color.A, 3);
        TutorialUIRootLogic.CloseWindow();
    }

    [Fact]
    public void AfterAResizeTheHoleKeepsItsSizeAndPlaceOnTheTarget()
    {
        using var run = new GameRun().AtMainMenu();
        var target = Target(run, UIAnchor.Side.BottomRight);
        TutorialUIRootLogic.ShowTutorial(target.SceneObject, 100, 60, "", SCREEN_DIRECTION.TOP, -1f, false, true, false,
            TutorialUIRootLogic.PivotCenter);
        run.Frames(2);
        // Changing the screen while the overlay is open moves the anchored target, and the hole
        // has to move with it.
        run.Host.Runtime.Screen.Set(1600, 720);
        run.Frames(2);
        var overlay = TutorialUIRootLogic.Instance!;
        Assert.Equal(UISpace.PositionOf(target.Transform), UISpace.PositionOf(overlay.RootOffsetTrans));
        // An empty text hides the bubble altogether.
        Assert.False(overlay.TipTextBottomSprite.SceneObject.ActiveSelf);
        TutorialUIRootLogic.CloseWindow();
    }

    [Fact]
    public void PanelModeLiftsTheWidgetAboveAMaskAndPutsItBack()
    {
        using var run = new GameRun().AtMainMenu();
        var target = Target(run, UIAnchor.Side.Center);
        var parent = target.Transform.Parent;
        // Parent, local position and UI position are all taken before the lift: the first two must
        // come back on closing, the last must not change while the widget is lifted.
        var local = target.Transform.LocalPosition;
        var before = UISpace.PositionOf(target.Transform);
        TutorialUIRootLogic.ShowChangePannelTutorial(target.SceneObject, new List<UIWidget> { target }, 80, 40, "Tap it",
            SCREEN_DIRECTION.BOTTOM, true, true, false, true, true);
        run.Frames(2);
        var overlay = TutorialUIRootLogic.Instance!;
        Assert.Same(overlay.HightLightObjRoot, target.Transform.Parent);
        Assert.Equal(before, UISpace.PositionOf(target.Transform));
        // The mask is almost invisible here, yet it still catches taps, as the raycast beside the
        // button shows.
        Assert.Equal(0.01f, overlay.CenterMaskObj.Color.A, 3);
        var ui = UISystem.Of(run.Host.Runtime);
        ui.UpdateLayout();
        Assert.Same(target.SceneObject, ui.Raycast(before));
        // The button is 90 wide, so 200 to the side is well clear of it and only the mask can
        // answer.
        Assert.Equal("CenterMaskObj", ui.Raycast(before + new Vector2(200, 0))?.Name);
        TutorialUIRootLogic.CloseWindow();
        Assert.Same(parent, target.Transform.Parent);
        Assert.Equal(local, target.Transform.LocalPosition);
        Assert.Empty(overlay.HighLightObjList);
    }

    [Fact]
    public void AWidgetPutBackUnderAHolderHiddenMeanwhileComesBackWithTheHolder()
    {
        using var run = new GameRun().AtMainMenu();
        var target = Target(run, UIAnchor.Side.Center);
        var holder = target.Transform.Parent!.SceneObject;
        TutorialUIRootLogic.ShowChangePannelTutorial(target.SceneObject, new List<UIWidget> { target }, 80, 40, "", SCREEN_DIRECTION.TOP,
            true, true, true, true, true);
        run.Frames(2);
        // The lifted widget no longer hangs under its holder, so hiding the holder does not hide
        // it until it is put back.
        holder.SetActive(false);
        Assert.True(target.SceneObject.ActiveInHierarchy);
        TutorialUIRootLogic.CloseWindow();
        Assert.False(target.SceneObject.ActiveInHierarchy);
        holder.SetActive(true);
        Assert.True(target.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheOwnHookWaitsItsTimeOnRealTimeAndFiresOnce()
    {
        using var run = new GameRun().AtMainMenu();
        // With no target and no widgets to lift, only the mask remains to be tapped.
        TutorialUIRootLogic.ShowChangePannelTutorial(null, new List<UIWidget>(), 0, 0, "", SCREEN_DIRECTION.BOTTOM, false, true, true, false, false);
        run.Frames(2);
        var overlay = TutorialUIRootLogic.Instance!;
        int fired = 0;
        // The hook ignores taps for two seconds, and such an early tap does not use it up.
        overlay.RegisterTutorialEvent(_ => fired++, 2f);
        run.Tap("CenterMaskObj");
        Assert.Equal(0, fired);
        run.Frames(120);
        run.Tap("CenterMaskObj");
        // The tap before this one fired the hook and spent it, so this one adds nothing and the
        // count stays at 1.
        run.Tap("CenterMaskObj");
        Assert.Equal(1, fired);
        // A negative wait lets the very next tap fire, and registering again arms the hook anew.
        overlay.RegisterTutorialEvent(_ => fired++, -1f);
        run.Tap("CenterMaskObj");
        Assert.Equal(2, fired);
        TutorialUIRootLogic.CloseWindow();
    }

    /// <summary>A button anchored to a side of the screen, on the menu's own screen.</summary>
    private static UIWidget Target(GameRun run, UIAnchor.Side side)
    {
        var holder = UIFactory.Object("TargetHolder", MainSceneMenuRootLogic.Instance!.Transform);
        // Offsets point inwards from the chosen side so that the button stays on the screen:
        // TopRight gives (-120, -80), BottomLeft gives (120, 80). Center contains none of the side
        // words and stays at (0, 0).
        UIFactory.Anchor(holder, side, side is UIAnchor.Side.Center ? 0 : side.ToString().Contains("Left") ? 120 : side.ToString().Contains("Right") ? -120 : 0,
            side.ToString().Contains("Bottom") ? 80 : side.ToString().Contains("Top") ? -80 : 0);
        var button = UIFactory.Button(holder.Transform, "TutorialTarget", UISkin.ButtonGreen, 90, 50, depth: 50);
        run.Frames(1);
        return button.SceneObject.GetComponent<UIWidget>()!;
    }
}
