using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Items;
using Game.State;

namespace Game.Tests.Items.Screens;

/// <summary>
/// A headless run with the screen framework, the inventory screens and the real tables; a fresh player state with
/// the start tutorial finished, and a stand-in for the player character that wears and uses stacks the way the
/// rules of the equipment pack say (without models) and writes down what it was asked.
/// </summary>
internal sealed class InventoryFixture : IDisposable
{
    // Items of the shipped tables.
    public const int Wood = 200001;        // resource, stack 20
    public const int Stone = 200002;       // resource, stack 20
    public const int FurHat = 100101;      // head
    public const int IronHelmet = 100102;  // head
    public const int Jacket = 100103;      // body
    public const int IronAxe = 100003;     // weapon, endurance 90
    public const int SmallBag = 100011;    // bag, 4 extra slots
    public const int Berries = 100201;     // usable (potion kind), stack 20
    public const int DirtyWater = 100301;  // water +15, sickness value
    public const int Medkit = 100404;      // hit points +60, removes poison
    public const int WarmingBrew = 100405; // cold value -800, cold limit
    public const int SpikeTrap = 100501;   // trap, stack 5
    public const int PipeBomb = 100601;    // bomb
    public const int CollectWoodTask = 70002;

    public InventoryFixture()
    {
        UUID.ResetForNewRun();
        GameServices.Reset();
        ItemServices.Reset();
        DataManager.Unload();
        Host = new HeadlessHost(seed: 11);
        DataManager.InitData();
        Host.Runtime.Screen.Set(1280, 720);
        Driver = new UIDriver(Host);
        Shop = new ShopRecorder();
        GameServices.ItemScreens = Shop;
        Player = new PlayerDataManager { Level = 5 };
        GameServices.PlayerData = Player;
        GameServices.Process = new GameProcessState { TutorialFinishState = 1 << (int)TUTORIAL_TYPE.START_TUTORIAL };
        Player.InitPlayerInfoData();
        Player.FreshPlayerInfo();
        Actions = new FakePlayerItemActions();
        ItemServices.Player = Actions;
        UIController.CreateUIRoot();
        ItemScreenSetup.Install();
        // Past the first half second, so the first toast of a test may start at once.
        Host.RunFrames(40);
    }

    public HeadlessHost Host { get; }
    public UIDriver Driver { get; }
    public PlayerDataManager Player { get; }
    public FakePlayerItemActions Actions { get; }
    public ShopRecorder Shop { get; }
    public GameTime Time => Host.Runtime.Time;
    public UIManager UI => UIManager.Instance!;

    public ItemContainer Bag => Player.BackPackContainer;
    public ItemContainer Equip => Player.EquipPackContainer;

    public static ItemDataGameData Stack(int id, int count, ITEM_CONTAINER_TYPE type = ITEM_CONTAINER_TYPE.INVALID, int endurance = -1)
    {
        var stack = new ItemDataGameData(type) { ItemId = id, StackNum = count };
        stack.Endurance = endurance >= 0 ? endurance : stack.EquipData?.Endurance ?? 0;
        return stack;
    }

    /// <summary>Puts a stack into a slot of a container and returns the slot record.</summary>
    public static ItemDataGameData Put(ItemContainer container, int index, int id, int count, bool inBag = true)
    {
        container.SetItemByIndex(index, Stack(id, count, container.ContainerType));
        var slot = container.GetItemByIndex(index)!;
        slot.IsInBag = inBag;
        return slot;
    }

    /// <summary>Fills every free backpack slot with stone.</summary>
    public void FillBag()
    {
        for (int i = 0; i < Bag.ContainerSize; i++)
            if (Bag.GetItemByIndex(i)!.IsEmpty) Put(Bag, i, Stone, 20);
    }

    /// <summary>A loot box of 20 slots with the given stacks, never in the bag.</summary>
    public static ItemContainer Box(params (int Id, int Count)[] stacks)
    {
        var box = new ItemContainer(20, ITEM_CONTAINER_TYPE.BOX);
        for (int i = 0; i < stacks.Length; i++) Put(box, i, stacks[i].Id, stacks[i].Count, inBag: false);
        return box;
    }

    public BackPackRootLogic OpenBackPack()
    {
        BackPackRootLogic.Open();
        Host.RunFrame();
        return BackPackRootLogic.Instance!;
    }

    public BoxRootLogic OpenBox(ItemContainer box, int npcId = -1)
    {
        BoxRootLogic.Open(box, npcId);
        Host.RunFrame();
        return BoxRootLogic.Instance!;
    }

    public StoreHouseRootLogic OpenStoreHouse()
    {
        StoreHouseRootLogic.Open();
        Host.RunFrame();
        return StoreHouseRootLogic.Instance!;
    }

    /// <summary>The slot of a grid or line that shows this record.</summary>
    public static ItemRootLogic SlotOf(IEnumerable<ItemRootLogic> slots, ItemDataGameData record) =>
        slots.First(s => ReferenceEquals(s.ItemGameData, record));

