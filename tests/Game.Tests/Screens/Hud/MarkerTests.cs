/*
 * Checks the pointers that lead the player to a target: first the pure screen arithmetic in
 * ScreenPointerMath, then two components that use it or track arrival in a running scene. The
 * arithmetic takes viewport points, where 0 to 1 spans the screen and a negative z lies behind the
 * camera, and returns points in virtual units on a screen 480 high.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Screens;

namespace Game.Tests.Screens.Hud;

public sealed class MarkerTests
{
    /// <summary>
    /// The virtual width of a 1280 by 720 screen: 480 × 1280 / 720 = 853.33, kept as 853.
    /// </summary>
    private const int W = 853;

    [Theory]
    [InlineData(0.5f, 0.5f, 5f, 426.5f, 240f)]     // on screen
    [InlineData(848f / W, 0.5f, 5f, W - 20f, 240f)] // 5 from the right edge: clamped to W - 10, then 10 inward
    [InlineData(-0.3f, 0.5f, 5f, 20f, 240f)]      // off the left: clamped to 10, then 10 inward
    [InlineData(0.5f, 1.4f, 5f, 426.5f, 450f)]    // above the top
    [InlineData(0.25f, 0.7f, -3f, 639.75f, 10f)]  // behind: bottom edge, mirrored
    public void TheMoveToPointerIsClampedToTheScreenEdge(float vx, float vy, float vz, float x, float y)
    {
        // For a visible point this is plain scaling, 0.5 × 853 = 426.5 and 0.5 × 480 = 240. The
        // point above the top would be at 1.4 × 480 = 672 and is brought down to 450.
        var p = ScreenPointerMath.MoveTargetPoint(new Vector3(vx, vy, vz), W);
        Assert.Equal(x, p.X, 2);
        Assert.Equal(y, p.Y, 2);
    }

    /// <summary>
    /// In the first row 1.5 × 853 = 1279.5 is pulled back to 30 from the right edge. In the last
    /// the target is behind, so x is mirrored to 0.1 × 853 = 85.3 and y becomes 10.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.5f, 1f, W - 30f, 240f, true)]
    [InlineData(0.5f, -0.2f, 1f, 426.5f, 20f, true)]
    [InlineData(0.5f, 0.5f, 1f, 426.5f, 240f, false)]
    [InlineData(0.9f, 0.5f, -1f, 85.3f, 10f, true)]
    public void TheBorderPointerStaysInsideItsBorders(float vx, float vy, float vz, float x, float y, bool atBorder)
    {
        var borders = new ScreenPointerMath.Borders(20f, 30f, 440f, 20f);
        var (clamped, _) = ScreenPointerMath.BorderPoint(new Vector3(vx, vy, vz), W, borders, 0f);
        Assert.Equal(x, clamped.X, 1);
        Assert.Equal(y, clamped.Y, 1);
        Assert.Equal(atBorder, ScreenPointerMath.AtBorder(clamped, W, borders));
    }

    /// <summary>
    /// Angles are signed and start from straight down: right is 90, left is -90. Straight up is
    /// reported as -180, not 180.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(0f, 1f, -180f)]
    public void TheArrowTurnsFromStraightDownTowardTheTarget(float dx, float dy, float angle) =>
        Assert.Equal(angle, ScreenPointerMath.ArrowAngle(Vector2.Zero, new Vector2(dx, dy)), 2);

    [Theory]
    [InlineData(1280, 720, 853)]
    [InlineData(1024, 768, 640)]
    [InlineData(2436, 1125, 1039)]
    public void TheVirtualWidthFollowsTheAspect(int w, int h, int expected) =>
        Assert.Equal(expected, ScreenPointerMath.ScreenWidth(w, h));

    [Fact]
    public void ABorderPointerAtATargetOffScreenRidesTheEdge()
    {
        using var f = new HudFixture();
        var obj = new SceneObject("Pointer", f.UI.BaseUIRoot);
        var root = Engine.UI.UIFactory.Widget(obj.Transform, "Root", 20, 20);
        var arrow = Engine.UI.UIFactory.Widget(root.Transform, "Arrow", 10, 10);
        var pointer = obj.AddComponent<FollowTargetUIPic>();
        // Both picture roots are assigned by hand before the target is shown, since this pointer
        // is built from bare widgets.
        pointer.TargetPicRoot = root;
        pointer.OutsidePicRoot = arrow;
        var target = new SceneObject("Target");
        // Far to the right but in front of the camera, which looks down +Z, so the pointer must
        // stop at the right border without being mirrored.
        target.Transform.Position = new Vector3(400f, 1.7f, 10f);
        pointer.ShowMoveTarget(target.Transform);
        f.Host.RunFrame();
        var at = Engine.UI.UISpace.PositionOf(root.Transform);
        Assert.Equal(ScreenPointerMath.ScreenWidth(1280, 720) - pointer.rightBorder, at.X, 1);
        Assert.True(pointer.ArrowAngle > 0f);
    }

    [Fact]
    public void TheArrivalCallbackFiresOnceAndNotInTheFrameTheTargetIsSet()
    {
        using var f = new HudFixture();
        f.UI.ShowUI(UIInfo.MoveTargetRoot);
        f.Host.RunFrame();
        var marker = MoveTargetRootLogic.Instance!;
        var player = new SceneObject("Player");
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 5f);
        // The player starts half a unit from the target and has therefore already arrived, so only
        // the frame count decides when the callback fires.
        player.Transform.Position = new Vector3(0.5f, 0f, 5f);
        int fired = 0;
        marker.PlayerPos = player.Transform;
        marker.ShowMoveTarget(target.Transform, true, () => fired++, 4f, true);
        Assert.Equal(0, fired);
        // The first frame after the target is set must stay silent; the callback comes in the
        // second.
        f.Host.RunFrame();
        Assert.Equal(0, fired);
        f.Host.RunFrame();
        Assert.Equal(1, fired);
        // The player is still at the target during these frames, so a callback that was not used
        // up would fire again.
        f.Host.RunFrames(3);
        Assert.Equal(1, fired);
        marker.HideMoveTarget();
        Assert.False(marker.MoveTargetObj.ActiveSelf);
    }
}
