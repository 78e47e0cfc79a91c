using Engine;

namespace Game.Core;

/// <summary>
/// The engine scenes of the game outside the maps and their order: the start scene opens first and leads to the
/// scene after it, the loading scene, which every change of map passes through. Map scenes are named by the map
/// table.
/// </summary>
public static class GameScenes
{
    public const string StartScene = "StartScene";

    /// <summary>Scene order: index 0 opens first, index 1 is the first game scene.</summary>
    public static readonly IReadOnlyList<string> Order = new[] { StartScene, LoadingSceneCtl.SceneName };

    /// <summary>Frames an asynchronous scene load reports progress before the scene is built, so loading is seen.</summary>
    public const int AsyncLoadFrames = 4;

    /// <summary>The loading scene: its controller and its screen on a dusky background.</summary>
    public static void BuildLoadingScene()
    {
        RenderSettings.Current.SkyColor = Color.FromHex("14161f");
        new SceneObject("LoadingSceneCtl").AddComponent<LoadingSceneCtl>();
        LoadingUI.Create();
    }
}
