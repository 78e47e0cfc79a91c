/*
 * Checks the player values that are computed from upgrades, equipment, buffs and one-off effects.
 * They are built in two layers: InitPlayerInfoData makes the base layer (the CurLevel values) from
 * the owned upgrades, and FreshPlayerInfo puts equipment and buffs on top to give the live values.
 * Tests therefore set upgrades and equipment first, call Refresh, and then read results or apply
 * effects with ChangeEffectVal. Calls to the outside are read back as text from the fixture's
 * Services.
 */
using System.Globalization;
using Game.Core;
using Game.State;
using static Game.Tests.State.GameStateFixture;

namespace Game.Tests.State;

public sealed class DerivedValuesTests : IDisposable
{
    private readonly GameStateFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    private PlayerDataManager Player => mGame.Player;
    private AttributeGameData Attr => Player.AttributeGameData;

    /// <summary>
    /// The order matters, because the second call starts from the base values that the first one
    /// rebuilds. The first call also empties BuffList, so buffs have to be added after a Refresh.
    /// </summary>
    private void Refresh()
    {
        Player.InitPlayerInfoData();
        Player.FreshPlayerInfo();
    }

    /// <summary>
    /// The equipment container is indexed by the item's SubType, so a second item of the same sub
    /// type takes the place of the first. Live values follow only at the next refresh.
    /// </summary>
    private void Equip(int itemId) =>
        Player.EquipPackContainer.SetItemByIndex(DataManager.GetItemDataById(itemId)!.SubType, Stack(itemId, 1));

    /// <summary>Every live value the effects can touch, by a short name.</summary>
    private Dictionary<string, string> Snapshot()
    {
        // Three decimals hide float noise, and the invariant culture keeps the decimal point that
        // the expected strings use.
        string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        // Expected change strings list their entries in this order, as in maxhp=120;hp=80, so
        // moving an entry can break a case. The three GameDefine values are static and not part of
        // the player, but effects change them as well.
        return new Dictionary<string, string>
        {
            ["maxhp"] = Attr.MaxHp.ToString(),
            ["hp"] = Attr.CurHp.ToString(),
            ["atk"] = Attr.CurAtk.ToString(),
            ["def"] = Attr.CurDef.ToString(),
            ["speed"] = F(Attr.CurSpeed),
            ["maxhungry"] = Player.MaxHungry.ToString(),
            ["hungry"] = Player.Hungry.ToString(),
            ["maxthirsty"] = Player.MaxThirsty.ToString(),
            ["thirsty"] = Player.Thirsty.ToString(),
            ["colddef"] = Player.ColdDefVal.ToString(),
            ["cold"] = Player.ColdVal.ToString(),
            ["poison"] = Player.PoisonVal.ToString(),
            ["sick"] = Player.SickVal.ToString(),
            ["collect"] = F(Player.CollectSpeed),
            ["poisondmg"] = GameDefine.PoisonStateReduceHPVal.ToString(),
            ["hungrydmg"] = GameDefine.HungryStateReduceHPVal.ToString(),
            ["thirstydmg"] = GameDefine.ThistyStateReduceHPVal.ToString(),
            ["world"] = F(Player.WorldSpeed),
            ["slots"] = Player.PackSlotNum.ToString(),
            ["lose"] = F(Player.LoseCondition),
            ["silver"] = F(Player.SilverReward),
            ["stone"] = Player.BackPackContainer.GetItemStackNumById(Stone).ToString(),
            ["mails"] = Player.MailBoxDataList.Count.ToString(),
        };
    }

