using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>Plays a sound effect when its widget is clicked or pressed (or when told to), optionally after a delay.</summary>
public sealed class UIPlaySoundTool : Behaviour, IUIClickHandler, IUIPressHandler
{
    public enum Trigger
    {
        OnClick = 0,
        OnMouseOver = 1,
        OnMouseOut = 2,
        OnPress = 3,
        OnRelease = 4,
        Custom = 5,
    }

    /// <summary>The button click sound.</summary>
    public const int DefaultAudioId = 201;

    public int AudioId = DefaultAudioId;
    public Trigger trigger = Trigger.OnClick;
    public float delay = -1f;
    public bool IsAwakePlay;
    private readonly TimerHandle timer = new();

    protected override void Awake()
    {
        if (IsAwakePlay) Play();
    }

    void IUIClickHandler.OnClick()
    {
        if (trigger == Trigger.OnClick) Play();
    }

    // Pressing and releasing both count: an OnPress sound plays twice per tap.
    void IUIPressHandler.OnPress(bool pressed)
    {
        if (trigger == Trigger.OnPress) Play();
    }

    /// <summary>Plays now, or after the delay on real time (UI sounds play under a paused game too).</summary>
    public void Play()
    {
        if (delay > 0f) Runtime.Current.Timer.Schedule(timer, delay, PlaySound, realTime: true);
        else PlaySound();
    }

    public void PlaySound() => SoundManager.Instance?.PlaySoundEffect(AudioId, 1f, null);

    protected override void OnDisable() => Runtime.Current.Timer.Cancel(timer);
}
