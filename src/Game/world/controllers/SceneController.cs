using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

/// <summary>
/// The controller of every playable map's scene. When it is created (the last object its scene builds) it makes
/// the projectile pool, the camera pivot and the selection circle, has the game manager create the scene manager
/// (which populates the map), makes the minimap and the screens' root, applies the snow or plain look and fades
/// the music out; each frame it pumps the named-asset load queue.
/// </summary>
public sealed class SceneController : Behaviour
{
    private const string BulletPoolPath = ProjectileTemplates.BulletPoolPath;
    private const string CameraTargetPath = CameraTargetObj.TemplatePath;
    private const string SelectCirclePath = SelectCircle.TemplatePath;
    private const string MiniMapRootPath = MiniMapTemplates.RootPath;
    private const string UIRootPath = "UIRoot/UIRoot";

    protected override void Awake()
    {
        Create(BulletPoolPath);
        Create(CameraTargetPath);
        Create(SelectCirclePath);
        WorldServices.Flow.LoadScenneManager();
        Create(MiniMapRootPath);
        Create(UIRootPath);
        var map = WorldServices.CurSceneManager?.CurMapData;
        GetComponent<SceneMatList>()?.Apply(map?.Snow == 1);
        SoundManager.Instance?.StopBGM(1f);
    }

    protected override void Update() => ParvoSimpleBundleTool.LoadBundleListUpdate(this);

    /// <summary>A copy of the template; one not registered yet is logged and skipped.</summary>
    private static SceneObject? Create(string path)
    {
        if (ResourcesManager.LoadAndInstantiate(path) is SceneObject obj) return obj;
        Log.Info("Template missing :: " + path);
        return null;
    }
}
