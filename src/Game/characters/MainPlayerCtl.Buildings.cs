using Engine;
using Game.Core;
using Game.World;

namespace Game.Characters;

// The collect press on a building: a box is opened or worked open, an obstacle is cleared by work, and a workshop,
// storehouse or mail box is handed to the building's own walk and screen.
public sealed partial class MainPlayerCtl
{
    /// <summary>A box at or above these hit points was opened before and opens straight to its contents.</summary>
    public const int OpenedBoxHp = 200;
    private const int BoxWorkText = 1002;
    private const int ClearWorkText = 1004;

    /// <summary>A box or a building: walk up and open it, clear it, or hand over to the building's own screen.</summary>
    private void WorkOn(BuildingItemObj building)
    {
        var point = ApproachPoint(building);
        switch (building.FunctionType)
        {
            case BUILDING_FUNCTION_TYPE.BOX:
                MoveTo(point, ToolStopDistance, () => BoxAction(building));
                break;
            case BUILDING_FUNCTION_TYPE.DISAPPEAR:
                MoveTo(point, HandStopDistance, () => DisappearAction(building));
                break;
            default:
                if (building.Kind is BUILDING_TYPE.IRON_HOUSE or BUILDING_TYPE.ITEM_HOUSE or BUILDING_TYPE.STORE_HOUSE or BUILDING_TYPE.MAIL_BOX)
                    building.OnClickProduceBtn();
                break;
        }
    }

    private void BeginBuildingAction(BuildingItemObj building)
    {
        FaceObject(building);
        mLastFireTime = Time.TimeSinceStart;
        HaltBody();
        SetFightingState(PLAYER_FIGHTING_STATE.IDLE);
    }

    private void BoxAction(BuildingItemObj building)
    {
        if (IsDie || !building.IsAlive() || building.CurData == null) return;
        BeginBuildingAction(building);
        if (building.CurData.HP >= OpenedBoxHp)
        {
            if (building is BoxObj box) PlayerScreens.Current.OpenBox(box.BoxContainer, building.ID, null);
            return;
        }
        BuildOrWork(building, BoxWorkText);
    }

    private void DisappearAction(BuildingItemObj building)
    {
        if (IsDie || !building.IsAlive() || building.CurData == null) return;
        BeginBuildingAction(building);
        BuildOrWork(building, ClearWorkText);
    }

    private void BuildOrWork(BuildingItemObj building, int progressText)
    {
        var data = building.CurBuildingData;
        if (data == null) return;
        if (data.ResourceIdList.Count > 0) PlayerScreens.Current.OpenBuildScreen(building);
        else PlayBuildingLoopAnim(data, () => BuildingFinishAction(building), DataManager.GetTextById(progressText));
    }
}
