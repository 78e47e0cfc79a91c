using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Game.State;

namespace Game.World;

/// <summary>
/// The plain object that runs the map the player is in; exactly one exists at a time and the game manager owns it.
/// This base runs the main menu: it holds the shared state, its queries answer nothing, and after loading it opens
/// the main menu's pop-ups. Playable maps run on <see cref="GameSceneManager"/>.
/// </summary>
public class SceneManager
{
    /// <summary>Seconds the player may still stay (time-limited maps; 0 elsewhere).</summary>
    public int RemainTime;
    protected readonly List<SceneItemObj> mCurSceneItemObjList = new();
    /// <summary>The placed objects by spawn block; a cell stays null until its first object arrives.</summary>
    protected BlockItemObjData?[,] mCurSceneBlockItemData = new BlockItemObjData?[0, 0];
    protected readonly List<CharacterRootCtl> mCurSceneNpcList = new();
    protected MapData? mCurMapData;
    /// <summary>Occupancy of random placement, one byte of class bits per 0.1 m cell.</summary>
    protected byte[,] mSceneItemPosData = new byte[0, 0];
    public Transform? CullDis20Root;
    public Transform? CullDis50Root;
    public Transform? CullDis100Root;
    public Transform? NoCullRoot;
    protected int mSceneEnterCount;
    protected MainPlayerCtl? mMainPlayer;
    protected SceneObject? mDamageBoardRoot;
    protected PlayerDataManager? mPlayerData;

    public MapData? CurMapData => mCurMapData;
    public List<SceneItemObj> CurSceneItemObjList => mCurSceneItemObjList;
    public List<CharacterRootCtl> CurSceneNpcList => mCurSceneNpcList;

    public int SceneEnterCount
    {
        get => mSceneEnterCount;
        set => mSceneEnterCount = value;
    }

    /// <summary>The styled damage boards of a playable map; null where the map has none.</summary>
    public DamageBoardManager? DamageBoardManger { get; set; }

    /// <summary>Parent of floating numbers and in-scene icons.</summary>
    public SceneObject? DamageBoardRoot
    {
        get => mDamageBoardRoot;
        set => mDamageBoardRoot = value;
    }

    /// <summary>The map's player, fetched from the spawner while none is cached (or the cached one is gone).</summary>
    public MainPlayerCtl? MainPlayer
    {
        get
        {
            if (!mMainPlayer.IsAlive()) mMainPlayer = ObjManager.Instance.MainPlayer;
            return mMainPlayer;
        }
    }

    public PlayerDataManager? PlayerData => mPlayerData ??= GameServices.PlayerData;

    /// <summary>
    /// The manager for a map row's kind: home maps, simple resource maps, the world map, and the plain manager
    /// for the main menu and any other kind. The caller makes it current before calling <see cref="Init"/>.
    /// </summary>
    public static SceneManager CreateForMap(MapData map) => map.MapTypeE switch
    {
        MAP_TYPE.HOME_MAP => new HomeSceneManager(),
        MAP_TYPE.SIMPLE_RESOURCE_MAP => new SimpleResourceSceneManager(),
        MAP_TYPE.CHOOSE_MAP => new ChooseMapSceneManager(),
        _ => new SceneManager(),
    };

    public virtual void Init(int mapId) => mCurMapData = DataManager.GetMapDataById(mapId);

    /// <summary>A loot box at a position holding the stacks, sharing the id of the NPC it came from.</summary>
    public virtual void CreateBox(int sceneItemId, Vector3 pos, List<ItemDataGameData> itemList, int npcId) { }

    public virtual void CreateFire(Vector3 pos) { }

    public virtual void RescycleSceneItemObj(SceneItemObj itemObj) { }

    public virtual void RecycleSceneItemById(int id) { }

    public virtual void RecycleNpcById(int id) { }

    public virtual void RecycleNpc(CharacterRootCtl npc) { }

    public virtual Obj? GetNearestItemObj(Vector3 pos) => null;

    public virtual Obj? GetNearestItemObjByType(Vector3 pos, OBJ_TYPE type, int functionType) => null;

    public virtual Obj? GetTargetItemObjByType(OBJ_TYPE type, int functionType) => null;

    public virtual void Update() { }

    public virtual void LeaveScene() { }

    public virtual List<CharacterRootCtl>? GetNpcInSector(Transform sourceTrans, float angle, float dis) => null;

    public virtual List<CharacterRootCtl>? GetNpcInRange(Vector3 center, float dis) => null;

    /// <summary>On the main menu only: the small advert, the sale shop while a sale runs, and the daily bonus.</summary>
    public virtual void OnLoadingFinish()
    {
        if (mCurMapData?.MapTypeE != MAP_TYPE.MAIN_SCENE) return;
        Platform.showFullScreenSmall();
        if (GameServices.Process?.IsOnSale == true) WorldServices.Screens.OpenSalesShop();
        if (Platform.canShowDailyBonus()) WorldServices.Screens.OpenDailyBonus();
    }

    /// <summary>A ray straight down from (x, 100, z), 200 m long, against the layer mask; false on a miss.</summary>
    public static bool GetSceneHitInfo(float posX, float posZ, out RaycastHit hitInfo, int targetLayer) =>
        Physics.Raycast(new Vector3(posX, 100f, posZ), -Vector3.UnitY, out hitInfo, 200f, targetLayer);

    /// <summary>The ground's height (layer 9) under a point; 0 when there is no ground.</summary>
    public static float GetHitHeight(float posX, float posZ) =>
        GetSceneHitInfo(posX, posZ, out var hit, 1 << (int)LAYER_DEFINE.FLOOR) ? hit.Point.Y : 0f;

    public static float GetHitHeight(Vector3 pos) => GetHitHeight(pos.X, pos.Z);

    /// <summary>True when a living NPC of the map stands closer than dis to the centre.</summary>
    public bool IsNpcInRange(Vector3 center, float dis)
    {
        foreach (var npc in mCurSceneNpcList)
            if (npc.IsAlive() && !npc.IsDie && Vector3.DistanceSquared(npc.Position, center) < dis * dis) return true;
        return false;
    }
}
