/*
 * Checks the in-game control panel from both sides: touches on its buttons must reach the player's
 * input component or open a screen, and its pictures, bars and visibility must follow the player's
 * state. A test usually prepares state through HudFixture, opens the panel with OpenPanel, runs
 * frames so that the change shows, and then reads the panel's objects. Tests about collecting also
 * need SpawnPlayer, and those with a target build it with Resource. The panel, the input component
 * and the managers are reached through static instances, so the fixture must be disposed after
 * each case.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Game.Items;
using Game.Screens;
using Game.World;

namespace Game.Tests.Screens.Hud;

/// <summary>The control panel's buttons reach the input component and the screens, and its pictures follow the player.</summary>
public sealed class CtlBtnTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each case, theory rows included, so no case
    /// sees another's player state or panel.
    /// </summary>
    private readonly HudFixture mHud = new();

    public void Dispose() => mHud.Dispose();

    private CtlBtnLogic OpenPanel()
    {
        // The panel's instance is read only after a frame has run, which gives the screen
        // framework time to bring it up.
        mHud.UI.ShowUI(UIInfo.PlayerCtlRoot);
        mHud.Host.RunFrame();
        return CtlBtnLogic.Instance!;
    }

    /// <summary>
    /// Must come before a test reads MainPlayerInputCtl.Instance or sets a collect target, since
    /// both belong to the spawned player.
    /// </summary>
    private MainPlayerCtl SpawnPlayer()
    {
        ObjManager.Instance.CreateMainPlayer(new PlayerInitData(Vector3.Zero, Vector3.Zero, 100));
        mHud.Host.RunFrames(2);
        return ObjManager.Instance.MainPlayer!;
    }

    /// <summary>A resource of the kind, its row from the real table; with the tool in the backpack when asked.</summary>
    private ResourceItemObj Resource(RESOURCE_TYPE kind, bool withTool)
    {
        var resource = ResourceItemObj.AddTo(new SceneObject("Resource"));
        // The row is looked up by object type and resource kind, and First throws when the table
        // has none, so missing data fails here and not in a later assertion.
        resource.Reset(new SceneItemGameData
        {
            ItemData = DataManager.mSceneItemDataDict.Rows.First(r => r.SceneItemType == OBJ_TYPE.RESOURCE && r.ResourceType == kind),
            HP = 10,
        });
        if (!withTool) return resource;
        // Finds the first equipment item whose equip row serves this resource kind. An item
        // without an equip row compares as unequal and is skipped.
        int tool = DataManager.mItemDataDict.Rows
            .First(i => i.ItemTypeE == ITEM_TYPE.EQUIP && DataManager.GetEquipDataById(i.ID)?.ResourceTypeE == kind).ID;
        var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = tool, StackNum = 1, UUId = UUID.GenUUID() };
        // Checked so that a refused item shows up here and not later as a wrong picture on the
        // button.
        Assert.True(mHud.Player.BackPackContainer.AddItem(stack));
        return resource;
    }

    [Fact]
    public void TappingTheBagButtonOpensTheBackpack()
    {
        OpenPanel();
        Assert.True(mHud.Driver.Tap("BagBtn"));
        mHud.Host.RunFrames(2);
        Assert.NotNull(BackPackRootLogic.Instance);
        Assert.True(BackPackRootLogic.Instance!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void HoldingTheCollectButtonReachesTheInputAndNotTheTouchControls()
    {
        var player = SpawnPlayer();
        // The collect button is shown only while there is a target, so one is set before looking
        // for the button on screen.
        player.UpdatePreSelectTarget(Resource(RESOURCE_TYPE.GRASS, withTool: false));
        var panel = OpenPanel();
        mHud.Host.RunFrame();
        Assert.True(panel.CollectBtnRoot.ActiveInHierarchy);
        var input = MainPlayerInputCtl.Instance!;

        var centre = mHud.Driver.CenterOf(mHud.Driver.FindHittable("CollectBtn")!);
        // The first call puts the finger down and the second keeps it there, so the press has to
        // survive a frame in which no new touch begins.
        mHud.Driver.Hold(centre, began: true);
        mHud.Driver.Hold(centre, began: false);
        Assert.True(input.IsPressCollectBtn);
        // The finger belongs to the button: it neither takes the joystick nor drags the view.
        var touch = player.GetComponent<PlayerControlCtl>()!;
        Assert.False(input.IsJoyStickPress);
        // For both the view and the joystick, -1 means that no finger has been taken.
        Assert.Equal(-1, touch.LookFinger);
        Assert.Equal(-1, touch.JoyStick!.TouchID);
        mHud.Driver.Release(centre);
        Assert.False(input.IsPressCollectBtn);
    }

    [Theory]
    [InlineData(PLAYER_WEAPONTYPE_STATE.FREE, "button_fight")]
    [InlineData(PLAYER_WEAPONTYPE_STATE.PISTOL, "button_zuolun")]
    [InlineData(PLAYER_WEAPONTYPE_STATE.RIFLE, "button_ak")]
    [InlineData(PLAYER_WEAPONTYPE_STATE.SHOTGUN, "button_s1987")]
    [InlineData(PLAYER_WEAPONTYPE_STATE.BOMB, "Item_Bomb1")]
    [InlineData(PLAYER_WEAPONTYPE_STATE.TRAP, "")]
    [InlineData(PLAYER_WEAPONTYPE_STATE.FOOD, "")]
    public void EachPostureHasItsFireButtonPicture(PLAYER_WEAPONTYPE_STATE posture, string sprite) =>
        Assert.Equal(sprite, CtlBtnLogic.GetButtonPicName(posture));

    /// <summary>
    /// The picture depends on the kind and on owning its tool: a tree with an axe in the pack shows
    /// the axe and a wear bar, while the same tree without one falls back to the hand and no bar.
    /// </summary>
    [Theory]
    [InlineData(RESOURCE_TYPE.GRASS, false, CtlBtnLogic.HandPic, false)]
    [InlineData(RESOURCE_TYPE.TREE, true, CtlBtnLogic.AxePic, true)]
    [InlineData(RESOURCE_TYPE.STONE, true, CtlBtnLogic.PickaxePic, true)]
    [InlineData(RESOURCE_TYPE.TREE, false, CtlBtnLogic.HandPic, false)]
    public void TheCollectButtonShowsTheToolThePressWouldUse(RESOURCE_TYPE kind, bool withTool, string sprite, bool wearBar)
    {
        var player = SpawnPlayer();
        var panel = OpenPanel();
        // The target is set after the panel has opened, so this covers an update of a visible
        // panel and not just its first fill.
        player.UpdatePreSelectTarget(Resource(kind, withTool));
        mHud.Host.RunFrame();
        Assert.True(panel.CollectBtnRoot.ActiveSelf);
        Assert.Equal(sprite, panel.CollectItemPic.SpriteName);
        Assert.Equal(wearBar, panel.CollectItemEnduranceRoot.ActiveSelf);
        if (wearBar) Assert.Equal(player.CollectEndurance, panel.CollectItemEndurancePic.FillAmount, 3);

        // Clearing the target has to hide the whole button at the next frame.
        player.UpdatePreSelectTarget(null);
        mHud.Host.RunFrame();
        Assert.False(panel.CollectBtnRoot.ActiveSelf);
    }

    /// <summary>
    /// The limit itself is still normal: 0.3 keeps the usual colour and 0.29 is already red.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.29f, true)]
    public void AWornToolsBarTurnsRed(float percent, bool red)
    {
        var panel = OpenPanel();
        panel.UpdateCollectEndurance(percent);
        Assert.Equal(red ? CtlBtnLogic.LowEnduranceColor : CtlBtnLogic.EnduranceColor, panel.CollectItemEndurancePic.Color);
    }

    [Fact]
    public void TheBagBarFollowsTheBackpacksFill()
    {
        var panel = OpenPanel();
        var pack = mHud.Player.BackPackContainer;
        // Takes an item that stacks to one, so the single piece added is a full stack, and leaves
        // out equipment and the two currencies.
        var row = DataManager.mItemDataDict.Rows.First(i => i.Stack == 1 && i.ItemTypeE != ITEM_TYPE.EQUIP
            && i.ID != GameDefine.GoldItemId && i.ID != GameDefine.DiamondItemId);
        Assert.True(pack.AddItem(new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = row.ID, StackNum = 1 }));
        mHud.UI.UpdateBackPackUI();
        mHud.Host.RunFrame();
        Assert.Equal(pack.GetContainerUsePercent(), panel.BagPercentPic.FillAmount, 3);
        // Without this check the comparison above would also pass if both values were zero.
        Assert.True(panel.BagPercentPic.FillAmount > 0f);
    }

    /// <summary>
    /// The effect starts below 30 hit points: 29 shows it and 30 does not.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void LowHitPointsDrawAttentionToTheShop(int hp, bool shown)
    {
        var panel = OpenPanel();
        // SetHp changes the number without notifying anyone, so the panel has to be refreshed by
        // hand.
        mHud.SetHp(hp);
        panel.Refresh();
        // Lets the tween move away from zero, so that a positive factor tells a running pulse from
        // one that never started.
        mHud.Host.RunSeconds(0.3f);
        Assert.Equal(shown, panel.ShopEffect.ActiveSelf);
        Assert.Equal(shown, panel.ShopEffectTw.Factor > 0f);
        // Showing it again keeps the pulse going rather than restarting it.
        float factor = panel.ShopEffectTw.Factor;
        panel.UpdateShopBtn();
        // Exact equality works because no frame runs between the two readings; a restart would
        // have put the factor back to zero.
        Assert.Equal(factor, panel.ShopEffectTw.Factor);
    }

    [Fact]
    public void HidingTheCollectButtonLetsGoOfAPressItHeldEvenWhenItsHolderWasHiddenFirst()
    {
        SpawnPlayer();
        var panel = OpenPanel();
        var input = MainPlayerInputCtl.Instance!;
        input.OnPressCollectBtn(true);
        // Hiding the object directly does not release the press, as the next assertion shows.
        // DisableCollectBtn must therefore let go even when it finds the root already inactive, or
        // the player would go on collecting with no button to release.
        panel.CollectBtnRoot.SetActive(false);
        Assert.True(input.IsPressCollectBtn);
        panel.DisableCollectBtn();
        Assert.False(input.IsPressCollectBtn);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ButtonsWaitForTheStartTutorialUntilItIsFinished(bool startTutorialDone, bool bagShown)
    {
        // The state is set before the panel opens, because the test covers what the panel shows on
        // opening. The fixture finishes the start tutorial by default, so the false case has to
        // clear it.
        var process = GameServices.Process!;
        if (startTutorialDone) process.SetTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL);
        else process.TutorialFinishState = 0;
        var panel = OpenPanel();
        Assert.Equal(bagShown, panel.BagRoot.ActiveSelf);
        Assert.Equal(bagShown, panel.WorkShopRoot.ActiveSelf);
        Assert.Equal(bagShown, panel.FireBtnRoot.ActiveSelf);
    }
}
