using System.Globalization;
using Engine;

namespace Game.Core;

// The install: verify every staged file, then put them all in place, then the list, then the version. A
// failure before the files are moved leaves the installed files, list and version exactly as they were.
public sealed partial class ResUpdateFlow
{
    private const string NewFileSuffix = ".new";

    private void OnDownloadRes(bool ok)
    {
        if (!ok)
        {
            UpdateFinish(UPDATE_RESULT.DOWNLOAD_FAIL);
            return;
        }
        if (!IsNeedCopyRes)
        {
            UpdateFinish(UPDATE_RESULT.SUCCESS);
            return;
        }
        ChangeUpdateStep(UPDATE_STEP.CHECK_RES);
        mUpdateErrorFilesList.Clear();
        var installed = new SortedDictionary<string, UpdateFileInfo>(mLocalFileDic, StringComparer.Ordinal);
        foreach (var path in mRemoveFilesList) installed.Remove(path);
        foreach (var path in mUpdateFilesList)
        {
            string staged = UpdatePathRule.Combine(mCacheDataPath, path)!;
            if (mServerFileDic.TryGetValue(path, out var info) && IsStagedWhole(staged, info))
            {
                if (installed.TryGetValue(path, out var row)) row.CopyData(info);
                else installed[path] = new UpdateFileInfo(info.md5, info.size);
                continue;
            }
            Log.Warning("verify fail : " + path);
            mUpdateErrorFilesList.Add(path);
            // A bad staged file is dropped, so the next check fetches it again.
            try { MyFileUtil.DeleteFile(staged); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning(e.Message); }
        }
        if (mUpdateErrorFilesList.Count > 0)
        {
            UpdateFinish(UPDATE_RESULT.DOWNLOAD_INCOMPLETE);
            return;
        }
        CopyIntoPlace(installed);
    }

    private static bool IsStagedWhole(string staged, UpdateFileInfo info) =>
        File.Exists(staged) && new FileInfo(staged).Length == info.size && MyFileUtil.GetFileMD5(staged) == info.md5;

    private void CopyIntoPlace(SortedDictionary<string, UpdateFileInfo> installed)
    {
        ChangeUpdateStep(UPDATE_STEP.COPY_RES);
        if (!StageBesideTargets() || !MoveStagedIntoPlace())
        {
            UpdateFinish(UPDATE_RESULT.COPY_FILE_FAIL);
            return;
        }
        RemoveDroppedFiles();
        string listPath = UpdatePaths.LocalVersionPath + "/" + UpdatePaths.ResFileListName;
        if (!MyFileUtil.GenerateFileList(listPath, installed))
        {
            Log.Warning("Generate local FileList fail");
            UpdateFinish(UPDATE_RESULT.GENERATE_FILELIST_FAIL);
            return;
        }
        if (!WriteVersion())
        {
            UpdateFinish(UPDATE_RESULT.GENERATE_VERSION_FILE_FAIL);
            return;
        }
        GameDefine.LocalDataVersion = mServerVersion;
        mLocalVersion = mServerVersion;
        ClearCache();
        UpdateFinish(UPDATE_RESULT.SUCCESS);
    }

    /// <summary>Copies every verified file next to its target; on any failure the copies made are removed.</summary>
    private bool StageBesideTargets()
    {
        var written = new List<string>();
        try
        {
            foreach (var path in mUpdateFilesList)
            {
                string target = UpdatePathRule.Combine(UpdatePaths.LocalPathRoot, path)! + NewFileSuffix;
                MyFileUtil.CheckFileFolder(target);
                File.Copy(UpdatePathRule.Combine(mCacheDataPath, path)!, target, true);
                written.Add(target);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("copy File fail : " + e.Message);
            foreach (var file in written)
            {
                try { File.Delete(file); }
                catch (Exception again) when (again is IOException or UnauthorizedAccessException) { Log.Warning(again.Message); }
            }
            return false;
        }
    }

    private bool MoveStagedIntoPlace()
    {
        try
        {
            foreach (var path in mUpdateFilesList)
            {
                string target = UpdatePathRule.Combine(UpdatePaths.LocalPathRoot, path)!;
                File.Move(target + NewFileSuffix, target, overwrite: true);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("copy File fail : " + e.Message);
            return false;
        }
    }

    /// <summary>Installed files the new list no longer holds go only now, once the new files are in place.</summary>
    private void RemoveDroppedFiles()
    {
        foreach (var path in mRemoveFilesList)
        {
            string? file = UpdatePathRule.Combine(UpdatePaths.LocalPathRoot, path);
            if (file == null) continue;
            try { MyFileUtil.DeleteFile(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("delete fail : " + file + " : " + e.Message); }
        }
    }

    private bool WriteVersion()
    {
        string file = UpdatePaths.LocalVersionPath + "/" + UpdatePaths.VersionFileName;
        string side = file + ".part";
        try
        {
            MyFileUtil.CheckFileFolder(file);
            File.WriteAllText(side, string.Format(CultureInfo.InvariantCulture, "{0:D3}\n", mServerVersion));
            File.Move(side, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("write version fail : " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Empties the staging folders. The install is complete by now, so a folder that will not go is logged and
    /// left for the next run rather than reported as a failed update.
    /// </summary>
    private void ClearCache()
    {
        ChangeUpdateStep(UPDATE_STEP.CLEAR_CACHE);
        try
        {
            MyFileUtil.DeleteFolder(mCacheDataPath);
            MyFileUtil.DeleteFolder(UpdatePaths.CacheVersionPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("DownloadError :: " + UPDATE_RESULT.CLEAN_CACHE_FAIL + " : " + e.Message);
        }
    }
}
