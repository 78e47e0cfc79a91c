namespace Engine;

/// <summary>
/// An object of the scene: a name, a layer, an active flag, a transform with ordered children, and components.
/// A destroyed object reads as absent through <see cref="SceneObjectExtensions.IsAlive(SceneObject?)"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> mComponents = new();
    private bool mActiveSelf = true;
    private bool mActiveInHierarchy = true;
    private bool mAlive = true;
    private int mLayer;

    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Runtime = Engine.Runtime.Current;
        if (parent != null)
        {
            Transform.SetParent(parent, false);
            mLayer = parent.SceneObject.mLayer;
        }
        else Runtime.AddRoot(this);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    internal Runtime Runtime { get; }
    public bool Alive => mAlive;

    /// <summary>0-31; also the bit tested by camera culling masks and physics layer masks.</summary>
    public int Layer
    {
        get => mLayer;
        set => mLayer = Math.Clamp(value, 0, 31);
    }

    /// <summary>Sets the layer of this object and every descendant.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var c in Transform.Children) c.SceneObject.SetLayerRecursively(layer);
    }

    public string Tag { get; set; } = "";

    /// <summary>True for root objects kept across scene loads.</summary>
    public bool SurvivesSceneLoads { get; private set; }

    public bool ActiveSelf => mActiveSelf;
    public bool ActiveInHierarchy => mAlive && mActiveInHierarchy;

    public IReadOnlyList<Component> Components => mComponents;

    /// <summary>Marks the object's root to survive scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        var root = Transform;
        while (root.Parent != null) root = root.Parent;
        root.SceneObject.SurvivesSceneLoads = true;
    }

    public void SetActive(bool active)
    {
        if (!mAlive || mActiveSelf == active) return;
        bool was = mActiveInHierarchy;
        mActiveSelf = active;
        ApplyHierarchyActivation(was);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (!mAlive) throw new InvalidOperationException($"{Name} is destroyed");
        component.Attach(this);
        mComponents.Add(component);
        component.OnAttached();
        if (mActiveInHierarchy)
        {
            component.InvokeAwake();
            if (component.mAlive && mActiveInHierarchy) component.InvokeEnable();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in mComponents) if (c.mAlive && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in mComponents) if (c.mAlive && c is T t) list.Add(t);
        return list;
    }

    /// <summary>First component of the type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in Transform.Children)
        {
            var found = c.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in mComponents) if (c.mAlive && c is T t) list.Add(t);
        foreach (var c in Transform.Children) c.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>A child by name or "a/b" path.</summary>
    public SceneObject? FindChild(string path) => Transform.Find(path)?.SceneObject;

    /// <summary>The first active object of that name among every live object.</summary>
    public static SceneObject? Find(string name) => Engine.Runtime.Current.FindObject(name);

    public static SceneObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);

    /// <summary>Destroys the object and its children now: OnDisable, then OnDestroy, then it reads as absent.</summary>
    public void Destroy()
    {
        if (!mAlive) return;
        if (mActiveInHierarchy) NotifyDisable();
        DestroyTree();
        Transform.DetachFromParentForDestroy();
        Runtime.RemoveRoot(this);
    }

    internal void DestroyComponent(Component component)
    {
        if (!component.mAlive || !mComponents.Contains(component)) return;
        if (mActiveInHierarchy) component.InvokeDisable();
        component.InvokeDestroy();
        component.mAlive = false;
        mComponents.Remove(component);
        component.OnDetached();
    }

    private void NotifyDisable()
    {
        foreach (var c in mComponents.ToArray()) if (c.mAlive) c.InvokeDisable();
        foreach (var child in Transform.Children.ToArray())
            if (child.SceneObject.mActiveInHierarchy) child.SceneObject.NotifyDisable();
    }

    private void DestroyTree()
    {
        foreach (var child in Transform.Children.ToArray()) child.SceneObject.DestroyTree();
        mAlive = false;
        foreach (var c in mComponents.ToArray())
        {
            if (!c.mAlive) continue;
            c.InvokeDestroy();
            c.mAlive = false;
            c.OnDetached();
        }
        mComponents.Clear();
    }

    internal void OnReparented()
    {
        if (Transform.Parent == null) Runtime.AddRoot(this);
        else Runtime.RemoveRoot(this);
    }

    /// <summary>Recomputes active-in-hierarchy for the subtree and runs Awake/OnEnable or OnDisable on changes.</summary>
    internal void ApplyHierarchyActivation(bool wasActive)
    {
        bool now = mActiveSelf && (Transform.Parent == null || Transform.Parent.SceneObject.mActiveInHierarchy);
        if (now == wasActive && now == mActiveInHierarchy) return;
        mActiveInHierarchy = now;
        if (now)
        {
            foreach (var c in mComponents.ToArray())
            {
                if (!c.mAlive || !mActiveInHierarchy) continue;
                c.InvokeAwake();
                if (c.mAlive && mActiveInHierarchy) c.InvokeEnable();
            }
        }
        else
        {
            foreach (var c in mComponents.ToArray()) if (c.mAlive) c.InvokeDisable();
        }
        foreach (var child in Transform.Children.ToArray())
        {
            var so = child.SceneObject;
            so.ApplyHierarchyActivation(so.mActiveInHierarchy);
        }
    }

    public override string ToString() => Name;
}

public static class SceneObjectExtensions
{
    /// <summary>
    /// The one test for "is it there": false for null, for destroyed objects, and for objects of a runtime that a
    /// newer one has replaced on this thread (a new game host in the same process starts from an empty world).
    /// </summary>
    public static bool IsAlive(this SceneObject? obj) => obj != null && obj.Alive && obj.Runtime.IsCurrent;

    /// <summary>False for null, for destroyed components and for components of objects that are not alive.</summary>
    public static bool IsAlive(this Component? component) => component != null && component.mAlive && component.SceneObject.IsAlive();
}
