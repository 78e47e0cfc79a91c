using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The "PlayerRoot/PlayerRoot" template: the player's body (rigid body and capsule on the player layer), the
/// animator, the controls and the controller, with three children: the skeleton with its bone dictionary, the
/// camera and bomb points, and the holder of the body-part models (child index 2). The controller is added last
/// and the whole object wakes at once, so its set-up finds everything in place.
/// </summary>
public static class PlayerRootTemplate
{
    public const int PartsChildIndex = 2;
    public const float CapsuleRadius = 0.3f;
    public const float CapsuleHeight = 1.8f;

    public static void Register() => Resources.RegisterTemplate(ObjManager.PlayerRootPath, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("PlayerRoot") { Layer = (int)LAYER_DEFINE.MAINPLAYER };
        root.SetActive(false);

        var skeletonHolder = new SceneObject("Skeleton", root.Transform);
        PlayerSkeleton.Build(skeletonHolder.Transform);
        skeletonHolder.AddComponent<TransDicts>().Build(PlayerSkeleton.BoneList(skeletonHolder.Transform));
        var points = new SceneObject("Points", root.Transform);
        var face = new SceneObject("PlayerFacePos", points.Transform);
        face.Transform.LocalPosition = new Vector3(0f, 1.45f, 1.7f);
        face.Transform.LocalEulerAngles = new Vector3(8f, 180f, 0f);
        var bombStart = new SceneObject("PlayerBombStartPos", points.Transform);
        bombStart.Transform.LocalPosition = new Vector3(0.35f, 1.75f, 0.3f);
        new SceneObject("Parts", root.Transform);

        var body = root.AddComponent<Rigidbody>();
        body.Mass = 60f;
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        capsule.Centre = new Vector3(0f, CapsuleHeight * 0.5f, 0f);
        capsule.Friction = 0f;
        var animator = root.AddComponent<Animator>();
        animator.Controller = PlayerAnimatorBuilder.Build(animator);
        animator.HeadBone = Humanoid.Head;
        animator.BodyBone = Humanoid.UpperBody;
        root.AddComponent<PlayerControlCtl>();
        root.AddComponent<MainPlayerInputCtl>();

        var player = root.AddComponent<MainPlayerCtl>();
        var bones = skeletonHolder.GetComponent<TransDicts>()!.TransDict;
        player.HeadRoot = bones[Humanoid.Head];
        player.WeaponRoot = bones[Humanoid.WeaponRoot];
        player.RootBone = bones[Humanoid.RootBone];
        player.upperBodyBone = bones[Humanoid.UpperBody];
        player.PlayerFacePos = face.Transform;
        player.PlayerBombStartPos = bombStart.Transform;
        // The camera sits behind the player, so the aim point lies past the player along the view.
        player.BombForwardDis = CameraRigBuilder.Distance + 6f;
        player.MoveAnimationList = PlayerAnimatorBuilder.ArmedMoves();
        player.IdleAnimation = PlayerAnimatorBuilder.ArmedIdle();
        player.NoWeaponForwardRun = PlayerAnimatorBuilder.NoWeaponForwardRun();
        player.RifleForwardRun = PlayerAnimatorBuilder.RifleForwardRun();

        root.SetActive(true);
        return root;
    }
}
