/*
 * Provides the common scene for the player action tests: a world fixture with the home map
 * entered, and a recorder in place of the player's real screens. The constructor sets static
 * services before the map is entered, and Dispose resets the screens before it closes the world,
 * so a scene must be disposed before another is made. Tests prepare the player and backpack
 * through the helpers, run frames on Host, and read from the recorder which screens and tips were
 * asked for.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Game.Tests.World;
using Game.World;

namespace Game.Tests.Characters.Actions;

/// <summary>The home map with its real objects, the player in it, fine frames and the player's screens recorded.</summary>
public sealed class ActionScene : IDisposable
{
    public ActionScene(bool startTutorialDone = true)
    {
        World = new WorldFixture(startTutorialDone: startTutorialDone);
        // Twenty frames per second of game time, fine enough to look in on the middle of a swing.
        World.Host.FrameStep = 0.05f;
        Screens = new RecordingPlayerScreens();
        // The recorder is in place before Enter, so requests made while the map and player start
        // already reach it.
        PlayerScreens.Current = Screens;
        CharacterServices.Map = new HudCharacterMapService();
        Manager = World.Enter(WorldFixture.HomeMap);
        World.Host.RunFrames(2);
    }

    public WorldFixture World { get; }
    public RecordingPlayerScreens Screens { get; }
    public GameSceneManager Manager { get; }
    public MainPlayerCtl Player => World.MainPlayer;
    public HeadlessHost Host => World.Host;
    public ItemContainer Backpack => World.Player.BackPackContainer;
    public ItemContainer EquipPack => World.Player.GetItemContainerByType(ITEM_CONTAINER_TYPE.EQUIP_PACK)!;

    /// <summary>
    /// Throws when the map holds no resource of the kind, so a test can't pass without its target.
    /// </summary>
    public ResourceItemObj Resource(RESOURCE_TYPE kind) =>
        Manager.CurSceneItemObjList.OfType<ResourceItemObj>().First(r => r.CurData!.ItemData!.ResourceType == kind);

    public int Count(int itemId) => Backpack.GetItemStackNumById(itemId);

    /// <summary>The first tool item that gathers the kind.</summary>
    public static int ToolItemId(RESOURCE_TYPE kind) => DataManager.mItemDataDict.Rows
        .First(i => i.ItemTypeE == ITEM_TYPE.EQUIP && DataManager.GetEquipDataById(i.ID)?.ResourceTypeE == kind).ID;

    /// <summary>A tool stack put into the backpack with the endurance given; the stack in its slot is returned.</summary>
    public ItemDataGameData GiveTool(RESOURCE_TYPE kind, int endurance = 20)
    {
        // The fresh UUID lets the stack be found again after AddItem, without assuming that the
        // slot holds this very object.
        var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = ToolItemId(kind), StackNum = 1, UUId = UUID.GenUUID() };
        stack.Endurance = endurance;
        Assert.True(Backpack.AddItem(stack));
        return Backpack.GetItemByUUID(stack.UUId)!;
    }

    public void FillBackpack()
    {
        // An item with a stack limit of 1 takes a slot of its own at each add, so the loop ends
        // when no slot is free. Equipment, gold and diamonds are passed over.
        var single = DataManager.mItemDataDict.Rows.First(i => i.Stack == 1 && i.ItemTypeE != ITEM_TYPE.EQUIP
            && i.ID != GameDefine.GoldItemId && i.ID != GameDefine.DiamondItemId);
        while (Backpack.AddItem(new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = single.ID, StackNum = 1 })) { }
    }

    /// <summary>The player right beside the object, on the side the walk would approach from.</summary>
    public void StandBeside(Obj target)
    {
        // Offset along x by the target's radius, which puts the player at its edge; PutPlayer
        // takes only x and z.
        var p = target.Position + new Vector3(target.Radius(), 0f, 0f);
        World.PutPlayer(p.X, p.Z);
        Host.RunFrame();
    }

    public void Dispose()
    {
        PlayerScreens.Reset();
        World.Dispose();
    }
}

/// <summary>The player's screens, with what was asked of them written down.</summary>
public sealed class RecordingPlayerScreens : IPlayerScreens
{
    public List<string> Tips { get; } = new();
    public List<string> Opened { get; } = new();
    public bool ProgressShown { get; private set; }
    public bool BloodShown { get; private set; }
    public bool ColdShown { get; private set; }
    /// <summary>
    /// The answers are stored, not called, so a test decides when the player says yes or no. Both
    /// are null until the revive prompt has been opened.
    /// </summary>
    public Action? ReviveYes { get; private set; }
    public Action? ReviveNo { get; private set; }
    public (int Type, int Param)? DeadScreen { get; private set; }

    public void ShowTips(string text) => Tips.Add(text);
    /// <summary>
    /// Calls onOpened within the same call, so code that waits for the box goes on without a frame
    /// passing.
    /// </summary>
    public void OpenBox(ItemContainer container, int ownerId, Action? onOpened)
    {
        Opened.Add("BoxRoot");
        onOpened?.Invoke();
    }
    public void OpenBuildScreen(BuildingItemObj building) => Opened.Add("BuildingRoot");
    public void ShowProgress(float seconds, bool showMask, string caption) => ProgressShown = true;
    public void CloseProgress() => ProgressShown = false;
    public void ShowBlood() => BloodShown = true;
    public void CloseBlood() => BloodShown = false;
    public void ShowCold() => ColdShown = true;
    public void CloseCold() => ColdShown = false;
    public void ShowPoison() { }
    public void ClosePoison() { }
    public void OpenRevive(string title, string text, Action onYes, Action onNo)
    {
        Opened.Add("RelifeRoot");
        ReviveYes = onYes;
        ReviveNo = onNo;
    }
    /// <summary>
    /// Takes one entry out again, so for the revive prompt the list tells what is open now, while
    /// box and building entries stay as a history.
    /// </summary>
    public void CloseRevive() => Opened.Remove("RelifeRoot");
    public void OpenDeadScreen(int damageType, int param) => DeadScreen = (damageType, param);
}
