/*
 * Passes HUD requests on to the static entry points of the screens and keeps no state of its own.
 * Status values go to PlayerInfoRootLogic, tints to BloodRootLogic, timed actions to
 * ProgressLineLogic and tasks to TaskInfoRootLogic. HudScreenSetup installs it as
 * GameServices.Hud, and a screen may be closed when a call arrives, so several methods test for
 * that first.
 */
using Game.Core;

namespace Game.Screens;

/// <summary>What the player state and the player controller push into the HUD, the task line and the overlays.</summary>
public sealed class HudService : IHudService
{
    public void UpdateHP(int newVal, int preVal) => PlayerInfoRootLogic.UpdateHP(newVal, preVal);
    public void UpdateHungry(int newVal, int oldVal) => PlayerInfoRootLogic.UpdateHungry(newVal, oldVal);
    public void UpdateThirsty(int newVal, int oldVal) => PlayerInfoRootLogic.UpdateThirsty(newVal, oldVal);
    public void UpdatePoison(bool isPoison) => PlayerInfoRootLogic.UpdatePoison(isPoison);
    public void UpdateCold(bool isCold) => PlayerInfoRootLogic.UpdateCold(isCold);
    public void UpdateSick(bool isSick) => PlayerInfoRootLogic.UpdateSick(isSick);
    public void UpdateEquipInfo() => PlayerInfoRootLogic.UpdateEquipInfo();
    public void UpdateTime(int remainTime) => PlayerInfoRootLogic.UpdateTime(remainTime);

    public void ResetTaskLine(TaskInfoData task)
    {
        // An active task line takes the new task in place. Otherwise it is opened, but only over
        // an active player info screen; with neither active the call does nothing.
        if (TaskInfoRootLogic.IsActive) TaskInfoRootLogic.Instance!.Reset(task);
        else if (PlayerInfoRootLogic.IsActive) TaskInfoRootLogic.Open();
    }

    public void CloseTaskLine() => UIManager.Instance?.CloseUI(UIInfo.TaskInfoRoot);

    public void ShowBlood() => BloodRootLogic.WithOverlay(b => b.ShowBlood());
    public void ShowCold() => BloodRootLogic.WithOverlay(b => b.ShowCold());
    public void ShowPoison() => BloodRootLogic.WithOverlay(b => b.ShowPoison());
    public void ClosePoison() => BloodRootLogic.IfOpen(b => b.ClosePoison());
    public void CloseCold() => BloodRootLogic.IfOpen(b => b.CloseCold());
    public void CloseBlood() => BloodRootLogic.IfOpen(b => b.CloseBlood());

    public void ShowProgress(float seconds, bool isShowMask, string tip) => ProgressLineLogic.Show(seconds, isShowMask, tip);
    /// <summary>
    /// A progress value that arrives with no progress screen is dropped.
    /// </summary>
    public void UpdateProgress(float val) => ProgressLineLogic.Instance?.UpdateVal(val);
    public void CloseProgress() => ProgressLineLogic.Close();
    public void RelifeReset()
    {
        // The IsActive test is what allows Instance to be used without a null check.
        if (PlayerInfoRootLogic.IsActive) PlayerInfoRootLogic.Instance!.RelifeReset();
    }
}
