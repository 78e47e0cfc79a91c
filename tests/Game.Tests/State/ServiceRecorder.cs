/*
 * Implements the service interfaces the rules call, turning those calls into short text lines in
 * Calls that tests compare by content, count or order. Install puts one instance behind all the
 * service slots, so calls to different services share one timeline. Where the rules need an answer
 * back, it comes from public fields that a test sets first, such as MapType, CompleteBuildings and
 * SavedSceneItems.
 */
using System.Numerics;
using Game.Core;

namespace Game.Tests.State;

/// <summary>Stands in for every screen, map and platform part and writes down what the rules asked of them.</summary>
public sealed class ServiceRecorder : IScreenService, IItemScreenService, IHudService, IWorldService, ICharacterService,
    IPlatformService, IPlayerSaveService
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Spoken words are kept apart from Calls, so a character's line does not disturb checks on the
    /// call list.
    /// </summary>
    public readonly List<string> Said = new();
    /// <summary>
    /// The yes action of the latest message box. It is stored and not run, so a test has to invoke
    /// it to answer yes; the no action is not kept.
    /// </summary>
    public Action? LastYes;
    public MAP_TYPE? MapType;
    public readonly HashSet<int> CompleteBuildings = new();
    /// <summary>
    /// Keyed by map id. A map without an entry reads as null, not as an empty list.
    /// </summary>
    public readonly Dictionary<int, List<SceneItemGameData>> SavedSceneItems = new();
    /// <summary>
    /// Tests set it from 0 up to grant a bonus; with -2 or -1 nothing is granted.
    /// </summary>
    public int DailyBonusDay = -2;
    public bool PlayerExists;
    public Vector3 PlayerPosition = new(1, 0, 2);

    /// <summary>
    /// The fixture calls this after GameServices.Reset and before it creates the player state, so
    /// the rules meet the recorder from the start.
    /// </summary>
    public void Install()
    {
        GameServices.Screens = this;
        GameServices.ItemScreens = this;
        GameServices.Hud = this;
        GameServices.World = this;
        GameServices.Characters = this;
        GameServices.Platform = this;
        GameServices.Save = this;
    }

    /// <summary>
    /// Matches the whole line, so "Save Gold" does not count a longer call that begins the same
    /// way.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    private void Note(string call) => Calls.Add(call);

    public void UpdateMoneyUI() => Note("Money");
    public void ShowTips(string text) => Note("Tip " + text);
    public void ShowIconMessageBox(string title, string text, string iconName, bool isItem, int count, bool showBothButtons,
        Action? onYes, Action? onNo)
    {
        Note($"Box {title}|{text}|{iconName}|{isItem}|{count}|{showBothButtons}");
        LastYes = onYes;
    }

    public void OpenShopPage(SHOP_TYPE type) => Note("Shop " + type);
    public void GetItem(int itemId, int num, bool isNew)
    {
        // The text ends in "new" or "old" after the isNew flag, which the tests use to tell fresh
        // goods from task rewards.
        Note($"GetItem {itemId} x{num} {(isNew ? "new" : "old")}");
        // Recording alone would lose a side effect: the toast also feeds the current collect task,
        // so the count is passed on here.
        GetItemToast.CountCollectTask(itemId, num, isNew);
    }
    public void UpdateHp(int newVal, int oldVal) => Note($"PackHp {newVal}<-{oldVal}");
    public void UpdateHungry(int newVal, int oldVal) => Note($"PackHungry {newVal}<-{oldVal}");
    public void UpdateThirsty(int newVal, int oldVal) => Note($"PackThirsty {newVal}<-{oldVal}");

    public void UpdateHP(int newVal, int preVal) => Note($"HudHp {newVal}<-{preVal}");
    /// <summary>
    /// The public UpdateHungry has the same signature, so the HUD's version is implemented
    /// explicitly. A call through IHudService notes "HudHungry", one on the recorder itself
    /// "PackHungry"; thirst works the same way.
    /// </summary>
    void IHudService.UpdateHungry(int newVal, int oldVal) => Note($"HudHungry {newVal}<-{oldVal}");
    void IHudService.UpdateThirsty(int newVal, int oldVal) => Note($"HudThirsty {newVal}<-{oldVal}");
    public void UpdatePoison(bool isPoison) => Note("HudPoison " + isPoison);
    public void ResetTaskLine(TaskInfoData task) => Note("TaskLine " + task.ID);
    public void CloseTaskLine() => Note("TaskLineClosed");
    public void ShowPoison() => Note("ShowPoison");
    public void ClosePoison() => Note("ClosePoison");
    public void CloseCold() => Note("CloseCold");
    public void CloseBlood() => Note("CloseBlood");

    public MAP_TYPE? CurMapType => MapType;
    public void CreateFire(Vector3 position) => Note($"Fire {position.X},{position.Z}");
    public bool IsBuildingComplete(int buildingId) => CompleteBuildings.Contains(buildingId);
    public void UpdateEnergy() => Note("Energy");

    public bool HasMainPlayer => PlayerExists;
    public Vector3 MainPlayerPosition => PlayerPosition;
    /// <summary>
    /// At most three decimals are written, so 2.5 is noted as "Walk 2.5" and small float noise does
    /// not reach the text.
    /// </summary>
    public void ForceWalkSpeed(float speed) => Note($"Walk {speed:0.###}");
    public void ForceRunSpeed(float speed) => Note($"Run {speed:0.###}");
    public void StaticShowWord(string text) => Said.Add(text);
    public void UpdateBulletNumLabel(int loaded, int backPack) => Note($"Bullets {loaded}/{backPack}");

    public int GetDailyBonusDay() => DailyBonusDay;
    public void SetDailyBounsDay() => Note("BonusTaken");

    /// <summary>Writes down where a save point opens and closes around the writers it ran.</summary>
    public bool Batch(Action write)
    {
        // The writer runs at once between the two marks, so its saves stand between them in Calls.
        // If it throws, the end mark is missing and the exception reaches the caller.
        Note("Batch begin");
        write();
        Note("Batch end");
        return true;
    }
    public void SetContainerData() => Note("Save Containers");
    public void SetPlayerStateData() => Note("Save PlayerState");
    public void SetGoldData() => Note("Save Gold");
    public void SetDiamondData() => Note("Save Diamond");
    public void SetSotreHouseNum(int num) => Note("Save StoreHouseNum " + num);
    public void SetArrivedMap() => Note("Save ArrivedMapId");
    public void SetPlayerUpgradeInfo() => Note("Save PlayerUpgradeData");
    public void SetMailData() => Note("Save MailData");
    public List<SceneItemGameData>? GetSceneItemData(int mapId) => SavedSceneItems.TryGetValue(mapId, out var list) ? list : null;
}
