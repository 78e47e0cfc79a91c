using System.Numerics;
using Engine;

namespace Game.World;

/// <summary>Whose lit material a model's pieces share.</summary>
public enum MaterialScope
{
    /// <summary>Every copy of the template shares one material (resources tinted together by day and night).</summary>
    Template,
    /// <summary>Each copy has its own (buildings shown built or as a ghost, characters flashed when hit, weapons).</summary>
    Instance,
}

/// <summary>
/// The one place models are put together: empty nodes (bones, stand points), single-shape parts and baked
/// pieces, colliders, and the last step that gives a model its layer and material. Meshes are made once per
/// shape and colour, or once per piece name, and shared by every copy.
/// </summary>
public static class ModelKit
{
    private static readonly Dictionary<(PartShape, Color), Mesh> sPartMeshes = new();
    private static readonly Dictionary<string, Mesh> sPieceMeshes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Material> sTemplateMaterials = new(StringComparer.Ordinal);

    /// <summary>An empty object under parent at a local position and Euler rotation.</summary>
    public static SceneObject Node(Transform? parent, string name, Vector3 position = default, Vector3 euler = default)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        if (euler != default) obj.Transform.LocalEulerAngles = euler;
        return obj;
    }

    /// <summary>
    /// One shape as its own object: the object carries the position, rotation and size, so it can be moved or
    /// hidden alone (a lid, a flag, a flame).
    /// </summary>
    public static SceneObject Part(Transform parent, string name, PartShape shape, Vector3 position, Vector3 size,
        Color colour, Vector3 euler = default, Surface surface = Surface.Solid)
    {
        var obj = Node(parent, name, position, euler);
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = PartMesh(shape, colour);
        renderer.SharedMaterial = ModelPalette.For(surface);
        return obj;
    }

    /// <summary>
    /// A rigid piece of many shapes baked into one mesh, drawn by `draw` the first time `key` is asked for and
    /// shared by every later copy. Keys name the piece ("Tree_Pine.Crown"); one key is one drawing.
    /// </summary>
    public static SceneObject Piece(Transform parent, string name, string key, Action<MeshSketch> draw,
        Vector3 position = default, Vector3 euler = default, Surface surface = Surface.Solid)
    {
        var obj = Node(parent, name, position, euler);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = PieceMesh(key, draw);
        renderer.SharedMaterial = ModelPalette.For(surface);
        return obj;
    }

    /// <summary>A static box collider on obj, in obj's space.</summary>
    public static BoxCollider SolidBox(SceneObject obj, Vector3 centre, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Centre = centre;
        box.Size = size;
        return box;
    }

    /// <summary>A static upright capsule collider on obj, in obj's space.</summary>
    public static CapsuleCollider SolidCapsule(SceneObject obj, Vector3 centre, float radius, float height)
    {
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Centre = centre;
        capsule.Radius = radius;
        capsule.Height = height;
        return capsule;
    }

    /// <summary>
    /// Gives the model a clip player holding the clips; `autoPlay` (one of them, or null) starts by itself when
    /// the model starts. Characters leave it null, so the first clip their code plays is not overridden.
    /// </summary>
    public static ClipPlayer AddClips(SceneObject root, PoseClip? autoPlay, params PoseClip[] clips)
    {
        var player = root.AddComponent<ClipPlayer>();
        foreach (var clip in clips) player.AddClip(clip);
        player.Clip = autoPlay;
        player.PlayAutomatically = autoPlay != null;
        return player;
    }

    /// <summary>
    /// Puts the model and everything under it on a layer and gives its lit pieces their material: one shared by
    /// every copy of the template named `templateKey`, or a fresh one for this copy. Glowing and see-through
    /// pieces keep the shared glow and water materials.
    /// </summary>
    public static SceneObject Finish(SceneObject root, int layer, MaterialScope scope, string templateKey)
    {
        root.SetLayerRecursively(layer);
        var material = scope == MaterialScope.Template ? TemplateMaterial(templateKey) : new Material(Shader.Lit, templateKey);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.SharedMaterial == ModelPalette.SolidMaterial) r.SharedMaterial = material;
        return root;
    }

    /// <summary>The box around every renderer under root (inactive ones too when asked); null without any.</summary>
    public static Bounds? RenderBounds(SceneObject root, bool includeInactive = false)
    {
        Bounds? box = null;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive))
        {
            if (r.Mesh == null || r.Mesh.VertexCount == 0) continue;
            var b = r.WorldBounds;
            box = box is { } sum ? new Bounds(Vector3.Min(sum.Min, b.Min), Vector3.Max(sum.Max, b.Max)) : b;
        }
        return box;
    }

    private static Mesh PartMesh(PartShape shape, Color colour)
    {
        lock (sPartMeshes)
        {
            if (!sPartMeshes.TryGetValue((shape, colour), out var mesh))
                sPartMeshes[(shape, colour)] = mesh = new MeshSketch().Add(shape, Vector3.Zero, Vector3.One, colour).ToMesh(shape.ToString());
            return mesh;
        }
    }

    private static Mesh PieceMesh(string key, Action<MeshSketch> draw)
    {
        lock (sPieceMeshes)
        {
            if (sPieceMeshes.TryGetValue(key, out var mesh)) return mesh;
            var sketch = new MeshSketch();
            draw(sketch);
            return sPieceMeshes[key] = sketch.ToMesh(key);
        }
    }

    private static Material TemplateMaterial(string key)
    {
        lock (sTemplateMaterials)
        {
            if (!sTemplateMaterials.TryGetValue(key, out var material))
                sTemplateMaterials[key] = material = new Material(Shader.Lit, key);
            return material;
        }
    }
}
