/*
 * Checks the built-in humanoid: its skeleton, its clips and their fit to each other. Every clip is
 * posed on a fresh skeleton and compared with the rest pose, the walk is measured a quarter cycle
 * in, and the bone names are tested against the names of part models. Each test makes a host
 * before any scene object, because the engine works on one current runtime per thread.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

public sealed class HumanoidTests
{
    public static TheoryData<string> ClipNames => new()
    {
        "idle", "walk", "run", "jump", "fall", "attack_light", "attack_heavy", "chop", "pick", "gather",
        "aim", "shoot", "reload", "throw", "hit", "die", "vault",
    };

    /// <summary>
    /// Pairs with ClipNames. A name without an arm of its own falls through to Vault, and the check
    /// of clip.Name then fails, so a new clip needs an entry in both places.
    /// </summary>
    private static PoseClip Make(string name) => name switch
    {
        "idle" => Humanoid.Idle(),
        "walk" => Humanoid.Walk(),
        "run" => Humanoid.Run(),
        "jump" => Humanoid.Jump(),
        "fall" => Humanoid.Fall(),
        "attack_light" => Humanoid.AttackLight(),
        "attack_heavy" => Humanoid.AttackHeavy(),
        "chop" => Humanoid.Chop(),
        "pick" => Humanoid.Pick(),
        "gather" => Humanoid.Gather(),
        "aim" => Humanoid.Aim(),
        "shoot" => Humanoid.Shoot(),
        "reload" => Humanoid.Reload(),
        "throw" => Humanoid.Throw(),
        "hit" => Humanoid.Hit(),
        "die" => Humanoid.Die(),
        _ => Humanoid.Vault(),
    };

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void EveryClipMovesTheSkeletonOnlyThroughBonesItHas(string name)
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var body = new SceneObject("Player");
        Humanoid.CreateSkeleton(body.Transform);
        var clip = Make(name);
        Assert.Equal(name, clip.Name);
        var player = body.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        // The rest pose has to be taken before Play and Sample, which overwrite the local
        // rotations.
        var rest = Snapshot(body.Transform);
        using var log = Log.Capture();
        player.Play(name);
        // A point inside the clip is used, and Sample applies it without running a frame.
        player[name]!.NormalizedTime = 0.3f;
        player.Sample();
        Assert.Equal(0, log.Count(LogLevel.Warning));
        var posed = Snapshot(body.Transform);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // below 0.9999 some bone has turned by more than about 1.6 degrees.
        Assert.Contains(rest.Keys, bone => Quaternion.Dot(rest[bone], posed[bone]) < 0.9999f);
    }

    [Fact]
    public void TheWalkSwingsTheLegsInOppositePhaseAndMovesTheRootForward()
    {
        var host = new HeadlessHost(frameStep: 0.25f);
        var body = new SceneObject("Player");
        Humanoid.CreateSkeleton(body.Transform);
        var walk = Humanoid.Walk(speed: 1.6f);
        var ctl = new AnimatorController();
        ctl.AddLayer("Base Layer").AddState("Walk", walk);
        var animator = body.AddComponent<Animator>();
        animator.Controller = ctl;
        // Without root motion the walk would swing the limbs but leave the body where it stands,
        // and the position check below would fail.
        animator.ApplyRootMotion = true;
        host.RunFrame();

        // A leg at rest points along -Y; turning that vector by the bone's rotation gives the
        // leg's direction, whose Z is the forward swing.
        var legL = animator.GetBone(Humanoid.LegL)!;
        var legR = animator.GetBone(Humanoid.LegR)!;
        // A quarter cycle in: the left foot swings forward (-z to +z), the right one back.
        Assert.True(Vector3.Transform(-Vector3.UnitY, legL.LocalRotation).Z > 0.3f);
        Assert.True(Vector3.Transform(-Vector3.UnitY, legR.LocalRotation).Z < -0.3f);
        // One 0.25 s frame at speed 1.6 covers 0.4.
        Assert.Equal(0.4f, body.Transform.Position.Z, 3);
    }

    [Fact]
    public void TheSkeletonKeepsBoneNamesApartFromPartModelNames()
    {
        var host = new HeadlessHost();
        var body = new SceneObject("Player");
        var root = Humanoid.CreateSkeleton(body.Transform);
        Assert.Equal(Humanoid.RootBone, root.SceneObject.Name);
        Assert.Equal(Humanoid.HipHeight, root.Position.Y, 3);
        Assert.NotNull(root.FindDeep(Humanoid.HandR)!.Find(Humanoid.WeaponRoot));
        Assert.Same(root.FindDeep(Humanoid.UpperBody), root.FindDeep(Humanoid.Head)!.Parent);
        // FindDeep searches by name, so a bone sharing a part model's name could be returned in
        // its place.
        foreach (var part in new[] { "HEAD", "BODY", "LEG", "BAG" }) Assert.Null(body.Transform.FindDeep(part));
    }

    /// <summary>
    /// Collects the local rotation of every descendant by object name, without the root itself.
    /// Names must be unique below the root, as a later duplicate replaces an earlier one.
    /// </summary>
    private static Dictionary<string, Quaternion> Snapshot(Transform root)
    {
        var all = new Dictionary<string, Quaternion>();
        void Walk(Transform t)
        {
            foreach (var c in t.Children)
            {
                all[c.SceneObject.Name] = c.LocalRotation;
                Walk(c);
            }
        }
        Walk(root);
        return all;
    }
}
