using Engine;
using Game.Core;
using Game.Screens;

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
        Assert.Equal(new System.Numerics.Vector3(0f, -70f, 0f), ExitUIRoot.Instance!.BtnRoot.Transform.LocalPosition);
        // A second Back while the prompt is open changes nothing.
        var prompt = ExitUIRoot.Instance;
        run.PressBack();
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
        Assert.False(run.Host.Runtime.QuitRequested);
        run.PressBack();
        run.Tap("YesBtn");
        Assert.True(run.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void BackDoesNothingInAPlayableMapOrWhileTheBaseScreensAreHidden()
    {
        using var run = new GameRun().AtMainMenu();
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
        UITemplates.Register(UIInfo.EventTipRoot, () => Engine.UI.UIFactory.Object(UIInfo.EventTipRoot.name));
        run.UI.ShowUI(UIInfo.EventTipRoot);
        run.PressBack();
        Assert.False(ExitUIRoot.IsActive);
        run.UI.CloseUI(UIInfo.EventTipRoot);
        run.PressBack();
        Assert.True(ExitUIRoot.IsActive);
    }
}
