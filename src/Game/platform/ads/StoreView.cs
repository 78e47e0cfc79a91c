using System.Collections;
using Engine;

namespace Game.Core;

/// <summary>
/// Store links: the game's page for rating and the maker's page of other games. The links are opened on a hidden
/// object that survives scene loads, one frame after the request.
/// </summary>
public sealed class StoreView : Behaviour
{
    public const string ObjectName = "#StoreView";
    public static string AppId => PlatformSettings.Get(PlatformSettings.StoreAppId);
    public static string DeveloperId => PlatformSettings.Get(PlatformSettings.StoreDeveloperId);
    /// <summary>Which store the links go to: "main", or anything else for the alternative store.</summary>
    public static string StoreSelector => PlatformSettings.Get(PlatformSettings.StoreSelector);

    private static StoreView? sInstance;

    /// <summary>Opens a link; this build has no browser hand-off, so the link is written to the log.</summary>
    public static Action<string> LinkOpener { get; set; } = link => Log.Info("OpenURL :: " + link);

    /// <summary>The game's own store page, for rating it.</summary>
    public static void RateGame()
    {
        if (AppId.Length == 0 || StoreSelector.Length == 0) return;
        Open(Link(StoreSelector == "main" ? PlatformSettings.StoreDetailsLink : PlatformSettings.AltStoreAppLink, AppId));
    }

    /// <summary>The maker's page listing its other games.</summary>
    public static void MoreGame()
    {
        if (AppId.Length == 0 || StoreSelector.Length == 0) return;
        Open(DeveloperId.Length > 0
            ? Link(PlatformSettings.StoreDeveloperLink, DeveloperId)
            : Link(PlatformSettings.AltStoreAllAppsLink, AppId));
    }

    /// <summary>A link form of the settings with the identifier put in ("{0}"), escaped as a link part.</summary>
    private static string Link(string formKey, string id) =>
        PlatformSettings.Get(formKey).Replace("{0}", Uri.EscapeDataString(id), StringComparison.Ordinal);

    private static void Open(string link)
    {
        var view = Instance();
        view.StartRoutine(view.OpenRoutine(link));
    }

    private static StoreView Instance()
    {
        if (sInstance.IsAlive()) return sInstance!;
        var obj = new SceneObject(ObjectName);
        obj.DontDestroyOnLoad();
        sInstance = obj.AddComponent<StoreView>();
        return sInstance;
    }

    private IEnumerator OpenRoutine(string link)
    {
        yield return null;
        LinkOpener(link);
    }
}
