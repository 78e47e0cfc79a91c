using System.Globalization;
using Engine;
using Game.Core;

namespace Game.State;

// The resource check at start: the installed version, whether the installed resources are known to be
// current, and the update manager the map info dialog downloads through when they are not.
public sealed partial class GameManager
{
    /// <summary>Reads the installed version and notes whether resources may still have to be fetched.</summary>
    private void CheckDownload()
    {
        GameDefine.LocalDataVersion = UpdatePaths.ReadInstalledVersion();
        if (GameDefine.LocalDataVersion >= 0)
            Log.Info("resource version :: " + GameDefine.LocalDataVersion.ToString("D3", CultureInfo.InvariantCulture));
        mProcess.IsNeedDownloadRes = !EasyDownloadFireManager.CheckLocalFile();
    }

    /// <summary>
    /// After the start-up download screen: when it brought the resources up to date nothing more is needed;
    /// otherwise the update manager starts its check, so the map info dialog can offer the download.
    /// </summary>
    public void AfterStartUpUpdate(bool updated)
    {
        IsNeedDownloadRes = !updated;
        if (updated) return;
        var manager = EasyDownloadFireManager.Instance ?? new SceneObject("DownloadFileObj").AddComponent<EasyDownloadFireManager>();
        manager.StartCheckRes(UpdateServerSetting.Url, null, true, true);
    }
}
