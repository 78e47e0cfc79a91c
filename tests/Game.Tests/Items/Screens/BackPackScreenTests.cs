/*
 * Drives the backpack screen by taps and drags and checks the selection, the action button,
 * deletion, the filter tabs, sorting and what a slot shows. Each test puts stacks into the
 * fixture's containers, opens the screen, which sorts the backpack, and then finds slots by the
 * record they show rather than by index. Wearing and using end in the fixture's recorder, whose
 * Calls list tells what the screen asked for. Sorting moves whole records, so a record returned by
 * Put stays valid for later checks.
 */
using Game.Core;
using Game.Items;
using static Game.Tests.Items.Screens.InventoryFixture;

namespace Game.Tests.Items.Screens;

public sealed class BackPackScreenTests : IDisposable
{
    private readonly InventoryFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Read anew on each use, so that after closing and reopening it gives the current instance.
    /// </summary>
    private BackPackRootLogic Screen => BackPackRootLogic.Instance!;

    /// <summary>
    /// Opening packs the axe from slot 6 and the wood from slot 3 into slots 0 and 1. The drag then
    /// puts the axe into slot 5, and it must still be there after three more frames, since sorting
    /// again would undo what the player arranged. Reopening brings it back to slot 0.
    /// </summary>
    [Fact]
    public void OpeningSortsTheBackPackOnce_DroppedStacksStayWhereTheyWereDroppedUntilReopened()
    {
        Put(f.Bag, 3, Wood, 5);
        Put(f.Bag, 6, IronAxe, 1);
        f.OpenBackPack();
        Assert.Equal(new[] { IronAxe, Wood, -1 }, f.Bag.ItemList.Take(3).Select(s => s.ItemId));

        f.Drag(SlotOf(Screen.BackPackRoot.ItemUIList, f.Bag.GetItemByIndex(0)!), Screen.BackPackRoot.ItemUIList[5]);
        Assert.Equal(IronAxe, f.Bag.GetItemByIndex(5)!.ItemId);
        f.Host.RunFrames(3);
        Assert.Equal(IronAxe, f.Bag.GetItemByIndex(5)!.ItemId);

        f.Tap("CloseBtn");
        f.OpenBackPack();
        Assert.Equal(IronAxe, f.Bag.GetItemByIndex(0)!.ItemId);
    }

    [Theory]
    [InlineData("none", "USE", false)]
    [InlineData("equipped", "UNFIX", true)]
    [InlineData("potion", "USE", true)]
    [InlineData("trap", "USE", true)]
    [InlineData("weapon", "EQUIP", true)]
    [InlineData("bomb", "EQUIP", true)]
    [InlineData("resource", "USE", false)]
    public void TheActionButtonFollowsTheSelection(string selection, string caption, bool enabled)
    {
        // The whole set is put in place for each row, so the rows differ in the tapped slot alone.
        var records = new Dictionary<string, ItemDataGameData>
        {
            ["equipped"] = Put(f.Equip, 0, FurHat, 1),
            ["potion"] = Put(f.Bag, 0, Berries, 3),
            ["trap"] = Put(f.Bag, 1, SpikeTrap, 2),
            ["weapon"] = Put(f.Bag, 2, IronAxe, 1),
            ["bomb"] = Put(f.Bag, 3, PipeBomb, 1),
            ["resource"] = Put(f.Bag, 4, Wood, 5),
        };
        f.OpenBackPack();
        if (selection != "none") Tap(Slot(records[selection]));

        Assert.Equal((caption, enabled), (Screen.ActBtnLabel.Text, Screen.ActBtn.IsEnabled));
        // Compares references: the selection must point at the container's own record, not at a
        // copy with equal contents.
        if (selection != "none") Assert.Same(records[selection], Screen.CurChooseItem!.ItemGameData);
    }

    /// <summary>
    /// An empty call string means that no action is expected. A resource can be neither worn nor
    /// used, so the double tap leaves it selected.
    /// </summary>
    [Theory]
    [InlineData("equipped", "UnEquip 100101")]
    [InlineData("potion", "Use 100201")]
    [InlineData("weapon", "Equip 100003")]
    [InlineData("resource", "")]
    public void ADoubleTapDoesTheActionAtOnce_OnAResourceItOnlySelects(string selection, string call)
    {
        var record = selection switch
        {
            "equipped" => Put(f.Equip, 0, FurHat, 1),
            "potion" => Put(f.Bag, 0, Berries, 3),
            "weapon" => Put(f.Bag, 0, IronAxe, 1),
            _ => Put(f.Bag, 0, Wood, 5),
        };
        f.OpenBackPack();
        var slot = Slot(record);

        // Taps through the driver directly, because the Tap helper would run another frame between
        // the two taps.
        f.Driver.TapAt(f.At(slot));
        f.Driver.TapAt(f.At(slot));
        f.Host.RunFrame();

        Assert.Equal(call.Length == 0 ? Array.Empty<string>() : new[] { call }, f.Actions.Calls);
        if (call.Length == 0) Assert.Same(record, Screen.CurChooseItem!.ItemGameData);
    }

