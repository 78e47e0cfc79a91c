using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using static Game.World.ModelPalette;

namespace Game.World;

/// <summary>
/// The world-map scene: a map board on a table of sea (the ground on layer 9 that nodes and footprints stand
/// on), scattered scenery, the light, the camera rig with its bounds and the follow camera with the fog of war,
/// and the scene's controller. Nodes, the token and the footprints come from code when the map opens.
/// </summary>
public static class ChooseMapSceneBuilder
{
    public const string DefaultSceneName = "ChooseMapScene";
    public const float BoardX = 170f, BoardZ = 92f;

    /// <summary>Registers the scene under the world map's row name (unless taken), the screens and the token.</summary>
    public static void Register(Runtime runtime)
    {
        string name = DataManager.GetMapDataById(GameDefine.ChooseMapScene)?.SceneName is { Length: > 0 } s ? s : DefaultSceneName;
        if (!runtime.Scenes.SceneExists(name)) runtime.Scenes.Register(name, _ => Build());
        WorldMapTemplates.RegisterAll();
        if (!Resources.IsRegistered(ChooseMapSceneManager.TokenPath))
            Resources.RegisterTemplate(ChooseMapSceneManager.TokenPath, TokenModel.Build);
    }

    public static void Build()
    {
        var light = new SceneObject(MapWeatherLook.LightName).AddComponent<Light>();
        light.Intensity = 1.0f;
        light.Color = MenuSceneController.DayLight;
        light.Transform.EulerAngles = new Vector3(58f, -30f, 0f);
        // The camera looks down from about 90 m: the board is seen clear, with no distance fog.
        var look = RenderSettings.Current;
        look.Fog = false;
        look.SkyColor = Color.FromHex("2a4f66");
        look.AmbientColor = new Color(0.42f, 0.44f, 0.5f);
        BuildBoard();
        BuildCamera();
        new SceneObject(nameof(MenuSceneController)).AddComponent<MenuSceneController>();
    }

    private static void BuildBoard()
    {
        var ground = new SceneObject("Ground") { Layer = (int)LAYER_DEFINE.FLOOR };
        ground.AddComponent<GroundCollider>().Size = new Vector2(BoardX * 2f, BoardZ * 3f);
        var sea = new SceneObject("Sea");
        sea.Transform.Position = new Vector3(0f, -0.6f, 0f);
        sea.Transform.LocalScale = new Vector3(BoardX * 2.4f, 1f, BoardZ * 3.4f);
        MeshRenderer.AddTo(sea, PrimitiveShape.Plane, new Material(Shader.Lit, "Sea") { Color = Color.FromHex("2f6f8f") });
        ModelKit.Piece(ground.Transform, "Board", "WorldMap.Board", DrawBoard);
    }

    /// <summary>The land: a raised slab with a darker rim, meadows, lakes, hills and woods for texture.</summary>
    private static void DrawBoard(MeshSketch s)
    {
        s.Add(PartShape.Cube, new Vector3(0f, -0.35f, 0f), new Vector3(BoardX + 4f, 0.6f, BoardZ + 4f), Earth);
        s.Add(PartShape.Cube, new Vector3(0f, -0.04f, 0f), new Vector3(BoardX, 0.1f, BoardZ), Grass);
        var rng = new Random(7);
        for (int i = 0; i < 26; i++)
        {
            var p = new Vector3((float)(rng.NextDouble() - 0.5) * BoardX * 0.92f, -0.02f, (float)(rng.NextDouble() - 0.5) * BoardZ * 0.9f);
            float r = 6f + (float)rng.NextDouble() * 12f;
            s.Add(PartShape.Octa, p, new Vector3(r, 0.08f, r * 0.7f), i % 3 == 0 ? LeafLight : i % 3 == 1 ? Moss : Straw,
                new Vector3(0f, (float)rng.NextDouble() * 180f, 0f));
        }
        s.Add(PartShape.Octa, new Vector3(-30f, 0f, -30f), new Vector3(14f, 0.1f, 8f), WaterTint);
        s.Add(PartShape.Octa, new Vector3(42f, 0f, 8f), new Vector3(9f, 0.1f, 6f), WaterTint);
        for (int i = 0; i < 90; i++)
        {
            var p = new Vector3((float)(rng.NextDouble() - 0.5) * BoardX * 0.95f, 0f, (float)(rng.NextDouble() - 0.5) * BoardZ * 0.95f);
            if (IsNearNode(p)) continue;
            float h = 1.6f + (float)rng.NextDouble() * 1.8f;
            if (i % 5 == 0) s.Add(PartShape.Gem, p + new Vector3(0f, h * 0.25f, 0f), new Vector3(h * 1.4f, h * 0.6f, h * 1.2f), StoneLight);
            else
            {
                s.Add(PartShape.Cylinder, p + new Vector3(0f, h * 0.25f, 0f), new Vector3(0.3f, h * 0.5f, 0.3f), Bark);
                s.Add(PartShape.Cone, p + new Vector3(0f, h * 0.85f, 0f), new Vector3(h * 0.8f, h, h * 0.8f), i % 2 == 0 ? Pine : PineLight);
            }
        }
    }

