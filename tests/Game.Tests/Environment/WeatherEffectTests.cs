/*
 * Checks how weather rows turn into fog, light and rain, and how the game moves between
 * HighWeatherEffect and LowWeatherEffect. The high effect draws fog through its own material and
 * keeps the built-in fog off, while the low one writes the row's fog into RenderSettings.
 * EnterMeadow fixes the effects setting and enters map 100301; the tests then reset the weather or
 * flip the setting and read both places. The setting is static and the shader registry is shared,
 * so Dispose and a finally block put them back.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Tests.World;
using Game.World;

namespace Game.Tests.Environment;

/// <summary>The weather rows as the two effects read them, and the switch between the two effect classes.</summary>
public sealed class WeatherEffectTests : IDisposable
{
    /// <summary>
    /// Read when the test instance is made, before a test can change the static setting, so Dispose
    /// can restore the value that other tests rely on.
    /// </summary>
    private readonly bool mEffectOn = GameSettingData.IsEffectOn;
    private readonly WorldFixture mWorld = new();

    public WeatherEffectTests()
    {
        EnvironmentSetup.Install();
    }

    public void Dispose()
    {
        GameSettingData.IsEffectOn = mEffectOn;
        mWorld.Dispose();
    }

    private GameSceneManager EnterMeadow(bool effectsOn)
    {
        // The setting has to be in place before the map is entered, because entry picks the effect
        // class from it.
        GameSettingData.IsEffectOn = effectsOn;
        return mWorld.Enter(100301);
    }

    // Colours are each number × 1/256 (255 gives 0.996), the fog distance and density as the row holds them.
    [Theory]
    [InlineData(WEATHER_TYPE.SUN, 196, 214, 226, 110f, 0.6f)]
    [InlineData(WEATHER_TYPE.SNOW, 226, 232, 240, 55f, 1.1f)]
    [InlineData(WEATHER_TYPE.FOG, 170, 178, 184, 25f, 2f)]
    [InlineData(WEATHER_TYPE.RAIN, 120, 132, 146, 60f, 1.2f)]
    [InlineData(WEATHER_TYPE.NIGHT_SUN, 30, 36, 56, 60f, 0.9f)]
    [InlineData(WEATHER_TYPE.NIGHT_FOG, 44, 48, 62, 18f, 2.2f)]
    public void RowsGiveTheEffectItsFogAndTheBuiltInFogOnLow(WEATHER_TYPE type, int r, int g, int b, float fogDis, float density)
    {
        EnterMeadow(effectsOn: true);
        var high = Camera.Main!.GetComponent<HighWeatherEffect>()!;
        high.ResetWeather(type);
        // Dividing by 256 is exact in floating point, so the colours can be compared without a
        // tolerance: 196 gives 0.765625.
        var fog = new Color(r / 256f, g / 256f, b / 256f);
        Assert.Equal(fog, high.FogColor);
        Assert.Equal(fogDis, high.LineFogEnd);
        Assert.Equal(density, high.FogDensity);
        // With the built-in fog on as well, the picture would be fogged twice.
        Assert.False(RenderSettings.Current.Fog);
        var row = DataManager.GetWeatherEffectDataByType(type)!;
        Assert.Equal(row.CLightColor, SceneObject.Find(WeatherEffectBase.LightName)!.GetComponent<Light>()!.Color);

        // A second manager, set up for the LOW class in the same world, shows that the same row
        // feeds the built-in fog without entering the map again.
        var manager = new WeatherEffectManager();
        manager.InitEffect(PHONE_CLASS.LOW);
        manager.ResetWeather(type);
        Assert.True(RenderSettings.Current.Fog);
        Assert.Equal(fog, RenderSettings.Current.FogColor);
        Assert.Equal(fogDis, RenderSettings.Current.FogEndDistance);
    }

    [Fact]
    public void EveryWeatherRowLooksDifferent()
    {
        EnterMeadow(effectsOn: true);
        // Rows with the same light, fog colour and fog distance fall into one entry, so a twin
        // leaves the set smaller than COUNT. The loop relies on the weather types being numbered
        // without gaps from SUN up to COUNT.
        var looks = new HashSet<(Color Light, Color Fog, float Dis)>();
        for (var type = WEATHER_TYPE.SUN; type < WEATHER_TYPE.COUNT; type++)
        {
            var row = DataManager.GetWeatherEffectDataByType(type)!;
            looks.Add((row.CLightColor, row.CFogColor, row.FogDis));
        }
        Assert.Equal((int)WEATHER_TYPE.COUNT, looks.Count);
    }

    /// <summary>
    /// Three things must hold together: rain or snow, a day type, and a scene that is not a snow
    /// scene. NIGHT_RAIN fails the second and FrozenLake_snow the third.
    /// </summary>
    [Theory]
    [InlineData(WEATHER_TYPE.RAIN, "BerryMeadow", true)]
    [InlineData(WEATHER_TYPE.SNOW, "BerryMeadow", true)]
    [InlineData(WEATHER_TYPE.RAIN, "FrozenLake_snow", false)]
    [InlineData(WEATHER_TYPE.NIGHT_RAIN, "BerryMeadow", false)]
    [InlineData(WEATHER_TYPE.NIGHT_SNOW, "BerryMeadow", false)]
    [InlineData(WEATHER_TYPE.FOG, "BerryMeadow", false)]
    public void RainStreaksOnlyInDayRainOrSnowOffSnowScenes(WEATHER_TYPE type, string scene, bool rain) =>
        Assert.Equal(rain, HighWeatherEffect.WantsRain(type, scene));

    [Fact]
    public void HighRainSetsTheRainPictureAndClearsItAgainForFog()
    {
        EnterMeadow(effectsOn: true);
        var high = Camera.Main!.GetComponent<HighWeatherEffect>()!;
        high.ResetWeather(WEATHER_TYPE.RAIN);
        Assert.NotNull(high.EffectMaterial!.GetTexture("_RainPic"));
        Assert.NotNull(high.EffectMaterial.GetTexture("_NoiseTex"));
        // The material outlives the change of weather, so the reset has to take the rain picture
        // off it or the streaks would go on in the fog.
        high.ResetWeather(WEATHER_TYPE.FOG);
        Assert.Null(high.EffectMaterial.GetTexture("_RainPic"));
    }

    [Fact]
    public void TheEffectsSwitchChangesTheClassAtOnceAndKeepsTheFog()
    {
        var game = EnterMeadow(effectsOn: true);
        var cam = Camera.Main!;
        var high = cam.GetComponent<HighWeatherEffect>()!;
        Assert.True(high.Enabled);
        Assert.False(RenderSettings.Current.Fog);

        // Unlike setting IsEffectOn directly, this call switches the scene that is already
        // running; the checks follow without a frame between.
        GameSettingData.SetEffect(false);
        var low = cam.GetComponent<LowWeatherEffect>()!;
        Assert.False(high.Enabled);
        // The low effect is the current one although its component is disabled. Its fog sits in
        // RenderSettings and needs no pass of its own.
        Assert.False(low.Enabled);
        Assert.Same(low, game.WeatherEffects!.CurWeatherEffect);
        // The built-in fog of the same weather takes over; the map is never left without fog.
        Assert.True(RenderSettings.Current.Fog);
        Assert.Equal(DataManager.GetWeatherEffectDataByType(game.CurWeatherType)!.FogDis, RenderSettings.Current.FogEndDistance);

        GameSettingData.SetEffect(true);
        Assert.True(high.Enabled);
        // Switching back reuses the component made at entry; a new one would fail here.
        Assert.Same(high, game.WeatherEffects.CurWeatherEffect);
        Assert.False(RenderSettings.Current.Fog);
    }

    [Fact]
    public void AMapEnteredWithEffectsOffBuildsTheLowWeather()
    {
        var game = EnterMeadow(effectsOn: false);
        Assert.IsType<LowWeatherEffect>(game.WeatherEffects!.CurWeatherEffect);
        // The high effect is not even added to the camera, as opposed to being added and disabled.
        Assert.Null(Camera.Main!.GetComponent<HighWeatherEffect>());
        Assert.True(RenderSettings.Current.Fog);
    }

    [Fact]
    public void AMissingRowOrAShaderThatDoesNotCompileLeavesThePictureAsDrawn()
    {
        EnterMeadow(effectsOn: true);
        var high = Camera.Main!.GetComponent<HighWeatherEffect>()!;
        var light = SceneObject.Find(WeatherEffectBase.LightName)!.GetComponent<Light>()!;
        var before = light.Color;
        // INVALIDE has no row, so the reset must leave the light's colour alone and not throw.
        high.ResetWeather(WEATHER_TYPE.INVALIDE);
        Assert.Equal(before, light.Color);
        // A valid type is set again before PrepareFog, which needs a row's values to return a
        // material.
        high.ResetWeather(WEATHER_TYPE.SUN);
        Assert.NotNull(high.PrepareFog(Camera.Main!));
        // The half height of the near plane is near × tan(half the field of view), and the matrix
        // on the material must match the camera's present axes.
        Assert.Equal(HighWeatherEffect.FrustumCorners(Camera.Main!.Transform.Right, Camera.Main.Transform.Up, Camera.Main.Transform.Forward,
            Camera.Main.NearClipPlane, Camera.Main.NearClipPlane * MathF.Tan(Camera.Main.FieldOfView * 0.5f * MathEx.Deg2Rad),
            Camera.Main.Aspect), high.EffectMaterial!.GetMatrix("_FrustumCornersRay"));

        // A program the backend could not compile gives no material, so the pass copies the picture.
        Shader.Find(EnvironmentShaders.FogWithNoise)!.MarkUnsupported();
        // Marking the shader unsupported changes the shared registry, so the rest runs in a try
        // whose finally registers the shaders again even when an assertion fails.
        try
        {
            var obj = new SceneObject("OtherCam");
            obj.AddComponent<Camera>();
            Assert.Null(obj.AddComponent<HighWeatherEffect>().EffectMaterial);
            // The effect that already had a material has to lose it too, not just one created
            // after the shader failed.
            Assert.Null(high.EffectMaterial);
            // The built-in fog of the row stands in, never a map without fog.
            high.ResetWeather(WEATHER_TYPE.FOG);
            Assert.False(RenderSettings.Current.Fog);
            // The fallback happens here: ResetWeather alone leaves the built-in fog off, and
            // PrepareFog turns it on when it finds no material to return.
            Assert.Null(high.PrepareFog(Camera.Main!));
            Assert.True(RenderSettings.Current.Fog);
            Assert.Equal(25f, RenderSettings.Current.FogEndDistance);
        }
        finally
        {
            EnvironmentShaders.RegisterAll();
        }
    }

    [Fact]
    public void CornerRaysReachOneUnitAlongTheViewAndSpanTheNearPlane()
    {
        // Half the field of view is 30 degrees, so the half height is 0.5 × 0.577 = 0.289. Divided
        // by near and widened by the aspect of 2, the corner's X is about -1.155.
        float near = 0.5f, halfHeight = near * MathF.Tan(30f * MathEx.Deg2Rad), aspect = 2f;
        var m = HighWeatherEffect.FrustumCorners(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, near, halfHeight, aspect);
        // The rows of the matrix hold one ray each: the first is the bottom left corner, the third
        // the top right.
        var bottomLeft = new Vector3(m.M11, m.M12, m.M13);
        var topRight = new Vector3(m.M31, m.M32, m.M33);
        // Scaled so the part along the view is 1: depth × ray is the point at that depth.
        Assert.Equal(1f, bottomLeft.Z, 4);
        Assert.Equal(1f, topRight.Z, 4);
        Assert.Equal(-halfHeight * aspect / near, bottomLeft.X, 4);
        Assert.Equal(halfHeight / near, topRight.Y, 4);
        Assert.Equal(0f, m.M14);
    }
}