    /// <summary>
    /// The recorder's UseItem lowers the count from 1 to 0, which turns the selected record into an
    /// empty slot while the screen is open. The button has to follow that change without a new tap.
    /// </summary>
    [Fact]
    public void UsingTheLastPotionLeavesTheSlotEmptyAndTheButtonADisabledUse()
    {
        var potion = Put(f.Bag, 0, Berries, 1);
        f.OpenBackPack();
        Tap(Slot(potion));
        Assert.Equal("USE", Screen.ActBtnLabel.Text);

        f.Tap("ActBtn");

        Assert.True(potion.IsEmpty);
        Assert.Equal(("USE", false), (Screen.ActBtnLabel.Text, Screen.ActBtn.IsEnabled));
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void DeleteAsksWithTheItemsPictureAndOnlyAfterTheStartTutorial(bool tutorialDone, bool answerYes, bool deleted)
    {
        // The fixture marks the start tutorial as finished; clearing the state puts the player
        // back inside it, where the tap must open no box. The answer in that row is not used.
        if (!tutorialDone) GameServices.Process!.TutorialFinishState = 0;
        var wood = Put(f.Bag, 0, Wood, 5);
        f.OpenBackPack();
        Tap(Slot(wood));

        f.Tap(ItemDropRules.DeleteArea);
        Assert.Equal(tutorialDone, IconMessageBoxLogic.IsActive);
        if (tutorialDone)
        {
            var box = IconMessageBoxLogic.Instance!;
            Assert.Equal(("DELETE", "YOU SURE YOU WANNA DELETE?", "icon_wood", "5"),
                (box.TitleLabel.Text, box.MessageLabel.Text, box.ItemPic.SpriteName, box.ItemNumLabel.Text));
            f.Tap(answerYes ? "YesBtnRoot" : "NoBtnRoot");
        }

        // After NO both the stack and the selection remain; after YES both are gone.
        Assert.Equal(deleted, wood.IsEmpty);
        Assert.Equal(deleted, Screen.CurChooseItem == null);
    }

    [Fact]
    public void SelectingAnEquipmentSlotTellsTheTutorialLikeABackPackSlot_CloseClearsTheSelection()
    {
        Put(f.Equip, 0, FurHat, 1);
        int step = InventoryTutorialSteps.CLICK_ITEM;
        TutorialHook.CurStep = step;
        var steps = new List<int>();
        var screen = f.OpenBackPack();
        // The callback reads the captured local when it runs, so it notes the step that is current
        // at that moment. The local and TutorialHook.CurStep therefore have to change together, as
        // they do below.
        screen.RegisterTutorialEvent(_ => steps.Add(step));

        Tap(screen.EquipLine.ItemList[0]);
        Assert.Equal(new[] { InventoryTutorialSteps.CLICK_ITEM }, steps);

        TutorialHook.CurStep = step = InventoryTutorialSteps.CLICK_CLOSE_BACKPACK_BTN;
        screen.RegisterTutorialEvent(_ => steps.Add(step));
        f.Tap("CloseBtn");
        // Two entries and not three: the first registration adds nothing more when the close
        // button reports its step.
        Assert.Equal(new[] { InventoryTutorialSteps.CLICK_ITEM, InventoryTutorialSteps.CLICK_CLOSE_BACKPACK_BTN }, steps);
        Assert.False(BackPackRootLogic.IsActive);
        Assert.Null(screen.CurChooseItem);
    }

    [Fact]
    public void TheFilterTabsShowTheContainersOwnRecords_SortSortsInPlace()
    {
        var wood = Put(f.Bag, 0, Wood, 5);
        var axe = Put(f.Bag, 1, IronAxe, 1);
        var berries = Put(f.Bag, 2, Berries, 2);
        var screen = f.OpenBackPack();
        var grid = screen.BackPackRoot;

        f.Tap("TabMaterials");
        Assert.Same(wood, grid.ItemUIList[0].ItemGameData);
        Assert.True(grid.ItemUIList[1].ItemGameData!.IsEmpty);
        f.Tap("TabItems");
        Assert.Same(berries, grid.ItemUIList[0].ItemGameData);
        f.Tap("TabGear");
        Assert.Same(axe, grid.ItemUIList[0].ItemGameData);
        Assert.Equal(ItemPackLogic.FILTER_TYPE.EQUIP, grid.CurFilter);

        // Swaps the first stack with the empty slot 7, which leaves a gap at the front for the
        // sort button to close.
        f.Bag.SwapItem(f.Bag.GetItemByIndex(0)!, f.Bag.GetItemByIndex(7)!);
        f.Tap("SortBtn");
        // Sorting also leaves the gear tab and shows the whole backpack again.
        Assert.Equal(ItemPackLogic.FILTER_TYPE.ALL, grid.CurFilter);
        Assert.Same(f.Bag.ItemList[0], grid.ItemUIList[0].ItemGameData);
        Assert.False(f.Bag.ItemList[0].IsEmpty);
    }

    [Theory]
    [InlineData("SortBtn")]
    [InlineData("TabGear")]
    public void SortingOrFilteringKeepsTheSelectionOnTheChosenStack(string button)
    {
        var wood = Put(f.Bag, 0, Wood, 5);
        f.OpenBackPack();
        // Added after opening, so that the backpack is unsorted: the wood lies before the axe.
        // Both buttons then bring the axe to the first grid slot, and a selection tied to the slot
        // index would end up on another stack.
        var axe = Put(f.Bag, 1, IronAxe, 1);
        f.Host.RunFrame();
        Tap(Slot(axe));

        f.Tap(button);
        Assert.Same(axe, Screen.CurChooseItem!.ItemGameData);
        Assert.True(Screen.CurChooseItem.IsSelected);
        f.Tap("ActBtn");

        // Without "keep-place", since the button passes no source slot, unlike a drag onto the
        // equipment.
        Assert.Equal(new[] { "Equip 100003" }, f.Actions.Calls);
        Assert.Equal(Wood, wood.ItemId);
    }

    /// <summary>
    /// Opening sorts the axe into slot 0 and the wood into slot 1. A stackable item shows its count
    /// even when it is 1, and no wear bar.
    /// </summary>
    [Fact]
    public void SlotsPastTheBackPacksSizeShowLocked_StackableItemsShowTheirCountAndGearItsWear()
    {
        Put(f.Bag, 0, Wood, 1);
        Put(f.Bag, 1, IronAxe, 1).Endurance = 45;
        var screen = f.OpenBackPack();
        var slots = screen.BackPackRoot.ItemUIList;

        Assert.Equal(ItemTemplates.BackPackColumns * ItemTemplates.BackPackRows, slots.Count);
        Assert.All(slots.Skip(f.Bag.ContainerSize), s => Assert.True(s.LockPic.SceneObject.ActiveSelf));
        var axe = slots[0];
        Assert.True(axe.EndurancePic.SceneObject.ActiveSelf);
        Assert.False(axe.NumLabel.SceneObject.ActiveSelf);
        Assert.Equal(("1", false), (slots[1].NumLabel.Text, slots[1].EndurancePic.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The axe has a full endurance of 90, so 45 gives half the bar and 30 a third. 200 would give
    /// more than twice the width and is held at the full bar.
    /// </summary>
    [Theory]
    [InlineData(45, 0.5f)]
    [InlineData(0, 0f)]
    [InlineData(200, 1f)]
    [InlineData(30, 1f / 3f)]
    public void TheWearBarIsTheShareOfDurabilityLeft_ClampedToTheBar(int endurance, float share)
    {
        Put(f.Bag, 0, IronAxe, 1).Endurance = endurance;
        var slot = f.OpenBackPack().BackPackRoot.ItemUIList[0];

        // The width is in whole units, rounded down.
        Assert.Equal((int)MathF.Floor(share * slot.EnduranceBottomPic.Width), slot.EndurancePic.Width);
    }

    /// <summary>
    /// Equipment slots are found by the record's index in its container, backpack slots by the
    /// record they show, as sorting and filters change their order.
    /// </summary>
    private ItemRootLogic Slot(ItemDataGameData record) =>
        record.ContainerType == ITEM_CONTAINER_TYPE.EQUIP_PACK
            ? Screen.EquipLine.ItemList[f.Equip.ItemList.IndexOf(record)]
            : SlotOf(Screen.BackPackRoot.ItemUIList, record);

    private void Tap(ItemRootLogic slot)
    {
        f.Driver.TapAt(f.At(slot));
        f.Host.RunFrame();
    }
}
