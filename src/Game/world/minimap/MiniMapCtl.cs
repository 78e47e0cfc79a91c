using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

/// <summary>
/// The minimap of a playable map: a top-down orthographic camera over the player draws the ground and a layer of
/// flat icons into a 515-pixel square picture that the HUD shows. Icons stand for the placed objects (by kind)
/// and the NPCs (red when hostile, else green); the player is the arrow. The icons are made when the map has
/// loaded, and for objects and NPCs that arrive later on their arrival; those that leave take their icon along.
/// </summary>
public sealed class MiniMapCtl : SceneSingleton<MiniMapCtl>
{
    public const int TextureSize = 515;
    public const float OrthographicSize = 23f;
    public const float CameraHeight = 20f;
    /// <summary>The layer only the map camera sees: the icons.</summary>
    public const int IconLayer = 25;
    public static readonly Color HostileColor = new(194 / 255f, 46 / 255f, 45 / 255f);
    public static readonly Color FriendlyColor = new(140 / 255f, 237 / 255f, 27 / 255f);

    public Camera MapCam = null!;
    public MiniMapIcon Arrow = null!;
    public Transform? MainCamTrans;
    public RenderTexture? MapRenderTex;
    public readonly Dictionary<int, MiniMapIcon> StaticItemsDic = new();
    public readonly Dictionary<int, MiniMapIcon> MoveItemsDic = new();
    public float interval = 0.1f;
    public float intervalCount;
    public MiniMapIcon? tempPic;

    private readonly List<MiniMapIcon> mStaticList = new();
    private SceneManager? mCurSceneManager;
    private MainPlayerCtl? mMainPlayer;
    private MapData? mCurMapData;

    public IReadOnlyList<MiniMapIcon> StaticList => mStaticList;

    /// <summary>The map camera's view of the ground and icons, and every icon of the map now loaded.</summary>
    public void Reset()
    {
        MapRenderTex ??= new RenderTexture(TextureSize, TextureSize) { Name = "MiniMap" };
        MapCam.TargetTexture = MapRenderTex;
        MapCam.Orthographic = true;
        MapCam.OrthographicSize = OrthographicSize;
        MapCam.Enabled = true;
        var main = Camera.Main;
        MainCamTrans = main?.Transform;
        // The icons are for the map camera only.
        if (main != null) main.CullingMask &= ~(1 << IconLayer);
        mCurSceneManager = WorldServices.CurSceneManager;
        mMainPlayer = ObjManager.Instance.MainPlayer;
        mCurMapData = mCurSceneManager?.CurMapData;
        Arrow.SpriteName = MiniMapSprites.Arrow;
        Arrow.SetSize(5, 7);
        ClearIcons();
        if (mCurSceneManager != null)
        {
            foreach (var item in mCurSceneManager.CurSceneItemObjList) AddItemIcon(item);
            foreach (var npc in mCurSceneManager.CurSceneNpcList) AddNpcIcon(npc);
        }
        Arrow.Depth = 1;
    }

    private void AddItemIcon(SceneItemObj item)
    {
        if (!item.IsAlive() || StaticItemsDic.ContainsKey(item.ID)) return;
        var icon = NewIcon("Item" + item.ID);
        StaticItemsDic[item.ID] = icon;
        var row = item.CurData?.ItemData;
        icon.SpriteName = GetItemMapPic(row);
        icon.MapPosition = WorldPos2MapXY(item.Transform.Position);
        // Buildings sit a metre nearer the camera, above the resources around them.
        if (row?.SceneItemType == OBJ_TYPE.BUILDING) icon.Transform.Position += Vector3.UnitY;
        icon.Rotation = 0f;
        icon.SetSize(7, 7);
        mStaticList.Add(icon);
    }

    private MiniMapIcon AddNpcIcon(CharacterRootCtl npc)
    {
        var icon = NewIcon("Npc" + npc.ID);
        MoveItemsDic[npc.ID] = icon;
        icon.SpriteName = MiniMapSprites.Npc;
        icon.Color = IsHostile(npc) ? HostileColor : FriendlyColor;
        icon.Rotation = 0f;
        icon.SetSize(5, 7);
        return icon;
    }

    /// <summary>A dead NPC's icon becomes the white body mark; it keeps following the NPC until it is recycled.</summary>
    public void OnNpcDie(int id)
    {
        if (!MoveItemsDic.TryGetValue(id, out var icon)) return;
        icon.SpriteName = MiniMapSprites.Dead;
        icon.Color = Color.White;
        icon.SetSize(7, 7);
    }

    /// <summary>Takes the icon of an object or NPC that left the map; an id without one does nothing.</summary>
    public void RecycleMinimap(int id)
    {
        MiniMapIcon? icon;
        if (StaticItemsDic.Remove(id, out icon)) mStaticList.Remove(icon);
        else if (!MoveItemsDic.Remove(id, out icon)) return;
        icon.SceneObject.Destroy();
    }

