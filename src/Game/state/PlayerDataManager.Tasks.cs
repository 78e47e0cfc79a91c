using Game.Core;

namespace Game.State;

// The task chain, experience and level, and the world-map nodes reached and revealed.
public sealed partial class PlayerDataManager
{
    /// <summary>The two home maps: their saved buildings count toward a build task and outlive a run.</summary>
    public static readonly IReadOnlyList<int> HomeMapIds = new[] { 600000, 600001 };

    /// <summary>Hit points from which a saved building counts as complete.</summary>
    private const int CompleteBuildingHp = 51;

    public int CurTaskId
    {
        get => mCurTaskId;
        set
        {
            mCurTaskId = value;
            mCurTaskInfoData = DataManager.GetTaskInfoDataById(value);
        }
    }

    public TaskInfoData? CurTaskInfoData { get => mCurTaskInfoData; set => mCurTaskInfoData = value; }

    public int CurTaskVal { get => mCurTaskVal; set => mCurTaskVal = value; }

    /// <summary>Adds progress up to the task's goal and refreshes the task line.</summary>
    public void AddTaskVal(int val)
    {
        if (mCurTaskInfoData == null) return;
        mCurTaskVal = Math.Min(mCurTaskVal + val, mCurTaskInfoData.TaskValue);
        GameServices.Hud.ResetTaskLine(mCurTaskInfoData);
    }

    public bool IsTaskComplete => mCurTaskInfoData != null && mCurTaskVal >= mCurTaskInfoData.TaskValue;

    /// <summary>Hands out the reward of a complete task and makes the next task current; false when the reward does not fit.</summary>
    public bool FinishTask()
    {
        var task = mCurTaskInfoData;
        if (task == null) return false;
        var reward = MakeStack(task.RewardItem, task.RewardValue, ITEM_CONTAINER_TYPE.INVALID);
        if (!mBackPackContainer.IsContainerHaveEnoughSize(reward))
        {
            ShowNoRoomTip();
            return false;
        }
        mBackPackContainer.AddItem(reward);
        GameServices.ItemScreens.GetItem(task.RewardItem, task.RewardValue, false);

        CurTaskId = mCurTaskId + 1;
        mCurTaskVal = 0;
        var next = mCurTaskInfoData;
        if (next != null && next.TaskTypeE == TASK_TYPE.BUILD)
        {
            // Progress never runs past the goal, however many buildings already stand.
            mCurTaskVal = Math.Min(CountCompleteBuildings(next.TaskItem), next.TaskValue);
        }
        if (next != null) GameServices.Hud.ResetTaskLine(next);
        else GameServices.Hud.CloseTaskLine();
        return true;
    }

    private int CountCompleteBuildings(int buildingId)
    {
        if (GameServices.World.CurMapType == MAP_TYPE.HOME_MAP)
            return GameServices.World.IsBuildingComplete(buildingId) ? 1 : 0;
        int count = 0;
        foreach (int mapId in HomeMapIds)
        {
            var saved = GameServices.Save.GetSceneItemData(mapId);
            if (saved == null) continue;
            foreach (var item in saved)
            {
                if (item.ItemData?.ID != buildingId) continue;
                if (item.HP < CompleteBuildingHp) break;
                count++;
            }
        }
        return count;
    }

    /// <summary>The current level's row, re-read when the level changed.</summary>
    public ExpData? CurLevelData
    {
        get
        {
            if (mCurLevelData == null || mCurLevelData.ID != mLevel) mCurLevelData = DataManager.GetExpDataByLevel(mLevel);
            return mCurLevelData;
        }
    }

    /// <summary>Adds experience, levelling up while it covers the current row; at the last level it stays 0.</summary>
    public void AddExp(int val)
    {
        mExpValList ??= DataManager.GetAllExpData();
        if (mLevel >= mExpValList.Count)
        {
            mExp = 0;
            return;
        }
        mExp += val;
        while (mLevel < mExpValList.Count)
        {
            var row = DataManager.GetExpDataByLevel(mLevel);
            if (row == null || mExp < row.Exp) break;
            mExp -= row.Exp;
            mLevel++;
        }
    }

    public void LevelUp() => mLevel++;

    /// <summary>The reached nodes; setting them (on load) rebuilds the revealed nodes.</summary>
    public List<int>? ArrivedChooseMapIdList
    {
        get => mArrivedChooseMapIdList;
        set
        {
            mArrivedChooseMapIdList = value;
            mShowChooseMapIdList = new List<int>();
            if (value == null) return;
            foreach (int id in value)
            {
                var node = DataManager.GetChooseMapDataById(id);
                bool isOnce = node?.MapTypeE == CHOOSE_MAP_TYPE.ONCE;
                if (!isOnce || id == mLocationData.CurChooseMapId) AddOnce(mShowChooseMapIdList, id);
                if (node == null) continue;
                foreach (int link in node.LinkMapList) AddOnce(mShowChooseMapIdList, link);
            }
        }
    }

    /// <summary>Marks a node reached, reveals its links, hides reached once-only nodes and saves the list.</summary>
    public void AddArrivedMap(int chooseMapId)
    {
        mArrivedChooseMapIdList ??= new List<int>();
        mShowChooseMapIdList ??= new List<int>();
        if (mArrivedChooseMapIdList.Contains(chooseMapId)) return;
        mArrivedChooseMapIdList.Add(chooseMapId);
        var node = DataManager.GetChooseMapDataById(chooseMapId);
        if (node != null)
            foreach (int link in node.LinkMapList) AddOnce(mShowChooseMapIdList, link);
        for (int i = mShowChooseMapIdList.Count - 1; i >= 0; i--)
        {
            int id = mShowChooseMapIdList[i];
            if (mArrivedChooseMapIdList.Contains(id) && DataManager.GetChooseMapDataById(id)?.MapTypeE == CHOOSE_MAP_TYPE.ONCE)
                mShowChooseMapIdList.RemoveAt(i);
        }
        GameServices.Save.SetArrivedMap();
    }

    private static void AddOnce(List<int> list, int id)
    {
        if (!list.Contains(id)) list.Add(id);
    }
}
