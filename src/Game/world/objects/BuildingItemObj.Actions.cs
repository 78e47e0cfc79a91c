using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

// What tapping a building does: the walk there, the screen or work on arrival, and the end of building work.
public partial class BuildingItemObj
{
    /// <summary>Tutorial step completed by the build screen opening.</summary>
    public const int WAIT_BUILD_PAGE_OPEN = (int)TUTORIAL_STEP.WAIT_BUILD_PAGE_OPEN;
    public const string UnlockClipName = "UnlockItem";
    private const float PlayerPosStopDistance = 0.1f;
    private const int ClearWorkText = 1004;
    private const int BoxWorkText = 1002;

    /// <summary>
    /// The icon was tapped: the player walks to the stand mark (facing along it) or to the building's side it is
    /// on (stopping at the building's radius, facing the building), then the building acts.
    /// </summary>
    public void OnClickProduceBtn()
    {
        var player = ObjManager.Instance.MainPlayer;
        if (player == null) return;
        var actions = WorldServices.PlayerActions;
        if (PlayerPos != null)
        {
            var stand = PlayerPos;
            actions.MoveTo(player, stand.Position, PlayerPosStopDistance, () =>
            {
                actions.FaceTo(player, stand.Forward);
                ArrivedAction();
            });
            return;
        }
        var d = player.Position - Transform.Position;
        d.Y = 0f;
        d = d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : Vector3.UnitZ;
        float stop = (CurBuildingData?.Radius ?? 0) / 10f;
        actions.MoveTo(player, Transform.Position + d, stop, () =>
        {
            actions.FaceTo(player, -d);
            ArrivedAction();
        });
    }

    /// <summary>
    /// A house below 50 hit points opens the build screen, a built one its function screen; an obstacle or a box
    /// without a cost is worked on in a loop, with a cost it opens the build screen; an ornament does nothing.
    /// </summary>
    public void ArrivedAction()
    {
        var data = CurBuildingData;
        if (data == null || mCurData == null) return;
        switch (FunctionType)
        {
            case BUILDING_FUNCTION_TYPE.NORMAL when mCurData.HP < CompleteHp:
                WorldServices.Screens.OpenBuildScreen(this);
                CheckTutorialEvent(WAIT_BUILD_PAGE_OPEN);
                break;
            case BUILDING_FUNCTION_TYPE.NORMAL:
                WorldServices.Screens.OpenBuildingFunction(this, Kind);
                break;
            case BUILDING_FUNCTION_TYPE.DISAPPEAR:
                WorkOrBuild(data, ClearWorkText);
                break;
            case BUILDING_FUNCTION_TYPE.BOX:
                WorkOrBuild(data, BoxWorkText);
                break;
        }
    }

    /// <summary>
    /// Building work has ended. An obstacle is cleared from the map (with its unlock animation when it has one);
    /// a house takes its built look and icon and counts for a build task on it.
    /// </summary>
    public void BuildingFinishAction()
    {
        switch (FunctionType)
        {
            case BUILDING_FUNCTION_TYPE.DISAPPEAR:
                // Out of the lists at once, so the cleared obstacle is neither offered nor saved.
                WorldServices.CurSceneManager?.RescycleSceneItemObj(this);
                var clip = SceneObject.GetComponent<ClipPlayer>()?[UnlockClipName];
                if (clip == null)
                {
                    SceneObject.Destroy();
                    return;
                }
                SceneObject.GetComponent<ClipPlayer>()!.Play(UnlockClipName);
                Runtime.Current.Timer.Schedule(clip.Length, () => SceneObject.Destroy());
                break;
            case BUILDING_FUNCTION_TYPE.NORMAL:
                ResetMesh();
                if (IconName != null) ShowIcon(GetBuildingIconName(Kind));
                var player = GameServices.PlayerData;
                var task = player?.CurTaskInfoData;
                if (task != null && task.TaskTypeE == TASK_TYPE.BUILD && task.TaskItem == mCurData?.ItemData?.ID) player!.AddTaskVal(1);
                break;
        }
    }

    /// <summary>With a cost the build screen opens; without one the player works on it, and the work ends it.</summary>
    private void WorkOrBuild(BuildingData data, int textId)
    {
        if (data.ResourceIdList.Count > 0)
        {
            WorldServices.Screens.OpenBuildScreen(this);
            return;
        }
        var player = ObjManager.Instance.MainPlayer;
        if (player == null) return;
        WorldServices.PlayerActions.PlayBuildingLoopAnim(player, data,
            () => WorldServices.PlayerActions.BuildingFinishAction(player, this), DataManager.GetTextById(textId));
    }
}
