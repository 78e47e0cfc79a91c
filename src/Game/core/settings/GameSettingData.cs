using Engine;

namespace Game.Core;

// The graphics class, notifications, the visual-effects switch and the touch sensitivity. The save manager
// replaces the start values from the stored settings; the settings screen changes them through the setters.
public static partial class GameSettingData
{
    // What a device needs for the HIGH class.
    public const int HighMinGraphicsMemoryMb = 129;
    public const int HighMinScreenHeight = 480;
    public const int HighMinScreenWidth = 800;
    public const int HighMinSystemMemoryMb = 1000;

    private static PHONE_CLASS mPhoneClass = PHONE_CLASS.HIGH;
    public static bool IsNotificationEnable = true;
    /// <summary>Visual effects: fog-of-war detail, weather and the real-time shadow.</summary>
    public static bool IsEffectOn = true;
    /// <summary>Touch sensitivity step: 0 slow, 1 normal, 2 fast (an index into the camera's drag factors).</summary>
    public static int SensitiveVal;

    /// <summary>Graphics memory in megabytes as the renderer reports it; unknown counts as enough.</summary>
    public static int? GraphicsMemoryMb { get; set; }

    /// <summary>The class the device measured as; <see cref="GetPhoneClass"/> reports the effects switch instead.</summary>
    public static PHONE_CLASS DevicePhoneClass => mPhoneClass;

    /// <summary>Measures the device once at start-up.</summary>
    public static void InitGraphic()
    {
        long systemMb = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
        mPhoneClass = ClassifyDevice(Screen.Width, Screen.Height, systemMb, GraphicsMemoryMb ?? int.MaxValue);
    }

    /// <summary>HIGH when every measure reaches its minimum, LOW when any one falls short.</summary>
    public static PHONE_CLASS ClassifyDevice(int width, int height, long systemMemoryMb, long graphicsMemoryMb) =>
        graphicsMemoryMb >= HighMinGraphicsMemoryMb && height >= HighMinScreenHeight && width >= HighMinScreenWidth
        && systemMemoryMb >= HighMinSystemMemoryMb
            ? PHONE_CLASS.HIGH
            : PHONE_CLASS.LOW;

    /// <summary>
    /// How much visual detail a map builds: HIGH while visual effects are on. Following the switch rather than
    /// the device is how "effects off" carries over to every map loaded later.
    /// </summary>
    public static PHONE_CLASS GetPhoneClass() => IsEffectOn ? PHONE_CLASS.HIGH : PHONE_CLASS.LOW;

    public static void SetSensitive(int val) => SensitiveVal = val;

    public static void SetNotification(bool v) => IsNotificationEnable = v;

    /// <summary>Switches visual effects and applies the switch to the running map at once.</summary>
    public static void SetEffect(bool v)
    {
        IsEffectOn = v;
        if (v) EnableEffect();
        else DisableEffect();
    }

    public static void EnableEffect() => ApplyEffect(true);

    public static void DisableEffect() => ApplyEffect(false);

    /// <summary>By the running map's kind; with no map running only the switch has changed.</summary>
    private static void ApplyEffect(bool on)
    {
        var effects = GameServices.MapEffects;
        switch (GameServices.World.CurMapType)
        {
            case MAP_TYPE.CHOOSE_MAP:
                effects.SetFogEffect(on);
                break;
            case MAP_TYPE.HOME_MAP:
            case MAP_TYPE.SIMPLE_RESOURCE_MAP:
                effects.SetWeather(on);
                effects.SetRealTimeShadow(on);
                break;
        }
    }
}
