/*
 * Checks the game settings: their stored text, the device classification, and how the effects
 * switch reaches the running map. The constructor registers one EffectRecorder as both the world
 * and the map effect service, so GameSettingData's calls land in a list the tests can compare.
 * Settings and services are static, so a test sets the values it depends on before checking them.
 */
using System.Numerics;
using Game.Core;
using Game.State;

namespace Game.Tests.Save;

public sealed class SettingsTests : IDisposable
{
    private readonly SaveFixture mGame = new();
    private readonly EffectRecorder mEffects = new();

    public SettingsTests()
    {
        // Field initialisers run before this body, so the fixture already exists when the recorder
        // is put in place of whatever services were set.
        GameServices.World = mEffects;
        GameServices.MapEffects = mEffects;
    }

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// One object plays both roles, so the map type that is asked for and the effect calls that
    /// follow come from the same place. The shared list also keeps the order of calls. Members that
    /// do not concern effects do nothing.
    /// </summary>
    private sealed class EffectRecorder : IWorldService, IMapEffectService
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Null stands for no current map; the tests set this before switching effects.
        /// </summary>
        public MAP_TYPE? MapType;
        public MAP_TYPE? CurMapType => MapType;
        public void CreateFire(Vector3 position) { }
        public bool IsBuildingComplete(int buildingId) => false;
        public void UpdateEnergy() { }
        public void SetFogEffect(bool enabled) => Calls.Add("fog " + enabled);
        public void SetWeather(bool enabled) => Calls.Add("weather " + enabled);
        public void SetRealTimeShadow(bool enabled) => Calls.Add("shadow " + enabled);
    }

    [Fact]
    public void SettingsPersistAcrossARestart()
    {
        GameSettingData.SetBGM(false);
        GameSettingData.SetSFX(true);
        GameSettingData.SetNotification(false);
        GameSettingData.SetSensitive(2);
        GameSettingData.SetEffect(false);
        LocalDataSaveManager.SetSettingData();
        // The fields are music, sound, notification, sensitivity and effects, with 1 for on and 0
        // for off.
        Assert.Equal("0_1_0_2_0", mGame.Committed()[LocalDataKeys.SettingData].Text);

        mGame.Restart();

        Assert.Equal((false, true, false, 2, false), (GameSettingData.IsBGMEnable, GameSettingData.IsSFXEnable,
            GameSettingData.IsNotificationEnable, GameSettingData.SensitiveVal, GameSettingData.IsEffectOn));
        Assert.Equal(PHONE_CLASS.LOW, GameSettingData.GetPhoneClass());
    }

    [Fact]
    public void AFourFieldValueLeavesTheVisualEffectsSwitchAsItIs()
    {
        // Off differs from the new-player default of on, so the check can tell a value left alone
        // from one reset to its default.
        GameSettingData.IsEffectOn = false;
        mGame.Store.SetString(LocalDataKeys.SettingData, "1_0_1_2");
        LocalDataSaveManager.GetSettingData();
        Assert.Equal((true, false, true, 2, false), (GameSettingData.IsBGMEnable, GameSettingData.IsSFXEnable,
            GameSettingData.IsNotificationEnable, GameSettingData.SensitiveVal, GameSettingData.IsEffectOn));
    }

    /// <summary>
    /// The minimums are 800 by 480, 1000 MB of system memory and 129 MB of graphics memory. Each
    /// LOW row takes one of them down by one, so a single shortfall is enough.
    /// </summary>
    [Theory]
    [InlineData(800, 480, 1000, 129, PHONE_CLASS.HIGH)]
    [InlineData(1920, 1080, 16000, 4096, PHONE_CLASS.HIGH)]
    [InlineData(799, 480, 1000, 129, PHONE_CLASS.LOW)]
    [InlineData(800, 479, 1000, 129, PHONE_CLASS.LOW)]
    [InlineData(800, 480, 999, 129, PHONE_CLASS.LOW)]
    [InlineData(800, 480, 1000, 128, PHONE_CLASS.LOW)]
    public void TheDeviceClassNeedsEveryMinimum(int width, int height, long systemMb, long graphicsMb, PHONE_CLASS expected) =>
        Assert.Equal(expected, GameSettingData.ClassifyDevice(width, height, systemMb, graphicsMb));

    [Fact]
    public void TheDetailClassFollowsTheEffectsSwitchNotTheDevice()
    {
        // 64 MB is below the minimum of 129, which makes the device LOW whatever its other figures
        // are.
        GameSettingData.GraphicsMemoryMb = 64;
        try
        {
            GameSettingData.InitGraphic();
        }
        finally
        {
            // The override is static, so it is cleared even when InitGraphic throws; otherwise it
            // would carry over into other tests.
            GameSettingData.GraphicsMemoryMb = null;
        }
        Assert.Equal(PHONE_CLASS.LOW, GameSettingData.DevicePhoneClass);
        GameSettingData.IsEffectOn = true;
        Assert.Equal(PHONE_CLASS.HIGH, GameSettingData.GetPhoneClass());
        GameSettingData.IsEffectOn = false;
        Assert.Equal(PHONE_CLASS.LOW, GameSettingData.GetPhoneClass());
    }

    /// <summary>
    /// Effects go off and then on, so a map that reacts shows two rounds of calls. The choose map
    /// gets fog, the home and resource maps get weather before shadow, and the main scene or no map
    /// gets no calls, which joins to an empty string.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData(MAP_TYPE.MAIN_SCENE, "")]
    [InlineData(MAP_TYPE.CHOOSE_MAP, "fog False|fog True")]
    [InlineData(MAP_TYPE.HOME_MAP, "weather False|shadow False|weather True|shadow True")]
    [InlineData(MAP_TYPE.SIMPLE_RESOURCE_MAP, "weather False|shadow False|weather True|shadow True")]
    public void SwitchingEffectsAppliesToTheRunningMapAtOnce(MAP_TYPE? mapType, string calls)
    {
        mEffects.MapType = mapType;
        GameSettingData.SetEffect(false);
        Assert.False(GameSettingData.IsEffectOn);
        GameSettingData.SetEffect(true);
        Assert.True(GameSettingData.IsEffectOn);
        Assert.Equal(calls, string.Join("|", mEffects.Calls));
    }
}
