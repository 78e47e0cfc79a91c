/*
 * Checks how a spawn places the player and dresses it, and how later changes of equipment swap
 * part models. Equip and Unequip edit the equipment pack, which is read on spawning and again on
 * UpdatePlayerMesh, so a change shows only after one of those. The mesh event is counted
 * throughout to tell a completed dressing from one that had nothing to load. Its handler is
 * registered before any spawn and removed in Dispose, so that it doesn't go on counting for other
 * tests.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.Tests.Characters;

/// <summary>The spawner: the player placed on the ground and dressed from the equipment pack and the defaults.</summary>
public sealed class SpawnerTests : IDisposable
{
    private const int FurHat = 100101;
    private const int TravelBag = 100111;
    private const int LeatherJacket = 100103;
    private readonly PlayerSceneFixture mScene = new();
    /// <summary>
    /// Goes up once per completed dressing, not once per part: a first spawn loads body and legs
    /// and still gives 1.
    /// </summary>
    private int mMeshEvents;

    public SpawnerTests() => GlobalEvent.RegisterOnMeshLoadFinished(CountMeshEvent);

    public void Dispose()
    {
        GlobalEvent.DeregisterOnMeshLoadFinished(CountMeshEvent);
        mScene.Dispose();
    }

    private void CountMeshEvent() => mMeshEvents++;

    private void Equip(EQUIP_PART_TYPE slot, int itemId)
    {
        var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.EQUIP_PACK) { ItemId = itemId, StackNum = 1 };
        // The slot's enum value doubles as its index in the equipment pack.
        mScene.PlayerData.EquipPackContainer.SetItemByIndex((int)slot, stack);
    }

    /// <summary>
    /// Empties the stack in place and leaves it in the container, so something must have been put
    /// in that slot first.
    /// </summary>
    private void Unequip(EQUIP_PART_TYPE slot) => mScene.PlayerData.EquipPackContainer.GetItemByIndex((int)slot)!.Reset();

    [Fact]
    public void AnUnequippedPlayerWearsTheDefaultBodyAndLegsOnTheGround()
    {
        // Centred at y 0.5 and 1 high, the hill has its top at y 1 and spans 3 to 7 on x and z, so
        // it lies under the spawn point.
        mScene.Box("Hill", LAYER_DEFINE.FLOOR, new Vector3(5f, 0.5f, 5f), new Vector3(4f, 1f, 4f));
        var player = mScene.Spawn(new Vector3(5f, 7f, 5f), yaw: 45f, settleFrames: 2);

        // Two frames are too few to fall from y 7, so the spawn itself has to set the player down
        // on the hill.
        Assert.Equal(1f, player.Position.Y, 2);
        Assert.Equal(45f, player.Transform.EulerAngles.Y, 2);
        Assert.Equal(45f, player.CamLookTargetObj!.EulerAngles.Y, 2);
        Assert.Equal(GameDefine.DefaultModel[(int)EQUIP_PART_TYPE.BODY], player.PartModelId[(int)EQUIP_PART_TYPE.BODY]);
        Assert.Equal(GameDefine.DefaultModel[(int)EQUIP_PART_TYPE.LEG], player.PartModelId[(int)EQUIP_PART_TYPE.LEG]);
        // Head and bag have nothing to fall back on here, unlike body and legs, so they stay
        // empty.
        Assert.Null(player.PartModelObj[(int)EQUIP_PART_TYPE.HEAD]);
        Assert.Null(player.PartModelObj[(int)EQUIP_PART_TYPE.BAG]);
        var body = player.PartModelObj[(int)EQUIP_PART_TYPE.BODY]!;
        Assert.Equal("BODY", body.Name);
        Assert.Same(player.Transform.GetChild(PlayerRootTemplate.PartsChildIndex), body.Transform.Parent);
        Assert.Equal((int)LAYER_DEFINE.SHADOW_CASTER, body.Layer);
        Assert.Equal(1, mMeshEvents);
    }

    [Fact]
    public void TheEquipmentPackChoosesThePartModels()
    {
        // The pack is filled before the spawn, because spawning does the first dressing from it.
        Equip(EQUIP_PART_TYPE.HEAD, FurHat);
        Equip(EQUIP_PART_TYPE.BAG, TravelBag);
        Equip(EQUIP_PART_TYPE.BODY, LeatherJacket);
        var player = mScene.Spawn(Vector3.Zero);

        string Name(int id) => DataManager.GetEquipDataById(id)!.PrefabName;
        Assert.Equal(Name(FurHat), player.PartModelId[(int)EQUIP_PART_TYPE.HEAD]);
        Assert.Equal(Name(TravelBag), player.PartModelId[(int)EQUIP_PART_TYPE.BAG]);
        Assert.Equal(Name(LeatherJacket), player.PartModelId[(int)EQUIP_PART_TYPE.BODY]);
        Assert.Equal(GameDefine.DefaultModel[(int)EQUIP_PART_TYPE.LEG], player.PartModelId[(int)EQUIP_PART_TYPE.LEG]);
        var head = player.PartModelObj[(int)EQUIP_PART_TYPE.HEAD]!;
        Assert.Same(player.HeadRoot, head.Transform.Parent);
        Assert.Equal(Vector3.Zero, head.Transform.LocalPosition);
        Assert.All(player.PartModelObj.Take(4), part => Assert.True(part.IsAlive()));
    }

    [Fact]
    public void DressingAgainWithTheSameNamesLoadsNothing()
    {
        var player = mScene.Spawn(Vector3.Zero);
        var body = player.PartModelObj[(int)EQUIP_PART_TYPE.BODY];
        player.UpdatePlayerMesh();
        mScene.Host.RunFrames(5);

        Assert.Same(body, player.PartModelObj[(int)EQUIP_PART_TYPE.BODY]);
        Assert.Equal(0, ObjManager.Instance.PlayerMeshLoadTargetNum);
        // Still the one event of the spawn: a dressing that changes nothing doesn't raise another.
        Assert.Equal(1, mMeshEvents);
    }

    [Fact]
    public void TakingOffTheHatRemovesItsModelAtOnceAndANewJacketReplacesTheShirt()
    {
        Equip(EQUIP_PART_TYPE.HEAD, FurHat);
        var player = mScene.Spawn(Vector3.Zero);
        var hat = player.PartModelObj[(int)EQUIP_PART_TYPE.HEAD]!;
        var shirt = player.PartModelObj[(int)EQUIP_PART_TYPE.BODY]!;

        Unequip(EQUIP_PART_TYPE.HEAD);
        Equip(EQUIP_PART_TYPE.BODY, LeatherJacket);
        player.UpdatePlayerMesh();

        // No frame has run since the update, so the old models have to go within the call itself.
        Assert.False(hat.IsAlive());
        Assert.Null(player.PartModelObj[(int)EQUIP_PART_TYPE.HEAD]);
        Assert.Equal("", player.PartModelId[(int)EQUIP_PART_TYPE.HEAD]);
        Assert.False(shirt.IsAlive());
        Assert.Equal(DataManager.GetEquipDataById(LeatherJacket)!.PrefabName, player.PartModelId[(int)EQUIP_PART_TYPE.BODY]);
        // One event for the spawn and one for the whole change, although two slots were touched.
        Assert.Equal(2, mMeshEvents);
    }

    [Fact]
    public void AMissingPartModelIsReportedAndStillCompletesTheDressing()
    {
        var player = mScene.Spawn(Vector3.Zero);
        using var log = Log.Capture();
        // The legs are the ones already worn and head and bag are empty, so the body is the only
        // part left to load.
        ObjManager.Instance.LoadPlayerVisual(player, "", "", "NoSuchBody", GameDefine.DefaultModel[(int)EQUIP_PART_TYPE.LEG]);
        // A failed load has to count as finished, or the dressing would wait for it and the second
        // event would never come.
        Assert.True(mScene.Host.RunUntil(() => mMeshEvents == 2, 10));

        Assert.True(log.Contains("NoSuchBody"));
        // The pending entry is cleared on failure too, so the slot isn't left looking busy.
        Assert.Null(player.LoadingModelData[(int)EQUIP_PART_TYPE.BODY]);
    }

    [Fact]
    public void ASecondPlayerIsNotCreatedWhileTheFirstLives()
    {
        var player = mScene.Spawn(Vector3.Zero);
        ObjManager.Instance.CreateMainPlayer(new PlayerInitData(new Vector3(3f, 0f, 3f), Vector3.Zero, 100));

        Assert.Same(player, ObjManager.Instance.MainPlayer);
        Assert.Single(mScene.Host.Runtime.FindAll<MainPlayerCtl>());
        Assert.True(GameServices.Characters.HasMainPlayer);
        // Compared with the first player's position, so the second request at (3, 0, 3) must not
        // have moved it.
        Assert.Equal(player.Position, GameServices.Characters.MainPlayerPosition);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(9, false)]
    public void ThreeSpawnsInFiveGreetWithALineOfTheVisit(int seed, bool night)
    {
        ((NoCharacterMapService)CharacterServices.Map).IsNight = night;
        // Reseeded just before the spawn so that the greeting makes the first draw; another draw
        // in between would break the prediction below.
        mScene.Host.Runtime.Random.Reseed(seed);
        // A second generator with the same seed foretells that draw from 0 to 4. Values 0 to 2
        // greet and 3 or 4 stay silent, and the draw also picks the line: 2 gives text 3603 at
        // night and 3703 by day.
        int draw = new Random(seed).Next(0, 5);
        mScene.Spawn(Vector3.Zero, settleFrames: 0);
        mScene.Host.RunSeconds(2.2f);

        // The greeting is said in the speech bubble.
        if (draw > 2) Assert.Null(PlayerDialog.Instance);
        else Assert.Equal(DataManager.GetTextById((night ? 3601 : 3701) + draw), PlayerDialog.Instance!.WordLabel.Text);
    }
}
