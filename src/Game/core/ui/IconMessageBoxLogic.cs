/*
 * Shows one confirmation request at a time. ShowBox asks the UI manager to open the box, and once
 * that succeeds Reset fills the instance and stores the callbacks; a button or the Back key then
 * runs a callback and closes the box.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// A yes/no box with an item picture and count, or an icon at its own size. A request while one is shown is
/// ignored. It does not pause the game.
/// </summary>
public sealed class IconMessageBoxLogic : SceneSingleton<IconMessageBoxLogic>, IBackClosable
{
    /// <summary>
    /// This class only reads these view parts, so they must be assigned before Reset runs.
    /// </summary>
    public UILabel TitleLabel = null!;
    public UILabel MessageLabel = null!;
    public UIGrid BtnGride = null!;
    public SceneObject YesBtnRoot = null!;
    public SceneObject NoBtnRoot = null!;
    public SceneObject ItemRoot = null!;
    public UISprite ItemPic = null!;
    public UILabel ItemNumLabel = null!;
    public SceneObject PicRoot = null!;
    public UISprite IconPic = null!;

    /// <summary>
    /// Null means the button just closes the box. Both stay set after closing, until the next Reset
    /// replaces them.
    /// </summary>
    private DelegateDefine.NoParamDelegate? onClickYesBtn;
    private DelegateDefine.NoParamDelegate? onClickNoBtn;

    public static void ShowBox(string title, string text, string iconName, bool isItem, DelegateDefine.NoParamDelegate? onClickYes,
        DelegateDefine.NoParamDelegate? onClickNo, int num, bool isShowYes, bool isShowNo)
    {
        if (IsActive) return;
        UIManager.Instance?.ShowUI(UIInfo.IconMessageBoxUI, (success, _) =>
        {
            // The arguments are captured and applied only now, because Instance may not exist
            // before the box is open. If opening fails, the request is dropped and neither
            // callback runs.
            if (success) Instance?.Reset(title, text, iconName, isItem, onClickYes, onClickNo, num, isShowYes, isShowNo);
        });
    }

    public void Reset(string title, string text, string iconName, bool isItem, DelegateDefine.NoParamDelegate? onClickYes,
        DelegateDefine.NoParamDelegate? onClickNo, int num, bool isShowYes, bool isShowNo)
    {
        TitleLabel.Text = title;
        MessageLabel.Text = text;
        // Both roots are set each time, so a picture from an earlier request can't stay visible.
        ItemRoot.SetActive(isItem);
        PicRoot.SetActive(!isItem);
        if (isItem)
        {
            ItemPic.SpriteName = iconName;
            ItemNumLabel.Text = num.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            IconPic.SpriteName = iconName;
            // Comes after the sprite name, since the size is taken from the sprite now set.
            IconPic.MakePixelPerfect();
        }
        onClickYesBtn = onClickYes;
        onClickNoBtn = onClickNo;
        YesBtnRoot.SetActive(isShowYes);
        NoBtnRoot.SetActive(isShowNo);
        // Must follow the two SetActive calls, so that the grid is laid out for the buttons now
        // shown.
        BtnGride.Reposition();
    }

    public void OnClickYesBtn()
    {
        // The callback runs while the box is still open, so a ShowBox call made from it is
        // ignored. MessageBoxLogic does the reverse and closes first.
        onClickYesBtn?.Invoke();
        UIManager.Instance?.CloseUI(UIInfo.IconMessageBoxUI);
    }

    public void OnClickNoBtn()
    {
        onClickNoBtn?.Invoke();
        UIManager.Instance?.CloseUI(UIInfo.IconMessageBoxUI);
    }

    /// <summary>Back is No when the box offers it; a box without No stays.</summary>
    public bool CloseOnBack()
    {
        if (NoBtnRoot.ActiveSelf) OnClickNoBtn();
        return true;
    }
}
