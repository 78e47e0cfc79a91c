using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>One step of a scripted walk: where to glide, which way to face, which clip to play and for how long.</summary>
public sealed class AnimaListData
{
    /// <summary>World position the object glides to over <see cref="UseTime"/>.</summary>
    public Vector3 TargetPos;
    /// <summary>Euler angles in degrees, reached in 0.5 s the shortest way.</summary>
    public Vector3 TargetAngle;
    /// <summary>Seconds: the glide time and the step's length.</summary>
    public float UseTime;
    /// <summary>Clip of the object's clip player.</summary>
    public string AnimaName = "";
}

/// <summary>
/// Walks its object through a fixed list of steps set in its template: each step glides the object to a place,
/// turns it, cross-fades its clip player to the step's clip, and after the step's time the next step follows.
/// A looping list starts over after its last step.
/// </summary>
public sealed class ParvoAnimaListTool : Behaviour
{
    private const float TurnTime = 0.5f;
    private const float ClipFadeTime = 0.3f;

    public bool IsLoop = true;
    public List<AnimaListData> DataList = new();
    private int mCurIndex;
    private TimerHandle? mNextStep;

    /// <summary>The step to play next.</summary>
    public int CurIndex => mCurIndex;

    protected override void Start()
    {
        mCurIndex = 0;
        PlayAnima();
    }

    // The pending step would otherwise fire on a destroyed object until the next scene switch cancels it.
    protected override void OnDestroy() => mNextStep?.Cancel();

    /// <summary>Plays the step at the current index and schedules the next one.</summary>
    public void PlayAnima()
    {
        if (!this.IsAlive() || mCurIndex >= DataList.Count) return;
        var step = DataList[mCurIndex];
        Transform.TweenMove(step.TargetPos, step.UseTime);
        Transform.TweenRotate(step.TargetAngle, TurnTime);
        SceneObject.GetComponentInChildren<ClipPlayer>()?.CrossFade(step.AnimaName, ClipFadeTime);
        mCurIndex++;
        if (IsLoop) mCurIndex %= DataList.Count;
        mNextStep = Runtime.Current.Timer.Schedule(step.UseTime, PlayAnima);
    }
}
