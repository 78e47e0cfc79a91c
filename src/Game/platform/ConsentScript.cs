using System.Collections;
using Engine;
using Game.State;

namespace Game.Core;

/// <summary>
/// Leads from the start scene to the first game scene. This platform asks for no consent, so the load starts at
/// once, unless the installed resources may be out of date: then the download screen comes first and the load
/// starts when it closes.
/// </summary>
public sealed class ConsentScript : Behaviour
{
    /// <summary>The scene the start scene leads to (the first entry after the start scene in the scene order).</summary>
    public string FirstSceneName = "";

    protected override void Start() => StartRoutine(LoadFirstScene());

    private IEnumerator LoadFirstScene()
    {
        var manager = GameManager.Instance;
        if (manager != null && manager.IsNeedDownloadRes)
        {
            if (UIManager.Instance == null) UIController.CreateUIRoot();
            UIManager.Instance?.ShowUI(UIInfo.DownloadResRoot);
            yield return null;
            while (DownLoadResRootLogic.IsShowing) yield return null;
            manager.AfterStartUpUpdate(DownLoadResRootLogic.Instance?.DownLoadFinishFlag == true);
        }
        Runtime.Current.Scenes.LoadSceneAsync(FirstSceneName);
    }
}

/// <summary>Switches the start scene's advert objects on and hides its own object; no consent answer is awaited.</summary>
public sealed class ConsentCheck : Behaviour
{
    /// <summary>Whether the player answered a consent question; this platform asks none, so it stays false.</summary>
    public static bool sIsConsentDone;

    public readonly List<SceneObject?> adsObjs = new();

    protected override void Start() => StartRoutine(Enable());

    /// <summary>Before an answer the adverts come on first; after one this object would go first.</summary>
    private IEnumerator Enable()
    {
        if (sIsConsentDone) SceneObject.SetActive(false);
        foreach (var obj in adsObjs)
            if (obj.IsAlive() && !obj!.ActiveSelf) obj.SetActive(true);
        if (!sIsConsentDone) SceneObject.SetActive(false);
        yield break;
    }
}
