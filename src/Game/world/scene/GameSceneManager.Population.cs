using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Game.State;

namespace Game.World;

// Building the map on entry: the day advances, the entry is counted, the grids and cull roots are made, then the
// fixed (first visit), saved and refreshed (later visits) and random objects and NPCs are placed, the walkable
// grid is baked, the player is created and the weather set.
public partial class GameSceneManager
{
    private const string DamageBoardRootName = "DamageBoadRoot";
    private const string DamageBoardRootPath = "UIRoot/DamageBoardRoot";
    private const float DamageBoardRootScale = 0.02f;
    /// <summary>Hit points of the player's start state (the player state's own hit points are what count).</summary>
    private const int PlayerInitHp = 100;

    /// <summary>Builds the map; a map id without a row builds nothing.</summary>
    public override void Init(int mapId)
    {
        base.Init(mapId);
        var map = mCurMapData;
        if (map == null) return;
        // The game manager keeps such a map closed; any other way in builds nothing rather than run out of memory.
        if (ContentLimits.MapFault(map) is { } fault)
        {
            Log.Error($"Map {map.ID} cannot be built: {fault}");
            return;
        }
        // The entry's counters, the day's mail and a first visit's objects and NPCs are one save point: a crash
        // between them would count the visit without saving what the first visit placed.
        LocalDataSaveManager.Batch(() => Populate(mapId, map));
    }

    private void Populate(int mapId, MapData map)
    {
        GameServices.Process?.ChangeTime();
        // Hit-point numbers and the night flag of a playable map come from the map's own displays.
        CharacterServices.Map = new HudCharacterMapService();
        InitDamageBoardRoot();
        mSceneEnterCount = LocalDataSaveManager.GetSceneEnterCount(mapId) + 1;
        LocalDataSaveManager.SetSceneEnterCount(this);
        int blocks = Math.Max(1, map.BlockNum);
        mCurSceneBlockItemData = new BlockItemObjData?[blocks, blocks];
        mSceneItemPosData = new byte[Math.Max(0, map.MapSizeX), Math.Max(0, map.MapSizeY)];
        CreateCullRoots();

        var otherList = SisterHomeSceneItems(map);
        bool firstEntry = mSceneEnterCount == 1;
        if (firstEntry)
        {
            PlaceFixedItems(map, otherList);
            LocalDataSaveManager.SetSceneInfoData(this);
        }
        else
        {
            PlaceSavedItems(mapId, otherList);
            PlaceItemList(map.FlashPosItemIdList, map.FlashPosItemPosList, map.FlashPosItemAngleList, isNeedSave: false);
        }
        if (GameServices.Process?.IsTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL) == true) PlaceRandomResources(map);
        // The walkable grid is baked over the placed objects, before any character stands in it.
        MapNavGrid.Bake(map);
        if (firstEntry)
        {
            PlaceNpcList(map.TargetPosMonsterIdList, map.TargetPosMonsterPosList, isNeedSave: true);
            LocalDataSaveManager.SetSceneNpcData(this);
        }
        else
        {
            PlaceSavedNpcs(mapId);
            PlaceNpcList(map.FlashPosMonsterIdList, map.FlashPosMonsterPosList, isNeedSave: false);
        }
        PlaceRandomMonsters(map);

