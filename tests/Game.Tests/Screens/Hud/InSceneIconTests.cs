/*
 * Checks the button that floats in the world above a target: its size by distance, its height and
 * facing, and which touches press it. Make opens the bottom screen, places a target and attaches
 * an icon whose callback the tests count. VirtualPointOf then turns the icon's world position into
 * the point where the UI driver has to tap. Each test that needs a scene owns its HudFixture and
 * disposes it at the end.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;

namespace Game.Tests.Screens.Hud;

public sealed class InSceneIconTests
{
    private static (InSceneIcon Icon, SceneObject Target) Make(HudFixture f, Vector3 at, Action onClick)
    {
        f.UI.ShowUI(UIInfo.BottomRoot);
        var target = new SceneObject("Building");
        target.Transform.Position = at;
        var icon = HudTemplates.CreateInSceneIcon(f.UI.BaseUIRoot);
        // The 1.5 lifts the icon above its target's origin. Two frames are then run so that its
        // position, facing and scale are up to date before a test reads them.
        icon.Reset(target.Transform, 0f, 1.5f, 0f, "hp", "GO", onClick, 0, 0);
        f.Host.RunFrames(2);
        return (icon, target);
    }

    private static Vector2 VirtualPointOf(HudFixture f, Vector3 world)
    {
        // The camera projects to screen pixels while the driver works in the UI's virtual units,
        // so the point has to be converted or the tap would land elsewhere.
        var px = f.Camera.WorldToScreenPoint(world);
        return UISystem.Of(f.Host.Runtime).ScreenToVirtual(new Vector2(px.X, px.Y));
    }

    /// <summary>
    /// The expected values lie on a straight line, 0.2 + 0.08 × distance, capped at 1: distance 5
    /// gives 0.6, 10 gives 1, and 20 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(5f, 0.6f)]
    [InlineData(10f, 1f)]
    [InlineData(20f, 1f)]
    public void TheButtonShrinksNearTheCameraAndIsFullSizeFromTenMetres(float distance, float scale) =>
        Assert.Equal(scale, InSceneIcon.ScaleAt(distance), 3);

    [Theory]
    [InlineData(0f)]
    [InlineData(60f)]
    [InlineData(-135f)]
    public void TheButtonFloatsAboveItsTargetAndFacesTheCamera(float yaw)
    {
        using var f = new HudFixture();
        f.Camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0.2f, 0f);
        var ahead = f.Camera.Transform.Position + f.Camera.Transform.Forward * 8f;
        var (icon, target) = Make(f, ahead with { Y = 0f }, () => { });
        var t = icon.Transform;
        Assert.Equal(target.Transform.Position.Y + 1.5f, t.Position.Y, 3);
        // The icon takes over the camera's own direction and does not turn toward its position. A
        // dot product above 0.999 allows about 2.5 degrees of difference.
        Assert.True(Vector3.Dot(t.Forward, f.Camera.Transform.Forward) > 0.999f);
        Assert.True(Vector3.Dot(t.Up, f.Camera.Transform.Up) > 0.999f);
        // The distance is measured again and not taken as 8, because the target was moved to
        // ground level and the icon sits 1.5 above it.
        float expected = InSceneIcon.ScaleAt(Vector3.Distance(t.Position, f.Camera.Transform.Position));
        Assert.Equal(expected, t.LocalScale.X, 3);
    }

    [Fact]
    public void ATapOnTheButtonPressesIt()
    {
        using var f = new HudFixture();
        int clicks = 0;
        var (icon, _) = Make(f, new Vector3(1f, 0f, 12f), () => clicks++);
        f.Driver.TapAt(VirtualPointOf(f, icon.Transform.Position));
        Assert.Equal(1, clicks);
        Assert.True(icon.Visual.OnScreen);
    }

    [Fact]
    public void ATapBesideTheButtonOrADragOverItDoesNothing()
    {
        using var f = new HudFixture();
        int clicks = 0;
        var (icon, _) = Make(f, new Vector3(1f, 0f, 12f), () => clicks++);
        var at = VirtualPointOf(f, icon.Transform.Position);
        f.Driver.TapAt(at + new Vector2(120f, 0f));
        // The drag passes right over the icon's centre, so position alone must not count as a
        // press.
        f.Driver.Drag(at - new Vector2(60f, 0f), at + new Vector2(60f, 0f));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void BeforeTheStartTutorialIsFinishedATapDoesNothing()
    {
        using var f = new HudFixture(tutorialDone: false);
        int clicks = 0;
        var (icon, _) = Make(f, new Vector3(0f, 0f, 10f), () => clicks++);
        f.Driver.TapAt(VirtualPointOf(f, icon.Transform.Position));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AButtonBeyondTheRayLengthIsNotHit()
    {
        using var f = new HudFixture();
        int clicks = 0;
        // The icon is straight ahead and the tap is aimed at it, so distance is the only reason
        // for the miss.
        var (icon, _) = Make(f, new Vector3(0f, 0f, BottomUICtl.RayLength + 20f), () => clicks++);
        f.Driver.TapAt(VirtualPointOf(f, icon.Transform.Position));
        Assert.Equal(0, clicks);
    }
}
