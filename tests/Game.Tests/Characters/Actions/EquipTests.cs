/*
 * Tests equipping and unequipping through the player, with stacks that come from the backpack or
 * from a box. Give puts a stack into the backpack, EquipItem moves it to the slot of its part, and
 * UnEquipItem takes it back or throws it away. Slots are objects that stay in place while their
 * contents change, so a stack or slot held in a variable shows the result of a later call. Bags
 * need extra care because they change the size of the backpack they are swapped with.
 */
using Game.Characters;
using Game.Core;

namespace Game.Tests.Characters.Actions;

/// <summary>Putting pieces on and taking them off: the slots, the part models, the values, the posture and the bag slots.</summary>
public sealed class EquipTests : IDisposable
{
    private readonly ActionScene mScene = new();

    public void Dispose() => mScene.Dispose();

    private MainPlayerCtl Player => mScene.Player;

    /// <summary>
    /// Asks for an equipment row as well as the item row, so the picks can read it without a null
    /// check. Throws when nothing matches.
    /// </summary>
    private static ItemData Row(Func<ItemData, bool> pick) =>
        DataManager.mItemDataDict.Rows.First(i => i.ItemTypeE == ITEM_TYPE.EQUIP && DataManager.GetEquipDataById(i.ID) != null && pick(i));

    /// <summary>
    /// Returns the stack in the backpack slot, found by its UUID, because the tests later check
    /// whether that very stack was emptied or swapped.
    /// </summary>
    private ItemDataGameData Give(ItemData row, ITEM_CONTAINER_TYPE where = ITEM_CONTAINER_TYPE.BACK_PACK)
    {
        var stack = new ItemDataGameData(where) { ItemId = row.ID, StackNum = 1, UUId = UUID.GenUUID(), Endurance = 9 };
        Assert.True(mScene.Backpack.AddItem(stack));
        return mScene.Backpack.GetItemByUUID(stack.UUId)!;
    }

    /// <summary>
    /// The equip pack is indexed by part, and an empty part still yields a stack, one whose IsEmpty
    /// is true.
    /// </summary>
    private ItemDataGameData Slot(EQUIP_PART_TYPE part) => mScene.EquipPack.GetItemByIndex((int)part)!;

    [Fact]
    public void ABodyPieceChangesThePartModelAndTheDefence()
    {
        var row = Row(i => i.SubType == (int)EQUIP_PART_TYPE.BODY && DataManager.GetEquipDataById(i.ID)!.Def > 0
            && DataManager.GetEquipDataById(i.ID)!.PrefabName != "");
        // The slot is cleared and the values refreshed before the defence is read, so def is the
        // defence without a body piece and can be expected again after taking it off.
        Slot(EQUIP_PART_TYPE.BODY).Reset();
        mScene.World.Player.FreshPlayerInfo();
        int def = Player.AttributeGameData!.CurDef;
        var stack = Give(row);
        Assert.True(Player.EquipItem(stack, null));
        mScene.Host.RunFrames(5);
        Assert.Equal(row.ID, Slot(EQUIP_PART_TYPE.BODY).ItemId);
        // The backpack stack is emptied in place when its piece moves to the slot.
        Assert.True(stack.IsEmpty);
        Assert.True(Player.AttributeGameData.CurDef > def);
        Assert.Equal(ObjManager.EquipModelNames(mScene.EquipPack)[(int)EQUIP_PART_TYPE.BODY], Player.TargetPartModelId[(int)EQUIP_PART_TYPE.BODY]);

        Assert.True(Player.UnEquipItem(Slot(EQUIP_PART_TYPE.BODY), null, false));
        Assert.True(Slot(EQUIP_PART_TYPE.BODY).IsEmpty);
        Assert.Equal(1, mScene.Count(row.ID));
        Assert.Equal(def, Player.AttributeGameData.CurDef);
    }

    [Fact]
    public void TakingOffIntoAFullBackpackFailsButThrowingAwayAlwaysWorks()
    {
        var weapon = Slot(EQUIP_PART_TYPE.WEAPON);
        // The player may or may not start with a weapon; one is given only if the slot is empty.
        // The variable weapon refers to the slot, so it stays valid after the equip.
        if (weapon.IsEmpty) Assert.True(Player.EquipItem(Give(Row(i => i.SubType == (int)EQUIP_PART_TYPE.WEAPON)), null));
        int id = weapon.ItemId;
        mScene.FillBackpack();
        // With no free slot the piece has nowhere to go, so the call fails and the weapon stays
        // on.
        Assert.False(Player.UnEquipItem(weapon, null, false));
        Assert.Equal(id, weapon.ItemId);
        // The last argument true discards the piece, so it needs no room and turns up in neither
        // container.
        Assert.True(Player.UnEquipItem(weapon, null, true));
        Assert.True(weapon.IsEmpty);
        Assert.Equal(0, mScene.Count(id));
    }

    [Fact]
    public void AGunSetsItsPostureAndAMeleeWeaponPutsTheGunAway()
    {
        var gun = Row(i => i.SubType == (int)EQUIP_PART_TYPE.WEAPON && DataManager.GetEquipDataById(i.ID)!.WeaponTypeE == WEAPON_TYPE.PISTOL);
        var melee = Row(i => i.SubType == (int)EQUIP_PART_TYPE.WEAPON && DataManager.GetEquipDataById(i.ID)!.WeaponTypeE == WEAPON_TYPE.COLD_WEAPON);
        Assert.True(Player.EquipItem(Give(gun), null));
        Assert.Equal(PLAYER_WEAPONTYPE_STATE.PISTOL, Player.CurWeaponTypeState);
        Assert.True(Player.EquipItem(Give(melee), null));
        Assert.Equal(PLAYER_WEAPONTYPE_STATE.FREE, Player.CurWeaponTypeState);
        // The gun was pushed out of the weapon slot by the melee weapon and must be back in the
        // backpack.
        Assert.Equal(1, mScene.Count(gun.ID));
    }