    /// <summary>
    /// Expected values follow from the starting state set in the body. Raising the hit point limit
    /// by 20 also lifts current hit points, 60 to 80. Losing 50 stops at 20 and gaining 500 stops
    /// at 100. Collect speed counts in tenths (5 gives 0.5), and the lose condition and silver
    /// reward in hundredths on top of 1 (50 gives 1.5). For the condition effects val picks the
    /// condition: 1 cold, 2 poison, 3 sickness. For ITEM_CHANGE val2 is the item id.
    /// </summary>
    [Theory]
    [InlineData(ATTRIBUTE_TYPE.ITEM_CHANGE, 3, Stone, "stone=5")]
    [InlineData(ATTRIBUTE_TYPE.ITEM_CHANGE, -5, Stone, "stone=0")]
    [InlineData(ATTRIBUTE_TYPE.HP_LIMIT, 20, 0, "maxhp=120;hp=80")]
    [InlineData(ATTRIBUTE_TYPE.HP_VALUE, -50, 0, "hp=20")]
    [InlineData(ATTRIBUTE_TYPE.HP_VALUE, 500, 0, "hp=100")]
    [InlineData(ATTRIBUTE_TYPE.HUNGRY_LIMIT, 10, 0, "maxhungry=110")]
    [InlineData(ATTRIBUTE_TYPE.HUNGRY_VALUE, 20, 0, "hungry=70")]
    [InlineData(ATTRIBUTE_TYPE.WATER_LIMIT, 10, 0, "maxthirsty=110")]
    [InlineData(ATTRIBUTE_TYPE.WATER_VALUE, -20, 0, "thirsty=30")]
    [InlineData(ATTRIBUTE_TYPE.COLD_LIMIT, 100, 0, "colddef=1600")]
    [InlineData(ATTRIBUTE_TYPE.COLD_VALUE, 600, 0, "cold=600")]
    [InlineData(ATTRIBUTE_TYPE.DEF, 5, 0, "def=5")]
    [InlineData(ATTRIBUTE_TYPE.ATK, 4, 0, "atk=14")]
    [InlineData(ATTRIBUTE_TYPE.WALK_SPEED, 2, 0, "speed=7")]
    [InlineData(ATTRIBUTE_TYPE.COLLECT_SPEED, 5, 0, "collect=0.5")]
    [InlineData(ATTRIBUTE_TYPE.POISON_DAMAGE, 3, 0, "poisondmg=13")]
    [InlineData(ATTRIBUTE_TYPE.HUNGRY_DAMAGE, 3, 0, "hungrydmg=13")]
    [InlineData(ATTRIBUTE_TYPE.THISTY_DAMAGE, 3, 0, "thirstydmg=13")]
    [InlineData(ATTRIBUTE_TYPE.RADIATION_DAMAGE, 3, 0, "")]
    [InlineData(ATTRIBUTE_TYPE.WORLD_SPEED, 10, 0, "world=10")]
    [InlineData(ATTRIBUTE_TYPE.PACK_SLOT, 2, 0, "slots=12")]
    [InlineData(ATTRIBUTE_TYPE.LOSE_CONDITION, 50, 0, "lose=1.5")]
    [InlineData(ATTRIBUTE_TYPE.SILVER_REWARD, 25, 0, "silver=1.25")]
    [InlineData(ATTRIBUTE_TYPE.ADD_CONDITION, 1, 0, "cold=1500")]
    [InlineData(ATTRIBUTE_TYPE.ADD_CONDITION, 2, 0, "poison=100")]
    [InlineData(ATTRIBUTE_TYPE.ADD_CONDITION, 3, 0, "sick=100")]
    [InlineData(ATTRIBUTE_TYPE.REMOVE_CONDITION, 1, 0, "cold=0")]
    [InlineData(ATTRIBUTE_TYPE.REMOVE_CONDITION, 2, 0, "poison=0")]
    [InlineData(ATTRIBUTE_TYPE.REMOVE_CONDITION, 3, 0, "sick=0")]
    [InlineData(ATTRIBUTE_TYPE.SICK_VAL, 30, 0, "sick=30")]
    [InlineData(ATTRIBUTE_TYPE.ATK_DIS, 30, 0, "")]
    [InlineData(ATTRIBUTE_TYPE.ATK_SPEED, 30, 0, "")]
    [InlineData(ATTRIBUTE_TYPE.ATK_RECOIL, 30, 0, "")]
    public void EffectChangesExactlyItsValue(ATTRIBUTE_TYPE type, int val, int val2, string changes)
    {
        Refresh();
        // Hit points, hunger and thirst start away from their limits, so that a rise and a fall
        // are both visible.
        Attr.CurHp = 60;
        Player.Hungry = 50;
        Player.Thirsty = 50;
        // Removing a condition shows up only if it is present, while the other effects need it to
        // start from zero.
        bool removal = type == ATTRIBUTE_TYPE.REMOVE_CONDITION;
        Player.ColdVal = removal ? 900 : 0;
        Player.PoisonVal = removal ? 100 : 0;
        Player.SickVal = removal ? 150 : 0;
        // Two stones to begin with make a grant of 3 end at 5, and a removal of 5 stop at 0
        // instead of going negative.
        Player.BackPackContainer.AddItem(Stack(Stone, 2));
        var before = Snapshot();
        Player.ChangeEffectVal(type, val, val2);
        var after = Snapshot();
        // Lists each entry that differs, so an effect that also touches some other value fails,
        // not just one that misses its own.
        var changed = after.Where(kv => before[kv.Key] != kv.Value).Select(kv => $"{kv.Key}={kv.Value}");
        Assert.Equal(changes, string.Join(";", changed));
    }

