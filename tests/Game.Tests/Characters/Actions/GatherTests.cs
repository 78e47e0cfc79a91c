/*
 * Tests gathering from the press of the collect button to the item in the backpack, along with
 * tool wear, the selection ring and repeated presses. Ready prepares a resource that falls at one
 * blow, for tests about the yield; AimAt prepares one that outlasts the blows, for tests about the
 * tool. Both place the player beside the target and make it the candidate before CollectResource
 * is called. The action then needs game time, so the tests run the host for a while before they
 * look at the results.
 */
using Game.Characters;
using Game.Core;
using Game.World;

namespace Game.Tests.Characters.Actions;

/// <summary>The collect press on each resource kind, with and without its tool and room, and the tools' wear.</summary>
public sealed class GatherTests : IDisposable
{
    private readonly ActionScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Only trees and stones get a tool, even when withTool is true; grass and berries are picked
    /// by hand.
    /// </summary>
    private ResourceItemObj Ready(RESOURCE_TYPE kind, bool withTool)
    {
        var resource = mScene.Resource(kind);
        if (withTool && kind is RESOURCE_TYPE.TREE or RESOURCE_TYPE.STONE) mScene.GiveTool(kind);
        // One blow of the first tool fells it.
        resource.CurData!.HP = 1;
        mScene.StandBeside(resource);
        // Names the candidate directly, so the test doesn't depend on which object a search would
        // find first.
        mScene.Player.UpdatePreSelectTarget(resource);
        return resource;
    }

    [Theory]
    [InlineData(RESOURCE_TYPE.GRASS)]
    [InlineData(RESOURCE_TYPE.BERRY)]
    [InlineData(RESOURCE_TYPE.TREE)]
    [InlineData(RESOURCE_TYPE.STONE)]
    public void EachKindIsGatheredIntoTheBackpack(RESOURCE_TYPE kind)
    {
        var resource = Ready(kind, withTool: true);
        var row = resource.CurData!.ItemData!;
        // The player may already carry some of the item, so the yield is checked as a difference.
        int before = mScene.Count(row.ResourceItemId);
        mScene.Player.CollectResource();
        // Two seconds cover the short approach, the swing and the gathering.
        mScene.Host.RunSeconds(2f);
        Assert.Equal(before + row.ResourceItemNum, mScene.Count(row.ResourceItemId));
        Assert.DoesNotContain(resource, mScene.Manager.CurSceneItemObjList);
        Assert.Empty(mScene.Screens.Tips);
        Assert.Equal(PLAYER_FIGHTING_STATE.IDLE, mScene.Player.CurFightingState);
    }

    [Theory]
    [InlineData(RESOURCE_TYPE.TREE, MainPlayerCtl.TipNoAxe)]
    [InlineData(RESOURCE_TYPE.STONE, MainPlayerCtl.TipNoPickaxe)]
    public void WithoutItsToolATreeOrStoneOffersHandModeAndTellsWhatIsMissing(RESOURCE_TYPE kind, int tip)
    {
        // The missing tool doesn't disable the button: it offers hand mode, and the press must
        // then give one tip and leave the resource standing.
        var resource = Ready(kind, withTool: false);
        Assert.Equal(COLLECT_BTN_MODE.HAND, mScene.Player.CollectBtnMode);
        int before = mScene.Count(resource.CurData!.ItemData!.ResourceItemId);
        mScene.Player.CollectResource();
        mScene.Host.RunSeconds(2f);
        Assert.Equal(new[] { DataManager.GetTextById(tip) }, mScene.Screens.Tips);
        Assert.Equal(before, mScene.Count(resource.CurData.ItemData.ResourceItemId));
        Assert.Contains(resource, mScene.Manager.CurSceneItemObjList);
    }

