/*
 * Drags stacks by finger between slots and onto named drop areas, and checks where they end up.
 * Each test fills the containers first, opens one of the three screens, looks up the slots by
 * their records and then drags. A drop within the backpack or between it and a box is checked on
 * the containers. A drop that wears or takes off a piece goes through FakePlayerItemActions, so
 * its recorded call is compared too. Dropping on a slot and dropping on the area around it follow
 * different rules.
 */
using Game.Core;
using Game.Items;
using static Game.Tests.Items.Screens.InventoryFixture;

namespace Game.Tests.Items.Screens;

/// <summary>Stacks dragged by finger between the backpack, the equipment, a loot box and the storehouse, and onto the drop areas.</summary>
public sealed class DropRuleTests : IDisposable
{
    private readonly InventoryFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The slot index must equal the item's part: head 0, bag 3, weapon 4, and 5 for a usable item.
    /// The fur hat in slot 0 shows what happens to a piece that is replaced, and in the refused
    /// rows that it stays on.
    /// </summary>
    [Theory]
    [InlineData(IronHelmet, 0, true)]
    [InlineData(IronHelmet, 1, false)]
    [InlineData(Jacket, 2, false)]
    [InlineData(Wood, 0, false)]
    [InlineData(IronAxe, 4, true)]
    [InlineData(SmallBag, 3, true)]
    [InlineData(Berries, 5, true)]
    public void BackPackStackOntoAnEquipmentSlotIsWornOnlyInTheSlotOfItsPart(int itemId, int equipSlot, bool worn)
    {
        Put(f.Equip, 0, FurHat, 1);
        var stack = Put(f.Bag, 0, itemId, 1);
        var screen = f.OpenBackPack();
        var from = SlotOf(screen.BackPackRoot.ItemUIList, stack);

        f.Drag(from, screen.EquipLine.ItemList[equipSlot]);

        if (worn)
        {
            // "keep-place" shows that the dragged slot was passed along as the source.
            Assert.Equal(new[] { $"Equip {itemId} keep-place" }, f.Actions.Calls);
            Assert.Equal(itemId, f.Equip.GetItemByIndex(equipSlot)!.ItemId);
            // The piece it replaced takes the dragged stack's place.
            Assert.Equal(equipSlot == 0 ? FurHat : -1, stack.ItemId);
        }
        else
        {
            Assert.Empty(f.Actions.Calls);
            Assert.Equal(itemId, stack.ItemId);
            Assert.Equal(FurHat, f.Equip.GetItemByIndex(0)!.ItemId);
        }
        // The slot the drag blanked shows its record again.
        Assert.True(from.ItemPic.SceneObject.ActiveSelf || stack.IsEmpty);
        // A drag must not leave a selection behind.
        Assert.Null(screen.CurChooseItem);
    }

    /// <summary>
    /// An empty target slot is passed on and receives the hat itself. Over an occupied slot no
    /// target is passed, and the hat goes wherever there is room. With a full backpack the request
    /// is still made, but it is turned down and the hat stays on.
    /// </summary>
    [Theory]
    [InlineData("empty slot", "UnEquip 100101 to-slot", true)]
    [InlineData("slot with an item", "UnEquip 100101", true)]
    [InlineData("full backpack", "UnEquip 100101", false)]
    public void EquippedStackOntoABackPackSlotIsTakenOffWhenThereIsRoom(string target, string call, bool takenOff)
    {
        var hat = Put(f.Equip, 0, FurHat, 1);
        var wood = Put(f.Bag, 0, Wood, 5);
        // Taken before the backpack is filled and sorted; the record stays the same object, so its
        // slot can still be found after opening.
        var empty = f.Bag.GetItemByIndex(1)!;
        if (target == "full backpack") f.FillBag();
        var screen = f.OpenBackPack();
        var onto = target == "empty slot" ? empty : wood;

        f.Drag(screen.EquipLine.ItemList[0], SlotOf(screen.BackPackRoot.ItemUIList, onto));

        Assert.Equal(new[] { call }, f.Actions.Calls);
        Assert.Equal(takenOff, hat.IsEmpty);
        Assert.Equal(takenOff ? 1 : 0, f.Bag.GetItemStackNumById(FurHat));
        if (target == "empty slot") Assert.Equal(FurHat, empty.ItemId);
        Assert.Equal(Wood, wood.ItemId);
    }

