using Engine;

namespace Game.Characters;

// The player's gathering, work, pick-up, trap, hit and death states on the base layer. Work loops, the pick-up,
// the trap, the hit and the death are played by name; the single gathering swings answer the "FightingState"
// value from any grounded state and go back to the free idle when it returns to IDLE, whence a gun posture
// takes its own idle again.
public static partial class PlayerAnimatorBuilder
{
    public const string CollectGrassState = "CollectGrass";
    public const string CollectWoodState = "CollectWood";
    public const string CollectStoneState = "CollectStone";
    public const string UseTrapState = "UseTrap";

    /// <summary>The seconds of one gathering swing as the player's gathering rules time them.</summary>
    public const float HandCollectSeconds = 0.8f, WoodSwingSeconds = 0.9f, StoneSwingSeconds = 1.3f;

    private const string FightingParameter = "FightingState";

    private static void AddActionStates(AnimatorLayer layer, AnimatorState idle, AnimatorState armedIdle, IEnumerable<AnimatorState> grounded)
    {
        layer.AddState(MainPlayerCtl.CollectItemLoop, Humanoid.Gather("collect_item_loop"));
        layer.AddState(MainPlayerCtl.CollectWoodLoop, Humanoid.Chop("collect_wood_loop"));
        layer.AddState(MainPlayerCtl.CollectStoneLoop, Humanoid.Pick("collect_stone_loop"));
        layer.AddState(MainPlayerCtl.GetItemState, new PoseClip("get_item", 1f, PickUp, WrapMode.ClampForever));
        layer.AddState(MainPlayerCtl.DieState, Humanoid.Die("die"));

        var trap = layer.AddState(UseTrapState, new PoseClip("use_trap", 1f, SetTrap, WrapMode.Once));
        trap.AddTransition(idle).AtExitTime(1f).Fade(0.2f);
        var hit = layer.AddState(MainPlayerCtl.AttackedState, Humanoid.Hit("attacked"));
        hit.AddTransition(idle).AtExitTime(1f).Less("WeaponTypeState", 0.5f).Fade(0.15f);
        hit.AddTransition(idle).AtExitTime(1f).Greater("WeaponTypeState", 4.5f).Fade(0.15f);
        hit.AddTransition(armedIdle).AtExitTime(1f).Greater("WeaponTypeState", 0.5f).Less("WeaponTypeState", 4.5f).Fade(0.15f);

        var swings = new[]
        {
            (PLAYER_FIGHTING_STATE.COLLECT_GRASS, layer.AddState(CollectGrassState, Humanoid.Gather("collect_grass")).WithWrap(WrapMode.ClampForever)
                .WithSpeed(1.2f / HandCollectSeconds)),
            (PLAYER_FIGHTING_STATE.COLLECT_WOOD, layer.AddState(CollectWoodState, Humanoid.Chop("collect_wood")).WithWrap(WrapMode.ClampForever)
                .WithSpeed(1f / WoodSwingSeconds)),
            (PLAYER_FIGHTING_STATE.COLLECT_STONE, layer.AddState(CollectStoneState, Humanoid.Pick("collect_stone")).WithWrap(WrapMode.ClampForever)
                .WithSpeed(1f / StoneSwingSeconds)),
        };
        foreach (var (value, swing) in swings)
        {
            foreach (var from in grounded) from.AddTransition(swing).Equal(FightingParameter, (int)value).Fade(0.1f);
            swing.AddTransition(idle).Equal(FightingParameter, (int)PLAYER_FIGHTING_STATE.IDLE).Fade(0.15f);
            foreach (var (other, otherSwing) in swings)
                if (otherSwing != swing) swing.AddTransition(otherSwing).Equal(FightingParameter, (int)other).Fade(0.1f);
        }
    }

    /// <summary>Bending down to take something from the ground and straightening with it (1 s).</summary>
    private static void PickUp(Pose p, float t)
    {
        float bend = MathF.Sin(MathF.PI * Math.Clamp(t / 0.8f, 0f, 1f));
        p.Rotate(Humanoid.UpperBody, 55f * bend, 0f, 0f)
         .Rotate(Humanoid.Head, -15f * bend, 0f, 0f)
         .Rotate(Humanoid.ArmR, -70f * bend, 0f, 6f)
         .Rotate(Humanoid.ArmL, -30f * bend, 0f, -6f)
         .Rotate(Humanoid.LegL, -30f * bend, 0f, 0f)
         .Rotate(Humanoid.LegR, -30f * bend, 0f, 0f)
         .Rotate(Humanoid.ShinL, 50f * bend, 0f, 0f)
         .Rotate(Humanoid.ShinR, 50f * bend, 0f, 0f)
         .Offset(Humanoid.RootBone, new System.Numerics.Vector3(0f, -0.16f * bend, 0f));
    }

    /// <summary>Kneeling to set a trap on the ground, both hands pressing it down, then standing (1 s).</summary>
    private static void SetTrap(Pose p, float t)
    {
        float kneel = MathF.Sin(MathF.PI * t);
        float press = MathF.Max(0f, MathF.Sin(MathF.PI * 4f * t)) * kneel;
        p.Rotate(Humanoid.UpperBody, 40f * kneel, 0f, 0f)
         .Rotate(Humanoid.ArmL, -60f * kneel + 10f * press, 0f, -8f)
         .Rotate(Humanoid.ArmR, -60f * kneel + 10f * press, 0f, 8f)
         .Rotate(Humanoid.LegL, -80f * kneel, 0f, 0f)
         .Rotate(Humanoid.ShinL, 80f * kneel, 0f, 0f)
         .Rotate(Humanoid.LegR, 10f * kneel, 0f, 0f)
         .Rotate(Humanoid.ShinR, 100f * kneel, 0f, 0f)
         .Offset(Humanoid.RootBone, new System.Numerics.Vector3(0f, -0.35f * kneel, 0f));
    }
}