        ObjManager.Instance.CreateMainPlayer(new PlayerInitData(map.PlayerPos, map.PlayerAngle, PlayerInitHp));
        mMainPlayer = ObjManager.Instance.MainPlayer;
        StartWeather();
        mReduceStateTimeCount = 0f;
    }

    /// <summary>The scene's floating-number root, or a new one from its template (or empty) at the small scale.</summary>
    private void InitDamageBoardRoot()
    {
        var root = SceneObject.Find(DamageBoardRootName);
        if (root == null)
        {
            root = ResourcesManager.LoadAndInstantiate(DamageBoardRootPath) as SceneObject ?? new SceneObject(DamageBoardRootName);
            root.Transform.LocalScale = Vector3.One * DamageBoardRootScale;
        }
        root.SetLayerRecursively((int)LAYER_DEFINE.DEFAULT);
        mDamageBoardRoot = root;
        var boards = root.GetComponent<DamageBoardManager>() ?? root.AddComponent<DamageBoardManager>();
        boards.HolderRoot = root.Transform;
        DamageBoardManger = boards;
    }

    private void CreateCullRoots()
    {
        CullDis20Root = CullRoot("CullDis20Root", LAYER_DEFINE.CULL20);
        CullDis50Root = CullRoot("CullDis50Root", LAYER_DEFINE.CULL50);
        CullDis100Root = CullRoot("CullDis100Root", LAYER_DEFINE.CULL100);
        NoCullRoot = CullRoot("NoCullRoot", LAYER_DEFINE.NOCULL);
    }

    private static Transform CullRoot(string name, LAYER_DEFINE layer) => new SceneObject(name) { Layer = (int)layer }.Transform;

    /// <summary>On a home map, the saved objects of the other home map (buildings are shared between them).</summary>
    private static List<SceneItemGameData>? SisterHomeSceneItems(MapData map)
    {
        if (map.MapTypeE != MAP_TYPE.HOME_MAP) return null;
        var homes = PlayerDataManager.HomeMapIds;
        int other = map.ID == homes[0] ? homes[1] : homes[0];
        return LocalDataSaveManager.GetSceneItemData(other);
    }

    /// <summary>The fixed objects of a first visit, saved with the map.</summary>
    private void PlaceFixedItems(MapData map, List<SceneItemGameData>? otherList)
    {
        var ids = map.TargetPosItemIdList;
        var positions = map.TargetPosItemPosList;
        var angles = map.TargetPosItemAngleList;
        for (int i = 0; i < ids.Count; i++)
        {
            var row = DataManager.GetSceneItemDataById(ids[i]);
            if (row == null || !IsPlacedBesideSister(row, otherList)) continue;
            var pos = positions[i];
            if (!GetSceneHitInfo(pos.X, pos.Z, out var hit, Physics.AllLayers)) continue;
            var data = NewRecord(row, hit, angles[i], map.GetBlockX(pos.X), map.GetBlockY(pos.Z), isNeedSave: true);
            TakeSisterHp(data, otherList);
            RequestSceneItem(data, pos);
        }
    }

    /// <summary>The saved objects of a later visit; gathered resources (hit points below 1) stay gone.</summary>
    private void PlaceSavedItems(int mapId, List<SceneItemGameData>? otherList)
    {
        var saved = LocalDataSaveManager.GetSceneItemData(mapId);
        if (saved == null || mCurMapData == null) return;
        foreach (var data in saved)
        {
            var row = data.ItemData!;
            if (!IsPlacedBesideSister(row, otherList)) continue;
            if (!GetSceneHitInfo(data.Pos.X, data.Pos.Z, out var hit, Physics.AllLayers)) continue;
            if (row.SceneItemType == OBJ_TYPE.RESOURCE && data.HP < 1) continue;
            data.Pos = hit.Point;
            data.UpDir = hit.Normal;
            data.BlockX = mCurMapData.GetBlockX(hit.Point.X);
            data.BlockY = mCurMapData.GetBlockY(hit.Point.Z);
            TakeSisterHp(data, otherList);
            RequestSceneItem(data, data.Pos);
        }
    }

    /// <summary>Objects of a table list at their table positions (the refreshed ones, not saved).</summary>
    private void PlaceItemList(IReadOnlyList<int> ids, IReadOnlyList<Vector3> positions, IReadOnlyList<float> angles, bool isNeedSave)
    {
        if (mCurMapData == null) return;
        for (int i = 0; i < ids.Count; i++)
        {
            var row = DataManager.GetSceneItemDataById(ids[i]);
            var pos = positions[i];
            if (row == null || !GetSceneHitInfo(pos.X, pos.Z, out var hit, Physics.AllLayers)) continue;
            RequestSceneItem(NewRecord(row, hit, angles[i], mCurMapData.GetBlockX(pos.X), mCurMapData.GetBlockY(pos.Z), isNeedSave), pos);
        }
    }

    /// <summary>A building removed by work stands on one home map only while the other home map still lists it.</summary>
    private static bool IsPlacedBesideSister(SceneItemData row, List<SceneItemGameData>? otherList)
    {
        if (otherList == null || row.SceneItemType != OBJ_TYPE.BUILDING) return true;
        if (DataManager.GetBuildingDataById(row.ID)?.BuildingFunctionTypeE != BUILDING_FUNCTION_TYPE.DISAPPEAR) return true;
        return otherList.Exists(o => o.ItemData?.ID == row.ID);
    }

    /// <summary>A house built on one home map stands built on the other too: the larger hit points win.</summary>
    private static void TakeSisterHp(SceneItemGameData data, List<SceneItemGameData>? otherList)
    {
        if (otherList == null || data.ItemData!.SceneItemType != OBJ_TYPE.BUILDING) return;
        if (data.BuildingData?.BuildingFunctionTypeE != BUILDING_FUNCTION_TYPE.NORMAL) return;
        var twin = otherList.Find(o => o.ItemData?.ID == data.ItemData.ID);
        if (twin != null) data.HP = Math.Max(data.HP, twin.HP);
    }

    private static SceneItemGameData NewRecord(SceneItemData row, RaycastHit hit, float anglesY, int blockX, int blockY, bool isNeedSave) => new()
    {
        ItemData = row,
        Pos = hit.Point,
        AnglesY = anglesY,
        UpDir = hit.Normal,
        HP = row.MaxHP,
        BlockX = blockX,
        BlockY = blockY,
        IsNeedSave = isNeedSave,
    };

    /// <summary>Spawns the object and marks the occupancy grid around the point (metres).</summary>
    private void RequestSceneItem(SceneItemGameData data, Vector3 gridPos)
    {
        SpawnSceneItem(data);
        if (mCurMapData == null) return;
        SetResourcePos(mCurMapData.MapSizeX / 2 + (int)(gridPos.X * 10f), mCurMapData.MapSizeY / 2 + (int)(gridPos.Z * 10f), data.ItemData!);
    }

    /// <summary>
    /// The object from its template; one whose template is missing is logged and kept for the save, so a visit
    /// without the model does not lose it.
    /// </summary>
    private void SpawnSceneItem(SceneItemGameData data)
    {
        bool arrived = false;
        ObjManager.Instance.GetSceneItemObj(data, (obj, d) =>
        {
            arrived = true;
            OnLoadSceneItemFinished(obj, d);
        });
        if (arrived) return;
        Log.Warning("SceneItemPrefab missing :: " + data.ItemData?.PrefabName);
        if (data.IsNeedSave) mUnspawnedItemList.Add(data);
    }

    /// <summary>The saved NPCs of a later visit, on the ground under their saved place.</summary>
    private void PlaceSavedNpcs(int mapId)
    {
        var saved = LocalDataSaveManager.GetSceneNpcData(mapId);
        if (saved == null) return;
        foreach (var data in saved)
        {
            if (!GetSceneHitInfo(data.Pos.X, data.Pos.Z, out var hit, Physics.AllLayers)) continue;
            data.Pos = hit.Point;
            RequestNpc(data);
        }
    }

    /// <summary>NPCs of a table list (fixed on a first visit and saved, or refreshed and not).</summary>
    private void PlaceNpcList(IReadOnlyList<int> ids, IReadOnlyList<Vector3> positions, bool isNeedSave)
    {
        for (int i = 0; i < ids.Count; i++)
        {
            var row = DataManager.GetNpcDataById(ids[i]);
            var pos = positions[i];
            if (row == null || !GetSceneHitInfo(pos.X, pos.Z, out var hit, Physics.AllLayers)) continue;
            RequestNpc(new NPCInitData { Pos = hit.Point, NpcDataId = row.ID, Hp = row.Hp, IsNeedSave = isNeedSave });
        }
    }

    /// <summary>
    /// Asks for the NPC's model; until its controller is in the map the record waits in the pending list, which
    /// the save writes too, so the NPCs of a first visit are saved even before their models arrive.
    /// </summary>
    private void RequestNpc(NPCInitData data)
    {
        mPendingNpcList.Add(data);
        ObjManager.Instance.GetNPC(data, OnGetNPC);
    }

    /// <summary>The map's weather: the node's kind, in its night form on a night visit (an even counter).</summary>
    private void StartWeather()
    {
        var type = WorldServices.Flow.CurSceneWeatherType;
        if (type < WEATHER_TYPE.SUN || type >= WEATHER_TYPE.NIGHT_SUN) type = WEATHER_TYPE.SUN;
        if ((GameServices.Process?.CurDayTime ?? 1) % 2 == 0) type += GameDefine.WEATHER_NIGHT_DIF;
        CurWeatherType = type;
        StartWeatherEffects(type);
    }
}
