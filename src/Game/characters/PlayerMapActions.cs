using System.Numerics;
using Game.Core;
using Game.Items;
using Game.World;

namespace Game.Characters;

/// <summary>
/// The map's and the inventory screens' requests served by the player controller itself: its targets, hit
/// points, cold, walk, work loops and equipment. The player installs it when it enters a map, unless a test
/// or another owner put its own in place.
/// </summary>
public sealed class PlayerMapActions : IMapPlayerActions, IPlayerItemActions
{
    public static readonly PlayerMapActions Instance = new();

    /// <summary>Takes over the defaults of the map's and the inventory's player services.</summary>
    public static void Install()
    {
        if (WorldServices.PlayerActions is MapPlayerActions) WorldServices.PlayerActions = Instance;
        if (ItemServices.Player is NoPlayerItemActions) ItemServices.Player = Instance;
    }

    public Obj? GetCurSelectTarget(MainPlayerCtl player) => player.CurSelectTarget;
    public Obj? GetPreSelectTarget(MainPlayerCtl player) => player.PreSelectTarget;
    public void SelectTarget(MainPlayerCtl player, Obj? target) => player.SelectTarget(target);
    public void UpdatePreSelectTarget(MainPlayerCtl player, Obj? target) => player.UpdatePreSelectTarget(target);
    public void ChangeHP(MainPlayerCtl player, int newHp, DAMAGE_TYPE cause, int param) => player.ChangeHP(newHp, (int)cause, param);
    public void InCold(MainPlayerCtl player) => player.InCold();
    public void BreakCold(MainPlayerCtl player) => player.BreakCold();

    public void MoveTo(MainPlayerCtl player, Vector3 position, float stopDistance, Action onArrived) =>
        player.MoveTo(position, stopDistance, () => onArrived());

    public void FaceTo(MainPlayerCtl player, Vector3 direction) => player.RotateFaceTo(direction, 0.2f);

    public void PlayBuildingLoopAnim(MainPlayerCtl player, BuildingData data, Action onFinished, string progressText) =>
        player.PlayBuildingLoopAnim(data, onFinished, progressText);

    public void BuildingFinishAction(MainPlayerCtl player, BuildingItemObj building) => player.BuildingFinishAction(building);

    public bool EquipItem(ItemDataGameData itemData, ItemDataGameData? sourceItem) =>
        ObjManager.Instance.MainPlayer is { } p && p.EquipItem(itemData, sourceItem);

    public bool UnEquipItem(ItemDataGameData itemData, ItemDataGameData? targetItem, bool isDelete) =>
        ObjManager.Instance.MainPlayer is { } p && p.UnEquipItem(itemData, targetItem, isDelete);

    public void UseItem(ItemDataGameData itemData) => ObjManager.Instance.MainPlayer?.UseItem(itemData);
}
