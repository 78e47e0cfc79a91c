using System.Numerics;
using Engine;
using Game.Core;
using Keys = Game.Core.LocalDataKeys;

namespace Game.State;

// The saved objects, NPCs and entry count of each map.
public static partial class LocalDataSaveManager
{
    /// <summary>Opened boxes carry these hit points or more and are not saved.</summary>
    private const int OpenedBoxHp = 200;

    /// <summary>The map's placed objects and NPCs as one save point.</summary>
    public static void SetSceneInfoData(IMapSaveSource map) => Batch(() =>
    {
        SetSceneItemData(map);
        SetSceneNpcData(map);
    });

    /// <summary>Written always, also as the empty string.</summary>
    public static void SetSceneItemData(IMapSaveSource map)
    {
        string key = Keys.SceneItemData(map.MapId);
        Store.SetString(key, WithKept(key, GetCurSceneItemStr(map)));
        Commit();
    }

    /// <summary>
    /// Written always, also as the empty string once every saved NPC of the map is dead, so killed NPCs stay
    /// dead on the next visit.
    /// </summary>
    public static void SetSceneNpcData(IMapSaveSource map)
    {
        string key = Keys.SceneNpcData(map.MapId);
        Store.SetString(key, WithKept(key, GetCurSceneNpcStr(map)));
        Commit();
    }

    public static void SetSceneEnterCount(IMapSaveSource map)
    {
        Store.SetInt(Keys.SceneEnterCount(map.MapId), map.SceneEnterCount);
        Commit();
    }

    public static int GetSceneEnterCount(int mapId) => Store.GetInt(Keys.SceneEnterCount(mapId), 0);

    /// <summary>Objects with the save flag, except opened boxes.</summary>
    public static string GetCurSceneItemStr(IMapSaveSource map) =>
        SaveCodecs.SceneItems.Write(sb, map.SceneItems.Where(IsSavedSceneItem).Select(s => new SceneItemEntry(
            s.ItemData!.ID, s.HP, SaveText.ToDecimetres(s.Pos.X), SaveText.ToDecimetres(s.Pos.Y), SaveText.ToDecimetres(s.Pos.Z), s.AnglesY)));

    private static bool IsSavedSceneItem(SceneItemGameData item) =>
        item.IsNeedSave && item.ItemData != null
        && !(item.ItemData.SceneItemType == OBJ_TYPE.BUILDING
             && item.BuildingData?.BuildingFunctionTypeE == BUILDING_FUNCTION_TYPE.BOX && item.HP >= OpenedBoxHp);

    /// <summary>Living NPCs with the save flag, at their birth position.</summary>
    public static string GetCurSceneNpcStr(IMapSaveSource map) =>
        SaveCodecs.SceneNpcs.Write(sb, map.SceneNpcs
            .Where(n => n.ObjType == OBJ_TYPE.NPC && n.IsNeedSave && n.Hp > 0)
            .Select(n => new SceneNpcEntry(n.NpcDataId, n.Hp, SaveText.ToDecimetres(n.BornPos.X), SaveText.ToDecimetres(n.BornPos.Z))));

    /// <summary>
    /// The saved objects of a map with the save flag set (block and ground normal are the caller's); null when
    /// nothing is saved. An object whose row is gone from the tables is kept for the save, not placed.
    /// </summary>
    public static List<SceneItemGameData>? GetSceneItemData(int mapId)
    {
        string key = Keys.SceneItemData(mapId);
        var list = new List<SceneItemGameData>();
        foreach (var e in ReadKeeping(SaveCodecs.SceneItems, key))
        {
            var row = DataManager.GetSceneItemDataById(e.Id);
            if (row == null)
            {
                ReportKept(key, $"object {e.Id} has no row");
                Keep(SaveCodecs.SceneItems, key, e);
                continue;
            }
            list.Add(new SceneItemGameData
            {
                ItemData = row,
                HP = SceneItemHp(key, row, e.Hp),
                Pos = new Vector3(SaveText.FromDecimetres(e.X), SaveText.FromDecimetres(e.Y), SaveText.FromDecimetres(e.Z)),
                AnglesY = e.AnglesY,
                IsNeedSave = true,
            });
        }
        return list.Count > 0 ? list : null;
    }

    /// <summary>
    /// Hit points above the row's most are clamped; loot boxes are left alone, their hit points mark them opened.
    /// </summary>
    private static int SceneItemHp(string key, SceneItemData row, int hp)
    {
        if (row.MaxHP <= 0 || hp <= row.MaxHP) return hp;
        if (row.SceneItemType == OBJ_TYPE.BUILDING && DataManager.GetBuildingDataById(row.ID)?.BuildingFunctionTypeE == BUILDING_FUNCTION_TYPE.BOX)
            return hp;
        SaveText.Bad(key, $"hit points {hp} of object {row.ID} (at most {row.MaxHP})");
        return row.MaxHP;
    }

    /// <summary>The saved NPCs of a map at ground height 0 with a new random yaw; null when none are saved (one without a row is kept).</summary>
    public static List<NPCInitData>? GetSceneNpcData(int mapId)
    {
        string key = Keys.SceneNpcData(mapId);
        var list = new List<NPCInitData>();
        foreach (var e in ReadKeeping(SaveCodecs.SceneNpcs, key))
        {
            var npc = DataManager.GetNpcDataById(e.Id);
            if (npc == null)
            {
                ReportKept(key, $"NPC {e.Id} has no row");
                Keep(SaveCodecs.SceneNpcs, key, e);
                continue;
            }
            int hp = e.Hp;
            if (npc.Hp > 0 && (hp < 1 || hp > npc.Hp))
            {
                SaveText.Bad(key, $"hit points {hp} of NPC {e.Id} (1..{npc.Hp})");
                hp = Math.Clamp(hp, 1, npc.Hp);
            }
            list.Add(new NPCInitData
            {
                NpcDataId = e.Id,
                Hp = hp,
                Pos = new Vector3(SaveText.FromDecimetres(e.X), 0f, SaveText.FromDecimetres(e.Z)),
                Angle = new Vector3(0f, Rng.Range(0, 360), 0f),
                IsNeedSave = true,
            });
        }
        return list.Count > 0 ? list : null;
    }
}
