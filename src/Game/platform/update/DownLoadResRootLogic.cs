using System.Globalization;
using System.Text;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The download screen the start scene shows when an update server is set: it runs its own updater, shows a bar and the step, asks the player before fetching
/// (Cancel quits), and closes itself once the update is installed. A failed run is tried again from the start up
/// to <see cref="GameDefine.AutoReDownloadTimes"/> times without asking again; after that the screen shows the
/// failure for a moment and closes, and the game starts on the content it had.
/// </summary>
public sealed partial class DownLoadResRootLogic : SceneSingleton<DownLoadResRootLogic>
{
    private const int BarStepPixels = 40;
    private const float RetryDelay = 1f;
    private const float GiveUpShowTime = 2f;
    private const float ConfirmWaitTime = 10f;

    public UILabel ProgressPercentLabel = null!;
    public float startDownloadTime;
    public int curAutoReDownloadTimes;
    public SceneObject ProgressRoot = null!;
    public UISprite ProgressLinePic = null!;
    private int mProgressLineWidth = -1;
    private int mProgressTargetWidth;
    public UILabel ProgressInfoLabel = null!;
    private FileUpdateHelper updateHelper = null!;
    private UPDATE_STEP mLastUpdateStep = UPDATE_STEP.INVALID;
    private float mNeedDownLoadSize;
    private string mDownLoadUnit = "KB";
    private float curProgress;
    private readonly StringBuilder percentSb = new(512);
    private const string percentFormat = "{0}";
    private readonly StringBuilder downloadSb = new(512);
    private const string downloadFormat = "{0:N1}/{1:N1}{2}";
    public bool DownLoadFinishFlag;
    public float timeCount;
    private bool mPlayerAgreed;
    private bool mAsking;
    private float mRetryAt = -1f;
    private float mCloseAt = -1f;

    /// <summary>The progress line's width in the 800-wide reference layout.</summary>
    public int ProgressLineSourceWidth = 560;

    /// <summary>True when the screen gave up after its retries (the game then starts on what it had).</summary>
    public bool GaveUp { get; private set; }

    public ResUpdateFlow Updater => updateHelper.Flow;

    /// <summary>True while the screen is up: the start scene waits for it to close.</summary>
    public static bool IsShowing => IsActive;

    protected override void ClaimInstance()
    {
        base.ClaimInstance();
        curAutoReDownloadTimes = 0;
        DownLoadFinishFlag = false;
        updateHelper = SceneObject.GetComponent<FileUpdateHelper>() ?? SceneObject.AddComponent<FileUpdateHelper>();
    }

    protected override void Start()
    {
        mProgressLineWidth = UIWidgetControl.GetFitWidth(ProgressLineSourceWidth);
        var pos = ProgressLinePic.Transform.LocalPosition;
        ProgressLinePic.Transform.LocalPosition = pos with { X = -mProgressLineWidth / 2f };
        SetProgressLineWidth(0);
        ProgressPercentLabel.Text = "2%";
        updateHelper.Flow.IsNeedCopyRes = true;
        BeginDownload();
    }

    public void BeginDownload() =>
        updateHelper.Flow.StartCheckRes(UpdateServerSetting.Url, OnChangeUpdateStep, true, true);

    /// <summary>Starts the fetch the player agreed to.</summary>
    public void StartDownload()
    {
        ProgressInfoLabel.Text = string.Format(downloadFormat, 0f, mNeedDownLoadSize, mDownLoadUnit);
        updateHelper.Flow.DownloadFileList();
    }

    /// <summary>A new run from the start, with the bar emptied.</summary>
    public void ReDownLoad()
    {
        SetProgressLineWidth(0);
        BeginDownload();
    }

    public void ContinueDownLoad() => updateHelper.Flow.ContinueDownload();

    /// <summary>The screen's bar: the data batch fills it from 30 % to 70 %.</summary>
    public float GetDownloadProgress() => updateHelper.Flow.GetDownloadProgress() * 0.4f + 0.3f;

    public void OnChangeUpdateStep(UPDATE_STEP step) => OnChangeUpdateStep(step, false);

    public void OnChangeUpdateStep(UPDATE_STEP step, bool isForce)
    {
        if (!SceneObject.IsAlive() || !SceneObject.ActiveInHierarchy) return;
        mLastUpdateStep = step;
        switch (step)
        {
            case UPDATE_STEP.CHECK_VERSION: ShowStep(0.1f, "CheckVersion"); break;
            case UPDATE_STEP.GET_FILELIST: ShowStep(0.2f, "GetFileList"); break;
            case UPDATE_STEP.COMPARE_RES: ShowStep(0.3f, "COMPARE_RES"); break;
            case UPDATE_STEP.CHECK_IS_DOWNLOAD:
                SetNeedSize(updateHelper.Flow.NeedDownloadSize);
                // A retry fetches what the player already agreed to without asking again.
                if (mPlayerAgreed) OnClickDownLoadBtn();
                else CheckDownloadRes();
                break;
            case UPDATE_STEP.DOWNLOAD_RES:
                if (!isForce) break;
                SetNeedSize(updateHelper.Flow.NeedDownloadSize);
                SetProgressLineVal(GetDownloadProgress(), true);
                ShowDownloadText();
                break;
            case UPDATE_STEP.CHECK_RES: ShowStep(0.8f, "CHECK_RES"); break;
            case UPDATE_STEP.COPY_RES: ShowStep(0.9f, "COPY_RES"); break;
            case UPDATE_STEP.CLEAR_CACHE: ShowStep(0.93f, "CLEAR_CACHE"); break;
            case UPDATE_STEP.FINISH: OnFinish(); break;
            default: Log.Info("CURSTATE :: " + step); break;
        }
    }

    private void ShowStep(float target, string text)
    {
        SetProgressLineVal(target, false);
        ProgressInfoLabel.Text = text;
    }

    private void OnFinish()
    {
        var result = updateHelper.Flow.CurUpdateResult;
        if (result == UPDATE_RESULT.SUCCESS)
        {
            ShowStep(0.95f, "SUCCESS");
            return;
        }
        SetProgressLineVal(0.3f, false);
        if (curAutoReDownloadTimes < GameDefine.AutoReDownloadTimes)
        {
            curAutoReDownloadTimes++;
            mRetryAt = Engine.Time.RealTimeSinceStartup + RetryDelay;
            return;
        }
        GaveUp = true;
        ProgressInfoLabel.Text = result.ToString();
        mCloseAt = Engine.Time.RealTimeSinceStartup + GiveUpShowTime;
        Log.Warning("resource update given up, starting on the installed content");
    }

    private void SetNeedSize(long bytes)
    {
        bool kb = bytes <= 1048576;
        mNeedDownLoadSize = kb ? bytes / 1024f : bytes / 1048576f;
        mDownLoadUnit = kb ? "KB" : "MB";
    }

    /// <summary>Asks the player before fetching; the box closes by itself after a while and is asked again.</summary>
    public void CheckDownloadRes()
    {
        mAsking = true;
        MessageBoxLogic.OpenOKCancelWaitBox(string.Format("Download:{0:N1}{1}", mNeedDownLoadSize, mDownLoadUnit), "Download",
            ConfirmWaitTime, OnClickDownLoadBtn, OnClickExitGame, null);
    }

    public void OnClickDownLoadBtn()
    {
        mAsking = false;
        mPlayerAgreed = true;
        StartDownload();
        ProgressPercentLabel.SceneObject.SetActive(true);
        startDownloadTime = Engine.Time.RealTimeSinceStartup;
    }

    public void OnClickExitGame()
    {
        mAsking = false;
        Runtime.Current.Quit();
    }
}
