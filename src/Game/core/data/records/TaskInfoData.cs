namespace Game.Core;

/// <summary>One task of the task chain; the next task is ID + 1.</summary>
public sealed class TaskInfoData
{
    public int ID { get; init; } = -1;
    /// <summary>Text of the task line.</summary>
    public string TaskInfo { get; init; } = "";
    /// <summary><see cref="TASK_TYPE"/>.</summary>
    public int TaskType { get; init; }
    /// <summary>Item to collect, NPC to kill or building to build.</summary>
    public int TaskItem { get; init; }
    /// <summary>Amount needed.</summary>
    public int TaskValue { get; init; }
    public int RewardItem { get; init; }
    public int RewardValue { get; init; }

    public TASK_TYPE TaskTypeE => (TASK_TYPE)TaskType;
}
