using Engine;

namespace Game.Core;

/// <summary>
/// Base of singleton components of the current scene: a newer instance replaces the older one, whose component
/// (not its object) is destroyed. Derived classes extend <see cref="ClaimInstance"/> and <see cref="ReleaseInstance"/>
/// and call the base version.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    private static T? mInstance;

    public static T? Instance => mInstance.IsAlive() ? mInstance : null;

    public static bool Exists { get; set; }

    /// <summary>Exists, registered, and its object active in the scene hierarchy.</summary>
    public static bool IsActive => Exists && Instance != null && Instance.SceneObject.ActiveInHierarchy;

    protected sealed override void Awake() => ClaimInstance();

    protected sealed override void OnDestroy() => ReleaseInstance();

    protected virtual void ClaimInstance()
    {
        var current = Instance;
        if (current == this) return;
        if (current != null)
        {
            Log.Warning("Two Instance" + typeof(T).Name + " :: " + SceneObject.Name);
            current.Destroy();
        }
        mInstance = (T)this;
        Exists = true;
    }

    protected virtual void ReleaseInstance()
    {
        if (mInstance != this) return;
        Exists = false;
        mInstance = null;
    }
}
