using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Items;
using Game.World;

namespace Game.Screens;

/// <summary>
/// The current task under the status HUD: its title, the progress as "done/needed" and a mark once it is complete.
/// Tapping a complete task collects its reward and moves on; tapping one of the bag-making tasks opens the backpack
/// workshop, where the thing asked for is made.
/// </summary>
public sealed class TaskInfoRootLogic : UIBase<TaskInfoRootLogic>
{
    public const string ProgressFormat = "{0}/{1}";

    /// <summary>Tasks whose goal is made in the backpack workshop; the first only once the start tutorial is over.</summary>
    public const int FirstBagTaskId = 70001;
    public static readonly int[] WorkShopTaskIds = { 70005, 70006 };

    public UILabel TaskTitleLabel = null!;
    public UILabel TaskInfoLabel = null!;
    public UIWidget RootWidget = null!;
    public SceneObject CompleteFlag = null!;

    private TaskInfoData? mCurInfoData;

    public TaskInfoData? CurInfoData => mCurInfoData;

    /// <summary>Opens the task line for the player's current task (the default HUD does this when there is one).</summary>
    public static void Open() =>
        UIManager.Instance?.ShowUI(UIInfo.TaskInfoRoot, (success, _) =>
        {
            var task = GameServices.PlayerData?.CurTaskInfoData;
            if (success && task != null) Instance?.Reset(task);
        });

    public void Reset(TaskInfoData data)
    {
        mCurInfoData = data;
        var player = PlayerData;
        TaskTitleLabel.Text = data.TaskInfo;
        int done = player?.CurTaskVal ?? 0;
        TaskInfoLabel.Text = string.Format(CultureInfo.InvariantCulture, ProgressFormat, done, data.TaskValue);
        CompleteFlag.SetActive(player?.IsTaskComplete == true);
    }

    public void OnClickTaskInfo()
    {
        var player = PlayerData;
        var task = mCurInfoData;
        if (player == null || task == null) return;
        if (!player.IsTaskComplete)
        {
            bool tutorialDone = GameServices.Process?.IsTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL) == true;
            if (Array.IndexOf(WorkShopTaskIds, task.ID) >= 0 || (task.ID == FirstBagTaskId && tutorialDone))
                PackWorkShopRootLogic.OpenBag();
            return;
        }
        if (!player.FinishTask()) return;
        CheckTutorialEvent(HudTutorialSteps.CLICK_AXE_TASK_INFO);
        CheckTutorialEvent(HudTutorialSteps.CLICK_PICKAXE_TASK_INFO);
        CheckTutorialEvent(HudTutorialSteps.CLICK_NPC_TASK_INFO);
    }

    protected override void Start()
    {
        var task = PlayerData?.CurTaskInfoData;
        if (task != null && mCurInfoData == null) Reset(task);
    }
}