    [Fact]
    public void BagsAddTheirSlotsToTheBackpackAndASmallerOneNeedsTheFreeSlots()
    {
        // For a bag, BulletNum holds the number of slots it adds. Sorted upwards, the first bag
        // above zero is the smallest useful one and the last is the biggest.
        var bags = DataManager.mItemDataDict.Rows.Where(i => i.ItemTypeE == ITEM_TYPE.EQUIP && i.SubType == (int)EQUIP_PART_TYPE.BAG)
            .Select(i => (Row: i, Slots: DataManager.GetEquipDataById(i.ID)!.BulletNum)).OrderBy(b => b.Slots).ToList();
        var small = bags.First(b => b.Slots > 0);
        var big = bags.Last();
        Assert.True(big.Slots > small.Slots);
        Slot(EQUIP_PART_TYPE.BAG).Reset();
        foreach (var s in mScene.Backpack.ItemList) s.Reset();
        int size = mScene.Backpack.ContainerSize;

        Assert.True(Player.EquipItem(Give(big.Row), null));
        Assert.Equal(size + big.Slots, mScene.Backpack.ContainerSize);
        var smallStack = Give(small.Row);
        mScene.FillBackpack();
        // A swap shrinks the backpack by the difference: going from 20 slots to 8, for example,
        // needs 12 free ones, so the loop below would free 11.
        int needed = big.Slots - small.Slots;
        // Free exactly one slot too few beside the small bag's own.
        for (int i = 0, freed = 0; freed < needed - 1 && i < mScene.Backpack.ContainerSize; i++)
        {
            var s = mScene.Backpack.GetItemByIndex(i)!;
            // The small bag's own slot is left alone, since clearing it would destroy the stack to
            // be equipped.
            if (!ReferenceEquals(s, smallStack)) { s.Reset(); freed++; }
        }
        // The refusal must show one tip and leave the big bag on.
        Assert.False(Player.EquipItem(smallStack, null));
        Assert.Equal(new[] { DataManager.GetTextById(MainPlayerCtl.TipNoRoom) }, mScene.Screens.Tips);
        Assert.Equal(big.Row.ID, Slot(EQUIP_PART_TYPE.BAG).ItemId);

        // One more free slot meets the need, so the same call now succeeds.
        mScene.Backpack.ItemList.First(s => !s.IsEmpty && !ReferenceEquals(s, smallStack)).Reset();
        // Read before the swap, because afterwards the small bag is no longer there; the big bag
        // must land at this index.
        int index = mScene.Backpack.GetItemIndex(smallStack);
        Assert.True(Player.EquipItem(smallStack, smallStack));
        Assert.Equal(size + small.Slots, mScene.Backpack.ContainerSize);
        Assert.Equal(big.Row.ID, mScene.Backpack.GetItemByIndex(index)!.ItemId);

        // Clears the big bag and the fillers, so the small bag can come off into a backpack that
        // loses its slots at the same time.
        foreach (var s in mScene.Backpack.ItemList) s.Reset();
        Assert.True(Player.UnEquipItem(Slot(EQUIP_PART_TYPE.BAG), null, false));
        Assert.Equal(size, mScene.Backpack.ContainerSize);
        Assert.Equal(1, mScene.Count(small.Row.ID));
    }

    [Fact]
    public void ABagTakenFromABoxGrowsTheBackpackAndLeavesTheBoxItsSize()
    {
        var bag = DataManager.mItemDataDict.Rows.First(i => i.ItemTypeE == ITEM_TYPE.EQUIP && i.SubType == (int)EQUIP_PART_TYPE.BAG
            && DataManager.GetEquipDataById(i.ID)!.BulletNum > 0);
        int slots = DataManager.GetEquipDataById(bag.ID)!.BulletNum;
        Slot(EQUIP_PART_TYPE.BAG).Reset();
        var box = new ItemContainer(8, ITEM_CONTAINER_TYPE.BOX);
        // The box is made the player's current one before the equip, and the stack carries the BOX
        // type to match.
        mScene.World.Player.CurBoxContainer = box;
        Assert.True(box.AddItem(new ItemDataGameData(ITEM_CONTAINER_TYPE.BOX) { ItemId = bag.ID, StackNum = 1, UUId = UUID.GenUUID() }));
        int size = mScene.Backpack.ContainerSize;

        Assert.True(Player.EquipItem(box.GetItemByIndex(0)!, null));
        Assert.Equal(bag.ID, Slot(EQUIP_PART_TYPE.BAG).ItemId);
        // The slots go to the backpack although the bag came from the box; the box keeps its eight
        // and only its first slot is emptied.
        Assert.Equal(size + slots, mScene.Backpack.ContainerSize);
        Assert.Equal(8, box.ContainerSize);
        Assert.True(box.GetItemByIndex(0)!.IsEmpty);
    }

    [Fact]
    public void AStackOfAnotherContainerIsNotEquipped()
    {
        var row = Row(i => i.SubType == (int)EQUIP_PART_TYPE.HEAD);
        // The stack was never put into a container, so there is no place to take it from and the
        // equip must fail.
        var loose = new ItemDataGameData(ITEM_CONTAINER_TYPE.EQUIP_PACK) { ItemId = row.ID, StackNum = 1 };
        Assert.False(Player.EquipItem(loose, null));
    }
}
