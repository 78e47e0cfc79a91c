namespace Game.Core;

/// <summary>
/// The player's settings as static values, read and written by the save manager and the settings screen.
/// This part holds the sound settings; the setters apply a change to the sound manager at once.
/// </summary>
public static partial class GameSettingData
{
    public static bool IsBGMEnable = true;
    /// <summary>Off until the stored settings are read; with nothing stored the save manager turns it on.</summary>
    public static bool IsSFXEnable;
    public static float BGMVolume = 1f;
    public static float SFXVolume = 1f;

    /// <summary>Music on or off: off stops it, on plays the last requested music again.</summary>
    public static void SetBGM(bool v)
    {
        IsBGMEnable = v;
        if (SoundManager.Instance is { } sound) sound.EnableBGM = v;
    }

    public static void SetSFX(bool v)
    {
        IsSFXEnable = v;
        if (SoundManager.Instance is { } sound) sound.EnableSFX = v;
    }
}
