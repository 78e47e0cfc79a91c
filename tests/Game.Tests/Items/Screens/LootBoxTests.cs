/*
 * Checks the loot box screen, which shows an open box beside the backpack: taking all, double
 * taps, sorting, deleting and closing. Each test fills a Box and the fixture's bag, opens the
 * screen with OpenBox, and acts through simulated taps on slots or named buttons. Results are read
 * from the containers, the toast and tip lists and the screen's selection. The closing test also
 * installs a recording scene manager through the static WorldServices.Flow, to see what is removed
 * from the map.
 */
using Engine;
using Game.Core;
using Game.Items;
using Game.World;
using static Game.Tests.Items.Screens.InventoryFixture;

namespace Game.Tests.Items.Screens;

public sealed class LootBoxTests : IDisposable
{
    private readonly InventoryFixture f = new();

    public void Dispose()
    {
        // WorldServices.Flow is static and would outlive the test that sets it, handing its
        // recorder to later tests.
        WorldServices.Reset();
        f.Dispose();
    }

    private static BoxRootLogic Screen => BoxRootLogic.Instance!;

    /// <summary>
    /// In the partial case the bag's only usable slot has 16 wood. Of the box's 6, 4 go in and fill
    /// the stack to 20, so the toast says "+ 4", and 2 wood and the axe remain as two stacks.
    /// </summary>
    [Theory]
    [InlineData("empty box", "", false, 0)]
    [InlineData("full backpack", "", true, 2)]
    [InlineData("room for the first only", "+ 6", true, 2)]
    [InlineData("room for part of the first", "+ 4", true, 2)]
    [InlineData("room for all", "+ 6,+ 3", false, 0)]
    public void TakeAllMovesWhatFits_TheNoRoomTipWhenAnythingStays(string setup, string toasts, bool tip, int leftInBox)
    {
        var box = setup == "empty box" ? Box() : Box((Wood, 6), (IronAxe, 1), (Stone, 3));
        // Leaves wood and stone only, which gives exactly the two toasts of this case.
        if (setup == "room for all") box.GetItemByIndex(1)!.Reset();
        switch (setup)
        {
            case "full backpack": f.FillBag(); break;
            case "room for the first only":
                f.FillBag();
                f.Bag.GetItemByIndex(0)!.Reset();
                break;
            case "room for part of the first":
                f.FillBag();
                Put(f.Bag, 0, Wood, 16);
                break;
        }
        // Drops the stone, so that the two stacks left in the box are the wood and the axe.
        if (setup == "full backpack" || setup.StartsWith("room for p")) box.GetItemByIndex(2)!.Reset();
        f.OpenBox(box);

        f.Tap("TakeAllBtn");

        Assert.Equal(leftInBox, box.GetItemCount());
        // Toasts of one frame start about half a second apart; 1.5 s is enough for the second one
        // to appear.
        f.Host.RunSeconds(1.5f);
        Assert.Equal(toasts, string.Join(",", GetItemTipLogic.Instance?.UsingLineList.Select(l => l.NumLabel.Text) ?? []));
        // One tip is expected however many stacks stay: with a full backpack both remain, and the
        // count is still 1.
        Assert.Equal(tip ? 1 : 0, SystemTipRootLogic.Instance?.UsingLineList.Count(l => l.TipLabel.Text == DataManager.GetTextById(2001)) ?? 0);
    }

    [Fact]
    public void TakingAStackThatWasInTheBagShowsNoToastAndCountsNoTask()
    {
        // The task counts wood, so only the IsInBag flag can keep the first stack from advancing
        // it.
        f.Player.CurTaskId = CollectWoodTask;
        var box = Box((Wood, 2), (Wood, 1));
        box.GetItemByIndex(0)!.IsInBag = true;
        var screen = f.OpenBox(box);

        DoubleTap(SlotOf(screen.BoxRoot.ItemUIList, box.GetItemByIndex(0)!));
        Assert.Equal(0, f.Player.CurTaskVal);
        // The toast screen is not even created, so this checks more than an empty list.
        Assert.Null(GetItemTipLogic.Instance);

        // The emptied slot is not closed up, so the second stack is still at index 1.
        DoubleTap(SlotOf(screen.BoxRoot.ItemUIList, box.GetItemByIndex(1)!));
        Assert.Equal(1, f.Player.CurTaskVal);
        Assert.Equal(3, f.Bag.GetItemStackNumById(Wood));
    }

