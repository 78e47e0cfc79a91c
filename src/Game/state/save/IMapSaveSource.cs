using System.Numerics;
using Game.Core;

namespace Game.State;

/// <summary>
/// What the save reads of the map the player is in: its scene manager hands over its id, its entry count and
/// what its object and NPC lists hold. The save decides what of it is written.
/// </summary>
public interface IMapSaveSource
{
    /// <summary>The map row id; it names the map's keys.</summary>
    int MapId { get; }

    /// <summary>How often the map has been entered, this entry included.</summary>
    int SceneEnterCount { get; }

    /// <summary>
    /// The state record of every placed object of the map (each object's own record, so hit-point changes are
    /// seen), including objects whose model is still loading.
    /// </summary>
    IEnumerable<SceneItemGameData> SceneItems { get; }

    /// <summary>
    /// Every character of the map's NPC list, dead ones included, and the saved NPCs whose model is still
    /// loading: the NPC key is written from this list alone, so an NPC left out of it is gone from the save.
    /// </summary>
    IEnumerable<SceneNpcSaveData> SceneNpcs { get; }
}

/// <summary>One character of a map's NPC list as the save sees it; the birth position is saved, not the current one.</summary>
public readonly record struct SceneNpcSaveData(OBJ_TYPE ObjType, int NpcDataId, int Hp, Vector3 BornPos, bool IsNeedSave);
