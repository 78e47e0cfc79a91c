using System.Numerics;
using Engine;

namespace Game.Characters;

/// <summary>
/// The player's animator controller. Layer 0 ("Base Layer") has two state families: the free one (bare hands,
/// melee, trap, food), whose walk and run give the speed by root motion, and the armed one, with directional
/// walks the controller cross-fades between; each family has its airborne, vault and crouching states. Layer 1
/// ("ArmedLayer") holds the armed upper body and runs the look-at pass. Every state a grounded player walks in
/// carries the tag "Grounded".
/// </summary>
public static partial class PlayerAnimatorBuilder
{
    public const string GroundedTag = "Grounded";
    public const float WalkSpeed = 1.7f;
    public const float RunSpeed = 5f;
    public const float ArmedWalkSpeed = 1.8f;
    public const float ArmedRunSpeed = 5f;

    /// <summary>The armed directional walks, as the controller's template lists them.</summary>
    public static MoveAnimation[] ArmedMoves()
    {
        float d = ArmedWalkSpeed * 0.7071f;
        return new[]
        {
            new MoveAnimation("WalkForward", new Vector3(0f, 0f, ArmedWalkSpeed)),
            new MoveAnimation("WalkBack", new Vector3(0f, 0f, -ArmedWalkSpeed)),
            new MoveAnimation("WalkLeft", new Vector3(-ArmedWalkSpeed, 0f, 0f)),
            new MoveAnimation("WalkRight", new Vector3(ArmedWalkSpeed, 0f, 0f)),
            new MoveAnimation("WalkForwardLeft", new Vector3(-d, 0f, d)),
            new MoveAnimation("WalkForwardRight", new Vector3(d, 0f, d)),
            new MoveAnimation("WalkBackLeft", new Vector3(-d, 0f, -d)),
            new MoveAnimation("WalkBackRight", new Vector3(d, 0f, -d)),
        };
    }

    public static MoveAnimation ArmedIdle() => new("Idle", Vector3.Zero);
    public static MoveAnimation NoWeaponForwardRun() => new("RunForward", new Vector3(0f, 0f, ArmedRunSpeed));
    public static MoveAnimation RifleForwardRun() => new("RifleRunForward", new Vector3(0f, 0f, ArmedRunSpeed));

    /// <summary>
    /// A controller for one player's animator: its free locomotion blends idle, walk, run and the backward walk by
    /// that animator's "Forward" parameter, as one grounded state, so starting and stopping never wait on a fade.
    /// </summary>
    public static AnimatorController Build(Animator animator)
    {
        int forwardHash = Animator.StringToHash("Forward");
        var c = new AnimatorController("Player")
            .AddFloat("Forward").AddFloat("Turn").AddBool("Crouch").AddBool("OnGround", true)
            .AddFloat("Jump").AddFloat("JumpLeg").AddBool("JumpHigh").AddInt("WeaponTypeState").AddInt("FightingState");
        var layer = c.AddLayer("Base Layer");

        var idle = layer.AddState("FreeState_Grounded", FreeLocomotion(() => animator.GetFloat(forwardHash)), GroundedTag);
        var freeAir = layer.AddState("FreeState.AirBorne", Humanoid.Fall("free_air"));
        var freeVault = layer.AddState("FreeState.JumpHigh", VaultClip("free_vault"));
        var freeCrouch = layer.AddState("FreeState.Crouching", Humanoid.Gather("free_crouch"));

        var armedIdle = layer.AddState("Idle", Humanoid.Idle("armed_idle"), GroundedTag);
        var armed = new List<AnimatorState> { armedIdle };
        foreach (var move in ArmedMoves())
            armed.Add(layer.AddState(move.StateName, Humanoid.Locomotion("armed_" + move.StateName, move.Velocity, 1f, 26f, 0f), GroundedTag));
        armed.Add(layer.AddState("RunForward", Humanoid.Run("armed_run", ArmedRunSpeed), GroundedTag));
        armed.Add(layer.AddState("RifleRunForward", Humanoid.Run("rifle_run", ArmedRunSpeed), GroundedTag));
        var armedAir = layer.AddState("ArmedState.AirBorne", Humanoid.Fall("armed_air"));
        var armedVault = layer.AddState("ArmedState.JumpHigh", VaultClip("armed_vault"));
        var armedCrouch = layer.AddState("ArmedState.Crouching", Humanoid.Gather("armed_crouch"));

        idle.AddTransition(freeAir).IfNot("OnGround").Fade(0.1f);
        idle.AddTransition(freeCrouch).If("Crouch").Fade(0.2f);
        idle.AddTransition(armedIdle).Greater("WeaponTypeState", 0.5f).Less("WeaponTypeState", 4.5f).Fade(0.2f);
        foreach (var s in armed)
        {
            s.AddTransition(armedAir).IfNot("OnGround").Fade(0.1f);
            s.AddTransition(armedCrouch).If("Crouch").Fade(0.2f);
            s.AddTransition(idle).Less("WeaponTypeState", 0.5f).Fade(0.2f);
            s.AddTransition(idle).Greater("WeaponTypeState", 4.5f).Fade(0.2f);
        }
        freeAir.AddTransition(idle).If("OnGround").Fade(0.1f);
        armedAir.AddTransition(armedIdle).If("OnGround").Fade(0.1f);
        freeCrouch.AddTransition(idle).IfNot("Crouch").Fade(0.2f);
        armedCrouch.AddTransition(armedIdle).IfNot("Crouch").Fade(0.2f);

        layer.AddAnyStateTransition(freeVault).If("JumpHigh").Less("WeaponTypeState", 0.5f).Fade(0.1f);
        layer.AddAnyStateTransition(freeVault).If("JumpHigh").Greater("WeaponTypeState", 4.5f).Fade(0.1f);
        layer.AddAnyStateTransition(armedVault).If("JumpHigh").Greater("WeaponTypeState", 0.5f).Less("WeaponTypeState", 4.5f).Fade(0.1f);
        freeVault.AddTransition(idle).AtExitTime(1f).Fade(0.15f);
        armedVault.AddTransition(armedIdle).AtExitTime(1f).Fade(0.15f);
        layer.DefaultState = idle;
        AddActionStates(layer, idle, armedIdle, armed.Prepend(idle));

        var upper = c.AddLayer("ArmedLayer", 0f, ikPass: true);
        var notAttacked = upper.AddState(MainPlayerCtl.NotAttackedStateName, Humanoid.Aim("armed_aim"));
        upper.AddState(MainPlayerCtl.EmptyStateName, null);
        AddAttackStates(layer, idle, upper, notAttacked);
        return c;
    }

