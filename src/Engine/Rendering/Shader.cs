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
    /// <summary>A GLSL program of the game's own (<see cref="Shader.RegisterProgram"/>).</summary>
    Program,
}

/// <summary>How a program's output meets what is already drawn.</summary>
public enum ShaderBlend
{
    Opaque,
    /// <summary>Blended by alpha, drawn with the transparent objects.</summary>
    Alpha,
    /// <summary>Multiplies what is there (projected shadows).</summary>
    Multiply,
}

/// <summary>
/// A shader by name. The engine has "Lit", "Unlit" and "Transparent"; the game may register its own names onto
/// one of these kinds, or register a GLSL 330 program (<see cref="RegisterProgram"/>). <see cref="Find"/> gives
/// null for a name nobody registered. A program that fails to compile is marked unsupported by the backend;
/// whoever uses it then falls back (an image effect copies the picture, a mesh draws lit).
/// </summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> sByName = new(StringComparer.Ordinal);

    public static readonly Shader Lit = Register("Lit", ShaderKind.Lit);
    public static readonly Shader Unlit = Register("Unlit", ShaderKind.Unlit);
    public static readonly Shader Transparent = Register("Transparent", ShaderKind.Transparent);

    private readonly Dictionary<string, string> mTags = new(StringComparer.Ordinal);
    private volatile bool mFailed;

    private Shader(string name, ShaderKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }
    public ShaderKind Kind { get; }
    public ShaderBlend Blend { get; private set; }
    public bool IsTransparent => Kind == ShaderKind.Transparent || (Kind == ShaderKind.Program && Blend == ShaderBlend.Alpha);

    /// <summary>GLSL 330 fragment source of a program; it receives the same inputs as the built-in programs.</summary>
    public string? FragmentSource { get; private set; }
    /// <summary>GLSL 330 vertex source of a program, or null for the built-in vertex stage.</summary>
    public string? VertexSource { get; private set; }

    /// <summary>False once the backend failed to compile the program (it logged the compiler's report).</summary>
    public bool IsSupported => !mFailed;

    /// <summary>Named tags of the shader ("WATERMODE" and the like); an unknown tag reads as the empty string.</summary>
    public string GetTag(string tag) => mTags.TryGetValue(tag, out var v) ? v : "";

    /// <summary>Called by the backend when the program did not compile.</summary>
    public void MarkUnsupported() => mFailed = true;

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

    /// <summary>
    /// Registers a GLSL 330 program under a name (the "#version" line is added). Registering the name again
    /// replaces the sources and gives the program another chance to compile.
    /// </summary>
    public static Shader RegisterProgram(string name, string fragmentSource, string? vertexSource = null,
        ShaderBlend blend = ShaderBlend.Opaque, IReadOnlyDictionary<string, string>? tags = null)
    {
        lock (sByName)
        {
            if (!sByName.TryGetValue(name, out var shader) || shader.Kind != ShaderKind.Program)
            {
                shader = new Shader(name, ShaderKind.Program);
                sByName[name] = shader;
            }
            shader.FragmentSource = fragmentSource;
            shader.VertexSource = vertexSource;
            shader.Blend = blend;
            shader.mFailed = false;
            shader.mTags.Clear();
            if (tags != null) foreach (var kv in tags) shader.mTags[kv.Key] = kv.Value;
            shader.SourceVersion++;
            return shader;
        }
    }

    /// <summary>Bumped by every new registration of a program, so the backend compiles it again.</summary>
    public int SourceVersion { get; private set; }

    public static Shader? Find(string name)
    {
        lock (sByName) return sByName.TryGetValue(name, out var s) ? s : null;
    }

    public override string ToString() => Name;
}
