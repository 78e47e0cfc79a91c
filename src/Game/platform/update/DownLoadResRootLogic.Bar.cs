using System.Globalization;
using Engine;

namespace Game.Core;

// The bar and texts of the download screen, moved on each frame.
public sealed partial class DownLoadResRootLogic
{
    /// <summary>Sets where the bar goes (a fraction of its full width); forced, it jumps there and shows the percent.</summary>
    public void SetProgressLineVal(float val, bool isForce)
    {
        curProgress = val;
        mProgressTargetWidth = (int)(mProgressLineWidth * val);
        if (!isForce) return;
        SetProgressLineWidth(mProgressTargetWidth);
        ShowPercent((int)(val * 100f));
    }

    public void SetProgressLineWidth(int px)
    {
        ProgressLinePic.Width = px;
        ProgressLinePic.SceneObject.SetActive(px > 0);
    }

    protected override void Update()
    {
        float now = Engine.Time.RealTimeSinceStartup;
        if (mRetryAt >= 0f && now >= mRetryAt)
        {
            mRetryAt = -1f;
            ReDownLoad();
        }
        if (mCloseAt >= 0f && now >= mCloseAt)
        {
            mCloseAt = -1f;
            UIManager.Instance?.CloseUI(UIInfo.DownloadResRoot);
            return;
        }
        if (mLastUpdateStep == UPDATE_STEP.DOWNLOAD_RES)
        {
            curProgress = GetDownloadProgress();
            mProgressTargetWidth = (int)(curProgress * mProgressLineWidth);
        }
        bool success = mLastUpdateStep == UPDATE_STEP.FINISH && updateHelper.Flow.CurUpdateResult == UPDATE_RESULT.SUCCESS;
        if (success && DataManager.DataInitFinishFlag)
        {
            curProgress = 1f;
            mProgressTargetWidth = mProgressLineWidth;
        }
        if (ProgressLinePic.Width < mProgressTargetWidth)
        {
            SetProgressLineWidth(Math.Min(mProgressTargetWidth, ProgressLinePic.Width + BarStepPixels));
            int percent = (int)((float)ProgressLinePic.Width / mProgressLineWidth * 100f);
            if (mLastUpdateStep == UPDATE_STEP.DOWNLOAD_RES) ShowDownloadText();
            else percent = Math.Clamp(percent, 2, 100);
            ShowPercent(percent);
        }
        // The question closes by itself after its wait; while the run still waits for an answer it is asked again.
        if (mLastUpdateStep == UPDATE_STEP.CHECK_IS_DOWNLOAD && mAsking && !MessageBoxLogic.IsActive) CheckDownloadRes();
        if (ProgressLinePic.Width < mProgressLineWidth || !success || DownLoadFinishFlag) return;
        DownLoadFinishFlag = true;
        ResetDownloadSuccess();
        timeCount = Engine.Time.TimeSinceStart;
    }

    /// <summary>The fetched and the total size; the fetched part is the data batch's own progress.</summary>
    private void ShowDownloadText()
    {
        downloadSb.Clear();
        downloadSb.AppendFormat(downloadFormat, mNeedDownLoadSize * updateHelper.Flow.GetDownloadProgress(), mNeedDownLoadSize, mDownLoadUnit);
        ProgressInfoLabel.Text = downloadSb.ToString();
    }

    private void ShowPercent(int percent)
    {
        percentSb.Clear();
        percentSb.AppendFormat(CultureInfo.InvariantCulture, percentFormat, percent);
        ProgressPercentLabel.Text = percentSb.ToString();
    }

    /// <summary>The finished look: the whole bar, "100%", then the screen closes.</summary>
    public void ResetDownloadSuccess()
    {
        ProgressRoot.SetActive(true);
        ProgressPercentLabel.Text = "100%";
        SetProgressLineWidth(mProgressLineWidth);
        UIManager.Instance?.CloseUI(UIInfo.DownloadResRoot);
    }
}
