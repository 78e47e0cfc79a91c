using Engine;

namespace Game.Core;

/// <summary>
/// The steps of one resource update, shared by the update manager and the download screen's updater: read the
/// installed and packaged versions, fetch the server's file list of the current data version, compare it with
/// the installed files, wait for the player's go, fetch the missing or changed files into the staging folder,
/// verify every staged file by size and MD5, and only then move them into place, rewrite the installed list and
/// version and clear the staging folder. Every step is reported to the listener; every failure ends in FINISH
/// with its result and one log line, and nothing is retried here.
/// </summary>
public sealed partial class ResUpdateFlow
{
    private readonly Behaviour mHost;
    private UPDATE_STEP mCurUpdateStep = UPDATE_STEP.INVALID;
    private UPDATE_RESULT mCurUpdateResult = UPDATE_RESULT.INVALID;
    private string mServerUrl = "";
    private string mServerDataPath = "";
    private readonly string mCacheDataPath;
    private int mLocalVersion = -1;
    private int mServerVersion = -1;
    private readonly SortedDictionary<string, UpdateFileInfo> mLocalFileDic = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, UpdateFileInfo> mServerFileDic = new(StringComparer.Ordinal);
    private readonly List<string> mUpdateFilesList = new();
    private readonly List<string> mRemoveFilesList = new();
    private readonly List<string> mUpdateErrorFilesList = new();
    private readonly List<DownloadUrlInfo> mDownloadUrlList = new();
    private DownloadHelper? mDataFileDownloadHelper;
    private DownloadHelper? mVersionFileDownloadHelper;
    private long mNeedDownloadSize;

    public ResUpdateFlow(Behaviour host, bool isNeedSameVersion)
    {
        mHost = host;
        IsNeedSameVersion = isNeedSameVersion;
        UpdatePaths.SetAll();
        mCacheDataPath = UpdatePaths.ResCachePath + "/" + UpdatePaths.DownloadDataFolderName;
    }

    public EasyDownloadFireManager.OnChangeUpdateStepDelegate? OnChangeUpdateStep;
    public bool IsNeedSameVersion;
    public bool IsNeedCopyRes = true;
    /// <summary>Scales each file's time limit (1 in the game; tests shorten it).</summary>
    public float TimeLimitScale = 1f;

    public UPDATE_STEP CurUpdateStep => mCurUpdateStep;
    public UPDATE_RESULT CurUpdateResult => mCurUpdateResult;
    public string ServerUrl => mServerUrl;
    public long NeedDownloadSize => mNeedDownloadSize;
    public int LocalVersion => mLocalVersion;
    public int ServerVersion => mServerVersion;
    public IReadOnlyList<string> UpdateFilesList => mUpdateFilesList;
    public IReadOnlyList<string> UpdateErrorFilesList => mUpdateErrorFilesList;
    public long CurDownloadSize => mDataFileDownloadHelper?.AlreadyDownloadSize ?? 0;
    public float GetDownloadProgress() => mDataFileDownloadHelper?.GetDownloadProgress() ?? 0f;

    public void StartCheckRes(string resServerUrl, EasyDownloadFireManager.OnChangeUpdateStepDelegate? listener, bool isNeedSameVersion, bool isNeedCopyRes)
    {
        mServerVersion = -1;
        IsNeedSameVersion = isNeedSameVersion;
        IsNeedCopyRes = isNeedCopyRes;
        DisposeRequest();
        mServerUrl = resServerUrl;
        mServerDataPath = UpdatePaths.ServerDataRoot(mServerUrl, GameDefine.ServerDataVersion);
        mDataFileDownloadHelper = null;
        mVersionFileDownloadHelper = null;
        mNeedDownloadSize = 0;
        mCurUpdateResult = UPDATE_RESULT.INVALID;
        OnChangeUpdateStep = listener;
        ChangeUpdateStep(UPDATE_STEP.CHECK_VERSION);
        // An inactive host runs no routines: the check ends here rather than waiting for ever.
        if (!mHost.IsActiveAndEnabled)
        {
            Log.Warning("updater inactive, no check");
            UpdateFinish(UPDATE_RESULT.GET_VERSION_FAIL);
            return;
        }
        if (mServerUrl.Length == 0)
        {
            Log.Warning("no update server");
            UpdateFinish(UPDATE_RESULT.GET_VERSION_FAIL);
            return;
        }
        ReadVersions();
        mServerVersion = GameDefine.ServerDataVersion;
        OnGetResVersion(true);
    }