    public Vector2 At(Behaviour widget) => Driver.CenterOf(widget.SceneObject);

    /// <summary>Drags a slot's stack by finger onto another slot.</summary>
    public void Drag(ItemRootLogic from, ItemRootLogic to) => Drag(from, At(to));

    public void Drag(ItemRootLogic from, Vector2 to)
    {
        Driver.Drag(At(from), to);
        Host.RunFrame();
    }

    /// <summary>Drags a slot's stack onto the named drop area, at a point of the area no slot covers.</summary>
    public void DragToArea(ItemRootLogic from, string area)
    {
        var obj = Driver.FindHittable(area) ?? throw new InvalidOperationException("no area " + area);
        var rect = obj.GetComponent<UIWidget>()!.VirtualRect;
        Drag(from, new Vector2(rect.XMin + 3f, rect.YMin + 3f));
    }

    /// <summary>Holds a finger on the slot for seconds of real time (the finger stays down); more holds go on with it.</summary>
    public void Hold(ItemRootLogic slot, float seconds, bool press = true)
    {
        var p = At(slot);
        int frames = (int)MathF.Round(seconds / Host.FrameStep);
        for (int i = 0; i < frames; i++) Driver.Hold(p, began: press && i == 0);
    }

    public void Release(ItemRootLogic slot) => Driver.Release(At(slot));

    public void Tap(string name)
    {
        Assert.True(Driver.Tap(name), "could not tap " + name);
        Host.RunFrame();
    }

    /// <summary>Answers the open message box.</summary>
    public void Answer(bool ok) => Tap(ok ? "OkBtn" : "CancelBtn");

    public string Describe(ItemContainer container, int index) => container.GetItemByIndex(index)!.ToString();

    public void Dispose()
    {
        Host.Runtime.MakeCurrent();
        foreach (var root in Host.Runtime.Roots.ToArray()) root.Destroy();
        TutorialHook.CurStep = -1;
        ItemServices.Reset();
        GameServices.Reset();
        DataManager.Unload();
    }

    /// <summary>The shop page request, written down (the inventory screens pass it on).</summary>
    public sealed class ShopRecorder : IItemScreenService
    {
        public readonly List<SHOP_TYPE> Pages = new();
        public void OpenShopPage(SHOP_TYPE type) => Pages.Add(type);
        public void GetItem(int itemId, int num, bool isNew) { }
        public void UpdateHp(int newVal, int oldVal) { }
        public void UpdateHungry(int newVal, int oldVal) { }
        public void UpdateThirsty(int newVal, int oldVal) { }
    }
}

/// <summary>
/// The player character's side of wearing and using, as the equipment rules move the stacks: a piece goes into the
/// equipment slot of its part and the piece it replaces into the source slot (or wherever it fits); taking off
/// needs room in the backpack unless the piece is thrown away; using takes one piece.
/// </summary>
internal sealed class FakePlayerItemActions : IPlayerItemActions
{
    public readonly List<string> Calls = new();

    public bool EquipItem(ItemDataGameData itemData, ItemDataGameData? sourceItem)
    {
        Calls.Add($"Equip {itemData.ItemId}{(sourceItem != null ? " keep-place" : "")}");
        var player = GameServices.PlayerData!;
        var from = player.GetItemContainerByType(itemData.ContainerType);
        var equip = player.EquipPackContainer;
        int part = itemData.ItemData!.SubType;
        var slot = equip.GetItemByIndex(part);
        if (from == null || slot == null) return false;
        var old = new ItemDataGameData(slot);
        var worn = new ItemDataGameData(itemData);
        int place = sourceItem == null ? -1 : from.ItemList.IndexOf(sourceItem);
        from.RemoveItem(itemData);
        if (!old.IsEmpty)
        {
            if (place >= 0) from.SetItemByIndex(place, old);
            else from.AddItem(old);
        }
        equip.SetItemByIndex(part, worn);
        InventoryViews.Refresh();
        return true;
    }

    public bool UnEquipItem(ItemDataGameData itemData, ItemDataGameData? targetItem, bool isDelete)
    {
        Calls.Add($"UnEquip {itemData.ItemId}{(targetItem != null ? " to-slot" : "")}{(isDelete ? " delete" : "")}");
        var player = GameServices.PlayerData!;
        var bag = player.BackPackContainer;
        if (!isDelete && !bag.IsContainerHaveEnoughSize(itemData)) return false;
        var copy = new ItemDataGameData(itemData);
        player.EquipPackContainer.RemoveItem(itemData);
        if (!isDelete)
        {
            if (targetItem != null) bag.AddItemByIndex(copy, bag.ItemList.IndexOf(targetItem));
            else bag.AddItem(copy);
        }
        InventoryViews.Refresh();
        return true;
    }

    public void UseItem(ItemDataGameData itemData)
    {
        Calls.Add($"Use {itemData.ItemId}");
        itemData.StackNum -= 1;
    }
}
