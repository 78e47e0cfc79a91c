/*
 * Enters maps by ID and looks at the scene the player finds there. Night maps must carry a point
 * lamp that the renderer uses and that hangs over the player, and day maps must have none. Outdoor
 * maps must have resources close to the entry point.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.Tests.World;

/// <summary>What a map's scene gives the player to see by, and what stands near where the player enters.</summary>
public sealed class MapLookTests : IDisposable
{
    private readonly WorldFixture mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Theory]
    [InlineData(WorldFixture.HomeMap, false)]
    [InlineData(600001, true)]
    [InlineData(100102, true)]
    public void ANightMapLightsThePlayerWithAWarmLampOverTheirHead(int mapId, bool night)
    {
        mWorld.Enter(mapId);
        mWorld.Host.RunFrames(3);
        // A map without the lamp object gives null here, so the next assertion serves night and
        // day alike.
        var lamp = SceneObject.Find(NightLamp.ObjectName)?.GetComponent<Light>();
        Assert.Equal(night, lamp != null);
        if (lamp == null) return;
        Assert.Equal(LightType.Point, lamp.Type);
        Assert.Same(lamp, RenderWorld.Of(mWorld.Host.Runtime).PointLight);
        var player = mWorld.MainPlayer.Transform.Position;
        // The lamp shares the player's X and Z exactly and differs only by its height.
        Assert.Equal(player + new Vector3(0f, NightLamp.Height, 0f), lamp.Transform.Position);
        Assert.NotNull(RenderWorld.Of(mWorld.Host.Runtime).MainLight);
    }

    [Theory]
    [InlineData(100101)]
    [InlineData(100201)]
    [InlineData(100301)]
    [InlineData(100961)]
    public void ResourcesStandAroundWhereThePlayerEnters(int mapId)
    {
        var manager = mWorld.Enter(mapId);
        var start = DataManager.GetMapDataById(mapId)!.PlayerPos;
        // Distance is measured on the ground plane, so differences in height do not count.
        int near = manager.CurSceneItemObjList.Count(o => o is ResourceItemObj
            && Vector2.Distance(new Vector2(o.Position.X, o.Position.Z), new Vector2(start.X, start.Z)) < 15f);
        Assert.True(near >= 4, $"{near} resources within 15 m of the entry");
    }
}
