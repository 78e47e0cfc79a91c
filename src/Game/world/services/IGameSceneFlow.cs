using Game.Core;

namespace Game.World;

/// <summary>
/// What the running map asks of the game manager: the scene manager it owns, the weather chosen for the map being
/// entered, creating the scene manager once a scene's controller is up, and leaving a playable map.
/// </summary>
public interface IGameSceneFlow
{
    /// <summary>The manager of the map now loaded; null between leaving one map and creating the next.</summary>
    SceneManager? CurSceneManager { get; }

    /// <summary>The weather of the map being entered (the node's weather, set on departure from the world map).</summary>
    WEATHER_TYPE CurSceneWeatherType { get; }

    /// <summary>
    /// Creates the manager for the map being changed to (<see cref="SceneManager.CreateForMap"/>), makes it
    /// current, then initialises it with the map id. Called by each scene's controller once its scene is up.
    /// </summary>
    void LoadScenneManager();

    /// <summary>Back to the world map, saving the map left.</summary>
    void NormalLeaveGameScene();

    /// <summary>Back to the world map with the leave penalty (a fifth of the hit points, at least 1 kept).</summary>
    void DamageLeaveGameScene();
}
