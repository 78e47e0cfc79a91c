using Game.Core;

namespace Game.World;

/// <summary>
/// Where the map code reaches the game manager's flow, the player's actions and the map's screens. Each owner replaces its default when it exists; <see cref="Install"/> also puts the map's answer to the
/// player state's world questions into <see cref="GameServices.World"/>.
/// </summary>
public static class WorldServices
{
    public static IGameSceneFlow Flow { get; set; } = new DirectSceneFlow();
    public static IMapPlayerActions PlayerActions { get; set; } = new MapPlayerActions();
    public static IMapScreens Screens { get; set; } = new MapScreens();

    /// <summary>The current scene manager of the flow (null between maps).</summary>
    public static SceneManager? CurSceneManager => Flow.CurSceneManager;

    /// <summary>Makes the running map answer the player state's world questions.</summary>
    public static void Install() => GameServices.World = new WorldService();

    /// <summary>Back to the defaults (a new run, a test).</summary>
    public static void Reset()
    {
        Flow = new DirectSceneFlow();
        PlayerActions = new MapPlayerActions();
        Screens = new MapScreens();
    }
}
