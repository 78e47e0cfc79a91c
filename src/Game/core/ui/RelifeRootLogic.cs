using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The revive prompt: two buttons that call back and leave closing to the revive flow. Game time stands still while
/// it is shown; it holds a pause rather than setting the time scale, so closing it under another pausing screen
/// does not start the game again.
/// </summary>
public sealed class RelifeRootLogic : UIBase<RelifeRootLogic>
{
    public UILabel TitleLabel = null!;
    public UILabel MessageLabel = null!;
    public DelegateDefine.NoParamDelegate? OnClickYes;
    public DelegateDefine.NoParamDelegate? OnClickNo;

    private PauseToken? mPause;

    public void Reset(string title, string text, DelegateDefine.NoParamDelegate? clickYes, DelegateDefine.NoParamDelegate? clickNo)
    {
        TitleLabel.Text = title;
        MessageLabel.Text = text;
        OnClickYes = clickYes;
        OnClickNo = clickNo;
    }

    public void OnClickYesBtn() => OnClickYes?.Invoke();

    public void OnClickNoBtn() => OnClickNo?.Invoke();

    protected override void OnEnable() => mPause ??= Engine.Time.Pause("RelifeRoot");

    protected override void OnDisable()
    {
        mPause?.Release();
        mPause = null;
    }
}
