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
    /// Whether the installed resources can be taken as complete without asking a server: always with no update
    /// server set; with one, only once the installed version is the current data version and every installed
    /// file still has its listed digest.
    /// </summary>
    public static bool CheckLocalFile()
    {
        if (UpdateServerSetting.Url.Length == 0) return true;
        if (UpdatePaths.ReadInstalledVersion() < GameDefine.ServerDataVersion) return false;
        var list = new SortedDictionary<string, UpdateFileInfo>(StringComparer.Ordinal);
        return MyFileUtil.ReadFileListToDic(UpdatePaths.GetLocalVersionPath() + "/" + UpdatePaths.ResFileListName, list)
            && ResUpdateFlow.InstalledFilesMatch(list);
    }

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
