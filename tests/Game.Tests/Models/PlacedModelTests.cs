/*
 * Checks models placed in the world for the named children, colliders and clips that gameplay
 * relies on. Some tests walk the scene item rows of DataManager and pick them by type numbers, so
 * new rows are covered without a change here; others use fixed names. Children are found by the
 * name constants of the model classes, and moving pieces are checked by comparing bounds or
 * rotations before and after the host has run.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.Tests.Models;

public sealed class PlacedModelTests
{
    private static string PathOf(SceneItemData row) => ModelCatalog.SceneItemPrefix + row.PrefabName;

    /// <summary>
    /// Goes from the key list to the rows; the null-forgiving mark states that each listed key has
    /// a row.
    /// </summary>
    private static IEnumerable<SceneItemData> Rows() =>
        DataManager.GetSceneKeyList().Select(id => DataManager.GetSceneItemDataById(id)!);

    [Fact]
    public void TreesStandOnTheirTrunkAndLeaveAHiddenStump()
    {
        _ = new ModelFixture();
        foreach (var row in Rows().Where(r => r.ItemType == 1 && r.FunctionType == 0))
        {
            var tree = ModelFixture.Make(PathOf(row));
            var standing = tree.FindChild(TreeModels.SubObj);
            var stump = tree.FindChild(TreeModels.SubObj2);
            Assert.True(standing != null && stump != null, row.PrefabName);
            // The standing part sits exactly at the tree's origin, so the tree's position is also
            // that of its trunk.
            Assert.Equal(Vector3.Zero, standing!.Transform.LocalPosition);
            Assert.False(stump!.ActiveSelf);
            // The stump is inactive, so it must be asked for explicitly; without includeInactive
            // BoundsOf would find nothing drawn and fail.
            Assert.InRange(ModelFixture.BoundsOf(stump, includeInactive: true).Size.Y, 0.1f, 0.6f);
            Assert.NotNull(tree.GetComponent<Collider>());
        }
    }

    [Fact]
    public void BushesAndGrassHaveAPickablePartAndLetThePlayerThrough()
    {
        _ = new ModelFixture();
        // Function types 1 and 3 need a drawn pickable part. Colliders are not checked in this
        // loop, only for the four names listed after it.
        foreach (var row in Rows().Where(r => r.ItemType == 1 && r.FunctionType is 1 or 3))
        {
            var plant = ModelFixture.Make(PathOf(row));
            var part = plant.FindChild(TreeModels.SubObj);
            Assert.True(part?.GetComponent<MeshRenderer>() != null, row.PrefabName);
        }
        foreach (var name in new[] { "Bush_Berry", "Bush_Herb", "Grass_Tall", "Grass_Herb" })
            Assert.Empty(ModelFixture.Make(ModelCatalog.SceneItemPrefix + name).GetComponentsInChildren<Collider>());
    }

    [Fact]
    public void UsableBuildingsMarkWhereThePlayerStandsAndTheCameraLooks()
    {
        _ = new ModelFixture();
        foreach (var building in new[] { "Backpack", "Workbench", "Forge", "Mailbox", "Storehouse" })
        {
            var obj = ModelFixture.Make(ModelCatalog.SceneItemPrefix + building);
            // The copy is not moved after it is made, so world positions can be read as offsets
            // from the building, whose front is +Z.
            var stand = obj.FindChild(BuildingModels.PlayerPos)!.Transform;
            var cam = obj.FindChild(BuildingModels.BuildingCamPos)!.Transform;
            Assert.True(stand.Position.Z > 0.5f, $"{building}: the stand point is in front");
            // A dot product above 0.99 allows the player to look about 8 degrees away from
            // straight at the building.
            Assert.True(Vector3.Dot(stand.Forward, -Vector3.UnitZ) > 0.99f, $"{building}: the player faces the building");
            // Height is removed from the direction to the building, so a camera looking down still
            // passes. Above 0.5 means within 60 degrees of that level direction.
            Assert.True(Vector3.Dot(cam.Forward, Vector3.Normalize(-cam.Position with { Y = 0f })) > 0.5f, $"{building}: the camera looks at it");
            Assert.NotNull(obj.GetComponent<Collider>());
        }
    }

    [Fact]
    public void ObstaclesClearedByWorkShowTheirClearingAndSinkOutOfSight()
    {
        var f = new ModelFixture();
        foreach (var row in Rows().Where(r => DataManager.GetBuildingDataById(r.ID)?.BuildingType == 2))
        {
            var obj = ModelFixture.Make(PathOf(row));
            var player = obj.GetComponent<ClipPlayer>();
            Assert.True(player?[ObstacleModels.UnlockClip] != null, row.PrefabName);
            // The top is measured before playing, because the clip moves the drawing. An obstacle
            // 2 high must end below 1.
            float top = ModelFixture.BoundsOf(obj).Max.Y;
            player!.Play(ObstacleModels.UnlockClip);
            // The extra 0.1 second carries the clip past its last key, so the end pose is the one
            // measured.
            f.Host.RunSeconds(player[ObstacleModels.UnlockClip]!.Length + 0.1f);
            Assert.True(ModelFixture.BoundsOf(obj).Max.Y < top * 0.5f, $"{row.PrefabName} is still in the way");
        }
    }

    [Theory]
    [InlineData("Crate_Wood")]
    [InlineData("Crate_Supply")]
    [InlineData("Crate_Military")]
    [InlineData("Chest_Frozen")]
    [InlineData("Cabinet_Medical")]
    [InlineData("Crate_Airdrop")]
    [InlineData("Crate_Hunter")]
    public void BoxesHaveALidThatOpensOnItsHinge(string name)
    {
        _ = new ModelFixture();
        var box = ModelFixture.Make(ModelCatalog.SceneItemPrefix + name);
        var lid = box.FindChild(BoxModels.Lid)!;
        var closed = ModelFixture.BoundsOf(lid);
        // The cabinet's door turns about the upright axis and the other lids about X, so the
        // opening angle goes on a different axis.
        lid.Transform.LocalEulerAngles = name == "Cabinet_Medical" ? new Vector3(0f, -100f, 0f) : new Vector3(-100f, 0f, 0f);
        var open = ModelFixture.BoundsOf(lid);
        // A lid turned about its own middle would barely shift its centre; moving more than 0.15
        // shows that the pivot lies at the edge.
        Assert.True(Vector3.Distance(open.Center, closed.Center) > 0.15f, $"{name}'s lid did not swing");
    }

    [Fact]
    public void TheCampfireFlickersOnItsOwn()
    {
        var f = new ModelFixture();
        var fire = ModelFixture.Make(ModelCatalog.SceneItemPrefix + "Campfire");
        var flame = fire.FindChild("Fire/Flame0")!.Transform;
        // The first frames let the flicker start before the reference rotation is taken. Nothing
        // calls Play here, so the motion has to come from the model itself.
        f.Host.RunFrames(2);
        var first = flame.LocalRotation;
        f.Host.RunFrames(20);
        // A dot product of 0.9999 corresponds to a turn of about 1.6 degrees, so even a slight
        // flicker counts.
        Assert.True(Quaternion.Dot(first, flame.LocalRotation) < 0.9999f);
    }

    [Fact]
    public void TheTutorialFenceRingsTheStartAndBlocksOnEverySpan()
    {
        _ = new ModelFixture();
        var fence = ModelFixture.Make("Items/LockArea1");
        var box = ModelFixture.BoundsOf(fence);
        Assert.InRange(box.Size.X, 19.5f, 21f);
        Assert.InRange(box.Size.Z, 19.5f, 21f);
        // The number of box colliders must match the number of spans, so adding a span without one
        // leaves a gap that fails here.
        Assert.Equal(fence.Transform.ChildCount, fence.GetComponentsInChildren<BoxCollider>().Count);
        // Spans stand 9 to 10.1 from the origin, which agrees with an overall width of about 20.
        Assert.All(fence.Transform.Children, c => Assert.InRange(c.Position.Length(), 9f, 10.1f));
    }
}
