using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>What the player state asks of the running map and the world-map screen.</summary>
public interface IWorldService
{
    /// <summary>The map kind of the current scene manager; null when none runs.</summary>
    MAP_TYPE? CurMapType { get; }

    /// <summary>Lights a burning fire at the position in the current map.</summary>
    void CreateFire(Vector3 position);

    /// <summary>True when the current map holds a complete building of that record id.</summary>
    bool IsBuildingComplete(int buildingId);

    /// <summary>Refreshes the world-map screen's energy display when that screen is up.</summary>
    void UpdateEnergy();
}

/// <summary>No map runs yet.</summary>
public sealed class NoWorldService : IWorldService
{
    public MAP_TYPE? CurMapType => null;

    public void CreateFire(Vector3 position) => Log.Info("CreateFire :: no map");

    public bool IsBuildingComplete(int buildingId) => false;

    public void UpdateEnergy() { }
}