    [Fact]
    public void DoubleTappingABackPackStackDoesNothing_TappingAnEmptyBoxSlotKeepsTheSelection()
    {
        var mine = Put(f.Bag, 0, Wood, 5);
        var box = Box((Stone, 2));
        var screen = f.OpenBox(box);
        var slot = SlotOf(screen.BackPackRoot.ItemUIList, mine);

        DoubleTap(slot);
        Assert.Equal(5, f.Bag.GetItemStackNumById(Wood));
        Assert.Equal(0, box.GetItemStackNumById(Wood));
        Assert.Same(slot, screen.CurChooseItem);

        // Neither slot holds a stack, as both containers were filled at index 0 only. Both taps
        // must leave the earlier selection alone.
        f.Driver.TapAt(f.At(screen.BoxRoot.ItemUIList[5]));
        f.Driver.TapAt(f.At(screen.BackPackRoot.ItemUIList[30]));
        Assert.Same(slot, screen.CurChooseItem);
    }

    [Fact]
    public void SortSortsTheBackPackNotTheBox()
    {
        var box = Box((Wood, 2), (IronAxe, 1));
        f.OpenBox(box);
        // Placed with gaps, so sorting has to move both stacks to the front. The box has its wood
        // before the axe, the reverse of sorted order, and would show it if it were sorted too.
        Put(f.Bag, 4, IronAxe, 1);
        Put(f.Bag, 7, Stone, 1);

        f.Tap("SortBtn");

        Assert.Equal(new[] { IronAxe, Stone }, f.Bag.ItemList.Take(2).Select(s => s.ItemId));
        Assert.Equal(new[] { Wood, IronAxe }, box.ItemList.Take(2).Select(s => s.ItemId));
    }

    /// <summary>
    /// Removal needs both an empty box and an NPC: with id -1 an emptied box stays, and with id 12
    /// a box that still holds wood stays.
    /// </summary>
    [Theory]
    [InlineData(12, true, true)]
    [InlineData(12, false, false)]
    [InlineData(-1, true, false)]
    public void ClosingAnEmptiedBoxOfANpcRemovesTheCorpseAndTheBox(int npcId, bool emptied, bool removed)
    {
        var scene = new RecordingSceneManager();
        // Closing reaches the scene manager through this static, so it must be set before CloseBtn
        // is tapped.
        WorldServices.Flow = new SceneFlow(scene);
        var boxObj = new SceneObject("LootBox").AddComponent<SceneItemObj>();
        // The same id as the NPC's; this is how closing finds the box object in the scene's list.
        boxObj.ID = 12;
        scene.CurSceneItemObjList.Add(boxObj);
        var box = Box((Wood, 2));
        if (emptied) box.ClearContainer();
        f.OpenBox(box, npcId);

        f.Tap("CloseBtn");

        Assert.Equal(removed ? new[] { "npc 12", "item 12" } : Array.Empty<string>(), scene.Recycled);
        // The emptied box is taken out of the world, not only out of the map's lists.
        Assert.Equal(!removed, boxObj.SceneObject.IsAlive());
        Assert.False(BoxRootLogic.IsActive);
        Assert.Null(f.Player.CurBoxContainer);
    }

    [Fact]
    public void DeleteAsksWithTheIconBoxAndRemovesTheStackFromItsBox()
    {
        var box = Box((Wood, 2), (Stone, 4));
        var screen = f.OpenBox(box);
        // DeleteBtn works on the selected stack, so the stone is chosen first.
        f.Driver.TapAt(f.At(SlotOf(screen.BoxRoot.ItemUIList, box.GetItemByIndex(1)!)));

        f.Tap("DeleteBtn");
        f.Tap("YesBtnRoot");

        // An emptied slot has item id -1. The wood before it is untouched.
        Assert.Equal(new[] { Wood, -1 }, box.ItemList.Take(2).Select(s => s.ItemId));
        Assert.Null(screen.CurChooseItem);
    }

    private void DoubleTap(ItemRootLogic slot)
    {
        // The taps follow each other directly so that they count as one double tap; the frame
        // after them lets the screen catch up.
        f.Driver.TapAt(f.At(slot));
        f.Driver.TapAt(f.At(slot));
        f.Host.RunFrame();
    }

    /// <summary>
    /// Only writes down the ids and destroys nothing. A box object that is gone after closing was
    /// therefore destroyed by the closing code itself.
    /// </summary>
    private sealed class RecordingSceneManager : SceneManager
    {
        public readonly List<string> Recycled = new();
        public override void RecycleNpcById(int id) => Recycled.Add("npc " + id);
        public override void RecycleSceneItemById(int id) => Recycled.Add("item " + id);
    }

    /// <summary>
    /// Only CurSceneManager matters here; the other members do nothing and are there to satisfy the
    /// interface.
    /// </summary>
    private sealed class SceneFlow(SceneManager scene) : IGameSceneFlow
    {
        public SceneManager? CurSceneManager => scene;
        public WEATHER_TYPE CurSceneWeatherType => default;
        public void LoadScenneManager() { }
        public void NormalLeaveGameScene() { }
        public void DamageLeaveGameScene() { }
    }
}
