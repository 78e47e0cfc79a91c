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

    public bool HasProperty(string name) =>
        mColors.ContainsKey(name) || mFloats.ContainsKey(name) || mVectors.ContainsKey(name) || mTextures.ContainsKey(name);

    private static Shader FindOrLit(string shaderName)
    {
        var shader = Shader.Find(shaderName);
        if (shader != null) return shader;
        Log.Warning($"Unknown shader '{shaderName}', drawing with Lit");
        return Shader.Lit;
    }

    public override string ToString() => $"{Name} ({Shader.Name})";
}