    [Fact]
    public void ItemGrantThatDoesNotFitArrivesAsMail()
    {
        Refresh();
        var pack = Player.BackPackContainer;
        // An axe in every slot leaves neither a free slot nor a stack of stones to add to, so the
        // grant has to go by mail.
        for (int i = 0; i < pack.ContainerSize; i++) pack.SetItemByIndex(i, Stack(Axe, 1));
        Player.ChangeEffectVal(ATTRIBUTE_TYPE.ITEM_CHANGE, 3, Stone);
        var mail = Assert.Single(Player.MailBoxDataList);
        Assert.Equal(6, mail.MailTextID);
        Assert.Equal(new[] { Stone }, mail.ItemIdList);
        Assert.Equal(new[] { 3 }, mail.ItemNumList);
        Assert.True(mail.IsCanDelete);
    }

    /// <summary>
    /// The floor is 20: 60 - 50 would be 10 but ends at 20. Hit points already below the floor stay
    /// as they are, so 15 is neither lowered nor raised to 20. The HudHp text shows the new value,
    /// then the old one.
    /// </summary>
    [Theory]
    [InlineData(60, -50, 20, "HudHp 20<-60")]
    [InlineData(15, -50, 15, "HudHp 15<-15")]
    [InlineData(25, 10, 35, "CloseBlood")]
    public void HitPointEffectsRespectTheEventFloor(int hp, int val, int after, string lastCall)
    {
        Refresh();
        Attr.CurHp = hp;
        Player.ChangeEffectVal(ATTRIBUTE_TYPE.HP_VALUE, val, 0);
        Assert.Equal(after, Attr.CurHp);
        Assert.Equal(lastCall, mGame.Services.Calls.Last(c => c.StartsWith("HudHp") || c == "CloseBlood"));
    }

    [Fact]
    public void DefaultsWithoutUpgradesOrEquipment()
    {
        mGame.Services.PlayerExists = true;
        Refresh();
        Assert.Equal(100, Attr.MaxHp);
        Assert.Equal(10, Attr.CurAtk);
        Assert.Equal(0, Attr.CurDef);
        Assert.Equal(5f, Attr.CurSpeed);
        // Walking speed is a third of the current speed, which is why the last calls are Walk
        // 1.667 and Run 5.
        Assert.Equal(5f / 3f, Attr.WalkSpeed, 5);
        Assert.Equal(10, Player.BackPackContainer.ContainerSize);
        Assert.Equal(1500, Player.ColdDefVal);
        Assert.Equal((100, 100), (Player.MaxHungry, Player.MaxThirsty));
        Assert.Equal((10, 10, 10), (GameDefine.PoisonStateReduceHPVal, GameDefine.HungryStateReduceHPVal, GameDefine.ThistyStateReduceHPVal));
        Assert.Equal((1f, 1f), (Player.LoseCondition, Player.SilverReward));
        Assert.Equal(new[] { "Walk 1.667", "Run 5" }, mGame.Services.Calls.TakeLast(2));
    }

    [Fact]
    public void WeaponAndAttackUpgrade()
    {
        Player.PlayerUpgradeDataList = new List<int> { 1 };
        Equip(Axe);
        Refresh();
        // The upgrade lifts the base attack from 10 to 13 and the axe adds 15. CurLevelAtk shows
        // the base layer alone.
        Assert.Equal(28, Attr.CurAtk);
        Assert.Equal(13, Player.CurLevelAtk);
    }

    [Fact]
    public void BagAndSlotUpgradeGrowTheBackPackWhichNeverShrinksOnRefresh()
    {
        Player.PlayerUpgradeDataList = new List<int> { 2 };
        Equip(Bag6);
        Refresh();
        // 10 default slots, 2 from the upgrade and 6 from the bag.
        Assert.Equal(18, Player.PackSlotNum);
        Assert.Equal(18, Player.BackPackContainer.ContainerSize);
        Player.EquipPackContainer.RemoveItem((int)EQUIP_PART_TYPE.BAG);
        Refresh();
        // The slot number falls back to 10 + 2, but the container keeps its 18 slots, so items
        // lying in the upper ones are not lost by taking the bag off.
        Assert.Equal(12, Player.PackSlotNum);
        Assert.Equal(18, Player.BackPackContainer.ContainerSize);
    }

    [Fact]
    public void ArmourAddsDefenceColdAndSpeed()
    {
        Equip(Helmet);
        Refresh();
        // On top of the defaults of 0, 1500 and 5, the helmet gives 5 defence, 300 cold defence
        // and 2 speed.
        Assert.Equal(5, Attr.CurDef);
        Assert.Equal(1800, Player.ColdDefVal);
        Assert.Equal(7f, Attr.CurSpeed);
    }

