/*
 * Registers the two templates the model preview is instantiated from, each under a path with a
 * builder that assembles it in code. RegisterAll has to run before FakeObjLogic loads its copy,
 * which otherwise logs a warning and gives up. The stage builder wires the camera and mesh root
 * into FakeObjRootLogic; the copy builder makes only skeleton and animator, and FakeObjLogic binds
 * the parts later.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

/// <summary>The model preview's templates: the stage with its camera and the bare copy of the player.</summary>
public static class PreviewTemplates
{
    public const string StagePath = "Items/FakeObjRoot";

    /// <summary>Where the stage camera stands and looks, from the copy's feet: the whole figure fills the picture.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 1.0f, 5.4f);
    public static readonly Vector3 LookAtOffset = new(0f, 0.92f, 0f);
    /// <summary>
    /// In degrees; at the camera's distance of 5.4 this spans about 2.5 units (2 × 5.4 × tan 13°).
    /// </summary>
    public const float CameraFieldOfView = 26f;

    public static void RegisterAll()
    {
        // Each registration is checked first, so a repeated call changes nothing.
        if (Shader.Find(FakeObjLogic.PartShaderName) == null) Shader.Register(FakeObjLogic.PartShaderName, ShaderKind.Unlit);
        if (!Resources.IsRegistered(StagePath)) Resources.RegisterTemplate(StagePath, BuildStage);
        if (!Resources.IsRegistered(FakeObjLogic.FakeObjPath)) Resources.RegisterTemplate(FakeObjLogic.FakeObjPath, BuildFakeObj);
    }

    private static SceneObject BuildStage()
    {
        var root = new SceneObject("FakeObjRoot") { Layer = (int)LAYER_DEFINE.FAKEOBJ };
        // Kept inactive until the logic component has its mesh root and camera.
        root.SetActive(false);
        var mesh = new SceneObject("MeshRoot", root.Transform) { Layer = (int)LAYER_DEFINE.FAKEOBJ };
        var camObj = new SceneObject("ObjCamera", root.Transform) { Layer = (int)LAYER_DEFINE.FAKEOBJ };
        camObj.Transform.LocalPosition = CameraOffset;
        var cam = camObj.AddComponent<Camera>();
        cam.FieldOfView = CameraFieldOfView;
        cam.NearClipPlane = 0.1f;
        cam.FarClipPlane = 20f;
        cam.Depth = -10f;
        // Zero alpha leaves the picture transparent around the figure.
        cam.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        var logic = root.AddComponent<FakeObjRootLogic>();
        logic.MeshRoot = mesh.Transform;
        logic.objCam = cam;
        root.SetActive(true);
        camObj.Transform.LookAt(root.Transform.Position + LookAtOffset, Vector3.UnitY);
        return root;
    }

    private static SceneObject BuildFakeObj()
    {
        var root = new SceneObject("PlayerFakeRoot") { Layer = (int)LAYER_DEFINE.FAKEOBJ };
        var skeletonHolder = new SceneObject("Skeleton", root.Transform);
        PlayerSkeleton.Build(skeletonHolder.Transform);
        // The bones must exist before they are listed; FakeObjLogic looks up the weapon and head
        // bones in this dictionary.
        skeletonHolder.AddComponent<TransDicts>().Build(PlayerSkeleton.BoneList(skeletonHolder.Transform));
        var animator = root.AddComponent<Animator>();
        animator.Controller = PlayerAnimatorBuilder.Build(animator);
        return root;
    }
}
