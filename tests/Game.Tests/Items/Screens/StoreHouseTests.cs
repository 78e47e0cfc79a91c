/*
 * Checks the storehouse screen: unlocking boxes behind tabs, selecting, sorting and moving stacks
 * between the shown box and the backpack. The constructor gives the player the first box, so tests
 * start with one box unlocked. They then fill containers, open the screen and act through taps,
 * reading results from the player's containers, the diamonds and the message box. The box on show
 * is StoreHouseContainer at Screen.CurIndex, and CurBoxContainer has to follow it.
 */
using Game.Core;
using Game.Items;
using static Game.Tests.Items.Screens.InventoryFixture;

namespace Game.Tests.Items.Screens;

public sealed class StoreHouseTests : IDisposable
{
    private readonly InventoryFixture f = new();

    /// <summary>
    /// Without a first box the screen would have nothing to show at index 0.
    /// </summary>
    public StoreHouseTests() => f.Player.AddStoreHouse(0);

    public void Dispose() => f.Dispose();

    private static StoreHouseRootLogic Screen => StoreHouseRootLogic.Instance!;

    /// <summary>
    /// The price follows from the rows: 40 diamonds become 15, so a box costs 25. With 24 the
    /// purchase fails, nothing is taken and the diamond shop opens. Tapping Box4Btn still unlocks
    /// the second box.
    /// </summary>
    [Theory]
    [InlineData(40, "Box4Btn", true, 15)]
    [InlineData(40, "Box2Btn", true, 15)]
    [InlineData(40, "Box3Btn", false, 40)]
    [InlineData(24, "Box4Btn", true, 24)]
    public void ALockedTabOffersTheNextBoxForItsDiamonds(int diamonds, string tab, bool answerYes, int diamondsAfter)
    {
        f.Player.Diamond = diamonds;
        f.OpenStoreHouse();

        f.Tap(tab);
        Assert.Equal(string.Format(DataManager.GetTextById(5008), GameDefine.UnlockStoreHouseDiamond),
            MessageBoxLogic.Instance!.mTextLabel.Text);
        f.Answer(answerYes);

        bool unlocked = answerYes && diamonds >= GameDefine.UnlockStoreHouseDiamond;
        Assert.Equal(diamondsAfter, f.Player.Diamond);
        Assert.Equal(unlocked ? 2 : 1, f.Player.StoreHouseContainerNum);
        // Always the next box in order, shown at once.
        Assert.Equal(unlocked ? 1 : 0, Screen.CurIndex);
        // A locked box already has its container object, with size 0; unlocking gives it its
        // slots.
        Assert.Equal(unlocked ? ItemContainer.STOREHOUSE_SIZE : 0, f.Player.StoreHouseContainer[1].ContainerSize);
        Assert.Same(f.Player.StoreHouseContainer[Screen.CurIndex], f.Player.CurBoxContainer);
        Assert.Equal(answerYes && !unlocked ? new[] { SHOP_TYPE.DIAMOND } : Array.Empty<SHOP_TYPE>(), f.Shop.Pages);
    }

    [Fact]
    public void AnUnlockedTabShowsItsBoxWithoutAQuestion_LockedTabsShowTheLockAndNoCaption()
    {
        f.Player.AddStoreHouse(1);
        f.OpenStoreHouse();

        f.Tap("Box2Btn");

        Assert.False(MessageBoxLogic.IsActive);
        Assert.Equal(1, Screen.CurIndex);
        // Each shown box has its own button row, and only the row at CurIndex is active. Within it
        // a tab shows either its caption or its lock: here the first two are captions, the last
        // two locks.
        var row = Screen.TopBtnObj[1];
        Assert.All(Screen.TopBtnObj.Where(r => r != row), r => Assert.False(r.SceneObject.ActiveSelf));
        Assert.Equal(new[] { true, true, false, false }, row.BtnLabel.Select(l => l.SceneObject.ActiveSelf));
        Assert.Equal(new[] { false, false, true, true }, row.BtnPic.Select(p => p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AnEmptyBoxSlotCanBeSelected_ALockedOneCannot_DeleteNeedsAStack()
    {
        var screen = f.OpenStoreHouse();
        var empty = screen.BoxRoot.ItemUIList[2];
        // Box slot 2 has no stack but is unlocked, which is enough to be selected.
        f.Driver.TapAt(f.At(empty));
        Assert.Same(empty, screen.CurChooseItem);

        // Backpack slot 35 is locked, so the tap must not take the selection from the box slot.
        f.Driver.TapAt(f.At(screen.BackPackRoot.ItemUIList[35]));
        Assert.Same(empty, screen.CurChooseItem);

        // The selected slot is empty, so there is nothing to ask about.
        f.Tap("DeleteBtn");
        Assert.False(MessageBoxLogic.IsActive);
    }

    [Fact]
    public void SortSortsTheBoxNotTheBackPack()
    {
        var box = f.Player.StoreHouseContainer[0];
        Put(box, 5, IronAxe, 1);
        Put(box, 9, Wood, 3);
        f.OpenStoreHouse();
        // Stays at index 6, which shows that the backpack was neither sorted nor closed up.
        Put(f.Bag, 6, Stone, 1);

        f.Tap("SortBtn");

        Assert.Equal(new[] { IronAxe, Wood }, box.ItemList.Take(2).Select(s => s.ItemId));
        Assert.Equal(Stone, f.Bag.GetItemByIndex(6)!.ItemId);
    }

    [Theory]
    [InlineData("backpack", false, "box")]
    [InlineData("box", false, "backpack")]
    [InlineData("backpack", true, "backpack")]
    public void ADoubleTapMovesTheWholeStackAcrossWhenThereIsRoom(string from, bool targetFull, string endsIn)
    {
        var box = f.Player.StoreHouseContainer[0];
        var stack = from == "backpack" ? Put(f.Bag, 0, Wood, 7) : Put(box, 0, Wood, 7);
        // Only the case that moves from the backpack sets this, so the box is the target. Full
        // stacks of another item leave neither a free slot nor a stack to add to.
        if (targetFull)
            for (int i = 0; i < box.ContainerSize; i++) Put(box, i, Stone, 20);
        var screen = f.OpenStoreHouse();
        var slot = SlotOf(from == "backpack" ? screen.BackPackRoot.ItemUIList : screen.BoxRoot.ItemUIList, stack);

        f.Driver.TapAt(f.At(slot));
        f.Driver.TapAt(f.At(slot));

        // All 7 or none: a double tap never splits the stack in these cases.
        Assert.Equal(endsIn == "box" ? 7 : 0, box.GetItemStackNumById(Wood));
        Assert.Equal(endsIn == "backpack" ? 7 : 0, f.Bag.GetItemStackNumById(Wood));
        // Moving one's own things is no gain, so no toast appears even when the stack enters the
        // backpack.
        Assert.Null(GetItemTipLogic.Instance);
    }
}