    /// <summary>The installed version; when the packaged data is newer, the installed files are dropped.</summary>
    private void ReadVersions()
    {
        mLocalVersion = UpdatePaths.ReadInstalledVersion();
        int packaged = 0;
        if (MyFileUtil.IsFileExist(UpdatePaths.PackagedVersionFile) && !MyFileUtil.GetIntFromFile(UpdatePaths.PackagedVersionFile, out packaged))
            Log.Warning("parse version fail");
        if (mLocalVersion >= packaged) return;
        DeleteInstalled(UpdatePaths.LocalVersionPath);
        DeleteInstalled(UpdatePaths.LocalPathRoot);
        mLocalVersion = packaged;
    }

    private static void DeleteInstalled(string folder)
    {
        // Only the two folders of the data folder are ever wiped, never a root a missing data folder would give.
        if (!Path.IsPathRooted(UpdatePaths.PersistentDataPath) || !folder.StartsWith(UpdatePaths.PersistentDataPath + "/", StringComparison.Ordinal)) return;
        try { MyFileUtil.DeleteFolder(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("delete fail : " + folder + " : " + e.Message); }
    }

    private void OnGetResVersion(bool ok)
    {
        if (!ok)
        {
            UpdateFinish(UPDATE_RESULT.GET_VERSION_FAIL);
            return;
        }
        if (!IsNeedSameVersion && (mLocalVersion >= mServerVersion || !GameDefine.IsNeedDownload))
        {
            CheckLocalFileList();
            return;
        }
        FetchFileList();
    }

    private void FetchFileList()
    {
        try { MyFileUtil.DeleteFolder(UpdatePaths.CacheVersionPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning(e.Message); }
        ChangeUpdateStep(UPDATE_STEP.GET_FILELIST);
        mVersionFileDownloadHelper = DownloadHelper.StartDownload(UpdatePaths.ServerFileListUrl(mServerUrl, mServerVersion), true,
            UpdatePaths.CacheVersionPath + "/" + UpdatePaths.ResFileListName, mHost, OnDownloadServerResFileList,
            GameDefine.DownloadThreadCount, TimeLimitScale);
    }

    private void CheckLocalFileList()
    {
        ChangeUpdateStep(UPDATE_STEP.COMPARE_RES);
        bool mayDownload = GameDefine.IsNeedDownload;
        if (MyFileUtil.IsFileExist(UpdatePaths.LocalVersionPath + "/" + UpdatePaths.ResFileListName)) OnDownloadLocalResFileListLocalCheck(true);
        else if (mayDownload) OnDownloadLocalResFileListLocalCheck(false);
        else UpdateFinish(UPDATE_RESULT.SUCCESS);
    }

    private void OnDownloadLocalResFileListLocalCheck(bool ok)
    {
        mLocalFileDic.Clear();
        if (!ok || !MyFileUtil.ReadFileListToDic(UpdatePaths.LocalVersionPath + "/" + UpdatePaths.ResFileListName, mLocalFileDic))
        {
            FetchFileList();
            return;
        }
        if (InstalledFilesMatch(mLocalFileDic)) UpdateFinish(UPDATE_RESULT.SUCCESS);
        else FetchFileList();
    }

    /// <summary>True when every listed file is installed with its listed digest.</summary>
    public static bool InstalledFilesMatch(SortedDictionary<string, UpdateFileInfo> list)
    {
        foreach (var (path, info) in list)
        {
            string? file = UpdatePathRule.Combine(UpdatePaths.GetLocalPathRoot(), path);
            if (file == null || !File.Exists(file) || MyFileUtil.GetFileMD5(file) != info.md5) return false;
        }
        return true;
    }

    /// <summary>The list batch's end: a fetched list goes on to the comparison, a failed fetch ends the run.</summary>
    private void OnDownloadServerResFileList(bool ok)
    {
        if (!ok)
        {
            UpdateFinish(UPDATE_RESULT.GET_FILELIST_FAIL);
            return;
        }
        OnDownloadLocalResFileList(true);
    }

    /// <summary>Compares the fetched list with the installed files and queues what must be fetched.</summary>
    private void OnDownloadLocalResFileList(bool ok)
    {
        if (!ok)
        {
            UpdateFinish(UPDATE_RESULT.GET_FILELIST_FAIL);
            return;
        }
        mLocalFileDic.Clear();
        mServerFileDic.Clear();
        mUpdateFilesList.Clear();
        mRemoveFilesList.Clear();
        // An installed list that does not read counts as empty: every file is then fetched again.
        if (!MyFileUtil.ReadFileListToDic(UpdatePaths.LocalVersionPath + "/" + UpdatePaths.ResFileListName, mLocalFileDic)) mLocalFileDic.Clear();
        if (!MyFileUtil.ReadFileListToDic(UpdatePaths.CacheVersionPath + "/" + UpdatePaths.ResFileListName, mServerFileDic))
        {
            UpdateFinish(UPDATE_RESULT.LOAD_SERVER_FILELIST_ERROR);
            return;
        }
        foreach (var path in mLocalFileDic.Keys)
            if (!mServerFileDic.ContainsKey(path)) mRemoveFilesList.Add(path);
        foreach (var (path, info) in mServerFileDic)
        {
            string? installed = UpdatePathRule.Combine(UpdatePaths.LocalPathRoot, path);
            if (!mLocalFileDic.ContainsKey(path) || installed == null || !File.Exists(installed) || MyFileUtil.GetFileMD5(installed) != info.md5)
                mUpdateFilesList.Add(path);
        }
        if (mUpdateFilesList.Count > 0 && QueueDownloads())
        {
            ChangeUpdateStep(UPDATE_STEP.CHECK_IS_DOWNLOAD);
            return;
        }
        OnDownloadRes(true);
    }

    /// <summary>Queues every file to replace that is not already staged whole; true when any must be fetched.</summary>
    private bool QueueDownloads()
    {
        mDownloadUrlList.Clear();
        mNeedDownloadSize = 0;
        foreach (var path in mUpdateFilesList)
        {
            var info = mServerFileDic[path];
            string staged = UpdatePathRule.Combine(mCacheDataPath, path)!;
            if (File.Exists(staged) && new FileInfo(staged).Length == info.size && MyFileUtil.GetFileMD5(staged) == info.md5) continue;
            mDownloadUrlList.Add(new DownloadUrlInfo(UpdatePaths.DataFileUrl(mServerDataPath, path), staged, info.size));
            mNeedDownloadSize += info.size;
        }
        return mDownloadUrlList.Count > 0;
    }

    /// <summary>Starts the data batch once the player agreed; a second call only repeats the step.</summary>
    public void DownloadFileList()
    {
        ChangeUpdateStep(UPDATE_STEP.DOWNLOAD_RES);
        mDataFileDownloadHelper ??= DownloadHelper.StartDownload(mDownloadUrlList, true, mHost, mNeedDownloadSize, OnDownloadRes,
            GameDefine.DownloadThreadCount, TimeLimitScale);
    }

    public void ContinueDownload()
    {
        ChangeUpdateStep(UPDATE_STEP.DOWNLOAD_RES);
        mDataFileDownloadHelper?.ContinueDownload();
    }

    /// <summary>Stops the transfers of both batches; no callback follows for them.</summary>
    public void DisposeRequest()
    {
        mDataFileDownloadHelper?.DisposeRequest();
        mVersionFileDownloadHelper?.DisposeRequest();
    }

    public void ChangeUpdateStep(UPDATE_STEP step)
    {
        mCurUpdateStep = step;
        OnChangeUpdateStep?.Invoke(step);
    }

    private void UpdateFinish(UPDATE_RESULT result)
    {
        if (result != UPDATE_RESULT.SUCCESS) Log.Warning("DownloadError :: " + result);
        mCurUpdateResult = result;
        ChangeUpdateStep(UPDATE_STEP.FINISH);
    }
}