    /// <summary>
    /// Merging goes past one stack: 15 and 7 make 22, which is a full stack of 20 and another of 2.
    /// Over a different item the wood goes to a free slot, and the stacks change places just when
    /// there is none.
    /// </summary>
    [Theory]
    [InlineData("empty", 0, 6, 6, true)]
    [InlineData("same item", 15, 7, 22, true)]
    [InlineData("other item", 0, 6, 6, true)]
    [InlineData("other item, backpack full", 0, 6, 6, true)]
    [InlineData("already in the bag once", 0, 6, 6, false)]
    public void BoxStackOntoABackPackSlotMovesInMergesOrSwapsWithAToastForNewFinds(string target, int woodInBag, int dragged,
        int woodAfter, bool toast)
    {
        if (woodInBag > 0) Put(f.Bag, 0, Wood, woodInBag);
        else if (target.StartsWith("other")) Put(f.Bag, 0, Stone, 20);
        if (target.EndsWith("full")) f.FillBag();
        var onto = f.Bag.GetItemByIndex(0)!;
        var box = Box((Wood, dragged));
        var taken = box.GetItemByIndex(0)!;
        // Box marks its stacks as not yet in the bag. With the flag set, the stack counts as known
        // and moving it shows no toast.
        taken.IsInBag = target.StartsWith("already");
        var screen = f.OpenBox(box);

        f.Drag(SlotOf(screen.BoxRoot.ItemUIList, taken), SlotOf(screen.BackPackRoot.ItemUIList, onto));

        Assert.Equal(woodAfter, f.Bag.GetItemStackNumById(Wood));
        if (target.EndsWith("full"))
        {
            // No room: the two stacks change places.
            Assert.Equal($"{Wood} x{dragged}", onto.ToString());
            Assert.Equal($"{Stone} x20", taken.ToString());
        }
        else Assert.True(taken.IsEmpty);
        Assert.Equal(toast ? new[] { "+ " + dragged } : Array.Empty<string>(), ToastTexts());
    }

    /// <summary>
    /// A loot box slot refuses backpack stacks, whereas the box area of the same screen takes them.
    /// The storehouse slot accepts the stack, and 5 wood dropped on 10 make 15.
    /// </summary>
    [Theory]
    [InlineData("loot box", false, false)]
    [InlineData("storehouse", false, true)]
    [InlineData("storehouse", true, true)]
    public void BackPackStackOntoABoxSlotMovesOnlyInTheStorehouse(string screen, bool sameItemThere, bool moves)
    {
        var wood = Put(f.Bag, 0, Wood, 5);
        List<ItemRootLogic> boxSlots, bagSlots;
        ItemContainer box;
        if (screen == "loot box")
        {
            box = Box();
            var s = f.OpenBox(box);
            (boxSlots, bagSlots) = (s.BoxRoot.ItemUIList, s.BackPackRoot.ItemUIList);
        }
        else
        {
            box = f.Player.StoreHouseContainer[0];
            f.Player.AddStoreHouse(0);
            if (sameItemThere) Put(box, 3, Wood, 10);
            var s = f.OpenStoreHouse();
            (boxSlots, bagSlots) = (s.BoxRoot.ItemUIList, s.BackPackRoot.ItemUIList);
        }

        f.Drag(SlotOf(bagSlots, wood), boxSlots[3]);

        Assert.Equal(moves, wood.IsEmpty);
        // Counts the wood in the whole box, so the test does not depend on the slot it landed in.
        Assert.Equal(moves ? (sameItemThere ? 15 : 5) : 0, box.GetItemStackNumById(Wood));
        Assert.Equal(moves ? 0 : 5, f.Bag.GetItemStackNumById(Wood));
    }

    /// <summary>
    /// The target fills up to 20 and the rest stays behind: 7 onto 15 leaves 2, 5 onto 15 leaves
    /// nothing. A target that is already full can take nothing, so 3 and 20 change places, just as
    /// different items do.
    /// </summary>
    [Theory]
    [InlineData(Wood, 7, Wood, 15, "200001 x20", "200001 x2")]
    [InlineData(Wood, 5, Wood, 15, "200001 x20", "empty")]
    [InlineData(Wood, 3, Wood, 20, "200001 x3", "200001 x20")]
    [InlineData(Stone, 4, Wood, 9, "200002 x4", "200001 x9")]
    [InlineData(Stone, 4, -1, 0, "200002 x4", "empty")]
    public void WithinTheBackPackTheSameItemFillsUpToItsStackSizeOthersSwap(int dragId, int dragCount, int targetId, int targetCount,
        string targetAfter, string sourceAfter)
    {
        var source = Put(f.Bag, 0, dragId, dragCount);
        var target = targetId > 0 ? Put(f.Bag, 1, targetId, targetCount) : f.Bag.GetItemByIndex(1)!;
        var screen = f.OpenBackPack();
        var to = targetId > 0 ? SlotOf(screen.BackPackRoot.ItemUIList, target) : screen.BackPackRoot.ItemUIList[2];
        // Read before the drag. The records keep their places and the drop changes their contents,
        // so the same two objects tell the outcome.
        var targetRecord = to.ItemGameData!;

        f.Drag(SlotOf(screen.BackPackRoot.ItemUIList, source), to);

        Assert.Equal(targetAfter, targetRecord.ToString());
        Assert.Equal(sourceAfter, source.ToString());
    }

    [Fact]
    public void OneEquipmentSlotOntoAnotherMovesNothing()
    {
        Put(f.Equip, 0, FurHat, 1);
        var screen = f.OpenBackPack();

        f.Drag(screen.EquipLine.ItemList[0], screen.EquipLine.ItemList[1]);

        Assert.Equal((FurHat, -1), (f.Equip.GetItemByIndex(0)!.ItemId, f.Equip.GetItemByIndex(1)!.ItemId));
        Assert.Empty(f.Actions.Calls);
    }

