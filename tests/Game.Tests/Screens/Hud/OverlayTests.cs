/*
 * Checks the full-screen damage, cold and poison layers, which share one overlay screen but are
 * switched separately. Requests go through the HUD service, the world's screen service or the
 * overlay itself. A show request through a service opens the overlay when needed, and it is
 * available after a frame; a close request must never open it.
 */
using Game.Core;
using Game.Screens;

namespace Game.Tests.Screens.Hud;

public sealed class OverlayTests
{
    [Theory]
    [InlineData("blood")]
    [InlineData("cold")]
    [InlineData("poison")]
    public void EachLayerIsShownAndHiddenOnItsOwn(string layer)
    {
        using var f = new HudFixture();
        var hud = GameServices.Hud;
        switch (layer)
        {
            case "blood": hud.ShowBlood(); break;
            case "cold": hud.ShowCold(); break;
            default: hud.ShowPoison(); break;
        }
        f.Host.RunFrame();
        var overlay = BloodRootLogic.Instance!;
        Assert.Equal(layer == "blood", overlay.BloodRoot.ActiveSelf);
        Assert.Equal(layer == "cold", overlay.ColdRoot.ActiveSelf);
        Assert.Equal(layer == "poison", overlay.PoisonRoot.ActiveSelf);
        hud.CloseBlood();
        hud.CloseCold();
        hud.ClosePoison();
        // No frame has run since the close calls, so hiding has to take effect at once. Two of the
        // layers were already hidden, and closing them must do no harm.
        Assert.False(overlay.BloodRoot.ActiveSelf || overlay.ColdRoot.ActiveSelf || overlay.PoisonRoot.ActiveSelf);
    }

    [Fact]
    public void ShowingTheDamageLayerAgainKeepsItsPulseWhileTheColdLayerRestarts()
    {
        using var f = new HudFixture();
        var overlay = f.OpenOverlay();
        overlay.ShowBlood();
        overlay.ShowCold();
        f.Host.RunSeconds(0.3f);
        // Both pulses must have left zero, or a restart could not be told from a pulse that went
        // on.
        float blood = overlay.BloodTweenList[0].Factor, cold = overlay.ColdTweenList[0].Factor;
        Assert.True(blood > 0f && cold > 0f);
        overlay.ShowBlood();
        overlay.ShowCold();
        // No frame runs after the second show, so the damage pulse must match exactly while the
        // cold one is back at zero.
        Assert.Equal(blood, overlay.BloodTweenList[0].Factor);
        Assert.Equal(0f, overlay.ColdTweenList[0].Factor);
    }

    [Fact]
    public void ClosingALayerWithNoOverlayUpOpensNothing()
    {
        using var f = new HudFixture();
        GameServices.Hud.CloseBlood();
        GameServices.Hud.ClosePoison();
        // Gives an overlay opened by mistake a frame to appear before its absence is checked.
        f.Host.RunFrame();
        Assert.Null(BloodRootLogic.Instance);
    }

    [Fact]
    public void TheMapsColdRequestOpensTheOverlayOnItsColdLayer()
    {
        using var f = new HudFixture();
        Game.World.WorldServices.Screens.ShowCold();
        f.Host.RunFrame();
        Assert.True(BloodRootLogic.Instance!.ColdRoot.ActiveSelf);
    }
}
