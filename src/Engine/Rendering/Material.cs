using System.Numerics;

namespace Engine;

/// <summary>
/// A shader plus named properties: colours, floats, vectors and textures. The main colour is the colour property
/// "_Color" and the main texture the texture property "_MainTex"; the backend's shaders read those two, the
/// other properties are kept for the game's own effects. A property never set reads as zero (or no texture).
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, Color> mColors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> mFloats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> mVectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> mTextures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Matrix4x4> mMatrices = new(StringComparer.Ordinal);
    private readonly HashSet<string> mKeywords = new(StringComparer.Ordinal);

    public Material(Shader shader, string name = "Material")
    {
        Shader = shader;
        Name = name;
        Color = Color.White;
    }

    /// <summary>A material of a shader found by name; an unknown name is logged and gives the lit shader.</summary>
    public Material(string shaderName, string name = "Material") : this(FindOrLit(shaderName), name) { }

    /// <summary>A copy with the same shader and property values (textures are shared, not copied).</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        foreach (var kv in source.mColors) mColors[kv.Key] = kv.Value;
        foreach (var kv in source.mFloats) mFloats[kv.Key] = kv.Value;
        foreach (var kv in source.mVectors) mVectors[kv.Key] = kv.Value;
        foreach (var kv in source.mTextures) mTextures[kv.Key] = kv.Value;
        foreach (var kv in source.mMatrices) mMatrices[kv.Key] = kv.Value;
        foreach (var k in source.mKeywords) mKeywords.Add(k);
        MainTextureOffset = source.MainTextureOffset;
    }

    public string Name { get; set; }
    public Shader Shader { get; set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public void SetColor(string name, Color value) => mColors[name] = value;
    public Color GetColor(string name) => mColors.TryGetValue(name, out var c) ? c : Color.Clear;
    public void SetFloat(string name, float value) => mFloats[name] = value;
    public float GetFloat(string name) => mFloats.TryGetValue(name, out var f) ? f : 0f;
    public void SetVector(string name, Vector4 value) => mVectors[name] = value;
    public Vector4 GetVector(string name) => mVectors.TryGetValue(name, out var v) ? v : Vector4.Zero;
    /// <summary>Sets a texture; null clears it.</summary>
    public void SetTexture(string name, Texture? value) => mTextures[name] = value;
    public Texture? GetTexture(string name) => mTextures.TryGetValue(name, out var t) ? t : null;

    public void SetMatrix(string name, Matrix4x4 value) => mMatrices[name] = value;
    public Matrix4x4 GetMatrix(string name) => mMatrices.TryGetValue(name, out var m) ? m : Matrix4x4.Identity;

    /// <summary>Keywords switch parts of a program on; the backend passes each as an int uniform of its name (1 or 0).</summary>
    public void EnableKeyword(string keyword) => mKeywords.Add(keyword);
    public void DisableKeyword(string keyword) => mKeywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => mKeywords.Contains(keyword);

    /// <summary>Offset of the main texture's coordinates (scrolling textures); programs read it as "_MainTex_Offset".</summary>
    public System.Numerics.Vector2 MainTextureOffset { get; set; }

    /// <summary>The shader's tag, or the empty string.</summary>
    public string GetTag(string tag) => Shader.GetTag(tag);

    public bool HasProperty(string name) =>
        mColors.ContainsKey(name) || mFloats.ContainsKey(name) || mVectors.ContainsKey(name) || mTextures.ContainsKey(name)
        || mMatrices.ContainsKey(name);

    // The backend walks these to set a program's uniforms (enumerating the concrete types allocates nothing).
    internal Dictionary<string, Color> Colors => mColors;
    internal Dictionary<string, float> Floats => mFloats;
    internal Dictionary<string, Vector4> Vectors => mVectors;
    internal Dictionary<string, Texture?> Textures => mTextures;
    internal Dictionary<string, Matrix4x4> Matrices => mMatrices;
    internal HashSet<string> Keywords => mKeywords;

    private static Shader FindOrLit(string shaderName)
    {
        var shader = Shader.Find(shaderName);
        if (shader != null) return shader;
        Log.Warning($"Unknown shader '{shaderName}', drawing with Lit");
        return Shader.Lit;
    }

    public override string ToString() => $"{Name} ({Shader.Name})";
}
