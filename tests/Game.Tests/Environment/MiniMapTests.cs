/*
 * Checks the minimap in a headless world: the sprite a scene item's row yields, where icons lie,
 * how the map camera follows the player and the main camera's heading, and when icons change or
 * go. Tests that need a built map call EnterMeadow, which returns the scene manager and the map
 * controller, and then compare the two sides object by object. The sprite table for resources and
 * the rotation theory call static functions and enter no map. The fixture belongs to one test
 * case, because xUnit makes a new instance of the class per case and disposes it afterwards.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Tests.World;
using Game.World;

namespace Game.Tests.Environment;

/// <summary>The minimap's icons against the map's layout, and the map camera's view of them.</summary>
public sealed class MiniMapTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world already exists when
    /// EnvironmentSetup.Install is called.
    /// </summary>
    private readonly WorldFixture mWorld = new();

    public MiniMapTests() => EnvironmentSetup.Install();

    public void Dispose() => mWorld.Dispose();

    private (GameSceneManager Game, MiniMapCtl Map) EnterMeadow()
    {
        var game = mWorld.Enter(100301);
        // The flow finishes the loading on the next frame, which builds the icons.
        mWorld.Host.RunFrame();
        // Instance is read after the frame has run, so the callers find a map whose icons are
        // built.
        return (game, MiniMapCtl.Instance!);
    }

    /// <summary>
    /// The row stores kind and function as plain integers, hence the casts. What the function
    /// number means depends on the kind: for resources it is a RESOURCE_TYPE.
    /// </summary>
    private static SceneItemData Row(int id, OBJ_TYPE kind, int function) =>
        new() { ID = id, ItemType = (int)kind, FunctionType = function };

    /// <summary>
    /// Function type alone does not settle the picture. Records 1002, 1005 and 1006 are all GRASS
    /// yet give three sprites, and a record without a picture, such as 1004 or 1099, gives the
    /// empty string rather than null.
    /// </summary>
    [Theory]
    [InlineData(1002, OBJ_TYPE.RESOURCE, (int)RESOURCE_TYPE.GRASS, "minimap_grass")]
    [InlineData(1005, OBJ_TYPE.RESOURCE, (int)RESOURCE_TYPE.GRASS, "minimap_shuzhi")]
    [InlineData(1006, OBJ_TYPE.RESOURCE, (int)RESOURCE_TYPE.GRASS, "minimap_stone_s")]
    [InlineData(1004, OBJ_TYPE.RESOURCE, (int)RESOURCE_TYPE.GRASS, "")]
    [InlineData(1003, OBJ_TYPE.RESOURCE, (int)RESOURCE_TYPE.STONE, "minimap_stone")]
    [InlineData(1016, OBJ_TYPE.RESOURCE, (int)RESOURCE_TYPE.STONE, "minimap_iron")]
    [InlineData(1007, OBJ_TYPE.RESOURCE, (int)RESOURCE_TYPE.STONE, "minimap_iron")]
    [InlineData(1099, OBJ_TYPE.RESOURCE, (int)RESOURCE_TYPE.STONE, "")]
    [InlineData(1001, OBJ_TYPE.RESOURCE, (int)RESOURCE_TYPE.TREE, "minimap_tree")]
    [InlineData(1010, OBJ_TYPE.RESOURCE, (int)RESOURCE_TYPE.BERRY, "minimap_berry")]
    public void ResourcesGetTheSpriteOfTheirKindAndRecord(int id, OBJ_TYPE kind, int function, string sprite) =>
        Assert.Equal(sprite, MiniMapCtl.GetItemMapPic(Row(id, kind, function)));

    [Fact]
    public void BuildingsShowBoxesAndBlocksOnly()
    {
        EnterMeadow();
        foreach (var building in DataManager.mBuildingDataDict.Rows)
        {
            string expected = building.BuildingFunctionTypeE switch
            {
                BUILDING_FUNCTION_TYPE.BOX => "minimap_box",
                BUILDING_FUNCTION_TYPE.DISAPPEAR => "minimap_block",
                _ => "",
            };
            // The function passed is 0 for each building, so the sprite has to come from looking
            // the building up by its ID.
            Assert.Equal(expected, MiniMapCtl.GetItemMapPic(Row(building.ID, OBJ_TYPE.BUILDING, 0)));
        }
    }

    [Fact]
    public void EveryPlacedObjectGetsAnIconAtItsGroundPosition()
    {
        var (game, map) = EnterMeadow();
        Assert.Equal(MiniMapCtl.TextureSize, map.MapRenderTex!.Width);
        // Equal counts rule out surplus icons; the lookup by item ID in the loop then fails for an
        // object that has none.
        Assert.Equal(game.CurSceneItemObjList.Count, map.StaticList.Count);
        foreach (var item in game.CurSceneItemObjList)
        {
            var icon = map.StaticItemsDic[item.ID];
            var p = item.Transform.Position;
            // MapPosition holds world X and Z as a two-dimensional point, so the object's height
            // plays no part in it.
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), icon.MapPosition) < 1e-3f);
            // The icon lies on the layer straight above its object, where only the map camera looks.
            var world = icon.Transform.Position;
            Assert.Equal(p.X, world.X, 3);
            Assert.Equal(p.Z, world.Z, 3);
            Assert.Equal(MiniMapCtl.IconLayer, icon.SceneObject.Layer);
            Assert.Equal((7, 7), (icon.Width, icon.Height));
            // An object without a picture still needs its icon here; that icon then carries the
            // empty sprite name.
            Assert.Equal(MiniMapCtl.GetItemMapPic(item.CurData!.ItemData), icon.SpriteName);
        }
        Assert.False(Camera.Main!.SeesLayer(MiniMapCtl.IconLayer));
        Assert.True(map.MapCam.SeesLayer(MiniMapCtl.IconLayer));
    }

    [Fact]
    public void TheMapCameraLooksDownOnThePlayerAndTurnsWithTheMainCamera()
    {
        var (_, map) = EnterMeadow();
        // The player moves first and a frame runs after it, since the map camera takes up the new
        // position during the frame.
        mWorld.PutPlayer(5f, 5f);
        var main = Camera.Main!;
        mWorld.Host.RunFrame();
        var cam = map.MapCam;
        var player = mWorld.MainPlayer.Transform.Position;
        Assert.Equal(new Vector3(player.X, MiniMapCtl.CameraHeight, player.Z), cam.Transform.Position);
        // The player is in the middle of the picture; what lies ahead of the main camera is at the top.
        var centre = cam.WorldToViewportPoint(player);
        Assert.Equal(0.5f, centre.X, 3);
        Assert.Equal(0.5f, centre.Y, 3);
        // The main camera may be tilted, so its forward is flattened and normalised again.
        // Otherwise ten units along it would cover less than ten units of ground and the height
        // expected below would be wrong.
        var heading = Vector3.Normalize(new Vector3(main.Transform.Forward.X, 0f, main.Transform.Forward.Z));
        var ahead = cam.WorldToViewportPoint(player + heading * 10f);
        Assert.Equal(0.5f, ahead.X, 3);
        // The orthographic size is half the visible height, so the whole picture spans twice that
        // many units. With a size of 20, for instance, ten units ahead would lie at 0.5 + 10/40 =
        // 0.75.
        Assert.Equal(0.5f + 10f / (2f * MiniMapCtl.OrthographicSize), ahead.Y, 3);
        // And what lies to the main camera's right is on the right.
        Assert.True(cam.WorldToViewportPoint(player + Vector3.Cross(Vector3.UnitY, heading) * 10f).X > 0.7f);
        // Icons carry the main camera's yaw with the sign turned: a yaw of 90 needs a rotation of
        // -90.
        foreach (var icon in map.StaticList) Assert.Equal(-main.Transform.EulerAngles.Y, icon.Rotation, 2);
        Assert.Equal(new Vector2(player.X, player.Z), map.Arrow.MapPosition);
    }

    /// <summary>
    /// The expected up vector is (sin yaw, 0, cos yaw): at 90 degrees the camera heads along +X, so
    /// +X is at the top of the map. The view direction stays straight down whatever the yaw.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    public void TheMapPointsTheMainCamerasHeadingUp(float yaw, float upX, float upZ)
    {
        var rotation = MiniMapCtl.MapRotation(yaw);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        Assert.True(Vector3.Distance(-Vector3.UnitY, forward) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(upX, 0f, upZ), up) < 1e-4f);
    }

    [Fact]
    public void NpcIconsAreRedWhenHostileGreenOtherwiseAndTurnWhiteWhenDead()
    {
        Assert.Equal(new Color(194 / 255f, 46 / 255f, 45 / 255f), MiniMapCtl.HostileColor);
        Assert.Equal(new Color(140 / 255f, 237 / 255f, 27 / 255f), MiniMapCtl.FriendlyColor);
        var (_, map) = EnterMeadow();
        // The arrow's parent is the layer that holds the icons, so the hand-made icon below is
        // created under it.
        var layer = map.Arrow.Transform.Parent!;
        var icon = MiniMapIcon.Create(layer, "Npc");
        icon.SpriteName = "minimap_npc";
        icon.Color = MiniMapCtl.HostileColor;
        // The size starts at 5 by 7 so that the 7 by 7 checked after the death proves a change.
        icon.SetSize(5, 7);
        map.MoveItemsDic[77] = icon;
        map.OnNpcDie(77);
        Assert.Equal("minimap_shiti", icon.SpriteName);
        Assert.Equal(Color.White, icon.Color);
        Assert.Equal((7, 7), (icon.Width, icon.Height));
        // No icon is registered under 78. A death or a recycle for an unknown ID must pass without
        // an exception, which is what this call and the last one check.
        map.OnNpcDie(78);
        map.RecycleMinimap(77);
        Assert.False(map.MoveItemsDic.ContainsKey(77));
        map.RecycleMinimap(78);
    }

    [Fact]
    public void ARecycledObjectTakesItsIconAlong()
    {
        var (game, map) = EnterMeadow();
        var item = game.CurSceneItemObjList[0];
        // The icon is fetched before the recycling, because its dictionary entry is gone
        // afterwards and the later checks still need the object.
        var icon = map.StaticItemsDic[item.ID];
        game.RescycleSceneItemObj(item);
        // The checks wait for one frame, so the removal may finish there instead of inside the
        // call.
        mWorld.Host.RunFrame();
        Assert.False(map.StaticItemsDic.ContainsKey(item.ID));
        Assert.DoesNotContain(icon, map.StaticList);
        Assert.False(icon.SceneObject.IsAlive());
    }

    [Fact]
    public void ObjectsPlacedAfterTheResetGetTheirIconOnArrival()
    {
        var (game, map) = EnterMeadow();
        int before = map.StaticList.Count;
        game.CreateBox(GameSceneManager.NpcLootBoxSceneItemId, mWorld.MainPlayer.Position, new List<ItemDataGameData>(), 0);
        mWorld.Host.RunFrame();
        Assert.Equal(before + 1, map.StaticList.Count);
        // The dictionary is counted here, not the list: two objects sharing an ID would fall into
        // one entry and the counts would differ.
        Assert.Equal(game.CurSceneItemObjList.Count, map.StaticItemsDic.Count);
    }
}
