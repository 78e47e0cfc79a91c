/*
 * Drives the skill logic of one spawned wolf against the scene's player and counts the player's
 * onBeaton calls as hits. xUnit builds a new instance for each test case, so every case starts
 * with its own scene, wolf and hit count. The constructor adds the skill rows, places the wolf 1.2
 * units from the player and turns its AI actions off, so that only the test starts skills. A test
 * starts a skill through SkillLogic.UseSkill or through the NPC's own UseSkill, moves time on with
 * Run, then looks at the pending effects, the hits or the health.
 */
using Game.Characters;
using Game.Core;

namespace Game.Tests.Npc;

/// <summary>Skills: the timed effects, the break rules, cooldown and hold time, and death during the wind-up.</summary>
public sealed class SkillTests : IDisposable
{
    /// <summary>Three bites at 0, 300 and 800 ms; breakable.</summary>
    private const int TripleBite = 3901;
    /// <summary>One bite at 500 ms; not breakable.</summary>
    private const int StubbornBite = 3902;
    /// <summary>One bite at 500 ms; breakable.</summary>
    private const int QuickBite = 3903;
    /// <summary>One mark that does no damage.</summary>
    private const int Mark = 3904;
    private const int WolfBite = 3002;

    private readonly NpcScene mScene = new();
    private readonly NPCCtl mWolf;
    private int mHits;

    public SkillTests()
    {
        // The three effect ids come just before their three delays in milliseconds, and an id of
        // -1 leaves its slot unused: 3901 gives three effects, 3902 only the one at 500. Rows 3902
        // and 3903 differ, apart from the id, only in the first number after the delays, which is
        // what makes a skill breakable.
        mScene.AddRows("SkillData",
            "*,3901,#{skill_3002},,attack,0,,2000,130,0,0,0,0,0,4001,4001,4001,0,300,800,1,1,1",
            "*,3902,#{skill_3002},,attack,0,,2000,130,0,0,0,0,0,4001,-1,-1,500,0,0,0,1,1",
            "*,3903,#{skill_3002},,attack,0,,2000,130,0,0,0,0,0,4001,-1,-1,500,0,0,1,1,1",
            "*,3904,#{skill_3002},,attack,0,,2000,130,0,0,0,0,0,4901,-1,-1,0,0,0,1,1,1");
        mScene.AddRows("EffInfoData", "*,4901,Mark,hit,1,0,0,0,0,0,0,0,0,0,0");
        var p = mScene.Player.Position;
        mWolf = mScene.Spawn(NpcScene.Wolf, p.X, p.Z + 1.2f, 180f);
        mWolf.AILogic!.DisableAIAction();
        mScene.Player.onBeaton += () => mHits++;
    }

    public void Dispose() => mScene.Dispose();

    private bool Use(int skillId) => mWolf.SkillLogic.UseSkill(skillId, mWolf, mScene.Player);

    [Fact]
    public void ThreeEffectsLandAtTheirDelaysOnTheTargetWhereverItIsByThen()
    {
        Assert.True(Use(TripleBite));
        // Read before any frame runs, so even the effect with no delay is still pending. The
        // table's 300 and 800 ms appear here as 0.3 and 0.8 seconds.
        Assert.Equal(new[] { 0f, 0.3f, 0.8f }, mWolf.SkillLogic.SkillEffectList.Select(e => e.DelayTime));
        var p = mScene.Player.Position;
        // Moving the player 10 units off after the start shows that the target is fixed when the
        // skill starts and that range is not checked again when an effect lands.
        mScene.PutPlayer(p.X + 10f, p.Z);
        // The runs add up to 0.05, 0.25, 0.35, 0.75 and 0.85 seconds. Each delay is thus checked
        // shortly before and shortly after it is due, which leaves room for the length of a frame.
        mScene.Run(0.05f);
        Assert.Equal(1, mHits);
        Assert.Equal(2, mWolf.SkillLogic.SkillEffectList.Count);
        mScene.Run(0.2f);
        Assert.Equal(1, mHits);
        mScene.Run(0.1f);
        Assert.Equal(2, mHits);
        mScene.Run(0.4f);
        Assert.Equal(2, mHits);
        mScene.Run(0.1f);
        Assert.Equal(3, mHits);
        Assert.Empty(mWolf.SkillLogic.SkillEffectList);
    }

