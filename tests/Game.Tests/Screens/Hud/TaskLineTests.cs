/*
 * Checks the line that shows the current task, its progress and its complete mark, and the tap
 * that collects a finished task. The player's task id is set before the line opens; after that
 * AddTaskVal and the tap must update the line at once, without another frame.
 */
using Game.Core;
using Game.Screens;

namespace Game.Tests.Screens.Hud;

public sealed class TaskLineTests
{
    /// <summary>
    /// Runs a frame between opening and reading Instance, so the line is up when the caller gets
    /// it.
    /// </summary>
    private static TaskInfoRootLogic Open(HudFixture f)
    {
        TaskInfoRootLogic.Open();
        f.Host.RunFrame();
        return TaskInfoRootLogic.Instance!;
    }

    [Fact]
    public void TheLineShowsTheTaskAndItsProgressAndMarksItOnceComplete()
    {
        using var f = new HudFixture();
        f.Player.CurTaskId = 70001;
        var line = Open(f);
        var task = f.Player.CurTaskInfoData!;
        Assert.Equal(task.TaskInfo, line.TaskTitleLabel.Text);
        Assert.Equal("0/" + task.TaskValue, line.TaskInfoLabel.Text);
        Assert.False(line.CompleteFlag.ActiveSelf);
        f.Player.AddTaskVal(task.TaskValue);
        Assert.Equal(task.TaskValue + "/" + task.TaskValue, line.TaskInfoLabel.Text);
        Assert.True(line.CompleteFlag.ActiveSelf);
    }

    [Fact]
    public void TappingACompleteTaskCollectsItAndMovesToTheNext_AnUnfinishedOneStays()
    {
        using var f = new HudFixture();
        f.Player.CurTaskId = 70002;
        var line = Open(f);
        // Progress is still 0 here, so the tap must not skip the task.
        line.OnClickTaskInfo();
        Assert.Equal(70002, f.Player.CurTaskInfoData!.ID);
        f.Player.AddTaskVal(f.Player.CurTaskInfoData.TaskValue);
        // The progress now equals the task's value, so the same tap moves on, and the mark goes
        // off because the next task starts unfinished.
        line.OnClickTaskInfo();
        Assert.Equal(70003, f.Player.CurTaskInfoData!.ID);
        Assert.Equal(70003, line.CurInfoData!.ID);
        Assert.False(line.CompleteFlag.ActiveSelf);
    }
}