    /// <summary>The icon plane's coordinates of a world position: (x, z, 0).</summary>
    public static Vector3 WorldPos2MapPos(Vector3 world) => new(world.X, world.Z, 0f);

    private static Vector2 WorldPos2MapXY(Vector3 world) => new(world.X, world.Z);

    /// <summary>The sprite of a placed object by its kind and record.</summary>
    public static string GetItemMapPic(SceneItemData? row)
    {
        if (row == null) return "";
        switch (row.SceneItemType)
        {
            case OBJ_TYPE.BUILDING:
                return DataManager.GetBuildingDataById(row.ID)?.BuildingFunctionTypeE switch
                {
                    BUILDING_FUNCTION_TYPE.BOX => MiniMapSprites.Box,
                    BUILDING_FUNCTION_TYPE.DISAPPEAR => MiniMapSprites.Block,
                    _ => "",
                };
            case OBJ_TYPE.RESOURCE:
                return row.ResourceType switch
                {
                    RESOURCE_TYPE.GRASS => row.ID switch
                    {
                        1002 => MiniMapSprites.Grass,
                        1005 => MiniMapSprites.Branch,
                        1006 => MiniMapSprites.SmallStone,
                        _ => "",
                    },
                    RESOURCE_TYPE.BERRY => MiniMapSprites.Berry,
                    RESOURCE_TYPE.STONE => row.ID switch
                    {
                        1003 => MiniMapSprites.Stone,
                        1007 or 1016 => MiniMapSprites.Iron,
                        _ => "",
                    },
                    RESOURCE_TYPE.TREE => MiniMapSprites.Tree,
                    _ => "",
                };
            default:
                return "";
        }
    }

    /// <summary>Every frame while the player exists: the arrow, the camera over it, and the icons turned and moved.</summary>
    protected override void LateUpdate()
    {
        if (!mMainPlayer.IsAlive())
        {
            mMainPlayer = ObjManager.Instance.MainPlayer;
            if (!mMainPlayer.IsAlive()) return;
        }
        var player = mMainPlayer!.Transform;
        var p = player.Position;
        Arrow.MapPosition = WorldPos2MapXY(p);
        Arrow.Rotation = -player.EulerAngles.Y;
        float camYaw = MainCamTrans != null && MainCamTrans.SceneObject.IsAlive() ? MainCamTrans.EulerAngles.Y : 0f;
        MapCam.Transform.Position = new Vector3(p.X, CameraHeight, p.Z);
        MapCam.Transform.Rotation = MapRotation(camYaw);
        foreach (var icon in mStaticList) icon.Rotation = -camYaw;
        if (mCurSceneManager == null) return;
        AddLateItemIcons();
        foreach (var npc in mCurSceneManager.CurSceneNpcList)
        {
            if (!npc.IsAlive()) continue;
            // NPC models arrive through the load queue, often after the reset: they get their icon on arrival.
            if (!MoveItemsDic.TryGetValue(npc.ID, out var icon)) icon = AddNpcIcon(npc);
            icon.MapPosition = WorldPos2MapXY(npc.Transform.Position);
            icon.Rotation = -npc.Transform.EulerAngles.Y;
            tempPic = icon;
        }
    }

    /// <summary>Objects placed after the reset (a campfire, an NPC's loot box) get their icon when they arrive.</summary>
    private void AddLateItemIcons()
    {
        var items = mCurSceneManager!.CurSceneItemObjList;
        if (items.Count <= StaticItemsDic.Count) return;
        foreach (var item in items) AddItemIcon(item);
    }

    /// <summary>Straight down, turned so the main camera's heading points up the picture.</summary>
    public static Quaternion MapRotation(float camYawDegrees)
    {
        float yaw = camYawDegrees * MathEx.Deg2Rad;
        return MathEx.LookRotation(-Vector3.UnitY, new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)));
    }

    private MiniMapIcon NewIcon(string name) => MiniMapIcon.Create(Arrow.Transform.Parent ?? Transform, name);

    private bool IsHostile(CharacterRootCtl npc) =>
        mCurSceneManager is GameSceneManager game && DataManager.GetNpcDataById(game.NpcDataIdOf(npc))?.Type == 1;

    private void ClearIcons()
    {
        foreach (var icon in mStaticList) if (icon.IsAlive()) icon.SceneObject.Destroy();
        foreach (var icon in MoveItemsDic.Values) if (icon.IsAlive()) icon.SceneObject.Destroy();
        mStaticList.Clear();
        StaticItemsDic.Clear();
        MoveItemsDic.Clear();
    }

    protected override void ReleaseInstance()
    {
        MapRenderTex?.Release();
        base.ReleaseInstance();
    }
}
