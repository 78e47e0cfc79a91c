/*
 * Checks the player's animator from two sides: that the states named in code exist in the built
 * controller, and that gathering, being hit and dying actually reach them. PlayedStates feeds the
 * lookup theory with name and layer pairs. The other tests act on the player, let the host run so
 * that transitions can happen, and then read the current state of layer 0 by name or by tag.
 * Timing matters there, because a check made too early or too late sees the neighbouring state.
 */
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.Tests.Characters.Actions;

/// <summary>Every state the player's code plays by name exists, and the swings, the hit and the death show.</summary>
public sealed class PlayerAnimatorStateTests : IDisposable
{
    private readonly ActionScene mScene = new();

    public void Dispose() => mScene.Dispose();

    private Animator Anim => mScene.Player.PlayerAnimator!;

    /// <summary>The names the player's code hands to Play or CrossFade, with the layer that must hold each.</summary>
    public static TheoryData<string, int> PlayedStates()
    {
        var data = new TheoryData<string, int>
        {
            { MainPlayerCtl.AttackedState, 0 },
            { MainPlayerCtl.DieState, 0 },
            { MainPlayerCtl.CollectItemLoop, 0 },
            { MainPlayerCtl.CollectWoodLoop, 0 },
            { MainPlayerCtl.CollectStoneLoop, 0 },
            { MainPlayerCtl.GetItemState, 0 },
            { PlayerAnimatorBuilder.UseTrapState, 0 },
            { MainPlayerCtl.NotAttackedStateName, 1 },
            { MainPlayerCtl.EmptyStateName, 1 },
        };
        // Moves carry short state names, so the layer prefix is added here, whereas the two name
        // lists below are used as they stand. Distinct keeps a name found in several of these
        // sources from becoming duplicate cases.
        var moves = PlayerAnimatorBuilder.ArmedMoves().Append(PlayerAnimatorBuilder.ArmedIdle())
            .Append(PlayerAnimatorBuilder.NoWeaponForwardRun()).Append(PlayerAnimatorBuilder.RifleForwardRun())
            .Select(m => "Base Layer." + m.StateName);
        foreach (var name in MainPlayerCtl.sFreeStateNames.Concat(MainPlayerCtl.sArmedStateNames).Concat(moves).Distinct()) data.Add(name, 0);
        return data;
    }

    [Theory]
    [MemberData(nameof(PlayedStates))]
    public void EveryStateTheCodePlaysIsBuilt(string state, int layer)
    {
        Assert.True(Anim.HasState(layer, Animator.StringToHash(state)), $"layer {layer} has no state {state}");
        var built = Anim.Controller!.Layers[layer].FindState(Animator.StringToHash(state))!;
        // A state without a clip would be found by its hash and yet show nothing. The empty state
        // is let off, as it need not have one.
        if (state != MainPlayerCtl.EmptyStateName) Assert.NotNull(built.Clip);
    }

    [Theory]
    [InlineData(PLAYER_FIGHTING_STATE.COLLECT_GRASS, PlayerAnimatorBuilder.CollectGrassState)]
    [InlineData(PLAYER_FIGHTING_STATE.COLLECT_WOOD, PlayerAnimatorBuilder.CollectWoodState)]
    [InlineData(PLAYER_FIGHTING_STATE.COLLECT_STONE, PlayerAnimatorBuilder.CollectStoneState)]
    public void AGatheringSwingAnswersTheFightingValueAndEndsWithIt(PLAYER_FIGHTING_STATE value, string swing)
    {
        mScene.Player.SetFightingState(value);
        mScene.Host.RunSeconds(0.3f);
        Assert.True(Anim.GetCurrentAnimatorStateInfo(0).IsName(swing), "playing " + swing);
        // The fighting value alone holds the swing: returning it to IDLE must lead back to a
        // grounded state within half a second.
        mScene.Player.SetFightingState(PLAYER_FIGHTING_STATE.IDLE);
        mScene.Host.RunSeconds(0.5f);
        Assert.True(Anim.GetCurrentAnimatorStateInfo(0).IsTag(PlayerAnimatorBuilder.GroundedTag));
    }

    [Fact]
    public void ATreeIsChoppedWithTheSwingAndTheBodyMoves()
    {
        var tree = mScene.Resource(RESOURCE_TYPE.TREE);
        mScene.GiveTool(RESOURCE_TYPE.TREE);
        mScene.StandBeside(tree);
        mScene.Player.UpdatePreSelectTarget(tree);
        var arm = mScene.Player.Transform.FindDeep(Humanoid.ArmR)!;
        // Taken before the swing starts, as the pose to measure against.
        var rest = arm.LocalRotation;
        mScene.Player.CollectResource();
        mScene.Host.RunSeconds(0.4f);
        Assert.True(Anim.GetCurrentAnimatorStateInfo(0).IsName(PlayerAnimatorBuilder.CollectWoodState));
        // A dot product of 0.98 between two rotations is about 23 degrees apart, so small idle
        // movement does not count as a swing.
        Assert.True(System.Numerics.Quaternion.Dot(rest, arm.LocalRotation) < 0.98f, "the arm swings");
    }

    [Fact]
    public void ABlowFlinchesAndADeadPlayerLiesDownAndStaysDown()
    {
        var attr = mScene.Player.AttributeGameData!;
        attr.MaxHp = 100;
        attr.CurHp = 100;
        // The first argument is the resulting hit points, not the loss: 90 out of 100 is a blow of
        // 10, and the 0 further down kills.
        mScene.Player.ChangeHP(90, (int)DAMAGE_TYPE.NPC, 0);
        mScene.Host.RunSeconds(0.2f);
        Assert.True(Anim.GetCurrentAnimatorStateInfo(0).IsName(MainPlayerCtl.AttackedState));
        mScene.Host.RunSeconds(1f);
        Assert.True(Anim.GetCurrentAnimatorStateInfo(0).IsTag(PlayerAnimatorBuilder.GroundedTag));

        mScene.Player.ChangeHP(0, (int)DAMAGE_TYPE.NPC, 0);
        // Three seconds is well past the one second in which a flinch returns to grounded, so this
        // also shows that the death state is not left again.
        mScene.Host.RunSeconds(3f);
        Assert.True(mScene.Player.IsDie);
        Assert.True(Anim.GetCurrentAnimatorStateInfo(0).IsName(MainPlayerCtl.DieState));
        var root = mScene.Player.Transform.FindDeep(Humanoid.RootBone)!;
        // Lying on the back: the body's up points mostly sideways, not to the sky.
        Assert.True(System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, root.Rotation).Y < 0.4f);
    }
}
