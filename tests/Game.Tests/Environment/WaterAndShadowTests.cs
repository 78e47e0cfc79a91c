/*
 * Checks the water's mirror maths, its wave offsets, the cameras and shader keywords of WaterTest,
 * and the player's projected shadow. The first three tests are pure matrix and number checks with
 * no world. The others build a WorldFixture first, install the environment into it and then either
 * assemble a water plane by hand or enter map 100301. WaterTest does its work in BeforeRender, so
 * changes to cameras or mode are followed by that call before the result is read. The last test
 * holds the water and fog passes to zero allocations once they have run.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Tests.World;
using Game.World;

namespace Game.Tests.Environment;

/// <summary>The water's mirror and waves, and the player's shadow by day and by night.</summary>
public sealed class WaterAndShadowTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, 7f, -2f)]
    [InlineData(-4f, -1f, 9f)]
    public void TheReflectionMirrorsPointsInTheWaterPlane(float x, float y, float z)
    {
        // The plane lies at height 2, so a point's mirrored height is 2 × 2 - y: a height of 7
        // becomes -3, while X and Z stay.
        var plane = MirrorMath.PlaneOf(new Vector3(0f, 2f, 0f), Vector3.UnitY);
        var mirrored = Vector3.Transform(new Vector3(x, y, z), MirrorMath.Reflection(plane));
        Assert.Equal(x, mirrored.X, 4);
        Assert.Equal(4f - y, mirrored.Y, 4);
        Assert.Equal(z, mirrored.Z, 4);
        // A tilted plane: the mirror of the mirror is the point again, and the midpoint lies on the plane.
        var tilted = MirrorMath.PlaneOf(new Vector3(1f, 1f, 0f), new Vector3(1f, 2f, -1f));
        // The normal given has length √6, not 1. Unless it is normalised on the way, reflecting
        // twice would not bring the point back.
        var m = MirrorMath.Reflection(tilted);
        var p = new Vector3(x, y, z);
        var twice = Vector3.Transform(Vector3.Transform(p, m), m);
        Assert.True(Vector3.Distance(p, twice) < 1e-3f);
        var mid = (p + Vector3.Transform(p, m)) * 0.5f;
        // The plane is stored as normal and offset, so normal · point + W is zero exactly for
        // points on it.
        Assert.Equal(0f, Vector3.Dot(new Vector3(tilted.X, tilted.Y, tilted.Z), mid) + tilted.W, 3);
    }

    [Fact]
    public void TheObliqueProjectionClipsAtTheWaterAndKeepsWhatIsAbove()
    {
        var projection = Camera.PerspectiveMatrix(60f, 16f / 9f, 0.3f, 300f);
        var view = Camera.ViewMatrix(new Vector3(0f, 5f, -10f), MathEx.LookRotation(new Vector3(0f, -0.3f, 1f), Vector3.UnitY));
        // The water plane through the origin is turned into view space, because the oblique matrix
        // is applied after the view matrix and needs the plane in the same space.
        var clip = MirrorMath.PlaneInView(view, Vector3.Zero, Vector3.UnitY);
        var oblique = MirrorMath.Oblique(projection, clip);
        // Takes a world point through view and oblique projection and divides by W. The visible
        // depths run from -1 at the near plane to 1.
        float Depth(Vector3 world)
        {
            var c = Vector4.Transform(new Vector4(Vector3.Transform(world, view), 1f), oblique);
            return c.Z / c.W;
        }
        // On the plane the depth is the near plane's; above it inside the view, below it outside.
        Assert.Equal(-1f, Depth(new Vector3(0f, 0f, 10f)), 3);
        Assert.InRange(Depth(new Vector3(0f, 1f, 10f)), -1f, 1f);
        Assert.True(Depth(new Vector3(0f, -1f, 10f)) < -1f);
    }

    [Fact]
    public void WaveOffsetsAreTheIeeeRemainderOfSpeedTimesScaleTimesTime()
    {
        var speed = new Vector4(19f, 9f, -16f, -7f);
        float s = 0.35f;
        var scale4 = new Vector4(s, s, s * 0.4f, s * 0.45f);
        // The last argument is time divided by twenty: at 100 seconds it is 5.
        var offset = WaterTest.WaveOffset(speed, scale4, 100f / 20f);
        // 19 × 0.35 × 5 = 33.25 → 0.25; 9 × 0.35 × 5 = 15.75 → -0.25 (nearest whole number is 16).
        Assert.Equal(0.25f, offset.X, 3);
        Assert.Equal(-0.25f, offset.Y, 3);
        // The product is -11.2 and the nearest whole number is -11, which leaves -0.2. An ordinary
        // floor-based fraction would give 0.8 instead.
        Assert.Equal((float)Math.IEEERemainder(-16.0 * 0.14 * 5.0, 1.0), offset.Z, 3);
        // The remainder is taken to the nearest whole number, so it cannot leave this range. Here
        // the product is about -5.51, the nearest whole number is -6 and the result is about 0.49.
        Assert.InRange(offset.W, -0.5f, 0.5f);
    }

    [Fact]
    public void TheWaterModeIsTheLowerOfTheMaterialsAndTheWishAndSetsItsKeywords()
    {
        using var world = new WorldFixture();
        EnvironmentSetup.Install();
        var obj = new SceneObject("Water") { Layer = WaterTest.WaterLayer };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Plane);
        var water = obj.AddComponent<WaterTest>();
        // Without a material, and next with one whose shader is not the water's, the answer has to
        // fall back to Simple instead of failing.
        Assert.Equal(WaterTest.WaterMode.Simple, water.FindHardwareWaterSupport());
        renderer.SharedMaterial = new Material(Shader.Lit);
        Assert.Equal(WaterTest.WaterMode.Simple, water.FindHardwareWaterSupport());
        var material = WaterSurfaceLook.Material()!;
        renderer.SharedMaterial = material;
        Assert.Equal(WaterTest.WaterMode.Refractive, water.FindHardwareWaterSupport());

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 4f, -8f);
        // Keywords, textures and reflection cameras are set up in this call, so it has to come
        // after the main camera exists.
        water.BeforeRender();
        Assert.True(material.IsKeywordEnabled("WATER_REFRACTIVE"));
        Assert.False(material.IsKeywordEnabled("WATER_SIMPLE"));
        Assert.True(material.IsKeywordEnabled("GERSTNER_ON"));
        Assert.Same(water.ReflectionTexture, material.GetTexture("_ReflectionTex"));
        Assert.Same(water.RefractionTexture!.Depth, material.GetTexture("_DepthTex"));
        Assert.Equal(1, water.ReflectionCameraCount);

        // A second viewing camera gets a reflection camera of its own; the water's layer is never reflected.
        var second = new SceneObject("Second").AddComponent<Camera>();
        second.Transform.Position = new Vector3(2f, 3f, -9f);
        water.BeforeRender();
        Assert.Equal(2, water.ReflectionCameraCount);
        // Cameras with a target texture are the ones that draw into pictures. If they saw the
        // water's layer, the water would be drawn into the picture it shows itself.
        Assert.All(RenderWorld.Of(Runtime.Current).Cameras.Where(c => c.TargetTexture != null), c => Assert.False(c.SeesLayer(WaterTest.WaterLayer)));

        // Looking away from the water costs nothing: that camera's water cameras stop.
        second.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        water.BeforeRender();
        // Both reflection cameras may still exist; what counts is that just one that draws into
        // the reflection picture is enabled.
        Assert.Single(RenderWorld.Of(Runtime.Current).Cameras, c => c.TargetTexture == water.ReflectionTexture && c.Enabled);

        // The wish drops below what the material supports, so the lower of the two now wins. The
        // keywords are read after the next BeforeRender, which has to clear the old one too.
        water.SetUiWater();
        water.BeforeRender();
        Assert.True(material.IsKeywordEnabled("WATER_REFLECTIVE"));
        Assert.False(material.IsKeywordEnabled("WATER_REFRACTIVE"));

        // Disabling releases the cameras and the picture at once; no frame runs before the checks.
        water.Enabled = false;
        Assert.Equal(0, water.ReflectionCameraCount);
        Assert.Null(water.ReflectionTexture);
    }

    [Theory]
    [InlineData(WEATHER_TYPE.SUN, 0.6f)]
    [InlineData(WEATHER_TYPE.RAIN, 0.6f)]
    [InlineData(WEATHER_TYPE.NIGHT_SUN, 0.4f)]
    [InlineData(WEATHER_TYPE.NIGHT_FOG, 0.4f)]
    public void TheShadowIsLighterByDayThanByNightOfTheVisit(WEATHER_TYPE weather, float lightness)
    {
        using var world = new WorldFixture();
        EnvironmentSetup.Install();
        // A night type lies WEATHER_NIGHT_DIF above its day twin. The flow is given the day value,
        // and the half day of the visit adds the difference back.
        world.Flow.CurSceneWeatherType = weather >= WEATHER_TYPE.NIGHT_SUN ? weather - GameDefine.WEATHER_NIGHT_DIF : weather;
        // Every entry turns the half day, so one of two entries in a row is a night visit.
        var game = world.Enter(100301);
        if (game.CurWeatherType != weather) game = world.Enter(100301);
        Assert.Equal(weather, game.CurWeatherType);
        var shadow = RealTimeShadow.GetOrCreate();
        // The shadow is bound to the player here; before this it has no target to check against.
        shadow.Reset(world.MainPlayer.SceneObject);
        Assert.Equal(new Vector4(lightness, lightness, lightness, 0f), RenderSettings.Current.GetGlobalVector("_ShadowLightness"));
        Assert.True(shadow.ShadowCamera!.Enabled);
        Assert.True(shadow.ShadowProjector!.Enabled);
        // A negative near plane lets the shadow camera's volume begin 20 units behind its own
        // position.
        Assert.Equal(-20f, shadow.ShadowCamera.NearClipPlane);
        Assert.Equal(6.4f, shadow.ShadowProjector.FarClipPlane, 4);
        // The player casts this shadow and must not receive it, while the floor must.
        Assert.False(shadow.ShadowProjector.Receives((int)LAYER_DEFINE.MAINPLAYER));
        Assert.True(shadow.ShadowProjector.Receives((int)LAYER_DEFINE.FLOOR));

        world.MainPlayer.Transform.Position += new Vector3(3f, 0f, 0f);
        // The shadow takes over the player's position during the frame, so the move alone would
        // not be enough.
        world.Host.RunFrame();
        Assert.Equal(world.MainPlayer.Transform.Position, shadow.Transform.Position);

        GameServices.MapEffects.SetRealTimeShadow(false);
        Assert.False(shadow.ShadowProjector.Enabled);
    }

    [Fact]
    public void TheWaterAndFogPassesAllocateNothingOnceWarm()
    {
        using var world = new WorldFixture();
        EnvironmentSetup.Install();
        world.Enter(100301);
        world.Host.RunFrame();
        var water = SceneObject.Find("Water")!.GetComponent<WaterTest>()!;
        var high = Camera.Main!.GetComponent<HighWeatherEffect>()!;
        // The first pass makes the water's cameras and pictures and the fog's values; later frames reuse them.
        water.BeforeRender();
        high.PrepareFog(Camera.Main!);
        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Thirty rounds also catch an allocation that happens only now and then, since a single
        // byte makes the difference non-zero.
        for (int i = 0; i < 30; i++)
        {
            water.BeforeRender();
            high.PrepareFog(Camera.Main!);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
