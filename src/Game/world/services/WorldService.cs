using System.Numerics;
using Game.Core;

namespace Game.World;

/// <summary>The player state's questions answered by the map that runs.</summary>
public sealed class WorldService : IWorldService
{
    public MAP_TYPE? CurMapType => WorldServices.CurSceneManager?.CurMapData?.MapTypeE;

    public void CreateFire(Vector3 position) => WorldServices.CurSceneManager?.CreateFire(position);

    public bool IsBuildingComplete(int buildingId)
    {
        var manager = WorldServices.CurSceneManager;
        if (manager == null) return false;
        foreach (var obj in manager.CurSceneItemObjList)
            if (obj is BuildingItemObj building && building.CurData?.ItemData?.ID == buildingId && building.IsComplete) return true;
        return false;
    }

    /// <summary>The world-map screen's energy display is not up inside a map.</summary>
    public void UpdateEnergy() { }
}
