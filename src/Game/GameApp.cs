using Engine;
using Game.Characters;
using Game.Core;
using Game.Items;
using Game.Screens;
using Game.State;
using Game.World;

namespace Game;

/// <summary>The game's entry point: the host makes a runtime, hands it here, then runs the frames.</summary>
public static class GameApp
{
    public const string Title = "Survival";
    /// <summary>Folder name of the save store in the user's data folder.</summary>
    public const string AppName = "Survival";

    /// <summary>
    /// Registers the templates and scenes and opens the start scene, which holds the game manager and leads on
    /// through the loading scene to the main menu (or, on a first start, to a new game). Closing the game saves
    /// it in full (<see cref="GameManager.SaveOnQuit"/>). The program's flags give the data folder (where
    /// installed resource updates live too) and the update server's address.
    /// </summary>
    public static void Start(Runtime runtime, HostOptions? options = null)
    {
        runtime.MakeCurrent();
        runtime.Quitting += GameManager.SaveOnQuit;
        if (options?.DataDir != null) ParvoSimpleBundleTool.PersistentDataPath = Path.GetFullPath(options.DataDir).Replace('\\', '/');
        UpdateServerSetting.Apply(options?.UpdateServer);
        RegisterTemplates();
        RegisterScenes(runtime);
        runtime.Scenes.LoadSceneImmediate(GameScenes.StartScene);
    }

    /// <summary>The finger-painting tool on its own: the sprites and pictures it uses, then its board.</summary>
    public static void StartPainting(Runtime runtime)
    {
        runtime.MakeCurrent();
        EnvironmentSetup.Install();
        PaintingControls.Register(runtime);
        runtime.Scenes.LoadSceneImmediate(PaintingControls.SceneName);
    }

    /// <summary>Object templates, screen layouts and loading pictures, under the paths the game loads them by.</summary>
    public static void RegisterTemplates()
    {
        ModelCatalog.RegisterAll();
        CharacterTemplates.RegisterAll();
        ScreenTemplates.RegisterAll();
        ItemScreenSetup.Install();
        HudScreenSetup.Install();
        CraftingScreenSetup.Install();
        EnvironmentSetup.Install();
        LoadingPictures.RegisterAll(GameManager.LoadingPicGroup);
    }

    /// <summary>The start and loading scenes, the main menu, then a scene for every other map row.</summary>
    public static void RegisterScenes(Runtime runtime)
    {
        runtime.Scenes.AsyncLoadFrames = GameScenes.AsyncLoadFrames;
        runtime.Scenes.Register(GameScenes.StartScene, _ => StartSceneBuilder.Build());
        runtime.Scenes.Register(LoadingSceneCtl.SceneName, _ => GameScenes.BuildLoadingScene());
        MainSceneController.Register(runtime);
        // The world map has its own builder; every other map row gets the generic one, so it goes last.
        ChooseMapSceneBuilder.Register(runtime);
        MapSceneBuilder.RegisterAll(runtime);
    }

    /// <summary>
    /// Forgets everything a run keeps in static state (services, singletons' registrations, the scene switch, the
    /// platform clocks, the load queue), so a second run in the same process starts as the application does.
    /// </summary>
    internal static void ResetForNewRun()
    {
        GameServices.Reset();
        WorldServices.Reset();
        ScreenServices.Reset();
        TutorialManager.ResetForNewRun();
        Platform.ResetForNewRun();
        Platform.IsFeatureViewShowing = false;
        ParvoSimpleBundleTool.ResetForNewRun();
        UpdatePaths.Reset();
        LoadingSceneCtl.ResetForNewRun();
        UUID.ResetForNewRun();
        CharacterServices.Reset();
        ItemServices.Reset();
        ObjManager.ClearInstace();
        AdsController.AdService = new LocalAdsService();
    }
}
