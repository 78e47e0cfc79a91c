using Engine;

namespace Game.Screens;

/// <summary>A screen button tied to an object in the scene; it keeps its target and does nothing per frame yet.</summary>
public sealed class FollowSceneBtn : Behaviour
{
    public bool mIsForceInScreen;
    public Transform? FollowTarget;
}
