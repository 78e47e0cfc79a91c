namespace Engine;

/// <summary>
/// Something the cameras draw. It is drawn while it is enabled, its object is active and the camera's culling
/// mask holds its object's layer.
/// </summary>
public abstract class Renderer : Behaviour
{
    public bool IsVisibleTo(Camera camera) => IsActiveAndEnabled && camera.SeesLayer(SceneObject.Layer);

    protected internal override void OnAttached() => RenderWorld.Of(SceneObject.Runtime).Add(this);

    protected internal override void OnDetached() => RenderWorld.Of(SceneObject.Runtime).Remove(this);
}

/// <summary>
/// Draws a mesh with a material. <see cref="SharedMaterial"/> may be shared by many renderers; reading
/// <see cref="Material"/> gives this renderer its own copy first, so changes to it touch this renderer only.
/// With no material at all the mesh is drawn plain white and lit.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly Material sDefault = new(Shader.Lit, "Default");
    private Material? mShared;
    private Material? mInstance;

    public Mesh? Mesh { get; set; }

    /// <summary>Setting it drops this renderer's own copy, so the shared one shows again.</summary>
    public Material? SharedMaterial
    {
        get => mInstance ?? mShared;
        set
        {
            mShared = value;
            mInstance = null;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one on first use.</summary>
    public Material Material
    {
        get => mInstance ??= mShared != null ? new Material(mShared) { Name = mShared.Name + " (Instance)" } : new Material(Shader.Lit);
        set => mInstance = value;
    }

    public bool HasInstanceMaterial => mInstance != null;

    private Mesh? mBoundsMesh;
    private long mBoundsVersion = -1;
    private Bounds mWorldBounds;

    /// <summary>The material drawn with: the own copy, else the shared one, else plain white.</summary>
    public Material DrawMaterial => mInstance ?? mShared ?? sDefault;

    /// <summary>The mesh's box in world space; a zero box at the object's position without a mesh.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Mesh == null) return new Bounds(Transform.Position, Transform.Position);
            long version = Transform.WorldVersion;
            if (version != mBoundsVersion || !ReferenceEquals(mBoundsMesh, Mesh) || Mesh.Version != mBoundsMeshVersion)
            {
                mWorldBounds = Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
                mBoundsVersion = version;
                mBoundsMesh = Mesh;
                mBoundsMeshVersion = Mesh.Version;
            }
            return mWorldBounds;
        }
    }

    private int mBoundsMeshVersion;

    /// <summary>Adds a renderer of a shape to an object: the quick way models are built from primitives.</summary>
    public static MeshRenderer AddTo(SceneObject obj, PrimitiveShape shape, Material? material = null)
    {
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(shape);
        r.SharedMaterial = material;
        return r;
    }
}
