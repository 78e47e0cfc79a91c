namespace Game.Core;

/// <summary>What the player state asks of the in-map HUD, the task line and the blood overlay.</summary>
public interface IHudService
{
    /// <summary>HUD bars and marks, when the HUD is up.</summary>
    void UpdateHP(int newVal, int preVal);
    void UpdateHungry(int newVal, int oldVal);
    void UpdateThirsty(int newVal, int oldVal);
    void UpdatePoison(bool isPoison);

    /// <summary>Redraws the task line for the task, when it exists.</summary>
    void ResetTaskLine(TaskInfoData task);

    /// <summary>Closes the task line (no task is left).</summary>
    void CloseTaskLine();

    /// <summary>Shows the poison layer of the blood overlay, opening the overlay when it is not up.</summary>
    void ShowPoison();

    /// <summary>Hide a layer of the blood overlay when the overlay is up.</summary>
    void ClosePoison();
    void CloseCold();
    void CloseBlood();

    // What the player controller and the timed map push (a HUD that is not up ignores them).
    void UpdateCold(bool isCold) { }
    void UpdateSick(bool isSick) { }

    /// <summary>Redraws the wear of the worn pieces.</summary>
    void UpdateEquipInfo() { }

    /// <summary>Seconds left in a timed map.</summary>
    void UpdateTime(int remainTime) { }

    /// <summary>Shows the low-health and cold layers of the blood overlay, opening the overlay first.</summary>
    void ShowBlood() { }
    void ShowCold() { }

    /// <summary>The bar of a timed action: shown filling over seconds, set to a value, closed.</summary>
    void ShowProgress(float seconds, bool isShowMask, string tip) { }
    void UpdateProgress(float val) { }
    void CloseProgress() { }

    /// <summary>After a revive: every HUD value redrawn without animation.</summary>
    void RelifeReset() { }
}

/// <summary>No HUD yet: nothing is shown, so there is nothing to update.</summary>
public sealed class NoHudService : IHudService
{
    public void UpdateHP(int newVal, int preVal) { }
    public void UpdateHungry(int newVal, int oldVal) { }
    public void UpdateThirsty(int newVal, int oldVal) { }
    public void UpdatePoison(bool isPoison) { }
    public void ResetTaskLine(TaskInfoData task) { }
    public void CloseTaskLine() { }
    public void ShowPoison() { }
    public void ClosePoison() { }
    public void CloseCold() { }
    public void CloseBlood() { }
}
