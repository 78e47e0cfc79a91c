using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The bar of a timed action (reloading, using an item, a work loop): it fills over the action's time on game time,
/// so it stands still while the game is paused, and stays full at the end. Closing it is the caller's business.
/// </summary>
public sealed class ProgressLineLogic : SceneSingleton<ProgressLineLogic>
{
    public UIProgressBar Slider = null!;
    public UILabel TipLabel = null!;

    /// <summary>Keeps taps from the map while a work loop runs.</summary>
    public SceneObject MaskObj = null!;

    private float mTargetProgressTime;
    private float mTimeCount;

    /// <summary>Opens the bar and starts it: duration t seconds, with the input mask when asked, with the tip text.</summary>
    public static void Show(float t, bool isShowMask, string tip) =>
        UIManager.Instance?.ShowUI(UIInfo.ProgressLineRoot, (success, _) =>
        {
            if (!success || Instance == null) return;
            Instance.SetTargetProgressTime(t, isShowMask);
            Instance.ResetLabel(tip);
        });

    public static void Close() => UIManager.Instance?.CloseUI(UIInfo.ProgressLineRoot);

    public void SetTargetProgressTime(float t, bool isShowMask)
    {
        Slider.Value = 0f;
        mTargetProgressTime = t;
        mTimeCount = 0f;
        MaskObj.SetActive(isShowMask);
    }

    public void ResetLabel(string str) => TipLabel.Text = str;

    public void UpdateVal(float val) => Slider.Value = val;

    protected override void Update()
    {
        if (mTargetProgressTime <= 0f || mTimeCount >= mTargetProgressTime) return;
        mTimeCount += Time.DeltaTime;
        Slider.Value = mTimeCount / mTargetProgressTime;
    }
}
