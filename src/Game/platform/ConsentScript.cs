using System.Collections;
using Engine;

namespace Game.Core;

/// <summary>
/// Leads from the start scene to the first game scene. This platform asks for no consent, so the load starts at
/// once.
/// </summary>
public sealed class ConsentScript : Behaviour
{
    /// <summary>The scene the start scene leads to (the first entry after the start scene in the scene order).</summary>
    public string FirstSceneName = "";

    protected override void Start() => StartRoutine(LoadFirstScene());

    private IEnumerator LoadFirstScene()
    {
        Runtime.Current.Scenes.LoadSceneAsync(FirstSceneName);
        yield break;
    }
}

/// <summary>Switches the start scene's advert objects on, then hides its own object; no consent answer is awaited.</summary>
public sealed class ConsentCheck : Behaviour
{
    public readonly List<SceneObject?> adsObjs = new();

    protected override void Start() => StartRoutine(Enable());

    private IEnumerator Enable()
    {
        foreach (var obj in adsObjs)
            if (obj.IsAlive() && !obj!.ActiveSelf) obj.SetActive(true);
        SceneObject.SetActive(false);
        yield break;
    }
}
