using Engine;
using Engine.UI;
using Game.Core;
using Game.State;

namespace Game.Screens;

/// <summary>
/// The settings screen: music, sound and effects switches, and by where it was opened the notification switch
/// (main menu), the control sensitivity with give-up (in a map) or the way back to the main menu (world map);
/// also the credits. Changes apply at once and are saved when the screen goes away. While it is shown the game is
/// paused and the bottom banner shows.
/// </summary>
public sealed class SettingRootLogic : UIBase<SettingRootLogic>
{
    public const int GiveUpTitleText = 5009;
    public const int GiveUpText = 5010;

    public SceneObject MenuSettingRoot = null!;
    public SceneObject GameSettingRoot = null!;
    public SceneObject MainMenuBtnRoot = null!;
    public SceneObject GiveUpBtnRoot = null!;
    public SceneObject CreditRoot = null!;
    public SceneObject SettingRoot = null!;
    public SceneObject MusicOn = null!, MusicOff = null!;
    public SceneObject SoundOn = null!, SoundOff = null!;
    public SceneObject NotificationOn = null!, NotificationOff = null!;
    public SceneObject EffectOn = null!, EffectOff = null!;
    public UIToggle SlowToggle = null!, NormalToggle = null!, FastToggle = null!;
    private PauseToken? mPause;

    protected override void OnEnable()
    {
        mPause ??= Time.Pause(nameof(SettingRootLogic));
        Platform.showFeatureView();
    }

    /// <summary>
    /// However the screen goes (its close button, the Back key closing the pop-ups, a change of map), the settings
    /// are saved, the game runs on and the banner goes.
    /// </summary>
    protected override void OnDisable()
    {
        mPause?.Release();
        mPause = null;
        Platform.hideFeatureView();
        LocalDataSaveManager.SetSettingData();
    }

    public void Reset()
    {
        CreditRoot.SetActive(false);
        SettingRoot.SetActive(true);
        ShowPair(MusicOn, MusicOff, GameSettingData.IsBGMEnable);
        ShowPair(SoundOn, SoundOff, GameSettingData.IsSFXEnable);
        ShowPair(EffectOn, EffectOff, GameSettingData.IsEffectOn);
        switch (GameManager.Instance?.CurSceneManager?.CurMapData?.MapTypeE)
        {
            case MAP_TYPE.HOME_MAP or MAP_TYPE.SIMPLE_RESOURCE_MAP:
                ShowGamePage(giveUp: true);
                break;
            case MAP_TYPE.CHOOSE_MAP:
                ShowGamePage(giveUp: false);
                break;
            default:
                MenuSettingRoot.SetActive(true);
                GameSettingRoot.SetActive(false);
                ShowPair(NotificationOn, NotificationOff, GameSettingData.IsNotificationEnable);
                break;
        }
    }

    private void ShowGamePage(bool giveUp)
    {
        MenuSettingRoot.SetActive(false);
        GameSettingRoot.SetActive(true);
        GiveUpBtnRoot.SetActive(giveUp);
        MainMenuBtnRoot.SetActive(!giveUp);
        var toggle = GameSettingData.SensitiveVal switch
        {
            0 => SlowToggle,
            1 => NormalToggle,
            2 => FastToggle,
            _ => null,
        };
        if (toggle != null) toggle.Value = true;
    }

    public void OnClickMusicBtn()
    {
        GameSettingData.SetBGM(!GameSettingData.IsBGMEnable);
        Reset();
    }

    public void OnClickSoundBtn()
    {
        GameSettingData.SetSFX(!GameSettingData.IsSFXEnable);
        Reset();
    }

    public void OnClickEffectBtn()
    {
        GameSettingData.SetEffect(!GameSettingData.IsEffectOn);
        Reset();
    }

    public void OnClickNotificationBtn()
    {
        GameSettingData.SetNotification(!GameSettingData.IsNotificationEnable);
        Reset();
    }

    public void OnClickSlowBtn() => ChooseSensitivity(SlowToggle, 0);

    public void OnClickNormalBtn() => ChooseSensitivity(NormalToggle, 1);

    public void OnClickFastBtn() => ChooseSensitivity(FastToggle, 2);

    private static void ChooseSensitivity(UIToggle toggle, int value)
    {
        toggle.Value = true;
        GameSettingData.SetSensitive(value);
    }

    public void OnClickGiveUpBtn() =>
        MessageBoxLogic.OpenOKCancelBox(DataManager.GetTextById(GiveUpText), DataManager.GetTextById(GiveUpTitleText), () =>
        {
            OnClickCloseBtn();
            ScreenServices.Menu.GiveUp();
        }, null);

    public void OnClickMainMenuBtn() => GameManager.Instance?.LoadScene(GameDefine.MainScene, WEATHER_TYPE.SUN, false);

    public void OnClickCreditBtn()
    {
        SettingRoot.SetActive(false);
        CreditRoot.SetActive(true);
    }

    public void OnClickCreditCloseBtn() => Reset();

    /// <summary>Closes the screen, which saves the settings.</summary>
    public void OnClickCloseBtn() => UIManager.Instance?.CloseUI(UIInfo.SettingRoot);

    private static void ShowPair(SceneObject on, SceneObject off, bool value)
    {
        on.SetActive(value);
        off.SetActive(!value);
    }
}
