using Game.Core;
using Game.State;

namespace Game.World;

/// <summary>Entering a node's map from the world map, through the game manager's loading scene when it runs.</summary>
public static class WorldMapFlow
{
    public static void EnterMap(int mapId, WEATHER_TYPE weather)
    {
        if (GameManager.Instance is { } manager) manager.LoadScene(mapId, weather, false);
        else if (WorldServices.Flow is DirectSceneFlow direct) direct.LoadScene(mapId, weather, false);
    }
}
