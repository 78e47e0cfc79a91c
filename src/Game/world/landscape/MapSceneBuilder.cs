using System.Numerics;
using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// The engine scene of every map row: for a playable map the land of <see cref="MapLandscape"/> (ground on layer
/// 9 and walkable ground on layer 13 over the map's extent, both floors, the lake, the edge walls, scenery past
/// the edge), the leave points with their triggers and effects, the directional light, and last the scene's
/// controller, which has the map populated; for another kind (the world map, the main menu) whose own scene is
/// not registered, a plain lit ground whose controller still completes the change of map.
/// </summary>
public static partial class MapSceneBuilder
{
    /// <summary>Registers a builder under each map row's scene name that no other builder has taken.</summary>
    public static void RegisterAll(Runtime runtime)
    {
        foreach (int id in DataManager.GetMapDataIdList())
        {
            var map = DataManager.GetMapDataById(id);
            if (map == null || string.IsNullOrEmpty(map.SceneName) || runtime.Scenes.SceneExists(map.SceneName)) continue;
            int mapId = map.ID;
            runtime.Scenes.Register(map.SceneName, _ => Build(mapId));
        }
    }

    /// <summary>Builds the scene of a map row into the current runtime.</summary>
    public static void Build(int mapId)
    {
        var map = DataManager.GetMapDataById(mapId);
        if (map == null) return;
        if (map.MapTypeE is MAP_TYPE.HOME_MAP or MAP_TYPE.SIMPLE_RESOURCE_MAP) BuildPlayable(map);
        else BuildPlain(map);
    }

    private static void BuildPlayable(MapData map)
    {
        var land = new MapLandscape(map);
        CreateLight();
        if (IsNightMap(map)) NightLamp.Create();
        var floors = CreateGround(land);
        CreateLake(land);
        CreateEdgeWalls(land);
        CreateScenery(land);
        var controllerObj = new SceneObject("SceneController");
        var teleports = controllerObj.AddComponent<TeleportController>();
        for (int i = 0; i < land.LeavePoints.Count; i++)
        {
            var glow = CreateLeavePoint(land, i);
            teleports.TeleportEffect.Add(glow);
            teleports.TeleportList.Add(glow.Transform.Parent!.SceneObject);
        }
        var mats = controllerObj.AddComponent<SceneMatList>();
        mats.NormalFloor = floors.Normal;
        mats.SnowFloor = floors.Snow;
        mats.SceneSnowMatList.Add(floors.SnowMaterial);
        mats.MatData.Add(new SnowMatData { SnowLevel = 1f, SnowColor = LandBiome.Snowy.GrassHigh });
        controllerObj.AddComponent<SceneController>();
    }

    /// <summary>A flat lit ground over the map's extent with a camera above it.</summary>
    private static void BuildPlain(MapData map)
    {
        CreateLight();
        var size = new Vector2(Math.Max(10, map.MapSizeX) / 10f, Math.Max(10, map.MapSizeY) / 10f);
        var ground = new SceneObject("Ground") { Layer = (int)LAYER_DEFINE.FLOOR };
        ground.AddComponent<GroundCollider>().Size = size;
        var plane = new SceneObject("Floor", ground.Transform);
        plane.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
        MeshRenderer.AddTo(plane, PrimitiveShape.Plane, new Material(Shader.Lit, "PlainGround") { Color = LandBiome.Woods.GrassHigh });
        var camObj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = camObj.AddComponent<Camera>();
        cam.FarClipPlane = 500f;
        camObj.Transform.Position = new Vector3(0f, 40f, -45f);
        camObj.Transform.LookAt(Vector3.Zero);
        MapWeatherLook.Apply(WEATHER_TYPE.SUN);
        new SceneObject(nameof(PlainSceneController)).AddComponent<PlainSceneController>();
    }

    /// <summary>A map's night form: its scene is the day scene's with "Night" in its name.</summary>
    public static bool IsNightMap(MapData map) => map.SceneName.Contains("Night", StringComparison.Ordinal);

    private static void CreateLight()
    {
        var lightObj = new SceneObject(MapWeatherLook.LightName);
        var light = lightObj.AddComponent<Light>();
        light.Intensity = 0.9f;
        light.Color = Color.FromHex("fff4d6");
        lightObj.Transform.EulerAngles = new Vector3(52f, -38f, 0f);
    }
}
