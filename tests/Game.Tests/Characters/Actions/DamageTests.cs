/*
 * Tests what happens to the player as hit points change, from a single loss to death and a paid
 * revive. Most tests set the points with SetHp, then call ChangeHP, ChangeHpDamage or OnDie and
 * read the attributes, the recorded screens and the saved values. The revive prompt is answered by
 * calling the callbacks that the recorder kept, so ReviveYes and ReviveNo exist only after a death
 * that offered it.
 */
using Game.Characters;
using Game.Core;

namespace Game.Tests.Characters.Actions;

/// <summary>Hit points: blows, the spoken lines, the overlay, the tutorial floor, death, the revive offer and revival.</summary>
public sealed class DamageTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the tutorial test swaps in a scene of its own.
    /// </summary>
    private ActionScene mScene = new();

    public void Dispose() => mScene.Dispose();

    private MainPlayerCtl Player => mScene.Player;
    private AttributeGameData Attr => Player.AttributeGameData!;

    /// <summary>
    /// Writes the attributes directly and not through ChangeHP, so the preparation is no loss in
    /// itself. A maximum of 100 makes points and percent the same number.
    /// </summary>
    private void SetHp(int hp)
    {
        Attr.MaxHp = 100;
        Attr.CurHp = hp;
    }

    /// <summary>
    /// 90 to 45 spans the whole drop from 85 to 79 that speaks 3501, yet it must speak 3502. 85 to
    /// 82 crosses no threshold, so no dialog may exist.
    /// </summary>
    [Theory]
    [InlineData(90, 45, 3502)]
    [InlineData(30, 20, 3503)]
    [InlineData(85, 79, 3501)]
    [InlineData(85, 82, 0)]
    public void ALossSpeaksTheFirstThresholdItCrosses(int from, int to, int text)
    {
        SetHp(from);
        Player.ChangeHP(to, (int)DAMAGE_TYPE.HUNGRY, 0);
        Assert.Equal(to, Attr.CurHp);
        if (text == 0) Assert.Null(PlayerDialog.Instance);
        else Assert.Equal(DataManager.GetTextById(text), PlayerDialog.Instance!.WordLabel.Text);
        // The floating number appears for each of these losses, spoken line or not, and shows the
        // difference: 90 to 45 gives 45.
        Assert.Single(ReduceHpUILogic.Instance!.EnableHpLineList);
        Assert.Equal(ReduceHpLine.NumText(from - to), ReduceHpUILogic.Instance.EnableHpLineList[0].NumLabel.Text);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(31, false)]
    public void TheLowHealthOverlayFollowsTheHitPoints(int to, bool shown)
    {
        SetHp(100);
        Player.ChangeHP(to, (int)DAMAGE_TYPE.COLD, 0);
        Assert.Equal(shown, mScene.Screens.BloodShown);
    }

    [Fact]
    public void WhileTheStartTutorialRunsTheHitPointsStopAtFiftyAndThePlayerLives()
    {
        // The scene from the field initializer has the tutorial done. It is closed first because
        // the screens and singletons are static; Dispose later closes the replacement.
        mScene.Dispose();
        mScene = new ActionScene(startTutorialDone: false);
        SetHp(100);
        // A target below zero would otherwise kill; here it is held at the floor, while the loss
        // still gets its floating number.
        Player.ChangeHP(-10, (int)DAMAGE_TYPE.NPC, 0);
        Assert.Equal(MainPlayerCtl.TutorialHpFloor, Attr.CurHp);
        Assert.False(Player.IsDie);
        Assert.False(mScene.Screens.BloodShown);
        Assert.Single(ReduceHpUILogic.Instance!.EnableHpLineList);
    }

    [Fact]
    public void ABlowWearsTheArmourAndPassesThroughTheDefence()
    {
        var helmetRow = DataManager.mItemDataDict.Rows.First(i => i.ItemTypeE == ITEM_TYPE.EQUIP && i.SubType == (int)EQUIP_PART_TYPE.HEAD);
        var helmet = new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = helmetRow.ID, StackNum = 1, UUId = UUID.GenUUID(), Endurance = 5 };
        mScene.Backpack.AddItem(helmet);
        Assert.True(Player.EquipItem(mScene.Backpack.GetItemByUUID(helmet.UUId)!, null));
        SetHp(100);
        // Read after the helmet is on and before the blow, so the expected damage counts the
        // helmet's defence.
        int def = Attr.CurDef;
        Player.ChangeHpDamage(20, 0);
        // One blow costs one point of endurance, 5 to 4.
        Assert.Equal(4, mScene.EquipPack.GetItemByIndex((int)EQUIP_PART_TYPE.HEAD)!.Endurance);
        Assert.Equal(100 - GameDefine.GetAtkVal(20, def), Attr.CurHp);
    }

    [Fact]
    public void DeathWithARevInLeftUsesItAtOnceAndOffersTheRevive()
    {
        mScene.World.Player.RelifeTimes = 1;
        SetHp(10);
        Player.ChangeHP(0, (int)DAMAGE_TYPE.THIRSTY, 0);
        Assert.True(Player.IsDie);
        Assert.Contains("RelifeRoot", mScene.Screens.Opened);
        // The revive is spent when the prompt opens, not when it is answered.
        Assert.Equal(0, mScene.World.Player.RelifeTimes);
        var store = mScene.World.Store;
        // Each default differs from the expected value, so a key that was never saved fails the
        // check.
        Assert.Equal(0, store.GetInt(LocalDataKeys.RelifeTimes, -1));
        Assert.Equal(1, store.GetInt(LocalDataKeys.DeadFlag, 0));
        Assert.Equal((int)DAMAGE_TYPE.THIRSTY, store.GetInt(LocalDataKeys.DeadType, -1));

        // Declining closes the prompt and passes the cause and parameter of the death on to the
        // death screen.
        mScene.Screens.ReviveNo!();
        Assert.Equal(((int)DAMAGE_TYPE.THIRSTY, 0), mScene.Screens.DeadScreen);
        Assert.DoesNotContain("RelifeRoot", mScene.Screens.Opened);
    }

    /// <summary>
    /// Two ways past the prompt: no revive left, or giving up with one left, which must then stay
    /// unspent.
    /// </summary>
    [Theory]
    [InlineData(0, DAMAGE_TYPE.NPC)]
    [InlineData(1, DAMAGE_TYPE.GIVE_UP)]
    public void WithoutARevivingOrOnGivingUpTheDeathScreenOpensAtOnce(int revives, DAMAGE_TYPE cause)
    {
        mScene.World.Player.RelifeTimes = revives;
        SetHp(10);
        Player.OnDie((int)cause, 7);
        Assert.DoesNotContain("RelifeRoot", mScene.Screens.Opened);
        Assert.Equal(((int)cause, 7), mScene.Screens.DeadScreen);
        Assert.Equal(revives, mScene.World.Player.RelifeTimes);
    }

    [Fact]
    public void ASecondDeathWhileDeadChangesNothing()
    {
        mScene.World.Player.RelifeTimes = 2;
        Player.OnDie((int)DAMAGE_TYPE.COLD, 0);
        Player.OnDie((int)DAMAGE_TYPE.NPC, 3);
        Player.ChangeHP(80, (int)DAMAGE_TYPE.OTHER, 0);
        // Two revives become one and not zero, so only the first death was counted; the saved
        // cause is still the first one too.
        Assert.Equal(1, mScene.World.Player.RelifeTimes);
        Assert.Equal((int)DAMAGE_TYPE.COLD, mScene.World.Store.GetInt(LocalDataKeys.DeadType, -1));
        Assert.Single(mScene.Screens.Opened, "RelifeRoot");
    }

    [Fact]
    public void ReviveWithoutDiamondsLeavesThePlayerDeadWithThePromptOpen()
    {
        mScene.World.Player.Diamond = 0;
        Player.OnDie((int)DAMAGE_TYPE.SICK, 0);
        // Accepting without the price changes nothing: the prompt stays open and the saved dead
        // flag stays 1.
        mScene.Screens.ReviveYes!();
        Assert.True(Player.IsDie);
        Assert.Contains("RelifeRoot", mScene.Screens.Opened);
        Assert.Equal(1, mScene.World.Store.GetInt(LocalDataKeys.DeadFlag, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APaidReviveRestoresThePlayerAndGivesItsItemOrMailsIt(bool fullBackpack)
    {
        var row = DataManager.GetShopDataById(MainPlayerCtl.ReviveShopId)!;
        var state = mScene.World.Player;
        // Five more than the price, so exactly 5 must remain if the cost is taken once.
        state.Diamond = row.Cost_Num + 5;
        if (fullBackpack) mScene.FillBackpack();
        // Counted after the backpack is filled and before the death, so any difference comes from
        // the revive.
        int mails = state.MailBoxDataList.Count, items = mScene.Count(row.ItemIdList[0]);
        Player.ChangeHP(0, (int)DAMAGE_TYPE.HUNGRY, 0);
        // Emptied by hand, so that the refill to the maximum can be seen.
        state.Hungry = 0;
        mScene.Screens.ReviveYes!();
        Assert.False(Player.IsDie);
        Assert.Equal(Attr.MaxHp, Attr.CurHp);
        Assert.Equal(state.MaxHungry, state.Hungry);
        Assert.Equal(5, state.Diamond);
        Assert.Equal(0, mScene.World.Store.GetInt(LocalDataKeys.DeadFlag, 1));
        Assert.DoesNotContain("RelifeRoot", mScene.Screens.Opened);
        // The item goes one way only: into the backpack if there is room, otherwise as one mail
        // with the backpack count unchanged.
        Assert.Equal(fullBackpack ? mails + 1 : mails, state.MailBoxDataList.Count);
        Assert.Equal(fullBackpack ? items : items + row.ItemNumList[0], mScene.Count(row.ItemIdList[0]));
        Assert.True(Player.IsCanDoAction());
    }

    [Fact]
    public void ABlowFromAPoisonousNpcPoisonsAndOneFromAnUnknownIdDoesNot()
    {
        var snake = DataManager.mNpcDataDict.Rows.First(n => n.PoisonValue > 0);
        var state = mScene.World.Player;
        SetHp(100);
        state.PoisonVal = 0;
        Player.ChangeHpDamage(5, snake.ID);
        Assert.Equal(snake.PoisonValue, state.PoisonVal);
        // No NPC row has this id; the blow must neither add poison nor clear what the first one
        // left.
        Player.ChangeHpDamage(5, -12345);
        Assert.Equal(snake.PoisonValue, state.PoisonVal);
    }
}
