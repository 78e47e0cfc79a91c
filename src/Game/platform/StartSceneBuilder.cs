using Engine;
using Game.State;

namespace Game.Core;

/// <summary>
/// The first scene the application opens: the game manager, the platform facade, the ad controller (switched on
/// by the consent check), the toast, the screenshot key, and the script that leads on to the first game scene.
/// </summary>
public static class StartSceneBuilder
{
    public static void Build()
    {
        RenderSettings.Current.SkyColor = Color.FromHex("14161f");
        new SceneObject(nameof(GameManager)).AddComponent<GameManager>();
        new SceneObject(nameof(Platform)).AddComponent<Platform>();
        var ads = new SceneObject(nameof(AdsController));
        ads.SetActive(false);
        ads.AddComponent<AdsController>();
        BubbleInfoToast.Create();
        var capture = new SceneObject(nameof(CapScreen));
        capture.DontDestroyOnLoad();
        capture.AddComponent<CapScreen>();
        new SceneObject(nameof(ConsentScript)).AddComponent<ConsentScript>().FirstSceneName = GameScenes.Order[1];
        new SceneObject(nameof(ConsentCheck)).AddComponent<ConsentCheck>().adsObjs.Add(ads);
    }
}
