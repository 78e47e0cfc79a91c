/*
 * Checks what damage, death, revival and moves do to an NPC, and that a bad table row is survived.
 * Each test builds its own NpcScene, whose disposal also withdraws added table rows. Most spawn
 * their NPCs on a cleared map, but the save test keeps the map's own, since Spawn marks its NPCs
 * as not to be saved. Many checks follow a call with no frame in between, so they prove that the
 * effect happens inside the call.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Game.State;
using Game.Tests.World;
using Game.World;

namespace Game.Tests.Npc;

/// <summary>Damage, death with its loot and counters, what the save keeps of the dead, moves and bad rows.</summary>
public sealed class NpcLifeTests
{
    private const int WolfPup = 5008;

    [Fact]
    public void AKilledNpcLeavesItsLootBoxCountsTheKillAndStaysDeadAfterTheMapIsSavedAndEnteredAgain()
    {
        using var scene = new NpcScene(WorldFixture.HomeMap, keepMapNpcs: true);
        var pup = scene.Manager.CurSceneNpcList.OfType<NPCCtl>().Single(n => n.CurNpcData!.ID == WolfPup);
        int kills = scene.World.Player.KillZombieNum;
        pup.ChangeHpDamage(10000, 0);

        Assert.True(pup.IsDie);
        // The body stops colliding and its model part changes layer; a revival has to undo both.
        Assert.False(pup.SceneObject.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal((int)LAYER_DEFINE.BRIGE, pup.Transform.GetChild(0).GetChild(0).SceneObject.Layer);
        Assert.Equal(kills + 1, scene.World.Player.KillZombieNum);
        // The loot box carries the dead NPC's ID, which is how it is matched to its owner.
        var box = scene.Manager.CurSceneItemObjList.OfType<BoxObj>().Single(b => b.ID == pup.ID);
        Assert.True(VectorXZ.Distance(box.Position, pup.Position) < 0.01f);

        scene.World.LeaveToWorldMap();
        // The map is saved on leaving, so the record is looked up only now. A map with no saved
        // list counts as an empty one.
        Assert.DoesNotContain(LocalDataSaveManager.GetSceneNpcData(WorldFixture.HomeMap) ?? new(), n => n.NpcDataId == WolfPup);
        var manager = scene.World.Enter(WorldFixture.HomeMap);
        Assert.DoesNotContain(manager.CurSceneNpcList.OfType<NPCCtl>(), n => n.CurNpcData!.ID == WolfPup);
        // An NPC can also be waiting in the pending list, so its absence from the live list alone
        // would not prove that it stays dead.
        Assert.DoesNotContain(manager.PendingNpcList, n => n.NpcDataId == WolfPup);
    }

    [Fact]
    public void PreyKilledDropsLootButCountsNoKill()
    {
        using var scene = new NpcScene();
        var p = scene.Player.Position;
        var rabbit = scene.Spawn(NpcScene.Rabbit, p.X + 5f, p.Z);
        int kills = scene.World.Player.KillZombieNum;
        rabbit.ChangeHpDamage(10000, 0);
        Assert.Equal(kills, scene.World.Player.KillZombieNum);
        Assert.Contains(scene.Manager.CurSceneItemObjList.OfType<BoxObj>(), b => b.ID == rabbit.ID);
    }

    [Fact]
    public void DamageGoesThroughTheDefenceAndBleedsAndAHealNeitherBleedsNorAlarmsTheAi()
    {
        using var scene = new NpcScene();
        var p = scene.Player.Position;
        var boar = scene.Spawn(NpcScene.Boar, p.X + 5f, p.Z);
        var attr = boar.AttributeGameData!;
        boar.AILogic!.DisableAIAction();
        int hp = attr.CurHp;
        boar.ChangeHpDamage(20, 0);
        // The expected loss comes from the game's own formula with the boar's defence, so the test
        // holds when the table's values change.
        Assert.Equal(hp - GameDefine.GetAtkVal(20, attr.CurDef), attr.CurHp);
        Assert.Equal(AISTATE.ATTACK_STATE, boar.AILogic.CurState);

        var blood = BulletPool.Instance!.BloodBulletPool.EnableObjList;
        // No frame runs between this count and the last check, so blood that fades with time
        // cannot upset the comparison.
        int bled = blood.Count;
        Assert.True(bled > 0, "the blow drew blood");

        // The blow left the boar attacking, so it is put back on patrol first; otherwise an alarm
        // raised by the heal would not show.
        boar.AILogic.ChangeState(AISTATE.PATROL_STATE);
        boar.ChangeHP(attr.CurHp + 5, (int)DAMAGE_TYPE.OTHER, 0);
        Assert.Equal(AISTATE.PATROL_STATE, boar.AILogic.CurState);
        Assert.Equal(bled, blood.Count);
    }

    [Fact]
    public void ARevivedNpcCanBeHurtAgain()
    {
        using var scene = new NpcScene();
        var p = scene.Player.Position;
        var wolf = scene.Spawn(NpcScene.Wolf, p.X + 5f, p.Z);
        wolf.ChangeHpDamage(10000, 0);
        // The wolf returns with 30 hit points, so any total below 30 after the next blow proves
        // that it takes damage again.
        wolf.OnRelife(30, wolf.Position);
        Assert.False(wolf.IsDie);
        Assert.True(wolf.SceneObject.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal((int)LAYER_DEFINE.NPC, wolf.Transform.GetChild(0).GetChild(0).SceneObject.Layer);
        wolf.ChangeHpDamage(5, 0);
        Assert.True(wolf.AttributeGameData!.CurHp < 30);
    }

    [Fact]
    public void AMoveAlreadyInRangeEndsAtOnceAndAMoveDuringASkillIsIgnored()
    {
        using var scene = new NpcScene();
        var p = scene.Player.Position;
        var wolf = scene.Spawn(NpcScene.Wolf, p.X + 10f, p.Z);
        wolf.AILogic!.DisableAIAction();
        int arrived = 0;
        // The target is 0.5 m away and the accepted range is 1 m, so the callback runs inside
        // MoveTo, before any frame.
        wolf.MoveTo(wolf.Position + new Vector3(0.5f, 0f, 0f), 1f, _ => arrived++);
        Assert.Equal(1, arrived);
        Assert.False(wolf.IsMoving);

        wolf.SkillLogic.UseSkill(3002, wolf, scene.Player);
        // At 6 m the target is well out of range, so only the skill in use can stop this move. The
        // count stays at 1: an ignored move does not report an arrival.
        wolf.MoveTo(wolf.Position + new Vector3(6f, 0f, 0f), 1f, _ => arrived++);
        Assert.False(wolf.IsMoving);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void AWalkReachesItsPointAndCallsBack()
    {
        using var scene = new NpcScene();
        var p = scene.Player.Position;
        var deer = scene.Spawn(5002, p.X + 10f, p.Z);
        deer.AILogic!.DisableAIAction();
        var target = deer.Position + new Vector3(4f, 0f, 0f);
        int arrived = 0;
        deer.WalkMoveTo(target.X, target.Y, target.Z, 1f, _ => arrived++);
        Assert.Equal(ANIMATION_STATE.WALK, deer.CurAnimationState);
        // Of the 4 m, the last one falls within the arrival range, so about 3 m have to be walked
        // in 6 s. The distance check below allows 0.4 m beyond that range.
        scene.Run(6f);
        Assert.Equal(1, arrived);
        Assert.True(VectorXZ.Distance(deer.Position, target) < 1.4f);
        Assert.Equal(ANIMATION_STATE.IDLE, deer.CurAnimationState);
    }

    [Fact]
    public void APathThatCannotBeFoundMeasures9999()
    {
        using var scene = new NpcScene();
        var p = scene.Player.Position;
        var wolf = scene.Spawn(NpcScene.Wolf, p.X + 5f, p.Z);
        float near = wolf.GetPathDistance(p);
        // The straight line is 5 m; the upper bound leaves room for a path that bends.
        Assert.InRange(near, 4.5f, 7f);
        wolf.DisableNavMeshAgent();
        wolf.Transform.Position = new Vector3(5000f, 0f, 5000f);
        // A failed search gives this fixed large number and no exception, so callers that compare
        // distances see the target as very far away.
        Assert.Equal(NPCCtl.NoPathDistance, wolf.GetPathDistance(p));
    }

    [Fact]
    public void AnNpcWithoutItsAiRowStandsIdleAndSurvivesBeingHit()
    {
        using var scene = new NpcScene();
        // The row must be added before Spawn, which looks the NPC up by its ID; AddRows unloads
        // the tables so that this lookup reads the new row.
        scene.AddRows("NpcData", "*,5098,Lost Wolf,0,Npc_Wolf,npc_wolf,100,1,3,1,-1,3002,9876,804,14,45,10,70,0,15,50,0");
        var p = scene.Player.Position;
        var lost = scene.Spawn(5098, p.X + 3f, p.Z);
        // The test has not held this AI itself: it is off because its row is missing. The blow
        // below must therefore get through without AI data to react with.
        Assert.False(lost.AILogic!.EnableActionFlag);
        lost.ChangeHpDamage(5, 0);
        scene.Run(2f);
        Assert.False(lost.IsDie);
        Assert.False(lost.IsMoving);
        Assert.Equal("idle", lost.AnimationLogic!.CurrentAnimationName);
    }
}