    /// <summary>Keeps scenery off the nodes' plinths.</summary>
    private static bool IsNearNode(Vector3 p)
    {
        foreach (int id in DataManager.GetAllChooseMapId())
            if (DataManager.GetChooseMapDataById(id) is { } row && Vector2.Distance(row.V2Pos, new Vector2(p.X, p.Z)) < 7f) return true;
        return false;
    }

    private static void BuildCamera()
    {
        var rig = new SceneObject("CameraRig");
        rig.AddComponent<ChooseMapCamMoveCtl>();
        var camObj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = camObj.AddComponent<Camera>();
        cam.FieldOfView = 45f;
        cam.FarClipPlane = 600f;
        camObj.Transform.Position = new Vector3(0f, 72f, -50f);
        camObj.Transform.LookAt(Vector3.Zero);
        var follow = camObj.AddComponent<SmoothFollow>();
        follow.targetTransform = rig.Transform;
        follow.distance = 50f;
        follow.height = 72f;
        follow.heightDamping = 8f;
        camObj.AddComponent<MapFogEffects>().effectShader = Shader.Find(EnvironmentShaders.FogOfWar);
    }
}

/// <summary>
/// The controller of the world-map scene: it puts up the screens' root, has the game manager create the world
/// map's manager, starts the world-map music half a second later, sets the sun or the moon by the half-day counter
/// on its first frame and pumps the load queue each frame.
/// </summary>
public sealed class MenuSceneController : Behaviour
{
    /// <summary>The sound row of the world-map music.</summary>
    public const int MusicId = 2;
    public const float MusicDelay = 0.5f;
    /// <summary>Where the light's colour is read on the day-to-night gradient: 0 is deep night, 0.3 the day.</summary>
    public const float NightPoint = 0f, DayPoint = 0.3f;
    private const float SwingShare = 0.3f;
    public static readonly Color NightLight = Color.FromHex("6f86c8");
    public static readonly Color DayLight = Color.FromHex("fff1d8");
    private static readonly Quaternion sEast = MathEx.FromEuler(15f, 70f, 0f);
    private static readonly Quaternion sWest = MathEx.FromEuler(15f, -110f, -180f);

    public Light? DirLight { get; private set; }

    /// <summary>The light's colour at a point of the day-to-night gradient (0 night, 1 full day).</summary>
    public static Color LightCol(float t) => Color.Lerp(NightLight, DayLight, Math.Clamp(t / DayPoint, 0f, 1f));

    protected override void Awake()
    {
        ResourcesManager.LoadAndInstantiate(Screens.ScreenTemplates.UIRootPath);
        WorldServices.Flow.LoadScenneManager();
        Runtime.Current.Timer.Schedule(MusicDelay, () => SoundManager.Instance?.PlayBGMusicRow(MusicId));
    }

    protected override void Start()
    {
        DirLight = SceneObject.Find(MapWeatherLook.LightName)?.GetComponent<Light>();
        if (DirLight == null) return;
        bool night = GameServices.Process?.IsNight == true;
        var rotation = night ? Quaternion.Lerp(sWest, sEast, SwingShare) : Quaternion.Lerp(sEast, sWest, SwingShare);
        DirLight.Transform.Rotation = Quaternion.Normalize(rotation);
        DirLight.Color = LightCol(night ? NightPoint : DayPoint);
    }

    protected override void Update() => ParvoSimpleBundleTool.LoadBundleListUpdate(this);
}
