using Engine;

namespace Game.Core;

/// <summary>
/// Base of singleton components that live for the whole run: the first one keeps the place and survives scene
/// loads; any later copy destroys its whole object.
/// </summary>
public abstract class DontDestorySingleton<T> : Behaviour where T : DontDestorySingleton<T>
{
    private static T? mInstance;
    private bool mIsInit;

    public static T? Instance => mInstance.IsAlive() ? mInstance : null;

    public static bool Exists { get; set; }

    public bool IsInit => mIsInit;

    protected sealed override void Awake() => ClaimInstance();

    protected sealed override void OnDestroy() => ReleaseInstance();

    protected virtual void ClaimInstance()
    {
        if (Instance != null)
        {
            SceneObject.Destroy();
            return;
        }
        Exists = false;
        mInstance = (T)this;
        Exists = true;
        SceneObject.DontDestroyOnLoad();
        mIsInit = true;
    }

    protected virtual void ReleaseInstance()
    {
        if (mInstance != this) return;
        Exists = false;
        mInstance = null;
    }
}

/// <summary>An empty marker component; nothing looks for it.</summary>
public sealed class DontDestory : Component
{
}
