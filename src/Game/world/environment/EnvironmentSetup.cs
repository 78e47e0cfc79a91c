using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

/// <summary>
/// Puts the map effects in place: the effect programs and pictures, the projector material, the minimap, camera
/// pivot (with the camera's cull distances) and selection-ring templates every playable map makes, and the
/// answer to the effects switch. Calling it
/// again (after a services reset) only puts back what was reset.
/// </summary>
public static class EnvironmentSetup
{
    private static bool sRegistered;

    public static void Install()
    {
        if (!sRegistered)
        {
            sRegistered = true;
            EnvironmentShaders.RegisterAll();
            EnvironmentTextures.RegisterAll();
            Resources.Register(RealTimeShadow.ProjectorMatPath,
                () => new Material(Shader.Find(EnvironmentShaders.ShadowProjector) ?? Shader.Unlit, "ProjectorMat"));
            MiniMapTemplates.RegisterAll();
            Resources.RegisterTemplate(SelectCircle.TemplatePath, () => SelectCircle.Build().SceneObject);
            Resources.RegisterTemplate(CameraTargetObj.TemplatePath, BuildCameraRig);
        }
        if (GameServices.MapEffects is NoMapEffectService) GameServices.MapEffects = new MapEffectService();
    }

    /// <summary>A map's camera pivot with its rig, whose camera stops drawing small things at the cull roots' distances.</summary>
    private static SceneObject BuildCameraRig()
    {
        var rig = CameraRigBuilder.Create();
        if (rig.SceneObject.FindChild(CameraRigBuilder.CameraName) is { } camera)
            camera.AddComponent<CullDistance>().distances = CullDistance.MapDistances();
        return rig.LookTarget!.SceneObject;
    }
}
