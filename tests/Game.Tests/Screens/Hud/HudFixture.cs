using System.Numerics;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.Items;
using Game.Screens;
using Game.State;
using Game.World;

namespace Game.Tests.Screens.Hud;

/// <summary>
/// A headless run with the screen framework, the item screens and the HUD installed over the real tables, a fresh
/// player state with the start tutorial finished, and a main camera looking down +Z from (0, 1.7, 0).
/// </summary>
internal sealed class HudFixture : IDisposable
{
    public HudFixture(bool tutorialDone = true)
    {
        UUID.ResetForNewRun();
        GameServices.Reset();
        WorldServices.Reset();
        ItemServices.Reset();
        DataManager.Unload();
        Host = new HeadlessHost(seed: 5);
        DataManager.InitData();
        Host.Runtime.Screen.Set(1280, 720);
        Driver = new UIDriver(Host);
        Player = new PlayerDataManager { Level = 5 };
        GameServices.PlayerData = Player;
        GameServices.Process = new GameProcessState
        {
            TutorialFinishState = tutorialDone ? 1 << (int)TUTORIAL_TYPE.START_TUTORIAL : 0,
            CurDayTime = 1,
        };
        Player.InitPlayerInfoData();
        Player.FreshPlayerInfo();
        var cam = new SceneObject("MainCamera") { Tag = Camera.MainCameraTag };
        Camera = cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 1.7f, 0f);
        ModelCatalog.RegisterAll();
        CharacterTemplates.RegisterAll();
        new SceneObject("LoadQueue").AddComponent<LoadQueuePump>();
        UIController.CreateUIRoot();
        ItemScreenSetup.Install();
        HudScreenSetup.Install();
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }
    public UIDriver Driver { get; }
    public PlayerDataManager Player { get; }
    public Camera Camera { get; }
    public UIManager UI => UIManager.Instance!;
    public float Step => Host.FrameStep;

    public PlayerInfoRootLogic OpenHud()
    {
        UI.ShowUI(UIInfo.PlayerInfoRoot);
        Host.RunFrame();
        return PlayerInfoRootLogic.Instance!;
    }

    public BloodRootLogic OpenOverlay()
    {
        UI.ShowUI(UIInfo.BloodRoot);
        Host.RunFrame();
        return BloodRootLogic.Instance!;
    }

    /// <summary>Sets hit points without telling anyone (as if they were so before the HUD opened).</summary>
    public void SetHp(int hp) => Player.AttributeGameData.CurHp = hp;

    public void Dispose()
    {
        Host.Runtime.MakeCurrent();
        foreach (var root in Host.Runtime.Roots.ToArray()) root.Destroy();
        Host.RunFrame();
        TutorialHook.CurStep = -1;
        DataManager.Unload();
        GameServices.Reset();
        WorldServices.Reset();
        ItemServices.Reset();
    }
}

/// <summary>Steps the named-asset load queue each frame, as a scene's controller does.</summary>
internal sealed class LoadQueuePump : Behaviour
{
    protected override void Update() => ParvoSimpleBundleTool.LoadBundleListUpdate(this);
}
