/*
 * Connects the resource update manager to the dialog's download view. ShowDownloadPanel, called
 * from Reset, takes the manager, hooks OnChangeUpdateStep to it and applies the current step. Each
 * step picks the visible root, and most set a target fraction that UpdateDownloadLine, run each
 * frame from Update, moves the bar toward. A successful finish only clears the flag that asks for
 * the download; when the bar reaches 1, UpdateDownloadLine calls Reset, which then chooses the
 * node's view anew.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.World;

// The download panel: the map's data comes with the resource update, which the panel starts, follows and
// offers again after a failure. The bar's weights: the transfer fills 0 to 0.7, the check 0.8, the copy 0.9,
// the finish 1.
public sealed partial class MapInfoRootLogic
{
    public SceneObject DownloadFailRoot = null!, DownloadNormalRoot = null!;
    public UILabel DownloadPercentLabel = null!, DownloadSizeLabel = null!;
    public UIProgressBar DownloadSlider = null!;
    public UIButton DownloadBtn = null!;
    private EasyDownloadFireManager? mEasyDownloadManager;
    private float mDownloadTargetPercent, mDownloadCurPercent;
    private bool mIsDownloading;

    protected override void OnEnable()
    {
        if (mEasyDownloadManager.IsAlive()) mEasyDownloadManager!.OnChangeUpdateStep = OnChangeUpdateStep;
    }

    protected override void OnDisable()
    {
        // Clears the slot only while it still holds this dialog's handler, so one set by someone
        // else in the meantime is kept.
        if (mEasyDownloadManager.IsAlive() && mEasyDownloadManager!.OnChangeUpdateStep == OnChangeUpdateStep)
            mEasyDownloadManager.OnChangeUpdateStep = null;
    }

    private void ShowDownloadPanel()
    {
        mEasyDownloadManager = EasyDownloadFireManager.Instance;
        if (mEasyDownloadManager == null)
        {
            ShowDownloadFailure();
            return;
        }
        mEasyDownloadManager.OnChangeUpdateStep = OnChangeUpdateStep;
        // The manager may already be in the middle of an update, so its present step is applied at
        // once instead of waiting for the next change.
        OnChangeUpdateStep(mEasyDownloadManager.CurUpdateStep);
    }

    public void OnChangeUpdateStep(UPDATE_STEP step)
    {
        var manager = mEasyDownloadManager;
        if (manager == null) return;
        // Each step starts from the normal view with the button off; a failed finish swaps the
        // view again below, and only CHECK_IS_DOWNLOAD turns the button on.
        DownloadBtn.IsEnabled = false;
        ShowDownloadNormal();
        switch (step)
        {
            case UPDATE_STEP.CHECK_IS_DOWNLOAD:
                DownloadSizeLabel.Text = string.Format("0/{0}", EasyDownloadFireManager.GetSizeStr(manager.NeedDownloadSize));
                DownloadBtn.IsEnabled = true;
                mIsDownloading = false;
                DownloadSlider.Value = 0f;
                break;
            case UPDATE_STEP.CHECK_RES: Animate(0.7f); break;
            case UPDATE_STEP.COPY_RES: Animate(0.8f); break;
            case UPDATE_STEP.CLEAR_CACHE: Animate(0.9f); break;
            case UPDATE_STEP.FINISH when manager.CurUpdateResult == UPDATE_RESULT.SUCCESS:
                // Must be cleared before the bar is full: Reset reads it again then, and would
                // reopen this panel if it were still set.
                if (GameServices.Process != null) GameServices.Process.IsNeedDownloadRes = false;
                Animate(1f);
                break;
            case UPDATE_STEP.FINISH:
                ShowDownloadFailure();
                break;
            // DOWNLOAD_RES lands here; its target of 0 lasts only until UpdateDownloadLine
            // replaces it with the transfer's progress.
            default: Animate(0f); break;
        }
    }

    private void Animate(float target)
    {
        mIsDownloading = true;
        mDownloadTargetPercent = target;
    }

    private void ShowDownloadNormal()
    {
        DownloadNormalRoot.SetActive(true);
        DownloadFailRoot.SetActive(false);
    }

    private void ShowDownloadFailure()
    {
        DownloadBtn.IsEnabled = false;
        mIsDownloading = false;
        DownloadFailRoot.SetActive(true);
        DownloadNormalRoot.SetActive(false);
    }

    /// <summary>The percent text and the bar.</summary>
    public void SetDownloadPercentLine(float percent)
    {
        DownloadPercentLabel.Text = string.Format("{0}%", (int)MathF.Floor(percent * 100f));
        DownloadSlider.Value = percent;
        mDownloadCurPercent = percent;
    }

    /// <summary>Moves the bar toward its target at half its length a second, never backwards; full, the node shows its view.</summary>
    private void UpdateDownloadLine()
    {
        var manager = mEasyDownloadManager;
        if (!mIsDownloading || manager == null || !DownloadRoot.ActiveSelf) return;
        if (manager.CurUpdateStep == UPDATE_STEP.DOWNLOAD_RES)
        {
            float progress = manager.GetDownloadProgress();
            // A transfer half done gives 0.5 * 0.7 = 0.35, so the bar heads for 35% while the size
            // text shows half the bytes.
            mDownloadTargetPercent = progress * 0.7f;
            DownloadSizeLabel.Text = string.Format("{0}/{1}", EasyDownloadFireManager.GetSizeStr((long)(progress * manager.NeedDownloadSize)),
                EasyDownloadFireManager.GetSizeStr(manager.NeedDownloadSize));
        }
        if (mDownloadCurPercent >= mDownloadTargetPercent) return;
        SetDownloadPercentLine(Math.Clamp(mDownloadCurPercent + Time.DeltaTime * 0.5f, 0f, 1f));
        if (mDownloadCurPercent < 1f || mCurData == null) return;
        mIsDownloading = false;
        Reset(mCurData);
    }

    public void OnClickDownloadBtn()
    {
        mEasyDownloadManager?.DownloadFileList();
        DownloadBtn.IsEnabled = false;
    }

    public void OnClickRedownloadBtn()
    {
        var manager = mEasyDownloadManager;
        if (manager == null) return;
        manager.StartCheckRes(manager.ServerUrl, OnChangeUpdateStep, true, true);
        // The bar only moves up, so it must restart at 0; left at 0.5 after a failure it would
        // stand still until the new target passed 0.5.
        SetDownloadPercentLine(0f);
    }
}
