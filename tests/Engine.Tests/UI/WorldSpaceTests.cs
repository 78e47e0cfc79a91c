/*
 * Checks that a widget following a world object is placed through the camera's projection, and
 * that it leaves both drawing and hit testing once its target is behind the camera.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class WorldSpaceTests
{
    [Fact]
    public void FollowingWidgetSitsOverItsWorldPointAndHidesBehindTheCamera()
    {
        var scene = new UITestScene(960, 480);
        var target = new SceneObject("Npc");
        target.Transform.Position = new Vector3(2, 0, 4);
        var bar = UIFactory.Button(scene.Root.Transform, "HpBar", "white", 40, 8);
        var follow = bar.SceneObject.AddComponent<UIFollowTarget>();
        follow.Target = target.Transform;
        follow.Offset = new Vector3(0, 2, 0);
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.FieldOfView = 90f;
        follow.Camera = camera;

        scene.Host.RunFrame();
        // 90° high view on a 2:1 screen: (2, 2) at distance 4 is half way to the top and a quarter way to the right.
        var at = UISpace.PositionOf(bar.Transform);
        // Half the view is 4 high and 8 wide at distance 4, so x is 0.5 + (2 / 8) / 2 = 0.625 and
        // y is 0.5 + (2 / 4) / 2 = 0.75.
        Assert.Equal(0.625f * scene.UI.VirtualWidth, at.X, 2);
        Assert.Equal(0.75f * 480, at.Y, 2);
        Assert.True(bar.GetComponent<UISprite>()!.IsVisible);
        Assert.NotNull(scene.Driver.FindHittable("HpBar"));

        // A negative z is behind the camera, and one frame must be enough to hide the widget.
        target.Transform.Position = new Vector3(0, 0, -3);
        scene.Host.RunFrame();
        Assert.False(follow.OnScreen);
        Assert.DoesNotContain(scene.UI.DrawList, d => d.Widget.Name == "HpBar");
        Assert.Null(scene.Driver.FindHittable("HpBar"));
    }
}
