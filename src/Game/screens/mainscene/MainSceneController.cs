using Engine;
using Game.Core;
using Game.State;

namespace Game.Screens;

/// <summary>
/// The controller of the main-menu scene: it has the game manager make the plain scene manager of the main scene,
/// puts up the scene's screens, starts the menu music half a second later and pumps the load queue each frame.
/// </summary>
public sealed class MainSceneController : Behaviour
{
    /// <summary>The sound row of the menu music.</summary>
    public const int MenuMusicId = 1;
    public const float MusicDelay = 0.5f;

    public const string SceneName = "MainScene";

    /// <summary>Registers the main scene under the name the map table gives it, unless something registered one already.</summary>
    public static void Register(Runtime runtime)
    {
        string name = DataManager.GetMapDataById(GameDefine.MainScene)?.SceneName is { Length: > 0 } s ? s : SceneName;
        if (!runtime.Scenes.SceneExists(name)) runtime.Scenes.Register(name, _ => Build());
    }

    /// <summary>The scene: the campfire backdrop and this controller.</summary>
    public static void Build()
    {
        MainMenuBackdrop.Build();
        new SceneObject(nameof(MainSceneController)).AddComponent<MainSceneController>();
    }

    protected override void Awake()
    {
        var manager = GameManager.Instance;
        if (manager == null)
        {
            Log.Warning("MainSceneController :: no game manager");
            return;
        }
        manager.ChangeScene(GameDefine.MainScene);
        manager.LoadScenneManager();
        ResourcesManager.LoadAndInstantiate(ScreenTemplates.UIRootPath);
        Runtime.Current.Timer.Schedule(MusicDelay, () => SoundManager.Instance?.PlayBGMusicRow(MenuMusicId));
    }

    protected override void Update() => ParvoSimpleBundleTool.LoadBundleListUpdate(this);
}
