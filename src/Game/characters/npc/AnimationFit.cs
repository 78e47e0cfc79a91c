using System.Numerics;
using Engine;

namespace Game.Characters;

/// <summary>
/// Eases a model up or down while a clip fades in: clips of <see cref="AnimNameList"/> (and "die") are played at
/// the model's own height, every other clip <see cref="defaultHight"/> metres higher. Both values come with the
/// model's template.
/// </summary>
public sealed class AnimationFit : Behaviour
{
    public bool setFlag = true;
    public float defaultHight;
    public List<string> AnimNameList = new();
    public readonly HashSet<string> AnimNameDict = new(StringComparer.Ordinal);
    private float mCrossTime;
    private float mCountTime;
    private Vector3 targetPos;
    private Vector3 startPos;

    protected override void Awake() => IndexNames();

    /// <summary>Takes the template's list (and "die") into the set the fit looks names up in.</summary>
    public void IndexNames()
    {
        AnimNameDict.Clear();
        foreach (var name in AnimNameList) AnimNameDict.Add(name);
        AnimNameDict.Add(NpcClipNames.Die);
    }

    /// <summary>Starts easing toward the clip's height over the cross-fade time.</summary>
    public void StartFit(string clipName, float crossTime)
    {
        targetPos = AnimNameDict.Contains(clipName) ? Vector3.Zero : new Vector3(0f, defaultHight, 0f);
        startPos = Transform.LocalPosition;
        mCrossTime = crossTime;
        mCountTime = 0f;
        if (crossTime <= 0f) Transform.LocalPosition = targetPos;
    }

    protected override void Update()
    {
        if (mCrossTime <= 0f) return;
        mCountTime += Time.DeltaTime;
        Transform.LocalPosition = Vector3.Lerp(startPos, targetPos, Math.Min(1f, mCountTime / mCrossTime));
        if (mCountTime >= mCrossTime) mCrossTime = 0f;
    }
}
