using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// An in-scene button over a world-map node with its run, enter, time-left, lock and new parts. The world map's
/// node buttons do this job in the game; this one places itself in the ordinary frame step.
/// </summary>
public sealed class InSceneMapBtn : InSceneIcon
{
    public UIWidget RunBtnRoot = null!;
    public UILabel RunBtnLabel = null!;
    public UIWidget EnterBtnRoot = null!;
    public UIWidget RestTimeRoot = null!;
    public UILabel RestTimeLabel = null!;
    public UIWidget LockPicRoot = null!;
    public UIWidget NewPicRoot = null!;
    public Action? onClickRunBtn;
    public Action? onClickEnterBtn;

    public void Reset(Transform target, System.Numerics.Vector3 offset, Action? runCallback, Action? enterCallback)
    {
        TargetObj = target;
        DeltaPos = offset;
        onClickRunBtn = runCallback;
        onClickEnterBtn = enterCallback;
        Show(RestTimeRoot, false);
        Show(EnterBtnRoot, false);
        Show(RunBtnRoot, false);
        Show(NewPicRoot, false);
        Show(LockPicRoot, false);
    }

    public void UpdateLockPic(bool isActive) => Show(LockPicRoot, isActive);

    public void UpdateNewPic(bool isActive) => Show(NewPicRoot, isActive);

    public void HideBtn()
    {
        Show(EnterBtnRoot, false);
        Show(RunBtnRoot, false);
        Show(RestTimeRoot, false);
    }

    /// <summary>The run part with its cost, or the enter part.</summary>
    public void UpdateBtn(bool isRun, int val)
    {
        Show(RestTimeRoot, false);
        Show(RunBtnRoot, isRun);
        Show(EnterBtnRoot, !isRun);
        if (isRun) RunBtnLabel.Text = string.Format(CultureInfo.InvariantCulture, "Run -{0}", val);
    }

    /// <summary>The time left as minutes and seconds, in place of the buttons.</summary>
    public void UpdateTimeLabel(long restTime)
    {
        Show(RunBtnRoot, false);
        Show(EnterBtnRoot, false);
        Show(RestTimeRoot, true);
        RestTimeLabel.Text = TimeTools.GetMinSecStr(restTime);
    }

    public override void OnClickIcon()
    {
        if (RunBtnRoot.SceneObject.ActiveSelf) onClickRunBtn?.Invoke();
        else if (EnterBtnRoot.SceneObject.ActiveSelf) onClickEnterBtn?.Invoke();
    }

    protected override void LateUpdate() { }

    protected override void Update() => Place();

    private static void Show(UIWidget widget, bool on)
    {
        if (widget.SceneObject.ActiveSelf != on) widget.SceneObject.SetActive(on);
    }
}
