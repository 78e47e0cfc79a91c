/*
 * Checks what the Back key does on the main menu, on the world map and inside a playable map. A
 * GameRun starts the game at the main menu; the tests open screens through taps or direct calls,
 * press Back and read which screens are active. Back closes the topmost pop-up first, and the exit
 * prompt comes up on the main menu and the world map but not in a playable map. Screens opened by
 * code get a frame to appear before Back is pressed.
 */
using Engine;
using Game.Core;
using Game.Screens;
using Game.State;

namespace Game.Tests.Flow;

public sealed class BackKeyTests
{
    [Fact]
    public void BackOnTheMainMenuClosesThePopUpsAndAsksWhetherToQuit()
    {
        using var run = new GameRun().AtMainMenu();
        run.Tap("SettingBtn");
        Assert.True(SettingRootLogic.IsActive);
        run.PressBack();
        Assert.False(SettingRootLogic.IsActive);
        Assert.True(ExitUIRoot.IsActive);
        Assert.False(Platform.IsFeatureViewShowing);
        // The buttons' position is checked together with the line above: it is the layout used
        // while no feature view is showing.
        Assert.Equal(new System.Numerics.Vector3(0f, -70f, 0f), ExitUIRoot.Instance!.BtnRoot.Transform.LocalPosition);
        // A second Back while the prompt is open changes nothing.
        var prompt = ExitUIRoot.Instance;
        run.PressBack();
        // Comparing the instance shows that the prompt was neither closed and reopened nor built a
        // second time.
        Assert.Same(prompt, ExitUIRoot.Instance);
        Assert.True(ExitUIRoot.IsActive);
    }

    [Fact]
    public void TheExitPromptQuitsOnYesAndClosesOnNo()
    {
        using var run = new GameRun().AtMainMenu();
        run.PressBack();
        run.Tap("NoBtn");
        run.Frames(1);
        Assert.False(ExitUIRoot.IsActive);
        // Quitting is a request flag on the runtime, so the test can read it without the process
        // ending.
        Assert.False(run.Host.Runtime.QuitRequested);
        run.PressBack();
        run.Tap("YesBtn");
        Assert.True(run.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void BackDoesNothingInAPlayableMapOrWhileTheBaseScreensAreHidden()
    {
        using var run = new GameRun().AtMainMenu();
        // Hidden base screens block Back even on the main menu, where it would otherwise bring up
        // the prompt.
        run.UI.HideBaseUI();
        run.PressBack();
        Assert.False(ExitUIRoot.IsActive);
        run.UI.ReShowBaseUI();
        run.Manager.LoadScene(GameDefine.NewUserFirstScene, WEATHER_TYPE.SUN, false);
        Assert.True(run.RunUntilMap(GameDefine.NewUserFirstScene));
        run.PressBack();
        Assert.False(ExitUIRoot.IsActive);
    }

    [Fact]
    public void OnTheWorldMapBackAsksWhetherToQuitUnlessATravelEventIsOnScreen()
    {
        using var run = new GameRun().AtMainMenu();
        run.Manager.LoadScene(GameDefine.ChooseMapScene, WEATHER_TYPE.SUN, false);
        Assert.True(run.RunUntilMap(GameDefine.ChooseMapScene));
        // A bare object is registered as the template, so that ShowUI has something to build for
        // the travel event.
        UITemplates.Register(UIInfo.EventTipRoot, () => Engine.UI.UIFactory.Object(UIInfo.EventTipRoot.name));
        run.UI.ShowUI(UIInfo.EventTipRoot);
        run.PressBack();
        Assert.False(ExitUIRoot.IsActive);
        run.UI.CloseUI(UIInfo.EventTipRoot);
        run.PressBack();
        Assert.True(ExitUIRoot.IsActive);
    }

    /// <summary>
    /// The screens are opened in the order backpack, item info, message box, and Back has to close
    /// them in reverse, one per press.
    /// </summary>
    [Fact]
    public void InAMapBackClosesEachPopUpInTurn_TopmostFirst()
    {
        using var run = new GameRun().AtMainMenu();
        run.Manager.LoadScene(GameDefine.NewUserFirstScene, WEATHER_TYPE.SUN, false);
        Assert.True(run.RunUntilMap(GameDefine.NewUserFirstScene));
        Game.Items.BackPackRootLogic.Open();
        run.Frames(1);
        var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = NewGameSetup.StartWeaponItemId, StackNum = 1 };
        // The callback fills the item info once the screen exists, since Instance is needed for
        // it.
        run.UI.ShowUI(UIInfo.ItemInfoRoot, (_, _) => Game.Items.ItemInfoRootLogic.Instance!.Reset(System.Numerics.Vector3.Zero, stack));
        bool cancelled = false;
        // Back counts as Cancel: the OK action fails the test outright, and the cancel action
        // records that it ran.
        MessageBoxLogic.OpenOKCancelBox("Leave this place?", "Leave Here", () => Assert.Fail("Back is not OK"), () => cancelled = true);
        run.Frames(1);
        Assert.True(MessageBoxLogic.IsActive);

        run.PressBack();
        Assert.False(MessageBoxLogic.IsActive);
        Assert.True(cancelled);
        Assert.True(Game.Items.ItemInfoRootLogic.IsActive);
        run.PressBack();
        Assert.False(Game.Items.ItemInfoRootLogic.IsActive);
        Assert.True(Game.Items.BackPackRootLogic.IsActive);
        run.PressBack();
        Assert.False(Game.Items.BackPackRootLogic.IsActive);
        // Closing the last pop-up must leave the base screens showing, or the later presses of
        // Back would be blocked.
        Assert.False(run.UI.IsHideBaseUI);

        var box = new ItemContainer(4, ITEM_CONTAINER_TYPE.BOX);
        Game.Items.BoxRootLogic.Open(box, -1);
        run.Frames(1);
        Assert.True(Game.Items.BoxRootLogic.IsActive);
        run.PressBack();
        Assert.False(Game.Items.BoxRootLogic.IsActive);
        // Closing the box screen with Back also has to let go of the player's current container,
        // not just hide the window.
        Assert.Null(run.Player.CurBoxContainer);
        // With nothing left open, Back in a playable map does nothing.
        run.PressBack();
        Assert.False(ExitUIRoot.IsActive);
    }

    /// <summary>
    /// With one button that carries an action, Back has no harmless answer to choose. It must
    /// neither close the box nor run the action, nor pass through to the exit prompt behind it.
    /// </summary>
    [Fact]
    public void ABoxWhoseOnlyButtonActsWaitsForItsAnswer()
    {
        using var run = new GameRun().AtMainMenu();
        bool answered = false;
        MessageBoxLogic.OpenOkBox_One("Time is up.", "Leave Here", () => answered = true);
        run.Frames(1);
        run.PressBack();
        Assert.True(MessageBoxLogic.IsActive);
        Assert.False(answered);
        Assert.False(ExitUIRoot.IsActive);
    }
}
