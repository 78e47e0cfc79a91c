using System.Numerics;

namespace Engine;

/// <summary>
/// The cameras, lights and renderers of one runtime, kept as components are added and destroyed, and the
/// drawing order a backend follows: which cameras draw, in what order, and what each of them sees.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Camera> mCameras = new();
    private readonly List<Light> mLights = new();
    private readonly List<ImageEffect> mEffects = new();
    private readonly List<Projector> mProjectors = new();
    private readonly List<IBeforeRender> mBeforeRender = new();
    // Renderers come and go by the thousand on scene loads: removal swaps the last one into the gap.
    private readonly List<Renderer> mRenderers = new();
    private readonly Dictionary<Renderer, int> mRendererIndex = new(ReferenceEqualityComparer.Instance);

    public static RenderWorld Of(Runtime runtime) => runtime.GetService(_ => new RenderWorld());

    public IReadOnlyList<Camera> Cameras => mCameras;
    public IReadOnlyList<Light> Lights => mLights;
    public IReadOnlyList<Projector> Projectors => mProjectors;
    public int RendererCount => mRenderers.Count;

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in mCameras)
                if (c.IsActiveAndEnabled && c.SceneObject.Tag == Camera.MainCameraTag) return c;
            return null;
        }
    }

    /// <summary>The directional light the lit shaders use: the first enabled one on an active object.</summary>
    public Light? MainLight => FirstLight(LightType.Directional);

    /// <summary>The point light the lit shaders add: the first enabled one on an active object.</summary>
    public Light? PointLight => FirstLight(LightType.Point);

    private Light? FirstLight(LightType type)
    {
        foreach (var l in mLights) if (l.Type == type && l.IsActiveAndEnabled) return l;
        return null;
    }

    /// <summary>
    /// The cameras that draw this frame, in order: those with a target texture first (so the screen cameras can
    /// show their textures), then the screen cameras; each group by depth, then by creation.
    /// </summary>
    public void GetDrawingCameras(List<Camera> into)
    {
        into.Clear();
        foreach (var c in mCameras) if (c.IsActiveAndEnabled) into.Add(c);
        into.Sort((a, b) =>
        {
            int byTarget = (b.TargetTexture != null).CompareTo(a.TargetTexture != null);
            if (byTarget != 0) return byTarget;
            int byDepth = a.Depth.CompareTo(b.Depth);
            return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
        });
    }

    private readonly FarToNear mFarToNear = new();
    // Sorting by an IComparer makes a delegate on every call; this one is made once.
    private Comparison<MeshRenderer>? mFarToNearComparison;

    /// <summary>
    /// What a camera sees: opaque mesh renderers, transparent ones sorted from far to near, and lines. Renderers
    /// without a mesh are left out, and so are those whose world box lies wholly outside the view or farther
    /// than the camera's cull distance for their layer.
    /// </summary>
    public void CollectVisible(Camera camera, List<MeshRenderer> opaque, List<MeshRenderer> transparent, List<LineRenderer> lines)
    {
        opaque.Clear();
        transparent.Clear();
        lines.Clear();
        var frustum = new Frustum(camera.WorldToClipMatrix);
        var eye = camera.Transform.Position;
        for (int i = 0; i < mRenderers.Count; i++)
        {
            var r = mRenderers[i];
            if (!r.IsVisibleTo(camera)) continue;
            switch (r)
            {
                case MeshRenderer m when m.Mesh != null:
                    var box = m.WorldBounds;
                    if (!frustum.Intersects(box) || camera.IsBeyondCullDistance(m.SceneObject.Layer, box, eye)) continue;
                    (m.DrawMaterial.Shader.IsTransparent ? transparent : opaque).Add(m);
                    break;
                case LineRenderer l when l.PositionCount >= 2:
                    lines.Add(l);
                    break;
            }
        }
        if (transparent.Count > 1)
        {
            mFarToNear.Eye = eye;
            transparent.Sort(mFarToNearComparison ??= mFarToNear.Compare);
        }
    }

    private sealed class FarToNear : IComparer<MeshRenderer>
    {
        public Vector3 Eye;

        public int Compare(MeshRenderer? a, MeshRenderer? b) =>
            Vector3.DistanceSquared(Eye, b!.Transform.Position).CompareTo(Vector3.DistanceSquared(Eye, a!.Transform.Position));
    }

    /// <summary>The particle systems a camera sees that have particles alive.</summary>
    public void CollectParticles(Camera camera, List<ParticleSystem> into)
    {
        into.Clear();
        for (int i = 0; i < mRenderers.Count; i++)
            if (mRenderers[i] is ParticleSystem p && p.ParticleCount > 0 && p.IsVisibleTo(camera)) into.Add(p);
    }

    internal void Add(Camera camera) => mCameras.Add(camera);
    internal void Remove(Camera camera) => mCameras.Remove(camera);
    /// <summary>The enabled image effects on the camera's object, in the order they were added.</summary>
    public void GetImageEffects(Camera camera, List<ImageEffect> into)
    {
        into.Clear();
        foreach (var e in mEffects)
            if (e.IsActiveAndEnabled && ReferenceEquals(e.SceneObject, camera.SceneObject)) into.Add(e);
    }

    /// <summary>The renderers, for passes that pick their own (projected shadows).</summary>
    internal List<Renderer> Renderers => mRenderers;

    public void AddBeforeRender(IBeforeRender hook)
    {
        if (!mBeforeRender.Contains(hook)) mBeforeRender.Add(hook);
    }

    public void RemoveBeforeRender(IBeforeRender hook) => mBeforeRender.Remove(hook);

    /// <summary>Runs the before-render hooks (a backend calls it before it draws the cameras); a failing one is logged.</summary>
    public void RunBeforeRender()
    {
        for (int i = 0; i < mBeforeRender.Count; i++)
        {
            try
            {
                mBeforeRender[i].BeforeRender();
            }
            catch (Exception e)
            {
                Log.Error($"{mBeforeRender[i].GetType().Name}.BeforeRender: {e.Message}");
            }
        }
    }

    internal void Add(ImageEffect effect) => mEffects.Add(effect);
    internal void Remove(ImageEffect effect) => mEffects.Remove(effect);
    internal void Add(Projector projector) => mProjectors.Add(projector);
    internal void Remove(Projector projector) => mProjectors.Remove(projector);
    internal void Add(Light light) => mLights.Add(light);
    internal void Remove(Light light) => mLights.Remove(light);

    internal void Add(Renderer renderer)
    {
        if (mRendererIndex.ContainsKey(renderer)) return;
        mRendererIndex[renderer] = mRenderers.Count;
        mRenderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        if (!mRendererIndex.Remove(renderer, out int index)) return;
        int last = mRenderers.Count - 1;
        if (index != last)
        {
            var moved = mRenderers[last];
            mRenderers[index] = moved;
            mRendererIndex[moved] = index;
        }
        mRenderers.RemoveAt(last);
    }
}