    [Fact]
    public void UpgradeValuesAreScaledIntoTheBaseLayer()
    {
        Player.PlayerUpgradeDataList = new List<int> { 3, 4 };
        // FreshPlayerInfo is left out on purpose of the check: the CurLevel values must be
        // complete after this call alone.
        Player.InitPlayerInfoData();
        Assert.Equal(6f, Player.CurLevelRunSpeed);
        Assert.Equal(120, Player.CurLevelMaxHp);
        // Scaling turns 5 into 5 / 10 = 0.5, 20 into 1 + 20 / 100 = 1.2 and 50 into 1 + 50 / 100 =
        // 1.5. ATK_DIS is passed along to show that it disturbs none of these.
        foreach (var (type, val) in new[] { (ATTRIBUTE_TYPE.COLLECT_SPEED, 5), (ATTRIBUTE_TYPE.LOSE_CONDITION, 20), (ATTRIBUTE_TYPE.SILVER_REWARD, 50), (ATTRIBUTE_TYPE.ATK_DIS, 9) })
            Player.ChangeLevelVal(type, val);
        Assert.Equal((0.5f, 1.2f, 1.5f), (Player.CurLevelCollectSpeed, Player.CurLevelLoseCondition, Player.CurLevelSilverReward));
    }

    [Fact]
    public void BuffsAreReappliedOnEveryRefreshAndClearedByTheBaseRebuild()
    {
        Refresh();
        Player.BuffList.Add((ATTRIBUTE_TYPE.COLD_LIMIT, 200));
        Player.FreshPlayerInfo();
        Assert.Equal(1700, Player.ColdDefVal);
        // A second refresh must still give 1500 + 200 and not 1900, so live values are recomputed
        // from the base and not added to what is there.
        Player.FreshPlayerInfo();
        Assert.Equal(1700, Player.ColdDefVal);
        Refresh();
        Assert.Equal(1500, Player.ColdDefVal);
        Assert.Empty(Player.BuffList);
    }

    [Fact]
    public void BuyingAnUpgradeTwiceChangesNothingTheSecondTime()
    {
        Refresh();
        Player.UpgradePlayerData(1);
        Player.UpgradePlayerData(1);
        Assert.Equal(new[] { 1 }, Player.PlayerUpgradeDataList);
        // The repeated purchase must not write a save either.
        Assert.Equal(1, mGame.Services.Count("Save PlayerUpgradeData"));
    }

    /// <summary>
    /// Upgrade 3 is locked at level 4 and open at level 5. For upgrade 4 the level of 9 is not
    /// enough by itself: owning upgrade 2 leaves it locked, while owning upgrade 1 opens it. A null
    /// list of owned upgrades is accepted.
    /// </summary>
    [Theory]
    [InlineData(3, 4, null, true)]
    [InlineData(3, 5, null, false)]
    [InlineData(4, 9, new[] { 2 }, true)]
    [InlineData(4, 9, new[] { 1 }, false)]
    public void UpgradeLock(int upgradeId, int level, int[]? owned, bool locked)
    {
        Player.Level = level;
        Player.PlayerUpgradeDataList = owned?.ToList();
        var line = new PlayerUpgradeTempData { data = DataManager.GetUpgradeDataById(upgradeId) };
        line.UpdateLock(Player);
        Assert.Equal(locked, line.isLock);
    }

    /// <summary>
    /// The cases fit attack * 40 / (40 + defence) with the fraction dropped: 10 * 40 / 50 = 8, 10 *
    /// 40 / 80 = 5, and 25 * 40 / 60 = 16.67 becomes 16.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10)]
    [InlineData(10, 10, 8)]
    [InlineData(10, 40, 5)]
    [InlineData(25, 20, 16)]
    public void DefenceRatioDamage(int atk, int def, int damage) =>
        Assert.Equal(damage, AttributeGameData.GetDamage(new AttributeGameData { CurAtk = atk }, new AttributeGameData { CurDef = def }));

    [Fact]
    public void HitPointsAreCappedAboveButNotBelow()
    {
        var attr = new AttributeGameData { MaxHp = 50 };
        attr.CurHp = 80;
        Assert.Equal(50, attr.CurHp);
        attr.CurHp = -5;
        Assert.Equal(-5, attr.CurHp);
        attr.CurHp = 40;
        // The cap is applied when CurHp is set, so lowering MaxHp afterwards leaves the current 40
        // above the new limit of 30.
        attr.MaxHp = 30;
        Assert.Equal(40, attr.CurHp);
        Assert.Equal(1f, new AttributeGameData().WalkSpeed);
    }
}
