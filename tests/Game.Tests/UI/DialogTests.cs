/*
 * Exercises the icon message box, the revive prompt, the tutorial hook and the screen service
 * against a headless screen. Dialogs are opened through their static methods, the screen manager
 * or GameServices.Screens, then read through their static Instance and operated by the fixture's
 * driver, which taps objects by name. Pausing is observed through the time scale, where 0 means
 * paused and 1 is the normal speed.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tests.UI;

public sealed class DialogTests : IDisposable
{
    private readonly ScreenFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The second call must change nothing: title, item mode, picture and callbacks all stay those
    /// of the first box, so the Yes tap records only "first".
    /// </summary>
    [Fact]
    public void SecondIconBoxWhileOneIsShownIsIgnoredAndTheFirstCallbacksStay()
    {
        var calls = new List<string>();
        IconMessageBoxLogic.ShowBox("DELETE", "YOU SURE YOU WANNA DELETE?", "icon_wood", true, () => calls.Add("first"), null, 12, true, true);
        IconMessageBoxLogic.ShowBox("Energy", "other", "minimap_shandian", false, () => calls.Add("second"), null, 0, true, true);
        var box = IconMessageBoxLogic.Instance!;
        Assert.Equal("DELETE", box.TitleLabel.Text);
        Assert.True(box.ItemRoot.ActiveSelf);
        Assert.False(box.PicRoot.ActiveSelf);
        Assert.Equal(("icon_wood", "12"), (box.ItemPic.SpriteName, box.ItemNumLabel.Text));
        Assert.Equal(1f, f.Time.TimeScale); // the icon box does not pause

        f.Host.RunFrame();
        Assert.True(f.Driver.Tap("YesBtnRoot"));
        Assert.Equal(new[] { "first" }, calls);
        Assert.False(IconMessageBoxLogic.IsActive);
    }

    [Fact]
    public void IconModeSizesThePictureToTheSpriteAndHidesAMissingButton()
    {
        IconMessageBoxLogic.ShowBox("Energy", "DO YOU WANNA PAY [00ff00]5 GEM[-] TO FILL\nYOUR ENERGY?", "minimap_shandian", false, null, null, 0, true, false);
        var box = IconMessageBoxLogic.Instance!;
        Assert.True(box.PicRoot.ActiveSelf);
        Assert.Equal((40, 40), (box.IconPic.Width, box.IconPic.Height));
        Assert.False(box.NoBtnRoot.ActiveSelf);
        // With the No button hidden, the remaining Yes button sits in the middle, at x 0.
        Assert.Equal(0f, box.YesBtnRoot.Transform.LocalPosition.X);
        f.Host.RunFrame();
        Assert.Null(f.Driver.FindHittable("NoBtnRoot"));
        Assert.True(f.Driver.Tap("YesBtnRoot"));
        Assert.False(IconMessageBoxLogic.IsActive);
    }

    [Fact]
    public void RevivePromptPausesCallsBackWithoutClosingAndIsDestroyedOnClose()
    {
        int yes = 0, no = 0;
        // The callback runs once the prompt exists, which is why it can use Instance to set the
        // texts and handlers.
        f.Manager.ShowUI(UIInfo.RelifeRoot, (ok, _) => RelifeRootLogic.Instance!.Reset("Revive", "Pay to revive?", () => yes++, () => no++));
        var prompt = RelifeRootLogic.Instance!;
        Assert.Equal(0f, f.Time.TimeScale);
        Assert.Equal("Pay to revive?", prompt.MessageLabel.Text);
        f.Host.RunFrame();
        Assert.True(f.Driver.Tap("YesBtn"));
        // This second tap can only land because Yes left the prompt open; closing is up to whoever
        // opened it.
        Assert.True(f.Driver.Tap("NoBtn"));
        Assert.Equal((1, 1), (yes, no));
        Assert.True(prompt.SceneObject.ActiveInHierarchy);
        f.Manager.CloseUI(UIInfo.RelifeRoot);
        Assert.False(prompt.SceneObject.IsAlive());
        Assert.Equal(1f, f.Time.TimeScale);
    }

    /// <summary>
    /// The first tap proves that the button works, so the later misses are due to the box. The
    /// count must stay at 1 for the tap by name and for the tap at a bare point.
    /// </summary>
    [Fact]
    public void ModalMaskKeepsTapsFromTheScreensBelow()
    {
        int below = 0;
        UIFactory.Button(f.Manager.BaseUIRoot!, "HudBtn", UISkin.ButtonBlue, 100, 50, 100, 100, () => below++);
        f.Host.RunFrame();
        Assert.True(f.Driver.Tap("HudBtn"));
        MessageBoxLogic.OpenOKBox("modal", "box", null);
        f.Host.RunFrame();
        Assert.False(f.Driver.Tap("HudBtn"));
        f.Driver.TapAt(new System.Numerics.Vector2(100, 100));
        Assert.Equal(1, below);
    }

    /// <summary>
    /// With the current step at 3, the check for 4 is ignored, the first check for 3 fires and uses
    /// up the handler, and the second finds none. A handler that is cleared before its step does
    /// not fire either.
    /// </summary>
    [Fact]
    public void TutorialHookFiresOnceAndOnlyAtItsStep()
    {
        f.Manager.ShowUI(UIInfo.RelifeRoot);
        var prompt = RelifeRootLogic.Instance!;
        int step = 3, fired = 0;
        // CurStep is static; the fixture's Dispose puts it back to -1 for the next test.
        TutorialHook.CurStep = step;
        prompt.RegisterTutorialEvent(delay => { Assert.False(delay); fired++; });
        prompt.CheckTutorialEvent(4);
        prompt.CheckTutorialEvent(3);
        prompt.CheckTutorialEvent(3);
        Assert.Equal(1, fired);
        prompt.RegisterTutorialEvent(_ => fired++);
        prompt.ClearTutorialEvent();
        prompt.CheckTutorialEvent(3);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void ScreenServiceReachesTheDialogs()
    {
        bool yes = false;
        // The argument order differs from ShowBox: here the number and a flag come before the two
        // callbacks.
        GameServices.Screens.ShowIconMessageBox("Energy", "text", "minimap_shandian", false, 0, true, () => yes = true, null);
        Assert.True(IconMessageBoxLogic.IsActive);
        IconMessageBoxLogic.Instance!.OnClickYesBtn();
        Assert.True(yes);
        GameServices.Screens.ShowTips("hello");
        Assert.NotNull(SystemTipRootLogic.Instance);
    }
}
