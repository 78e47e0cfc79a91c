using System.Numerics;
using Engine;
using Game.Characters;
using Game.Items;
using Game.Tests.Items.Crafting;
using Game.World;

namespace Game.Tests.Npc;

/// <summary>
/// A new game played through the screens: the wolf pup by the camp is punched, fights back, dies, and its loot box
/// is opened and emptied into the backpack.
/// </summary>
public sealed class HuntPlayThroughTests
{
    private const int WolfPup = 5008;

    [Fact]
    public void ThePlayerPunchesThePupWhichBitesBackDiesAndLeavesALootBoxToEmpty()
    {
        using var run = HomeRun.Start();
        var player = ObjManager.Instance.MainPlayer!;
        var manager = run.Manager.CurSceneManager!;
        var pup = manager.CurSceneNpcList.OfType<NPCCtl>().Single(n => n.CurNpcData!.ID == WolfPup);
        // The player steps up to the pup and faces it.
        var toPup = Vector3.Normalize(new Vector3(pup.Position.X, 0f, pup.Position.Z) - new Vector3(player.Position.X, 0f, player.Position.Z));
        player.Transform.Position = pup.Position - toPup * 1.2f;
        player.Transform.Rotation = MathEx.LookRotation(toPup, Vector3.UnitY);
        Physics.SyncTransforms();
        Assert.True(run.Host.RunUntil(() => player.PreSelectTarget == pup, 120), "the pup is offered as the target");

        int hp = run.Player.AttributeGameData.CurHp;
        for (int i = 0; i < 40 && !pup.IsDie; i++)
        {
            run.Tap("FireBtn");
            run.Frames(70);
        }
        Assert.True(pup.IsDie, "the pup died of the punches");
        Assert.True(run.Player.AttributeGameData.CurHp < hp, "the pup bit back");

        int before = run.Player.BackPackContainer.GetItemStackNumById(200006) + run.Player.BackPackContainer.GetItemStackNumById(200007);
        Assert.True(run.Host.RunUntil(() => player.PreSelectTarget is BoxObj box && box.ID == pup.ID, 120), "the loot box is offered");
        run.Tap("CollectBtn");
        Assert.True(run.Host.RunUntil(() => BoxRootLogic.IsActive, 600), "the loot box opened");
        run.Tap("TakeAllBtn");
        run.Frames(2);
        int after = run.Player.BackPackContainer.GetItemStackNumById(200006) + run.Player.BackPackContainer.GetItemStackNumById(200007);
        Assert.True(after > before, "the loot went into the backpack");
    }
}
