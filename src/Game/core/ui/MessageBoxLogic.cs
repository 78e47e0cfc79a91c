using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The modal message box: title, text, up to two buttons and an optional countdown on real time. Game time stands
/// still while it is shown (it holds a pause, so other pausing screens keep theirs). One instance serves every box.
/// </summary>
public sealed partial class MessageBoxLogic : UIBase<MessageBoxLogic>, IBackClosable
{
    public enum MESSAGEBOXTYPE
    {
        TYPE_OKCANCEL = 0,
        TYPE_OK = 1,
        TYPE_WAIT = 2,
        TYPE_OKCANCEL_WAIT = 3,
        TYPE_CANCEL_WAIT = 4,
        TYPE_OK_ONE = 5,
    }

    public delegate void OnYesClick();
    public delegate void OnCancelClick();
    public delegate void OnWaitTimeOut();

    private OnYesClick? onYesClick;
    private OnCancelClick? onCancelClick;
    private OnWaitTimeOut? onWaitTimeOut;

    internal UILabel mTitleLabel = null!;
    internal UILabel mTextLabel = null!;
    internal UILabel mTimeLabel = null!;
    internal UILabel mYesLabel = null!;
    internal UILabel mNoLabel = null!;
    internal SceneObject mMessageBoxOkButtonObj = null!;
    internal SceneObject mMessageBoxCancelButtonObj = null!;

    /// <summary>Lays the shown buttons out side by side, or one in the middle.</summary>
    internal UIGrid mButtonGrid = null!;

    private float mWaitTime = -1f;
    private float mDealyTime = -1f;
    private PauseToken? mPause;

    /// <summary>Seconds left on the countdown; −1 without one.</summary>
    public float WaitTime => mWaitTime;

    /// <summary>The delay a wait box was opened with (kept, not used).</summary>
    public float DelayTime => mDealyTime;

    public MESSAGEBOXTYPE BoxType { get; private set; }

    /// <summary>Drops the callbacks and both times.</summary>
    public void Clear()
    {
        onYesClick = null;
        onCancelClick = null;
        onWaitTimeOut = null;
        mWaitTime = -1f;
        mDealyTime = -1f;
    }

    public void MessageBoxOkOnClick()
    {
        UIManager.Instance?.CloseUI(UIInfo.MessageBoxUI);
        onYesClick?.Invoke();
    }

    public void MessageBoxCancelOnClick()
    {
        UIManager.Instance?.CloseUI(UIInfo.MessageBoxUI);
        onCancelClick?.Invoke();
    }

    protected override void OnEnable() => mPause ??= Engine.Time.Pause("MessageBox");

    protected override void OnDisable()
    {
        mPause?.Release();
        mPause = null;
    }

    protected override void Update()
    {
        if (mWaitTime <= 0f) return;
        mWaitTime -= Engine.Time.UnscaledDeltaTime;
        ShowTime();
        if (mWaitTime > 0f) return;
        UIManager.Instance?.CloseUI(UIInfo.MessageBoxUI);
        onWaitTimeOut?.Invoke();
    }

    /// <summary>Fills the box for a request; the caller has reset it and stored the callbacks.</summary>
    private void ShowMessageBox(MESSAGEBOXTYPE type, string? title, string? text, string? yesStr, string? noStr)
    {
        BoxType = type;
        mTitleLabel.Text = StrDictionary.GetDictionaryString(title);
        mTextLabel.Text = StrDictionary.GetDictionaryString(text);
        mYesLabel.Text = string.IsNullOrEmpty(yesStr) ? UISkin.DefaultYes : StrDictionary.GetDictionaryString(yesStr);
        mNoLabel.Text = string.IsNullOrEmpty(noStr) ? UISkin.DefaultNo : StrDictionary.GetDictionaryString(noStr);
        bool ok = type is MESSAGEBOXTYPE.TYPE_OKCANCEL or MESSAGEBOXTYPE.TYPE_OK or MESSAGEBOXTYPE.TYPE_OK_ONE or MESSAGEBOXTYPE.TYPE_OKCANCEL_WAIT;
        bool cancel = type is MESSAGEBOXTYPE.TYPE_OKCANCEL or MESSAGEBOXTYPE.TYPE_OKCANCEL_WAIT or MESSAGEBOXTYPE.TYPE_CANCEL_WAIT;
        bool countdown = type is MESSAGEBOXTYPE.TYPE_WAIT or MESSAGEBOXTYPE.TYPE_OKCANCEL_WAIT or MESSAGEBOXTYPE.TYPE_CANCEL_WAIT;
        mMessageBoxOkButtonObj.SetActive(ok);
        mMessageBoxCancelButtonObj.SetActive(cancel);
        mTimeLabel.SceneObject.SetActive(countdown);
        if (countdown) ShowTime();
        mButtonGrid.Reposition();
    }

    /// <summary>The remaining seconds, truncated toward zero.</summary>
    private void ShowTime() => mTimeLabel.Text = ((int)MathF.Max(0f, mWaitTime)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Back is Cancel, or OK on a box whose OK only closes it; a box that needs its one button answered stays.</summary>
    public bool CloseOnBack()
    {
        if (mMessageBoxCancelButtonObj.ActiveSelf) MessageBoxCancelOnClick();
        else if (mMessageBoxOkButtonObj.ActiveSelf && onYesClick == null) MessageBoxOkOnClick();
        return true;
    }
}
