/*
 * Checks where widgets are placed, in what order they are drawn and which of them a touch hits.
 * Screen sizes are mapped to a virtual space 480 units high, and positions, rectangles and taps
 * are all given in that space. Anchors and the draw list are brought up to date by the layout
 * pass, so tests call it after building or changing a scene and before reading rectangles. Hits
 * depend on colliders and depth, not on what is visible.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutAndHitTests
{
    private static UISprite Look(UIButton b) => b.SceneObject.GetComponent<UISprite>()!;

    /// <summary>
    /// The width is 480 times the aspect, as a whole number: 1280 / 720 * 480 = 853.33 gives 853,
    /// while 1024 by 768 gives exactly 640.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 853)]
    [InlineData(1920, 1080, 853)]
    [InlineData(1024, 768, 640)]
    [InlineData(800, 480, 800)]
    public void VirtualScreenIs480HighWithWidthFromTheAspect(int w, int h, int virtualWidth)
    {
        var scene = new UITestScene(w, h);
        Assert.Equal(virtualWidth, scene.UI.VirtualWidth);
        Assert.Equal(h / 480f, scene.UI.PixelsPerUnit, 4);
        // The far corner must map to the whole-number width exactly, not to 853.33, or edges
        // anchored there would not meet the screen's edge.
        Assert.Equal(new Vector2(virtualWidth, 480f), scene.UI.ScreenToVirtual(new Vector2(w, h)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void AnchoredCornerButtonsAreHitWhereTheyAreDrawn(int w, int h)
    {
        var scene = new UITestScene(w, h);
        int topRight = 0, bottomLeft = 0;
        var tr = scene.CountingButton("TopRight", 0, 0, 80, 40, () => topRight++);
        // With its pivot at the top right, the button hangs from the anchor point by that corner.
        // Offsets of -10 then put its right edge at the width less 10 and its top at 470, with 80
        // by 40 extending left and down.
        Look(tr).Pivot = UIPivot.TopRight;
        UIFactory.Anchor(tr.SceneObject, UIAnchor.Side.TopRight, -10, -10);
        var bl = scene.CountingButton("BottomLeft", 0, 0, 80, 40, () => bottomLeft++);
        Look(bl).Pivot = UIPivot.BottomLeft;
        UIFactory.Anchor(bl.SceneObject, UIAnchor.Side.BottomLeft);
        scene.UI.UpdateLayout();

        int vw = scene.UI.VirtualWidth;
        Assert.Equal(new UIRect(vw - 90, 430, vw - 10, 470), Look(tr).VirtualRect);
        Assert.Equal(new UIRect(0, 0, 80, 40), Look(bl).VirtualRect);

        scene.Driver.TapAt(new Vector2(vw - 50, 450));
        scene.Driver.TapAt(new Vector2(vw - 5, 450)); // right of the button: nothing
        Assert.True(scene.Driver.Tap("BottomLeft"));
        Assert.Equal(1, topRight);
        Assert.Equal(1, bottomLeft);

        // The same anchors follow a resize.
        scene.Host.Runtime.Screen.Set(w * 2, h);
        // The anchors are worked out again by this pass, so the right edge follows the new virtual
        // width.
        scene.UI.UpdateLayout();
        Assert.Equal(scene.UI.VirtualWidth - 10, Look(tr).VirtualRect.XMax);
    }

    [Fact]
    public void TopmostColliderWinsWhateverItsAlpha_WidgetsWithoutCollidersDoNotBlock()
    {
        var scene = new UITestScene();
        int below = 0, above = 0;
        scene.CountingButton("Below", 200, 200, 100, 100, () => below++, depth: 1);
        var invisible = scene.CountingButton("Above", 200, 200, 100, 100, () => above++, depth: 5);
        // Almost invisible, yet it must still take the tap, since alpha plays no part in hit
        // testing.
        Look(invisible).Alpha = 0.01f;
        // The highest depth of the three but no collider, so touches pass through it.
        UIFactory.Sprite(scene.Root.Transform, "Decor", "white", 300, 300, 200, 200, depth: 9);

        scene.Driver.TapAt(new Vector2(200, 200));
        Assert.Equal((0, 1), (below, above));

        // Once inactive, the upper button no longer takes hits and the one below receives the same
        // tap.
        invisible.SceneObject.SetActive(false);
        scene.Driver.TapAt(new Vector2(200, 200));
        Assert.Equal((1, 1), (below, above));
    }

    [Fact]
    public void PanelsDrawByDepth_NestedPanelsAboveTheirParentsWidgets_WidgetsByDepthWithin()
    {
        var scene = new UITestScene();
        // Created before the lower panel, so the expected order cannot come from creation order.
        var high = UIFactory.Panel(scene.Root.Transform, "High", 60);
        var low = UIFactory.Panel(scene.Root.Transform, "Low", 10);
        UIFactory.Sprite(high.Transform, "H", "white", 10, 10);
        UIFactory.Sprite(low.Transform, "L2", "white", 10, 10, depth: 2);
        UIFactory.Sprite(low.Transform, "L1", "white", 10, 10, depth: 1);
        // Both the panel's depth of -5 and its sprite's -100 are lower than anything in the
        // parent. It still draws after L1 and L2, because those depths are not compared with the
        // parent's widgets.
        var inner = UIFactory.Panel(low.Transform, "Inner", -5);
        UIFactory.Sprite(inner.Transform, "I", "white", 10, 10, depth: -100);
        scene.UI.UpdateLayout();

        var order = scene.UI.DrawList.Select(d => d.Widget.SceneObject.Name).ToArray();
        Assert.Equal(new[] { "L1", "L2", "I", "H" }, order);
    }

    [Fact]
    public void PanelAlphaMultipliesAndMovedPanelsTakeAnchoredWidgetsAlong()
    {
        var scene = new UITestScene();
        var panel = UIFactory.Panel(scene.Root.Transform, "Base", 10);
        panel.Alpha = 0.5f;
        var s = UIFactory.Sprite(panel.Transform, "S", "white", 20, 20, color: Color.White.WithAlpha(0.5f));
        UIFactory.Anchor(s.SceneObject, UIAnchor.Side.Center);
        scene.UI.UpdateLayout();
        // Panel and sprite are each half opaque, and 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, scene.UI.DrawList.Single().Color.A, 4);
        Assert.Equal(new Vector2(scene.UI.VirtualWidth / 2f, 240f), s.VirtualCenter);

        panel.Transform.LocalPosition = new Vector3(0, 2000, 0);
        scene.UI.UpdateLayout();
        // The anchor is relative to the panel, not fixed to the screen: the centre height of 240
        // plus the move of 2000 gives 2240, so a panel moved off screen takes its content along.
        Assert.Equal(2240f, s.VirtualCenter.Y);
    }
}
