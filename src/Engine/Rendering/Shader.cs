namespace Engine;

/// <summary>How the backend draws a material: the program it uses and whether it blends.</summary>
public enum ShaderKind
{
    /// <summary>One directional light plus ambient, with the scene's linear fog.</summary>
    Lit,
    /// <summary>Texture times colour, no light and no fog (previews, markers).</summary>
    Unlit,
    /// <summary>Lit and fogged, blended by alpha, drawn after the opaque objects from far to near.</summary>
    Transparent,
}

/// <summary>
/// A shader by name. The engine has "Lit", "Unlit" and "Transparent"; the game may register its own names onto
/// one of these kinds. <see cref="Find"/> gives null for a name nobody registered.
/// </summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> sByName = new(StringComparer.Ordinal);

    public static readonly Shader Lit = Register("Lit", ShaderKind.Lit);
    public static readonly Shader Unlit = Register("Unlit", ShaderKind.Unlit);
    public static readonly Shader Transparent = Register("Transparent", ShaderKind.Transparent);

    private Shader(string name, ShaderKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }
    public ShaderKind Kind { get; }
    public bool IsTransparent => Kind == ShaderKind.Transparent;

    /// <summary>Adds a name for a kind; registering a name again gives the shader already there.</summary>
    public static Shader Register(string name, ShaderKind kind)
    {
        lock (sByName)
        {
            if (sByName.TryGetValue(name, out var known))
            {
                if (known.Kind != kind) Log.Warning($"Shader '{name}' is already registered as {known.Kind}");
                return known;
            }
            var shader = new Shader(name, kind);
            sByName[name] = shader;
            return shader;
        }
    }

    public static Shader? Find(string name)
    {
        lock (sByName) return sByName.TryGetValue(name, out var s) ? s : null;
    }

    public override string ToString() => Name;
}