    [Theory]
    [InlineData(RESOURCE_TYPE.GRASS)]
    [InlineData(RESOURCE_TYPE.BERRY)]
    [InlineData(RESOURCE_TYPE.TREE)]
    [InlineData(RESOURCE_TYPE.STONE)]
    public void AFullBackpackShowsTheNoRoomTipAndGathersNothing(RESOURCE_TYPE kind)
    {
        var resource = Ready(kind, withTool: true);
        // Picked out before the backpack is filled. Grass and berries have no tool, so the
        // endurance check at the end is skipped for them.
        var tool = kind is RESOURCE_TYPE.TREE or RESOURCE_TYPE.STONE ? mScene.Backpack.ItemList.First(s => !s.IsEmpty) : null;
        int endurance = tool?.Endurance ?? 0;
        mScene.FillBackpack();
        mScene.Player.CollectResource();
        mScene.Host.RunSeconds(2f);
        Assert.Equal(new[] { DataManager.GetTextById(MainPlayerCtl.TipNoRoom) }, mScene.Screens.Tips);
        Assert.Contains(resource, mScene.Manager.CurSceneItemObjList);
        if (tool != null) Assert.Equal(endurance, tool.Endurance);
    }

    [Fact]
    public void ABackpackThatFillsDuringTheWalkStillSaysSoInsteadOfSeemingToGather()
    {
        var resource = Ready(RESOURCE_TYPE.GRASS, withTool: false);
        mScene.Player.CollectResource();
        // The press was made while there was room, and no frame has run since. Room must therefore
        // be checked again when the gathering happens, or the item would be lost without a word.
        mScene.FillBackpack();
        mScene.Host.RunSeconds(2f);
        Assert.Equal(new[] { DataManager.GetTextById(MainPlayerCtl.TipNoRoom) }, mScene.Screens.Tips);
        Assert.Contains(resource, mScene.Manager.CurSceneItemObjList);
    }

    [Fact]
    public void EachBlowWearsTheToolAndShowsItsEndurance()
    {
        var (tree, axe) = AimAt(RESOURCE_TYPE.TREE, toolEndurance: 10);
        Assert.Equal(COLLECT_BTN_MODE.TREE, mScene.Player.CollectBtnMode);
        Assert.NotNull(mScene.Player.AxeObj);
        // The axe model exists as soon as the tree is the candidate, but it shows only during the
        // swing: visible at 0.8 s and hidden again at 1.8 s.
        Assert.False(mScene.Player.AxeObj!.ActiveSelf);
        mScene.Player.CollectResource();
        mScene.Host.RunSeconds(0.8f);
        Assert.True(mScene.Player.AxeObj.ActiveSelf);
        mScene.Host.RunSeconds(1f);
        Assert.Equal(9, axe.Endurance);
        Assert.Equal(axe.GetEndurancePercent(), mScene.Player.CollectEndurance);
        Assert.False(mScene.Player.AxeObj.ActiveSelf);
    }

    [Fact]
    public void AToolOnItsLastPointBreaksAndItsModelGoes()
    {
        var (stone, pick) = AimAt(RESOURCE_TYPE.STONE, toolEndurance: 1);
        mScene.Player.CollectResource();
        mScene.Host.RunSeconds(2f);
        // Endurance goes from 1 to 0, which empties the stack; the model and the shown endurance
        // must go with it.
        Assert.True(pick.IsEmpty);
        Assert.Null(mScene.Player.PickaxeObj);
        Assert.Equal(0f, mScene.Player.CollectEndurance);
    }

    [Fact]
    public void APressInsideTheSwingCooldownDoesNothing()
    {
        var (tree, axe) = AimAt(RESOURCE_TYPE.TREE, toolEndurance: 10);
        mScene.Player.CollectResource();
        mScene.Host.RunSeconds(0.3f);
        // Taken once the first swing has begun. An unchanged time after the second press shows
        // that it started no swing, and a wear of one point confirms it.
        float first = mScene.Player.LastFireTime;
        mScene.Player.CollectResource();
        mScene.Host.RunSeconds(2f);
        Assert.Equal(first, mScene.Player.LastFireTime);
        Assert.Equal(9, axe.Endurance);
    }

