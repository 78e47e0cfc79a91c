/*
 * Checks how TutorialManager moves between steps, apart from any full playthrough. Two tests read
 * the successor table; the others start single steps on the main menu and look at CurStep, the
 * overlay and the log. That state is static, which is why the tests bring the step back to INVALID
 * before they end.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.Tests.Flow;

namespace Game.Tests.Screens.Tutorial;

public sealed class TutorialDriverTests
{
    /// <summary>
    /// The pairs show separate runs of steps: 0 to 27, 28 to 29, 30 alone, and 31 to 32. The last
    /// step of each run leads to -1, which is INVALID, and INVALID leads to itself.
    /// </summary>
    [Theory]
    [InlineData(-1, -1)]
    [InlineData(0, 1)]
    [InlineData(13, 14)]
    [InlineData(26, 27)]
    [InlineData(27, -1)]
    [InlineData(28, 29)]
    [InlineData(29, -1)]
    [InlineData(30, -1)]
    [InlineData(31, 32)]
    [InlineData(32, -1)]
    // The pickaxe steps no run reaches have no entry; they end the tutorial rather than fail.
    [InlineData(33, -1)]
    [InlineData(40, -1)]
    public void EachStepHasItsSuccessor(int step, int next) =>
        Assert.Equal((TUTORIAL_STEP)next, TutorialManager.SuccessorOf((TUTORIAL_STEP)step));

    [Fact]
    public void TheSuccessorTableIsBuiltOnce()
    {
        // The second call must neither throw on keys already present nor add entries.
        TutorialManager.InitTutorialStep();
        TutorialManager.InitTutorialStep();
        // -1, the 27 steps 0 to 26, then 27 to 32.
        Assert.Equal(34, TutorialManager.Successors.Count);
    }

    [Fact]
    public void EndingWhileAStepRunsLeavesTheOverlayAndAStepWithoutRoutineOnlyMovesTheStep()
    {
        using var run = new GameRun().AtMainMenu();
        TutorialManager.ShowTutorial(TUTORIAL_STEP.CLICK_UPGRADE_BTN);
        run.Frames(2);
        Assert.True(TutorialUIRootLogic.IsActive);
        // Showing INVALID only resets the step. The overlay stays up until CloseTutorial takes it
        // down, so a caller that wants both gone needs both calls.
        TutorialManager.ShowTutorial(TUTORIAL_STEP.INVALID);
        Assert.Equal(TUTORIAL_STEP.INVALID, TutorialManager.CurStep);
        Assert.True(TutorialUIRootLogic.IsActive);
        TutorialManager.CloseTutorial();
        Assert.False(TutorialUIRootLogic.IsActive);

        TutorialManager.ShowTutorial(TUTORIAL_STEP.MOVE_TO_STONE);
        run.Frames(2);
        Assert.Equal(TUTORIAL_STEP.MOVE_TO_STONE, TutorialManager.CurStep);
        Assert.False(TutorialUIRootLogic.IsActive);
        TutorialManager.ShowTutorial(TUTORIAL_STEP.INVALID);
    }

    [Fact]
    public void TheLastStepOfARunClosesTheOverlayAndLeavesTheTutorialIdle()
    {
        using var run = new GameRun().AtMainMenu();
        var menu = MainSceneMenuRootLogic.Instance!;
        // Remembered before the step starts, because the overlay takes the button over as its own
        // child and has to give it back.
        var home = menu.UpgradeBtnRootWidget.Transform.Parent;
        TutorialManager.ShowTutorial(TUTORIAL_STEP.CLICK_UPGRADE_BTN);
        run.Frames(2);
        Assert.Contains(menu.UpgradeBtnRootWidget, TutorialUIRootLogic.Instance!.HighLightObjList);
        Assert.Same(TutorialUIRootLogic.Instance!.HightLightObjRoot, menu.UpgradeBtnRootWidget.Transform.Parent);
        // With false the advance happens inside the call, so the checks below need no frames.
        TutorialManager.MoveNext(false);
        // 32 finds no upgrade line on the main menu: the run ends at once.
        Assert.Equal(TUTORIAL_STEP.INVALID, TutorialManager.CurStep);
        Assert.False(TutorialUIRootLogic.IsActive);
        Assert.Same(home, menu.UpgradeBtnRootWidget.Transform.Parent);
    }

    [Fact]
    public void AStepWhoseTargetIsMissingMovesOnWithALogLine()
    {
        using var run = new GameRun().AtMainMenu();
        using var log = Log.Capture();
        // No map dialog is open on the main menu. The step logs that and moves on at once, and
        // since 29 has no successor the tutorial ends.
        TutorialManager.ShowTutorial(TUTORIAL_STEP.CLICK_RUN);
        Assert.True(log.Contains("Tutorial :: step 29 CLICK_RUN :: no map dialog :: skipped"));
        Assert.Equal(TUTORIAL_STEP.INVALID, TutorialManager.CurStep);
        run.Frames(2);
        Assert.False(TutorialUIRootLogic.IsActive);
    }

    [Fact]
    public void TheDelayedAdvanceWaitsTwoFrames()
    {
        using var run = new GameRun().AtMainMenu();
        // This step marks its tutorial finished and is over within the call.
        TutorialManager.ShowTutorial(TUTORIAL_STEP.CLICK_ENTER_BTN);
        Assert.Equal(TUTORIAL_STEP.INVALID, TutorialManager.CurStep);
        Assert.True(run.Manager.IsTutorialFinish(TUTORIAL_TYPE.CLICK_ENTER));
        TutorialManager.ShowTutorial(TUTORIAL_STEP.CLICK_UPGRADE_BTN);
        TutorialManager.MoveNext(true);
        Assert.Equal(TUTORIAL_STEP.CLICK_UPGRADE_BTN, TutorialManager.CurStep);
        // Four frames cover the two-frame delay. The advance then reaches step 32, which has no
        // upgrade line to point at, so the step ends up INVALID.
        run.Frames(4);
        Assert.Equal(TUTORIAL_STEP.INVALID, TutorialManager.CurStep);
    }
}
