using Engine;

namespace Game.Core;

/// <summary>
/// The resource-update manager that lives for the whole run: the game manager makes it when the installed
/// resources may be out of date, and the map info dialog drives it (download, download again) and shows its
/// steps. The steps themselves are <see cref="ResUpdateFlow"/>'s.
/// </summary>
public sealed class EasyDownloadFireManager : DontDestorySingleton<EasyDownloadFireManager>
{
    public delegate void OnChangeUpdateStepDelegate(UPDATE_STEP step);

    private ResUpdateFlow mFlow = null!;

    public ResUpdateFlow Flow => mFlow;

    public OnChangeUpdateStepDelegate? OnChangeUpdateStep
    {
        get => mFlow.OnChangeUpdateStep;
        set => mFlow.OnChangeUpdateStep = value;
    }

    public string ServerUrl => mFlow.ServerUrl;
    public UPDATE_STEP CurUpdateStep => mFlow.CurUpdateStep;
    public UPDATE_RESULT CurUpdateResult => mFlow.CurUpdateResult;
    public long NeedDownloadSize => mFlow.NeedDownloadSize;
    public long CurDownloadSize => mFlow.CurDownloadSize;

    protected override void ClaimInstance()
    {
        base.ClaimInstance();
        if (Instance != this) return;
        mFlow = new ResUpdateFlow(this, isNeedSameVersion: true);
    }

    protected override void ReleaseInstance()
    {
        mFlow?.DisposeRequest();
        base.ReleaseInstance();
    }

    /// <summary>
    /// Whether the installed resources can be taken as complete without asking a server: only when no update
    /// server is set. With one set, every start asks it for the file list of the current data version.
    /// </summary>
    public static bool CheckLocalFile() => UpdateServerSetting.Url.Length == 0;

    public void StartCheckRes(string resServerUrl, OnChangeUpdateStepDelegate? listener, bool isNeedSameVersion, bool isNeedCopyRes) =>
        mFlow.StartCheckRes(resServerUrl, listener, isNeedSameVersion, isNeedCopyRes);

    public void DownloadFileList() => mFlow.DownloadFileList();

    public void ContinueDownload() => mFlow.ContinueDownload();

    public float GetDownloadProgress() => mFlow.GetDownloadProgress();

    /// <summary>Bytes as "{0:N1}KB" up to 1,048,576, "{0:N1}MB" above.</summary>
    public static string GetSizeStr(long bytes) => bytes <= 1048576
        ? string.Format("{0:N1}KB", bytes / 1024f)
        : string.Format("{0:N1}MB", bytes / 1048576f);
}