    [Fact]
    public void TheAxeInTheWeaponSlotIsPreferredToOneInTheBackpack()
    {
        var inBag = mScene.GiveTool(RESOURCE_TYPE.TREE, endurance: 7);
        // The worn axe is added second and has less endurance, so neither backpack order nor
        // condition could explain its being chosen.
        var worn = mScene.GiveTool(RESOURCE_TYPE.TREE, endurance: 3);
        Assert.True(mScene.Player.EquipItem(worn, null));
        Assert.True(mScene.Player.IsHaveTargetResourceWeapon(RESOURCE_TYPE.TREE, out var found));
        // Compared with the slot's own stack, because equipping may move the contents instead of
        // the object.
        Assert.Same(mScene.EquipPack.GetItemByIndex((int)EQUIP_PART_TYPE.WEAPON), found);
        Assert.NotSame(inBag, found);
    }

    [Fact]
    public void TheRingMarksTheCandidateAndHidesForNone()
    {
        var grass = mScene.Resource(RESOURCE_TYPE.GRASS);
        mScene.Player.UpdatePreSelectTarget(grass);
        var ring = SelectCircle.Instance!;
        Assert.Same(grass, ring.TargetObj);
        Assert.Same(grass.Transform, ring.Transform.Parent);
        Assert.True(ring.SceneObject.ActiveSelf);
        mScene.Player.UpdatePreSelectTarget(null);
        Assert.False(ring.SceneObject.ActiveSelf);
        // The ring is detached as well as hidden, so it is no longer a child of the grass.
        Assert.Null(ring.Transform.Parent);
        Assert.Equal(COLLECT_BTN_MODE.DISABLED, mScene.Player.CollectBtnMode);
    }

    /// <summary>A resource too sturdy to fall, the right tool with the given wear, the player beside it and aiming.</summary>
    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 8)]
    public void AHeldCollectButtonSwingsAgainWhenTheSwingAllowsIt(bool hold, int enduranceLeft)
    {
        var (_, axe) = AimAt(RESOURCE_TYPE.TREE, toolEndurance: 10);
        var input = MainPlayerInputCtl.Instance!;
        // Both cases press once before any frame runs. A released button costs one point, 10 to 9;
        // a held one swings a second time and leaves 8.
        input.OnPressCollectBtn(true);
        if (!hold) input.OnPressCollectBtn(false);
        // Presses come every half second; the axe's cooldown drops the one at 0.5 s and lets the one at 1.1 s through.
        mScene.Host.RunSeconds(1.6f);
        // Released before the extra second, which lets the second swing finish without a third one
        // starting.
        input.OnPressCollectBtn(false);
        mScene.Host.RunSeconds(1f);
        Assert.Equal(enduranceLeft, axe.Endurance);
    }

    [Fact]
    public void ACandidateLeftFarBehindGivesWayToWhatIsNearNow()
    {
        var (tree, axe) = AimAt(RESOURCE_TYPE.TREE, toolEndurance: 10);
        var p = mScene.Player.Transform.Position;
        // Nothing offered the new candidate yet: the press itself looks again.
        mScene.World.PutPlayer(p.X + 20f, p.Z);
        mScene.Player.CollectResource();
        Assert.NotSame(tree, mScene.Player.PreSelectTarget);
        mScene.Host.RunSeconds(2f);
        Assert.Equal(10, axe.Endurance);
        var target = mScene.Player.MoveTarget;
        // Measured on the ground plane. Together with the unworn axe it shows that the player
        // neither struck the tree nor set out for it.
        Assert.True(System.Numerics.Vector2.Distance(new(target.X, target.Z), new(tree.Position.X, tree.Position.Z)) > 5f, "the walk does not head back to the tree");
    }

    /// <summary>
    /// With 10000 hit points the target survives each blow, so wear can be counted over several
    /// swings. The tool is given before the candidate is set, so the button mode and the tool model
    /// can already reflect it.
    /// </summary>
    private (ResourceItemObj Target, ItemDataGameData Tool) AimAt(RESOURCE_TYPE kind, int toolEndurance)
    {
        var target = mScene.Resource(kind);
        var tool = mScene.GiveTool(kind, endurance: toolEndurance);
        target.CurData!.HP = 10000;
        mScene.StandBeside(target);
        mScene.Player.UpdatePreSelectTarget(target);
        return (target, tool);
    }
}
