/*
 * Holds the static entry points of the message box. Each opener packs its arguments into a request
 * object and passes it with a box type to Open, which gives it to the UI manager. When the box is
 * open, OnOpen gets the request back, resets the single instance, stores callbacks and times, and
 * calls ShowMessageBox last. CloseBox ends a box from code without an answer.
 */
namespace Game.Core;

public sealed partial class MessageBoxLogic
{
    /// <summary>Request of the OK-Cancel and OK boxes.</summary>
    public sealed class OKCancelInfo
    {
        /// <summary>
        /// Text and title are looked up through StrDictionary when shown.
        /// </summary>
        public string? mText;
        public string? mTitle;
        public OnYesClick? mdelOnYesClick;
        public OnCancelClick? mdelOnCancelClick;
        /// <summary>
        /// A null or empty label falls back to the skin's default Yes or No text.
        /// </summary>
        public string? mYesStr;
        public string? mNoStr;
    }

    /// <summary>Request of the wait box (a countdown without buttons).</summary>
    public sealed class WaitBoxInfo
    {
        public string? mTitle;
        public string? mText;
        /// <summary>
        /// Only stored and readable through DelayTime; the countdown runs on mDuration alone.
        /// </summary>
        public float mDelay;
        public float mDuration;
        public OnWaitTimeOut? mDelWaitOut;
    }

    /// <summary>Request of the boxes with buttons and a countdown.</summary>
    public sealed class OKCancelWaitInfo
    {
        public string? mText;
        public string? mTitle;
        /// <summary>
        /// Real seconds, unaffected by the pause the box holds. At zero or below Update does
        /// nothing, so the timeout callback never fires.
        /// </summary>
        public float mWaitTIme;
        public OnYesClick? mdelOnYesClick;
        public OnCancelClick? mdelOnCancelClick;
        public OnWaitTimeOut? mdelOnWaitTimeOut;
        public string? mYesStr;
        public string? mNoStr;
    }

    public static void OpenOKCancelBox(string? text, string? title, OnYesClick? delOnYesClick, OnCancelClick? delOnCancelClick,
        string? yesStr = null, string? noStr = null) =>
        Open(MESSAGEBOXTYPE.TYPE_OKCANCEL, new OKCancelInfo
        {
            mText = text, mTitle = title, mdelOnYesClick = delOnYesClick, mdelOnCancelClick = delOnCancelClick,
            mYesStr = yesStr, mNoStr = noStr,
        });

    /// <summary>
    /// With a null callback Back closes this box; with one, Back leaves it open until OK is
    /// clicked.
    /// </summary>
    public static void OpenOKBox(string? text, string? title, OnYesClick? delOnYesClick) =>
        Open(MESSAGEBOXTYPE.TYPE_OK, new OKCancelInfo { mText = text, mTitle = title, mdelOnYesClick = delOnYesClick });

    /// <summary>
    /// Looks and behaves like OpenOKBox here; only the BoxType that callers can read differs.
    /// </summary>
    public static void OpenOkBox_One(string? text, string? title, OnYesClick? delOnYesClick) =>
        Open(MESSAGEBOXTYPE.TYPE_OK_ONE, new OKCancelInfo { mText = text, mTitle = title, mdelOnYesClick = delOnYesClick });

    /// <summary>
    /// Duration comes before delay, and both are floats, so a swap compiles unnoticed. The box has
    /// no buttons and Back does not close it: it ends by timeout or CloseBox.
    /// </summary>
    public static void OpenWaitBox(string? text, string? tile, float duration, float delay, OnWaitTimeOut? delWaitout) =>
        Open(MESSAGEBOXTYPE.TYPE_WAIT, new WaitBoxInfo { mText = text, mTitle = tile, mDuration = duration, mDelay = delay, mDelWaitOut = delWaitout });

    /// <summary>
    /// Only Cancel is shown, so there is no yes callback to pass.
    /// </summary>
    public static void OpenCancelWaitBox(string? text, string? tile, float waitTime, OnCancelClick? delOnCancelClick, OnWaitTimeOut? delWaitout) =>
        Open(MESSAGEBOXTYPE.TYPE_CANCEL_WAIT, new OKCancelWaitInfo
        {
            mText = text, mTitle = tile, mWaitTIme = waitTime, mdelOnCancelClick = delOnCancelClick, mdelOnWaitTimeOut = delWaitout,
        });

