/*
 * Checks NPC and weapon models against the data tables that refer to them. Model names come from
 * DataManager rows, copies from ModelFixture, and animations are driven by calling Play on the
 * copy's ClipPlayer and then advancing the headless host, since poses are only looked at after
 * frames have run. The results are read from the log, from renderer bounds or from the clips
 * themselves.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.Tests.Models;

public sealed class NpcModelTests
{
    /// <summary>
    /// Rows are read while xUnit collects the cases, before a fixture exists. Only the ID is passed
    /// on, and each test looks the row up again.
    /// </summary>
    public static IEnumerable<object[]> NpcRows() => DataManager.mNpcDataDict.Rows.Select(r => new object[] { r.ID });

    /// <summary>The clips an NPC's actions name: the shared rows (ids without "npc_") and its own ActionIndex rows.</summary>
    private static HashSet<string> ClipsNeeded(NpcData npc) =>
        DataManager.mActionDataDict.Rows
            .Where(a => !a.ID.StartsWith("npc_", StringComparison.Ordinal) || a.ID.StartsWith(npc.ActionIndex + "_", StringComparison.Ordinal))
            .Select(a => a.AnimName).ToHashSet(StringComparer.Ordinal);

    [Theory]
    [MemberData(nameof(NpcRows))]
    public void EveryNpcModelCarriesTheClipsItsActionsPlay(int npcId)
    {
        _ = new ModelFixture();
        var npc = DataManager.GetNpcDataById(npcId)!;
        var model = ModelFixture.Make(ModelCatalog.NpcPrefix + npc.Model);
        var player = model.GetComponent<ClipPlayer>();
        Assert.NotNull(player);
        // The underscore added after ActionIndex keeps similar prefixes apart: an index of npc_1
        // takes rows starting npc_1_ but not npc_10_.
        var needed = ClipsNeeded(npc);
        // Guards the filter itself: if the shared rows were dropped, the loop below would check
        // too little and still pass.
        Assert.Contains("stun", needed);
        // These basic clips are required of each NPC even when no action row names them.
        needed.UnionWith(new[] { "idle", "walk", "run", "die", "hit", "stun", "attack" });
        foreach (var clip in needed) Assert.True(player![clip] != null, $"{npc.Model} has no clip \"{clip}\"");
    }

    [Fact]
    public void TheBearRearsAndTheArmedHumansThrow()
    {
        _ = new ModelFixture();
        Assert.NotNull(ModelFixture.Make("Npc/Npc_Bear").GetComponent<ClipPlayer>()!["attack2"]);
        foreach (var path in new[] { "Npc/Npc_Savage", "Npc/Npc_Raider" })
            Assert.NotNull(ModelFixture.Make(path).GetComponent<ClipPlayer>()!["throw"]);
    }

    [Theory]
    [MemberData(nameof(NpcRows))]
    public void EveryClipMovesOnlyBonesTheModelHas(int npcId)
    {
        var f = new ModelFixture();
        var npc = DataManager.GetNpcDataById(npcId)!;
        var model = ModelFixture.Make(ModelCatalog.NpcPrefix + npc.Model);
        var player = model.GetComponent<ClipPlayer>()!;
        // A clip that addresses an unknown bone is only noticed through a logged message, so
        // capturing starts before the first Play.
        using var log = Log.Capture();
        // ToArray takes a snapshot of the states, so the loop does not depend on the player's own
        // collection while clips are being started.
        foreach (var state in player.States.ToArray())
        {
            player.Play(state.Name);
            f.Host.RunFrames(20);
        }
        Assert.DoesNotContain(log.Messages, m => m.Contains("no bone", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(NpcRows))]
    public void WalkingSwingsTheBody(int npcId)
    {
        var f = new ModelFixture();
        var model = ModelFixture.Make(ModelCatalog.NpcPrefix + DataManager.GetNpcDataById(npcId)!.Model);
        var player = model.GetComponent<ClipPlayer>()!;
        var pieces = model.GetComponentsInChildren<MeshRenderer>();
        player.Play("walk");
        // One frame puts the model into the walk before the baseline is taken; otherwise the jump
        // from the rest pose would count as movement.
        f.Host.RunFrame();
        var before = pieces.Select(p => p.WorldBounds.Center).ToList();
        f.Host.RunFrames(15);
        // The largest shift decides, so one swinging piece is enough, and pieces that hold still
        // do not fail the test.
        float moved = pieces.Select((p, i) => Vector3.Distance(p.WorldBounds.Center, before[i])).Max();
        Assert.True(moved > 0.01f, $"nothing moved ({moved} m)");
    }

    [Fact]
    public void DeadAnimalsLieOnTheGround()
    {
        var f = new ModelFixture();
        foreach (var path in new[] { "Npc/Npc_Deer", "Npc/Npc_Bear", "Npc/Npc_Wolf", "Npc/Npc_Savage" })
        {
            var model = ModelFixture.Make(path);
            float standing = ModelFixture.BoundsOf(model).Size.Y;
            model.GetComponent<ClipPlayer>()!.Play("die");
            // Gives the fall 1.5 seconds to play out before measuring. An animal standing 1.0 high
            // must then be lower than 0.8 and still touch the ground within 0.25.
            f.Host.RunSeconds(1.5f);
            var lying = ModelFixture.BoundsOf(model);
            Assert.True(lying.Size.Y < standing * 0.8f, $"{path} still stands ({lying.Size.Y} of {standing} m)");
            Assert.InRange(lying.Min.Y, -0.25f, 0.25f);
            // The same host runs for the whole loop, so the body is removed before the next model
            // is made.
            model.Destroy();
        }
    }

    [Fact]
    public void GunsCarryAHiddenMuzzleFlashAndMeleeWeaponsNone()
    {
        _ = new ModelFixture();
        foreach (var equip in DataManager.mEquipDataDict.Rows.Where(e => e.PrefabName.StartsWith("Weapon_", StringComparison.Ordinal)))
        {
            var weapon = ModelFixture.Make(ModelCatalog.WeaponPrefix + equip.PrefabName);
            // The drawn body is a child with the same name as the prefab, and the flash is looked
            // for below that child, not below the weapon's root.
            var body = weapon.FindChild(equip.PrefabName);
            Assert.True(body?.GetComponent<MeshRenderer>() != null, $"{equip.PrefabName} has no drawn child of its name");
            var flash = body!.FindChild(Game.Characters.WeaponModels.MuzzleFlash);
            // Weapon types 1, 2 and 3 must have a flash and other types must not. The flash has to
            // start inactive, or it would show without a shot.
            bool gun = equip.WeaponType is 1 or 2 or 3;
            Assert.Equal(gun, flash != null);
            if (flash != null) Assert.False(flash.ActiveSelf);
        }
    }
}
