/*
 * Plays two short tutorials through a GameRun that advances frames and taps widgets, checking
 * TutorialManager.CurStep after each action. The map test loads the world map, picks the meadow
 * node and taps the run button; the upgrade test closes the gold shop on the main menu and buys
 * the first skill. Both check that the tutorial's finished flag is set while its steps still run,
 * and that the step is back at INVALID when the last tap has been handled.
 */
using Engine;
using Game.Core;
using Game.Screens;
using Game.Tests.Flow;
using Game.World;

namespace Game.Tests.Screens.Tutorial;

/// <summary>The map tutorial on the first visit to the real world map: the meadow node, then the run button.</summary>
public sealed class MapTutorialRunTests
{
    [Fact]
    public void TheFirstWorldMapVisitLeadsToTheMeadowAndEndsOnTheRunButton()
    {
        using var run = new GameRun(realScenes: true).AtMainMenu();
        run.Manager.LoadScene(GameDefine.ChooseMapScene, WEATHER_TYPE.SUN, false);
        Assert.True(run.RunUntilMap(GameDefine.ChooseMapScene), "the world map came up");
        run.Frames(3);
        Assert.Equal(TUTORIAL_STEP.CLICK_MAP_TARGET, TutorialManager.CurStep);
        Assert.True(run.Manager.IsTutorialFinish(TUTORIAL_TYPE.MAP_TUTORIAL));
        // The tutorial marks itself finished as it starts; the rate prompt still waits for a later arrival.
        Assert.False(run.UI.CheckUIExit(UIInfo.RateRoot));
        Assert.Equal(0, run.Store.GetInt(LocalDataKeys.RateFlag, 0));
        var overlay = TutorialUIRootLogic.Instance!;
        Assert.True(TutorialUIRootLogic.IsActive);
        Assert.NotNull(overlay.CurInfo);
        // The hole is 100 by 60 and tied to the target picture object itself, not to a fixed point
        // on the screen.
        Assert.Equal((100, 60), (overlay.CurInfo!.Width, overlay.CurInfo.Height));
        Assert.Same(MoveTargetRootLogic.Instance!.TargetPicRoot.SceneObject, overlay.CurInfo.CenterObj);

        var scene = (ChooseMapSceneManager)WorldServices.CurSceneManager!;
        // The node is found by its map id rather than its place in the list; Last throws if no
        // node carries that id.
        var meadow = scene.CurMapItemList.Last(n => n.CurData?.ChooseMapData.ID == TutorialManager.TutorialMapNodeId);
        ChooseMapBottomRootLogic.Instance!.ClickNode(meadow);
        run.Frames(2);
        Assert.Equal(TUTORIAL_STEP.CLICK_RUN, TutorialManager.CurStep);
        Assert.True(MapInfoRootLogic.IsActive);
        Assert.Contains(MapInfoRootLogic.Instance!.RunBtn.SceneObject.GetComponent<Engine.UI.UIWidget>()!, TutorialUIRootLogic.Instance!.HighLightObjList);
        run.Tap("RunBtn");
        Assert.Equal(TUTORIAL_STEP.INVALID, TutorialManager.CurStep);
        Assert.False(TutorialUIRootLogic.IsActive);
    }
}

/// <summary>The upgrade tutorial: the first close of the shop on the main menu leads to the first skill.</summary>
public sealed class UpgradeTutorialRunTests
{
    [Fact]
    public void TheFirstShopCloseOnTheMainMenuLeadsToTheFirstUpgradeOnce()
    {
        using var run = new GameRun().AtMainMenu();
        // Set up front so that a lack of gold cannot be what stops the upgrade tapped further
        // down.
        run.Player.Gold = 100000;
        GameServices.ItemScreens.OpenShopPage(SHOP_TYPE.GOLD);
        run.Frames(1);
        Game.Items.ShopRootLogic.Instance!.OnClickCloseBtn();
        Assert.Equal(TUTORIAL_STEP.CLICK_UPGRADE_BTN, TutorialManager.CurStep);
        Assert.True(run.Manager.IsTutorialFinish(TUTORIAL_TYPE.UPGRADE));
        run.Frames(2);
        run.Tap("UpgradeBtn");
        run.Frames(2);
        Assert.Equal(TUTORIAL_STEP.CLICK_UPGRADE_SKILL_BTN, TutorialManager.CurStep);
        var line = Game.Items.UpgradeRootLogic.Instance!.UpgradeLineList.Last(l => l.CurData?.ID == TutorialManager.FirstUpgradeId);
        Assert.Contains(line.BtnRoot.GetComponent<Engine.UI.UIWidget>()!, TutorialUIRootLogic.Instance!.HighLightObjList);
        // Tapped by position, because the button wanted is the one on this particular line and a
        // name would not say which line.
        run.Driver.TapAt(run.Driver.CenterOf(line.BtnRoot));
        run.Frames(2);
        Assert.Equal(TUTORIAL_STEP.INVALID, TutorialManager.CurStep);
        Assert.Contains(TutorialManager.FirstUpgradeId, run.Player.PlayerUpgradeDataList!);

        // Once in the life of the save.
        Game.Items.UpgradeRootLogic.Instance!.SceneObject.SetActive(false);
        GameServices.ItemScreens.OpenShopPage(SHOP_TYPE.GOLD);
        run.Frames(1);
        Game.Items.ShopRootLogic.Instance!.OnClickCloseBtn();
        // The finished flag from the first close holds the tutorial back, so the same close no
        // longer leads to CLICK_UPGRADE_BTN.
        Assert.Equal(TUTORIAL_STEP.INVALID, TutorialManager.CurStep);
    }
}