    /// <summary>
    /// Whichever comes first, a button or the timeout, closes the box and then runs its own
    /// callback.
    /// </summary>
    public static void OpenOKCancelWaitBox(string? text, string? title, float waitTime, OnYesClick? delOnYesClick,
        OnCancelClick? delOnCancelClick, OnWaitTimeOut? delWaitout, string? yesStr = null, string? noStr = null) =>
        Open(MESSAGEBOXTYPE.TYPE_OKCANCEL_WAIT, new OKCancelWaitInfo
        {
            mText = text, mTitle = title, mWaitTIme = waitTime, mdelOnYesClick = delOnYesClick, mdelOnCancelClick = delOnCancelClick,
            mdelOnWaitTimeOut = delWaitout, mYesStr = yesStr, mNoStr = noStr,
        });

    /// <summary>Clears the callbacks and closes the box.</summary>
    public static void CloseBox()
    {
        // Clearing first drops the callbacks and sets the wait time to -1, so no answer or timeout
        // is reported for a box closed this way.
        Instance?.Clear();
        UIManager.Instance?.CloseUI(UIInfo.MessageBoxUI);
    }

    /// <summary>Opens the box; its open callback fills it for a request of the box type's kind.</summary>
    private static void Open(MESSAGEBOXTYPE type, object request) =>
        UIManager.Instance?.ShowUI(UIInfo.MessageBoxUI, (success, param) => OnOpen(type, success, param), request);

    private static void OnOpen(MESSAGEBOXTYPE type, bool success, object? param)
    {
        // Read here and not in Open, because the instance may only exist once the box has opened.
        // On failure the request is dropped and no callback runs.
        var box = Instance;
        if (!success || box == null) return;
        // A request is used only when its class fits the box type; any other pair leaves the box
        // as it was. A new box type must be added to one of these cases.
        switch (param)
        {
            case OKCancelInfo info when type is MESSAGEBOXTYPE.TYPE_OKCANCEL or MESSAGEBOXTYPE.TYPE_OK or MESSAGEBOXTYPE.TYPE_OK_ONE:
                // Clear must come before the assignments, as it nulls the same fields. Without it,
                // a countdown left at 3 seconds by an earlier request would go on and close this
                // box.
                box.Clear();
                box.onYesClick = info.mdelOnYesClick;
                // The two OK types hide the Cancel button, so a cancel callback is not kept for
                // them.
                if (type == MESSAGEBOXTYPE.TYPE_OKCANCEL) box.onCancelClick = info.mdelOnCancelClick;
                box.ShowMessageBox(type, info.mTitle, info.mText, info.mYesStr, info.mNoStr);
                break;
            case WaitBoxInfo info when type == MESSAGEBOXTYPE.TYPE_WAIT:
                box.Clear();
                box.onWaitTimeOut = info.mDelWaitOut;
                // Set before ShowMessageBox, which writes the remaining time to the label at once;
                // after Clear it would otherwise show 0.
                box.mWaitTime = info.mDuration;
                box.mDealyTime = info.mDelay;
                box.ShowMessageBox(type, info.mTitle, info.mText, null, null);
                break;
            case OKCancelWaitInfo info when type is MESSAGEBOXTYPE.TYPE_OKCANCEL_WAIT or MESSAGEBOXTYPE.TYPE_CANCEL_WAIT:
                box.Clear();
                // Kept only for the type that shows the OK button; both types here show Cancel, so
                // its callback is stored for either.
                if (type == MESSAGEBOXTYPE.TYPE_OKCANCEL_WAIT) box.onYesClick = info.mdelOnYesClick;
                box.onCancelClick = info.mdelOnCancelClick;
                box.onWaitTimeOut = info.mdelOnWaitTimeOut;
                box.mWaitTime = info.mWaitTIme;
                box.ShowMessageBox(type, info.mTitle, info.mText, info.mYesStr, info.mNoStr);
                break;
        }
    }
}
