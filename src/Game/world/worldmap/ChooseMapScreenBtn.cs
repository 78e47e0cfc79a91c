using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.World;

/// <summary>
/// The on-screen button group of one node, kept over the node's position on screen: its name, the Run button
/// (with the run's energy), the Enter button, a rest-time display and the lock and new marks.
/// </summary>
public sealed class ChooseMapScreenBtn : Behaviour
{
    /// <summary>Metres above the node at which the group hangs: over the top of the node's model.</summary>
    public float DeltaPos = 4f;
    public Transform? FollowTarget;
    public SceneObject RunBtnRoot = null!;
    public UILabel RunBtnLabel = null!;
    public SceneObject EnterBtnRoot = null!;
    public SceneObject RestTimeRoot = null!;
    public UILabel RestTimeLabel = null!;
    public SceneObject LockPicRoot = null!;
    public SceneObject NewPicRoot = null!;
    public UILabel NameLabel = null!;
    public UISprite WeatherPic = null!;
    public UIFollowTarget Follow = null!;
    private Action? onClickRunBtn;
    private Action? onClickEnterBtn;
    private readonly TutorialEventSlot mTutorialEvent = new();

    public bool IsRunShown => RunBtnRoot.ActiveSelf;
    public bool IsEnterShown => EnterBtnRoot.ActiveSelf;
    public bool IsLockShown => LockPicRoot.ActiveSelf;
    public bool IsNewShown => NewPicRoot.ActiveSelf;
    public string RunLabelText => RunBtnLabel.Text;

    public void Reset(Transform target, Action clickRunBtn, Action clickEnterBtn)
    {
        FollowTarget = target;
        Follow.Target = target;
        Follow.Offset = new Vector3(0f, DeltaPos, 0f);
        onClickRunBtn = clickRunBtn;
        onClickEnterBtn = clickEnterBtn;
        RestTimeRoot.SetActive(false);
        EnterBtnRoot.SetActive(false);
        RunBtnRoot.SetActive(false);
        NewPicRoot.SetActive(false);
        LockPicRoot.SetActive(false);
    }

    public void SetName(string name) => NameLabel.Text = name;

    public void SetWeather(int weather) => WeatherPic.SpriteName = WeatherIcon(weather);

    public void UpdateLockPic(bool isActive) => LockPicRoot.SetActive(isActive);

    public void UpdateNewPic(bool isActive) => NewPicRoot.SetActive(isActive);

    public void HideBtn()
    {
        EnterBtnRoot.SetActive(false);
        RunBtnRoot.SetActive(false);
        RestTimeRoot.SetActive(false);
    }

    public void UpdateBtn(bool isRun, int val)
    {
        RestTimeRoot.SetActive(false);
        RunBtnRoot.SetActive(isRun);
        EnterBtnRoot.SetActive(!isRun);
        if (isRun) RunBtnLabel.Text = string.Format("{0}", val);
    }

    public void UpdateTimeLabel(int restTime)
    {
        EnterBtnRoot.SetActive(false);
        RunBtnRoot.SetActive(false);
        RestTimeRoot.SetActive(true);
        RestTimeLabel.Text = TimeTools.GetMinSecStr(restTime);
    }

    public void OnClickRunBtn() => onClickRunBtn?.Invoke();

    public void OnClickEnterBtn() => onClickEnterBtn?.Invoke();

    /// <summary>The name plate was tapped: the same as a tap on the node it names.</summary>
    public void OnClickName()
    {
        if (FollowTarget?.SceneObject.GetComponent<MapItemObj>() is { } item) ChooseMapBottomRootLogic.Instance?.ClickNode(item);
    }

    public void RegisterTutorialEvent(TutorialHook.OnClickTutorialBtn callback) => mTutorialEvent.Register(callback);

    public void CheckTutorialEvent(int targetStep) => mTutorialEvent.Check(targetStep);

    public void ClearTutorialEvent() => mTutorialEvent.Clear();

    /// <summary>The day weathers' icons; the night ones share them.</summary>
    public static string WeatherIcon(int weather) => (weather % 5) switch
    {
        1 => "Weather_wu",
        2 => "Weather_rain",
        3 or 4 => "Weather_snow",
        _ => "Weather_sun",
    };
}
