using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Game.State;
using Game.World;

namespace Game.Tests.Characters;

/// <summary>
/// A tiny map on the headless host: flat ground on the floor layer, the camera rig, the load-queue pump a map's
/// scene controller runs, the real tables and part models, and a fresh player state. Tests add ledges and walls,
/// spawn the player and script fingers and keys frame by frame.
/// </summary>
public sealed class PlayerSceneFixture : IDisposable
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;
    /// <summary>Screen pixels per UI unit (the UI plane is 480 units high).</summary>
    public const float PixelsPerUnit = ScreenHeight / 480f;

    private sealed class QueuePump : Behaviour
    {
        protected override void Update() => ParvoSimpleBundleTool.LoadBundleListUpdate(this);
    }

    private readonly int mSensitivity = GameSettingData.SensitiveVal;

    /// <summary>Look drags run at the middle sensitivity step unless a test chooses another.</summary>
    public PlayerSceneFixture(int seed = 5)
    {
        GameSettingData.SensitiveVal = 1;
        UUID.ResetForNewRun();
        GameServices.Reset();
        CharacterServices.Reset();
        ObjManager.ClearInstace();
        ParvoSimpleBundleTool.ResetForNewRun();
        Host = new HeadlessHost(seed);
        Host.Runtime.Screen.Set(ScreenWidth, ScreenHeight);
        CharacterTemplates.RegisterAll();
        ModelCatalog.RegisterAll();
        PlayerData = new PlayerDataManager();
        GameServices.PlayerData = PlayerData;

        var ground = new SceneObject("Ground") { Layer = (int)LAYER_DEFINE.FLOOR };
        ground.AddComponent<GroundCollider>().Size = new Vector2(80f, 80f);
        new SceneObject("LoadPump").AddComponent<QueuePump>();
        Camera = CameraRigBuilder.Create();
    }

    public HeadlessHost Host { get; }
    public PlayerDataManager PlayerData { get; }
    public CameraCtl Camera { get; }
    public MainPlayerCtl Player => ObjManager.Instance.MainPlayer ?? throw new InvalidOperationException("no player");
    public MainPlayerInputCtl Input => MainPlayerInputCtl.Instance ?? throw new InvalidOperationException("no input");
    public SmoothFollow Follow => Camera.GetComponent<SmoothFollow>()!;
    public Transform Pivot => Camera.LookTarget!;

    /// <summary>Spawns the player facing yaw degrees and lets it settle on the ground.</summary>
    public MainPlayerCtl Spawn(Vector3 position, float yaw = 0f, int settleFrames = 30)
    {
        ObjManager.Instance.CreateMainPlayer(new PlayerInitData(position, new Vector3(0f, yaw, 0f), 100));
        Host.RunFrames(settleFrames);
        return Player;
    }

    /// <summary>A static box (a ledge on layer 12, a wall, a crate).</summary>
    public SceneObject Box(string name, LAYER_DEFINE layer, Vector3 centre, Vector3 size, Vector3 euler = default)
    {
        var obj = new SceneObject(name) { Layer = (int)layer };
        obj.Transform.Position = centre;
        obj.Transform.EulerAngles = euler;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    public void BakeNavigation() =>
        NavMesh.Bake(new NavBakeSettings { Bounds = new Bounds(new Vector3(-20f, -1f, -20f), new Vector3(20f, 4f, 20f)), CellSize = 0.25f });

    /// <summary>A finger on the screen for the next frame, in pixels from the bottom left.</summary>
    public void Finger(int id, Vector2 position, Vector2 delta, TouchPhase phase) =>
        Host.NextFrameInput(s => s.AddTouch(new Touch(id, position, delta, phase)));

    /// <summary>A finger pressed at from and moved to to; it stays down there (still) until <see cref="Lift"/>.</summary>
    public void Drag(int id, Vector2 from, Vector2 to)
    {
        Finger(id, from, Vector2.Zero, TouchPhase.Began);
        Host.RunFrame();
        Finger(id, to, to - from, TouchPhase.Moved);
        Host.RunFrame();
        Host.HoldInput(s => s.AddTouch(new Touch(id, to, Vector2.Zero, TouchPhase.Stationary)));
    }

    public void Lift(int id, Vector2 at)
    {
        Host.HoldInput(null);
        Finger(id, at, Vector2.Zero, TouchPhase.Ended);
        Host.RunFrame();
    }

    /// <summary>Presses the jump key for one frame.</summary>
    public void PressJump()
    {
        Host.NextFrameInput(s => s.SetKey(Key.Jump, true));
        Host.RunFrame();
        Host.NextFrameInput(s => s.SetKey(Key.Jump, false));
        Host.RunFrame();
    }

    public static float HorizontalDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    public void Dispose()
    {
        GameSettingData.SensitiveVal = mSensitivity;
        foreach (var root in Host.Runtime.Roots.ToArray()) root.Destroy();
        GameServices.Reset();
        CharacterServices.Reset();
        ObjManager.ClearInstace();
        ParvoSimpleBundleTool.ResetForNewRun();
    }
}