    /// <summary>
    /// The free grounded state: one stepping cycle whose stride, lean and root speed follow the forward amount
    /// (0 stands and breathes, 0.5 walks, 1 runs, below 0 walks backward).
    /// </summary>
    private static PoseClip FreeLocomotion(Func<float> forward)
    {
        var clip = new PoseClip("free_locomotion", 0.8f, (p, t) => Gait(p, t, forward()));
        clip.RootVelocity = _ => new Vector3(0f, 0f, SpeedAt(forward()));
        return clip;
    }

    /// <summary>Root speed for a forward amount: walking at 0.5, running at 1, a slower walk backward.</summary>
    public static float SpeedAt(float forward)
    {
        if (forward < 0f) return -MathF.Min(-forward / 0.5f, 1f) * WalkSpeed * 0.8f;
        return forward <= 0.5f ? forward / 0.5f * WalkSpeed : MathEx.Lerp(WalkSpeed, RunSpeed, (forward - 0.5f) / 0.5f);
    }

    private static void Gait(Pose p, float t, float forward)
    {
        const float tau = MathF.PI * 2f;
        float walk = Math.Clamp(MathF.Abs(forward) / 0.5f, 0f, 1f);
        float run = Math.Clamp((forward - 0.5f) / 0.5f, 0f, 1f);
        float dir = forward < 0f ? -1f : 1f;
        float stride = (28f + 17f * run) * walk * dir;
        float lean = 10f * run;
        float s = MathF.Sin(tau * t), c = MathF.Cos(tau * t);
        float breathe = (1f - walk) * s;
        float elbow = -20f * walk - 50f * run;
        p.Rotate(Humanoid.LegL, -stride * s, 0f, 0f)
         .Rotate(Humanoid.LegR, stride * s, 0f, 0f)
         .Rotate(Humanoid.ShinL, MathF.Abs(stride) * 0.8f * MathF.Max(0f, -c), 0f, 0f)
         .Rotate(Humanoid.ShinR, MathF.Abs(stride) * 0.8f * MathF.Max(0f, c), 0f, 0f)
         .Rotate(Humanoid.ArmL, stride * 0.7f * s, 0f, -4f - 2f * breathe - 2f * walk)
         .Rotate(Humanoid.ArmR, -stride * 0.7f * s, 0f, 4f + 2f * breathe + 2f * walk)
         .Rotate(Humanoid.ForearmL, elbow, 0f, 0f)
         .Rotate(Humanoid.ForearmR, elbow, 0f, 0f)
         .Rotate(Humanoid.UpperBody, lean + 2f * breathe, 4f * s * walk, 0f)
         .Rotate(Humanoid.Head, -1.5f * breathe, 0f, 0f)
         .Offset(Humanoid.RootBone, new Vector3(0f, (0.04f * MathF.Abs(c) - 0.02f) * walk + 0.008f * breathe, 0f));
    }

    /// <summary>
    /// Climbing a ledge (1.2 s, once): the arms reach up while the controller matches the right hand to the ledge
    /// (19-30 %), the body pulls up by the reach's height (30-65 %), then steps forward onto the top.
    /// </summary>
    public static PoseClip VaultClip(string name)
    {
        const float length = 1.2f;
        var reach = Humanoid.Vault(name + "_pose");
        var clip = new PoseClip(name, length, reach.Sample, WrapMode.Once);
        float riseSeconds = (0.65f - 0.3f) * length;
        clip.RootVelocity = t => t < 0.3f ? Vector3.Zero
            : t < 0.65f ? new Vector3(0f, VaultReach / riseSeconds, 0.3f)
            : new Vector3(0f, 0f, 1.6f);
        return clip;
    }

    /// <summary>Height of the reaching right hand above the feet, plus a little clearance over the ledge.</summary>
    public const float VaultReach = 2.08f;
}