    /// <summary>
    /// D deletes after a confirmation, E wears gear, B takes a worn piece off, and a drop on the
    /// mask changes nothing. Wood on E stays in place, as it cannot be worn.
    /// </summary>
    [Theory]
    [InlineData("D", "backpack", false, "200001 x5")]
    [InlineData("D", "backpack", true, "empty")]
    [InlineData("D", "equipment", true, "UnEquip 100101 delete")]
    [InlineData("E", "backpack gear", false, "Equip 100102 keep-place")]
    [InlineData("E", "backpack", false, "200001 x5")]
    [InlineData("B", "equipment", false, "UnEquip 100101")]
    [InlineData("Mask", "backpack", false, "200001 x5")]
    [InlineData("Mask", "equipment", false, "100101 x1")]
    public void OnTheBackPackScreenTheAreasDeleteEquipAndTakeOff(string area, string from, bool answerOk, string outcome)
    {
        var wood = Put(f.Bag, 0, Wood, 5);
        var helmet = Put(f.Bag, 1, IronHelmet, 1);
        var hat = Put(f.Equip, 0, FurHat, 1);
        var screen = f.OpenBackPack();
        var slot = from switch
        {
            "equipment" => screen.EquipLine.ItemList[0],
            "backpack gear" => SlotOf(screen.BackPackRoot.ItemUIList, helmet),
            _ => SlotOf(screen.BackPackRoot.ItemUIList, wood),
        };

        // A point near the corner of the screen, away from the slots and the named areas.
        if (area == "Mask") f.Drag(slot, new System.Numerics.Vector2(4f, 4f));
        else f.DragToArea(slot, area);
        if (area == ItemDropRules.DeleteArea)
        {
            Assert.True(MessageBoxLogic.Instance!.SceneObject.ActiveSelf);
            f.Answer(answerOk);
        }

        // Reports the first recorded call if there is one, otherwise the text of the dragged
        // stack's record, so that one string covers both kinds of outcome.
        string seen = f.Actions.Calls.Count > 0 ? f.Actions.Calls[0] : from == "equipment" ? hat.ToString() : wood.ToString();
        Assert.Equal(outcome, seen);
    }

    /// <summary>
    /// With a full backpack the area leaves the found wood in the box; dropping on an occupied slot
    /// would have swapped the two stacks.
    /// </summary>
    [Theory]
    [InlineData("Box", "backpack", true, "box")]
    [InlineData("B", "box", true, "backpack")]
    [InlineData("B", "box, backpack full", false, "box")]
    [InlineData("Mask", "box", false, "box")]
    public void OnTheLootScreenTheBoxAndBackPackAreasTakeStacksAcross(string area, string from, bool moved, string endsIn)
    {
        // Berries and wood lie on different sides at the start, so counting the dragged id in both
        // containers shows which side it ended on.
        var mine = Put(f.Bag, 0, Berries, 4);
        var box = Box((Wood, 6));
        var found = box.GetItemByIndex(0)!;
        if (from.EndsWith("full")) f.FillBag();
        var screen = f.OpenBox(box);
        var slot = from.StartsWith("backpack") ? SlotOf(screen.BackPackRoot.ItemUIList, mine) : SlotOf(screen.BoxRoot.ItemUIList, found);
        int id = from.StartsWith("backpack") ? Berries : Wood;

        if (area == "Mask") f.Drag(slot, new System.Numerics.Vector2(4f, 4f));
        else f.DragToArea(slot, area);

        Assert.Equal(endsIn == "box", box.GetItemStackNumById(id) > 0);
        Assert.Equal(endsIn == "backpack", f.Bag.GetItemStackNumById(id) > 0);
        // A toast appears for wood that came into the backpack, not for berries put into the box.
        Assert.Equal(moved && from == "box" ? new[] { "+ 6" } : Array.Empty<string>(), ToastTexts());
    }

    /// <summary>
    /// Were the empty slot draggable, dropping it on the wood would swap the two and leave slot 0
    /// empty.
    /// </summary>
    [Fact]
    public void AnEmptySlotCannotBeDragged()
    {
        Put(f.Bag, 0, Wood, 5);
        var screen = f.OpenBackPack();
        var empty = screen.BackPackRoot.ItemUIList[4];

        f.Drag(empty, screen.BackPackRoot.ItemUIList[0]);

        Assert.Equal("200001 x5", screen.BackPackRoot.ItemUIList[0].ItemGameData!.ToString());
        Assert.False(empty.IsDragging);
    }

    /// <summary>
    /// Without a toast line instance the whole chain yields null, which counts as no toasts.
    /// </summary>
    private static string[] ToastTexts() =>
        GetItemTipLogic.Instance?.UsingLineList.Select(l => l.NumLabel.Text).ToArray() ?? Array.Empty<string>();
}