    /// <summary>
    /// The third case shows that being breakable is not enough: a skill does not break itself, so
    /// using it again while it runs is refused.
    /// </summary>
    [Theory]
    [InlineData(TripleBite, QuickBite, true)]
    [InlineData(StubbornBite, QuickBite, false)]
    [InlineData(TripleBite, TripleBite, false)]
    public void ANewSkillBreaksOnlyABreakableOtherOne(int running, int next, bool started)
    {
        Assert.True(Use(running));
        Assert.Equal(started, Use(next));
        // One distinct id means that a break also removes the old skill's pending effects, and
        // that a refused skill adds none of its own.
        var pending = mWolf.SkillLogic.SkillEffectList.Select(e => e.skillId).Distinct().ToArray();
        Assert.Equal(new[] { started ? next : running }, pending);
        Assert.Equal(started ? next : running, mWolf.SkillLogic.UsingSkillData!.ID);
    }

    [Fact]
    public void KillingTheNpcDuringItsWindUpDropsThePendingHit()
    {
        mWolf.UseSkill(WolfBite, null);
        Assert.True(mWolf.SkillLogic.IsUsingSkill);
        mWolf.ChangeHpDamage(10000, 0);
        Assert.True(mWolf.IsDie);
        // Checked before any frame runs, so the skill must be dropped inside the damage call
        // itself. The run that follows shows that no hit is left over.
        Assert.False(mWolf.SkillLogic.IsUsingSkill);
        mScene.Run(0.6f);
        Assert.Equal(0, mHits);
    }

    [Fact]
    public void AUsedSkillLeavesTheReadyListUntilItsCooldownEndsAndHoldsTheNpc()
    {
        var skill = DataManager.GetSkillDataById(WolfBite)!;
        mWolf.UseSkill(WolfBite, null);
        Assert.DoesNotContain(WolfBite, mWolf.EnableSkillIDList);
        // Both counters can be compared exactly because no time has passed since the skill was
        // used.
        Assert.Equal(skill.CDSecond, mWolf.GetSkillGameDataByID(WolfBite)!.CDTimeCount);
        Assert.Equal(skill.HoldTimeSecond, mWolf.HoldTimeCount);
        Assert.True(mWolf.BeforeSkillCheck());
        // Stops 0.2 seconds short of the cooldown, and the next run ends 0.1 seconds past it, so
        // the skill must come back between these two points.
        mScene.Run(skill.CDSecond - 0.2f);
        Assert.DoesNotContain(WolfBite, mWolf.EnableSkillIDList);
        mScene.Run(0.3f);
        Assert.Contains(WolfBite, mWolf.EnableSkillIDList);
        Assert.False(mWolf.SkillLogic.IsUsingSkill);
    }

    [Fact]
    public void AnInvinciblePlayerTakesNoDirectHitAndAMarkDoesNoDamage()
    {
        int hp = mScene.World.Player.AttributeGameData.CurHp;
        mScene.Player.InvincibleFlag = true;
        Use(QuickBite);
        // The bite is due at 0.5 seconds, so it lands while the flag is still set. The flag is
        // cleared before the mark, otherwise invincibility could explain the missing damage there
        // too.
        mScene.Run(0.6f);
        mScene.Player.InvincibleFlag = false;
        Use(Mark);
        mScene.Run(0.1f);
        Assert.Equal(0, mHits);
        Assert.Equal(hp, mScene.World.Player.AttributeGameData.CurHp);
    }

    [Fact]
    public void OutOfRangeTheNpcRunsToHalfAMetreInsideItsReach()
    {
        var p = mScene.Player.Position;
        mWolf.Transform.Position = new System.Numerics.Vector3(p.X, p.Y, p.Z + 8f);
        // The agent is moved along with the transform, so that both agree on where the run to the
        // player begins.
        mWolf.NavMeshAgent!.Warp(mWolf.Transform.Position);
        mWolf.UseSkill(WolfBite, null);
        Assert.False(mWolf.SkillLogic.IsUsingSkill);
        Assert.True(mWolf.IsMoving);
        var skill = DataManager.GetSkillDataById(WolfBite)!;
        Assert.Equal(skill.TraceDistanceMeter + 0.5f, mWolf.NavMeshAgent.StoppingDistance, 3);
    }

    [Theory]
    [InlineData(NpcScene.Savage, 3005)]
    [InlineData(NpcScene.Raider, 3007)]
    public void ThrownStonesAndFireBombsFlyFromTheThrowerAndHurtThePlayer(int npcId, int skillId)
    {
        var p = mScene.Player.Position;
        var thrower = mScene.Spawn(npcId, p.X, p.Z + 7f, 180f);
        // Both NPCs in the scene now have their AI actions off, so lost health can only come from
        // the thrown skill. The four seconds leave time for the wind-up and the flight over 7
        // units.
        thrower.AILogic!.DisableAIAction();
        int hp = mScene.World.Player.AttributeGameData.CurHp;
        Assert.True(thrower.SkillLogic.UseSkill(skillId, thrower, mScene.Player));
        mScene.Run(4f);
        Assert.True(mScene.World.Player.AttributeGameData.CurHp < hp);
    }
}
