/*
 * Puts single NPCs into a chosen AI state and checks which state comes next. Facing spawns an NPC
 * and holds its AI; a test then forces a state, overwrites the timers and flags which that state
 * reads, and calls Step or Hit before asserting. ChangeState comes before those overwrites, so
 * nothing set on entering a state can replace the prepared values. mScene.Run advances game time
 * for movement and skills, but a held AI moves on only through Step or a direct call. The fleeing
 * tests leave the AI running, because they measure its own timing.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.Tests.Npc;

/// <summary>
/// The AI states on NPCs of the real tables in a real map. The AI's own stepping is switched off so each test
/// takes the steps it describes; the NPC's frame work (moves, skills, actions) keeps running.
/// </summary>
public sealed class AiStateTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a case starts with a fresh map and
    /// player, and Dispose takes them down after it.
    /// </summary>
    private readonly NpcScene mScene = new();

    public void Dispose() => mScene.Dispose();

    private Vector3 PlayerPos => mScene.Player.Position;

    /// <summary>An NPC 5 m in front of the player, facing it, with its AI held for manual steps.</summary>
    private (NPCCtl Npc, AILogic Ai) Facing(int npcId)
    {
        // Yaw 0 looks along +Z, so an NPC at Z + 5 needs 180 degrees to look back at the player.
        var npc = mScene.Spawn(npcId, PlayerPos.X, PlayerPos.Z + 5f, 180f);
        var ai = npc.AILogic!;
        // Spawn runs no frame, so the AI is held before it has taken a step of its own.
        ai.DisableAIAction();
        return (npc, ai);
    }

    /// <summary>
    /// Goes straight to the state machine, so it works while the AI's own stepping is off.
    /// </summary>
    private static void Step(AILogic ai) => ai.StateMachine!.Update();

    /// <summary>
    /// ChangeHP takes the new total, not the loss, so CurHp - 1 is a blow of one point. The AI
    /// reacts inside this call, even while held; callers need no Step afterwards.
    /// </summary>
    private static void Hit(NPCCtl npc) => npc.ChangeHP(npc.AttributeGameData!.CurHp - 1, (int)DAMAGE_TYPE.NPC, 0);

    /// <summary>
    /// The first item must match a case label in the test's switch exactly: an unmatched text would
    /// prepare nothing, and the assertion would judge the untouched starting state.
    /// </summary>
    public static IEnumerable<object[]> Transitions() => new[]
    {
        new object[] { "patrol, the player seen by a hunter", NpcScene.Wolf, AISTATE.ATTACK_STATE },
        new object[] { "patrol, the player in front of a fighter", NpcScene.Boar, AISTATE.PATROL_STATE },
        new object[] { "patrol, a fighter hit", NpcScene.Boar, AISTATE.ATTACK_STATE },
        new object[] { "patrol, prey hit", NpcScene.Rabbit, AISTATE.RUNAWAY_STATE },
        new object[] { "attack, the phase over", NpcScene.Wolf, AISTATE.DECISION_STATE },
        new object[] { "attack, the skill finished", NpcScene.Wolf, AISTATE.DECISION_STATE },
        new object[] { "attack, home reached on the way back", NpcScene.Wolf, AISTATE.PATROL_STATE },
        new object[] { "around, the circling over", NpcScene.Wolf, AISTATE.ATTACK_STATE },
        new object[] { "around, beyond the leash within the grace", NpcScene.Wolf, AISTATE.ATTACK_STATE },
        new object[] { "around, home reached on the way back", NpcScene.Wolf, AISTATE.PATROL_STATE },
        new object[] { "decision, entered from patrol", NpcScene.Wolf, AISTATE.ATTACK_STATE },
        new object[] { "runaway, settled", NpcScene.Rabbit, AISTATE.PATROL_STATE },
        new object[] { "no state at a step", NpcScene.Wolf, AISTATE.PATROL_STATE },
    };

    /// <summary>
    /// The transition table. The decision state never stays current, so a change into it shows as the
    /// previous state of whatever it chose.
    /// </summary>
    [Theory]
    [MemberData(nameof(Transitions))]
    public void TheStatesChangeAsTheTableSays(string situation, int npcId, AISTATE expected)
    {
        var (npc, ai) = Facing(npcId);
        float now = Time.TimeSinceStart;
        switch (situation)
        {
            // Both rows take the same single step with the player 5 m ahead; only the kind of NPC
            // differs. The wolf attacks on sight, while the boar stays on patrol until it is hit.
            case "patrol, the player seen by a hunter":
            case "patrol, the player in front of a fighter":
                Step(ai);
                break;
            case "patrol, a fighter hit":
            case "patrol, prey hit":
                Hit(npc);
                break;
            case "attack, the phase over":
                ai.ChangeState(AISTATE.ATTACK_STATE);
                // Dating the entry 100 s back makes the phase overdue at the next step without
                // running any frames.
                ai.EnterAttackStateTime = now - 100f;
                Step(ai);
                break;
            case "attack, the skill finished":
                ai.ChangeState(AISTATE.ATTACK_STATE);
                // No skill is really used: the notification alone must cause the change, since no
                // step follows.
                ai.OnSkillFinished();
                break;
            case "attack, home reached on the way back":
            case "around, home reached on the way back":
                // One body serves two rows, and the start of the text picks the state to begin
                // from. Renaming either situation must keep that first word.
                ai.ChangeState(situation.StartsWith("attack") ? AISTATE.ATTACK_STATE : AISTATE.AROUND_STATE);
                ai.OutOffRangeFlag = true;
                ai.ReturnBackFlag = true;
                // Moving the home to the NPC makes the distance left zero, so the next step finds
                // it arrived.
                npc.BornPos = npc.Position;
                Step(ai);
                break;
            case "around, the circling over":
                ai.ChangeState(AISTATE.AROUND_STATE);
                ai.EnterAroundStateTime = now - 100f;
                Step(ai);
                break;
            case "around, beyond the leash within the grace":
                ai.ChangeState(AISTATE.AROUND_STATE);
                // The NPC still stands at its home; the flag alone says it is beyond the leash. A
                // chase time of now means none of the grace is used up, so the step must lead to
                // attack and not to the way home.
                ai.OutOffRangeFlag = true;
                ai.StartChaseTime = now;
                Step(ai);
                break;
            case "decision, entered from patrol":
                ai.ChangeState(AISTATE.DECISION_STATE);
                break;
            case "runaway, settled":
                ai.ChangeState(AISTATE.RUNAWAY_STATE);
                mScene.Run(2.5f);
                // An order to run must be more than 2 s old before the prey settles, so 2.1 s puts
                // it just past that limit.
                ai.DelayMoveTimeCount = Time.TimeSinceStart - 2.1f;
                Step(ai);
                break;
            case "no state at a step":
                // With the machine stopped there is no current state to update, so the AI's own
                // stepping is switched back on and given 0.3 s, about six frames, to enter patrol
                // again.
                ai.StateMachine!.Stop();
                ai.EnableAIAction();
                mScene.Run(0.3f);
                break;
        }
        var machine = ai.StateMachine!;
        if (expected == AISTATE.DECISION_STATE)
        {
            Assert.Equal((int)AISTATE.DECISION_STATE, machine.PreStateId);
            // The row fixes only that a decision was made; which of the two fighting states it
            // picked is left open.
            Assert.Contains((AISTATE)machine.CurrentStateId, new[] { AISTATE.AROUND_STATE, AISTATE.ATTACK_STATE });
        }
        else Assert.Equal(expected, (AISTATE)machine.CurrentStateId);
    }

    [Theory]
    [InlineData("clear", true)]
    [InlineData("wall between", false)]
    [InlineData("an NPC between", true)]
    [InlineData("player behind", false)]
    [InlineData("player too far", false)]
    public void AHunterSeesThePlayerInItsSectorOverAFreeLine(string situation, bool seen)
    {
        var (npc, ai) = Facing(NpcScene.Wolf);
        // The midpoint lies 2.5 m from both, on the line of sight.
        var between = (npc.Position + PlayerPos) / 2f;
        switch (situation)
        {
            case "wall between":
                var wall = new SceneObject("Wall") { Layer = (int)LAYER_DEFINE.WALL };
                // Raised by 1 and 4 high, the box reaches from 1 below the midpoint to 3 above it.
                // It is 4 wide but only 0.3 thick along Z, the axis that joins the two.
                wall.Transform.Position = between + Vector3.UnitY;
                wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.3f);
                break;
            case "an NPC between":
                mScene.Spawn(NpcScene.Boar, between.X, between.Z).AILogic!.DisableAIAction();
                break;
            case "player behind":
                // Yaw 0 turns the wolf towards +Z, away from the player.
                npc.Transform.EulerAngles = Vector3.Zero;
                break;
            case "player too far":
                // X and the turn stay as they were, so distance is the only thing that can fail
                // here.
                npc.Transform.Position = PlayerPos + new Vector3(0f, 0f, 13f);
                break;
        }
        // No frame runs between the setup and the query, so the moved transforms and the new
        // collider are handed to physics here.
        Physics.SyncTransforms();
        Assert.Equal(seen, PatrolState.Instance.CanSeePlayer(ai, npc));
    }

    [Fact]
    public void BeyondTheLeashAHunterFightsOnForTwoSecondsThenWalksHomeAndAHitTurnsItBack()
    {
        var (npc, ai) = Facing(NpcScene.Wolf);
        ai.ChangeState(AISTATE.ATTACK_STATE);
        // Keeps the attack phase from ending during the two seconds and more that the test runs,
        // which would take the wolf out of this state.
        ai.ActionTime = 100f;
        // The home is moved, not the wolf: it now lies 1 m beyond the return distance, so the next
        // step raises the flag and starts the grace.
        npc.BornPos = npc.Position + new Vector3(0f, 0f, ai.AiData!.ReturnDistanceMeter + 1f);
        Step(ai);
        Assert.True(ai.OutOffRangeFlag);
        mScene.Run(1f);
        Step(ai);
        Assert.False(ai.ReturnBackFlag);
        // 1 s and 1.1 s make 2.1 s, just past the grace. The loop then waits for a running skill
        // to end, because a move ordered during a skill is ignored and the walk home would not
        // begin.
        mScene.Run(1.1f);
        while (npc.SkillLogic.IsUsingSkill) mScene.Run(0.1f);
        Step(ai);
        Assert.True(ai.ReturnBackFlag);
        Assert.Equal(ANIMATION_STATE.WALK, npc.CurAnimationState);

        Hit(npc);
        Assert.False(ai.ReturnBackFlag);
        // Exact equality holds because no frame runs after the hit. The chase starts anew from
        // this moment, so the wolf gets a full grace again.
        Assert.Equal(Time.TimeSinceStart, ai.StartChaseTime);
        Assert.Equal(AISTATE.ATTACK_STATE, ai.CurState);
    }

    [Fact]
    public void WithTheLeashOffAFighterNeverTurnsHome()
    {
        // The rabbit's row has the leash off; as a fighter it is made to attack.
        var (npc, ai) = Facing(NpcScene.Rabbit);
        // A negative distance is how a row switches the leash off; the check guards the test
        // against a change in the table.
        Assert.True(ai.AiData!.ReturnDistance < 0);
        ai.ChangeState(AISTATE.ATTACK_STATE);
        ai.ActionTime = 100f;
        npc.BornPos = npc.Position + new Vector3(0f, 0f, 500f);
        Step(ai);
        Assert.False(ai.OutOffRangeFlag);
    }

    [Fact]
    public void FleeingPreyRunsAfterAMomentAndSettlesWhereItStoppedAsItsNewHome()
    {
        var rabbit = mScene.Spawn(NpcScene.Rabbit, PlayerPos.X + 6f, PlayerPos.Z);
        var born = rabbit.BornPos;
        var ai = rabbit.AILogic!;
        mScene.Run(0.3f);
        Hit(rabbit);
        Assert.Equal(AISTATE.RUNAWAY_STATE, ai.CurState);
        Assert.False(rabbit.IsMoving);
        // Still standing at 0.5 s and running at 0.8 s: the two checks bracket the delay before
        // the flight.
        mScene.Run(0.5f);
        Assert.False(rabbit.IsMoving);
        mScene.Run(0.3f);
        Assert.True(rabbit.IsMoving);
        Assert.Equal(ANIMATION_STATE.RUN, rabbit.CurAnimationState);
        // Within 2 s of the order it is still fleeing.
        mScene.Run(1.5f);
        // 2.3 s have passed since the hit, but the order to run came more than 0.5 s after it, so
        // it is less than 1.8 s old.
        Assert.Equal(AISTATE.RUNAWAY_STATE, ai.CurState);
        // One frame at a time for at most 5 s, so the checks below see the rabbit close to the
        // moment it settled.
        for (int i = 0; i < 100 && ai.CurState == AISTATE.RUNAWAY_STATE; i++) mScene.Run(0.05f);
        Assert.Equal(AISTATE.PATROL_STATE, ai.CurState);
        Assert.NotEqual(born, rabbit.BornPos);
        Assert.True(VectorXZDistance(rabbit.BornPos, rabbit.Position) < 1f);
    }

    [Fact]
    public void APreyHitWhileFleeingFleesAgainFromWhereItStands()
    {
        var rabbit = mScene.Spawn(NpcScene.Rabbit, PlayerPos.X + 6f, PlayerPos.Z);
        var ai = rabbit.AILogic!;
        Hit(rabbit);
        // 1.2 s is past the start delay, so the rabbit is running and its order already has a time
        // to compare with.
        mScene.Run(1.2f);
        float before = ai.DelayMoveTimeCount;
        mScene.Run(0.5f);
        Hit(rabbit);
        Assert.True(ai.DelayMoveTimeCount > before);
        Assert.Equal(AISTATE.RUNAWAY_STATE, ai.CurState);
        Assert.True(rabbit.IsMoving);
    }

    /// <summary>
    /// The state objects are single shared instances, so whatever belongs to one NPC, such as
    /// timers and flags, has to live in its AILogic. A field for it in a state class would leak
    /// between NPCs.
    /// </summary>
    [Fact]
    public void TwoNpcsInDifferentStatesShareTheStateObjectsUndisturbed()
    {
        var (wolf, wolfAi) = Facing(NpcScene.Wolf);
        var rabbit = mScene.Spawn(NpcScene.Rabbit, PlayerPos.X - 8f, PlayerPos.Z);
        rabbit.AILogic!.DisableAIAction();
        wolfAi.ChangeState(AISTATE.ATTACK_STATE);
        Hit(rabbit);
        Assert.Equal(AISTATE.RUNAWAY_STATE, rabbit.AILogic.CurState);
        Assert.Equal(AISTATE.ATTACK_STATE, wolfAi.CurState);
        Assert.Same(wolfAi.StateMachine!.CurrentState, Game.Characters.AttackState.Instance);
    }

    private static float VectorXZDistance(Vector3 a, Vector3 b) => VectorXZ.Distance(a, b);
}
