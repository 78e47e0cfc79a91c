using Engine;

namespace Game.Characters;

// The weight of animator layer 1 (the armed upper body), blended on real time so screens that pause the game do
// not freeze a blend half-way; and the armed forced run, which lowers that layer while the player sprints.
public sealed partial class MainPlayerCtl
{
    /// <summary>Layer 1 blends over 0.3 s for posture changes, vaults and the end of work loops.</summary>
    public const float LayerBlendRate = 1f / 0.3f;
    private const int ArmedLayer = 1;
    private const float ForceRunRelock = 0.5f;

    private float mSourceLayerWeight;
    private float mTargetLayerWeight;
    private float mEnterSetLayerWeightTime;
    private int mTargetLayerIndex;
    private float mLayerWeightCrossRate;
    private bool mIsForceForwardRun;
    private float mExitForceForwardRunStartTime;

    public bool IsForceForwardRun => mIsForceForwardRun;

    /// <summary>Blends a layer's weight from sourceWeight to targetWeight over crossTime seconds, starting now.</summary>
    public void SetLayerWeight(int targetLayer, float sourceWeight, float targetWeight, float crossTime)
    {
        mTargetLayerIndex = targetLayer;
        mSourceLayerWeight = sourceWeight;
        mTargetLayerWeight = targetWeight;
        mLayerWeightCrossRate = crossTime > 0f ? 1f / crossTime : float.PositiveInfinity;
        mEnterSetLayerWeightTime = Time.RealTimeSinceStartup;
    }

    /// <summary>The blend of layer 1 at a rate (1 / seconds).</summary>
    private void StartLayerBlend(float sourceWeight, float targetWeight, float rate)
    {
        mTargetLayerIndex = ArmedLayer;
        mSourceLayerWeight = sourceWeight;
        mTargetLayerWeight = targetWeight;
        mLayerWeightCrossRate = rate;
        mEnterSetLayerWeightTime = Time.RealTimeSinceStartup;
    }

    private void UpdateLayerWeight()
    {
        if (mAnimator == null) return;
        float t = Math.Clamp((Time.RealTimeSinceStartup - mEnterSetLayerWeightTime) * mLayerWeightCrossRate, 0f, 1f);
        if (float.IsNaN(t)) t = 1f;
        mAnimator.SetLayerWeight(mTargetLayerIndex, MathEx.Lerp(mSourceLayerWeight, mTargetLayerWeight, t));
    }

    /// <summary>True in the armed postures, where pushing forward while aiming sprints.</summary>
    public bool IsForceMoveForward() => IsArmed();

    /// <summary>Starts the armed sprint, unless it ended less than half a second ago.</summary>
    public void EnterForceRun()
    {
        if (Time.RealTimeSinceStartup - mExitForceForwardRunStartTime < ForceRunRelock) return;
        mIsForceForwardRun = true;
        StartLayerBlend(1f, 0f, 5f);
    }

    public void ExitForceRun()
    {
        if (mIsForceForwardRun)
        {
            StartLayerBlend(0f, 1f, 10f);
            mExitForceForwardRunStartTime = Time.RealTimeSinceStartup;
        }
        mIsForceForwardRun = false;
    }
}
