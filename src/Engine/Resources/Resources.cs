namespace Engine;

/// <summary>
/// Loads assets by path, as the game names them ("Data/ItemData", "UI/MessageBox", "Items/BulletPool").
/// A path is served, in this order, by a registered provider (templates and generated assets are C# builders)
/// or by a file of the content folder: "Data/ItemData" finds content/Data/ItemData.txt (or .bytes/.csv).
/// A missing asset returns null; the caller logs and keeps its default.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object?>> mProviders = new(StringComparer.OrdinalIgnoreCase);
    private static readonly string[] mTextExtensions = { ".txt", ".bytes", ".csv", ".json" };

    /// <summary>The folder that holds the game's content (tables, fonts, localization).</summary>
    public static string ContentRoot { get; set; } = FindContentRoot();

    /// <summary>Registers a builder for a path; a later registration replaces an earlier one.</summary>
    public static void Register(string path, Func<object?> provider) => mProviders[Normalize(path)] = provider;

    /// <summary>Registers an object template: every load returns the template, every instantiate builds a fresh copy.</summary>
    public static Template RegisterTemplate(string path, Func<SceneObject> build)
    {
        var template = new Template(Normalize(path), build);
        mProviders[template.Path] = () => template;
        return template;
    }

    /// <summary>Drops a registration, so the path is served by the content folder again.</summary>
    public static void Unregister(string path) => mProviders.Remove(Normalize(path));

    public static bool IsRegistered(string path) => mProviders.ContainsKey(Normalize(path));

    public static object? Load(string path)
    {
        var key = Normalize(path);
        if (mProviders.TryGetValue(key, out var provider)) return provider();
        return LoadTextFile(key);
    }

    public static T? Load<T>(string path) where T : class => Load(path) as T;

    /// <summary>The text asset at a path, or null when there is none.</summary>
    public static TextAsset? LoadText(string path) => Load(path) as TextAsset;

    private static TextAsset? LoadTextFile(string key)
    {
        foreach (var ext in mTextExtensions)
        {
            var file = System.IO.Path.Combine(ContentRoot, key + ext);
            if (File.Exists(file)) return new TextAsset(System.IO.Path.GetFileName(key), File.ReadAllBytes(file));
        }
        return null;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    /// <summary>content/ next to the program (copied at build), else the nearest content/ above the working folder.</summary>
    private static string FindContentRoot()
    {
        var beside = System.IO.Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content");
            if (Directory.Exists(System.IO.Path.Combine(candidate, "Data"))) return candidate;
        }
        return beside;
    }
}

/// <summary>An object template: a named builder that makes a fresh object tree on every instantiate.</summary>
public sealed class Template
{
    private readonly Func<SceneObject> mBuild;

    internal Template(string path, Func<SceneObject> build)
    {
        Path = path;
        mBuild = build;
    }

    public string Path { get; }

    public SceneObject Instantiate(Transform? parent = null)
    {
        var obj = mBuild();
        if (parent != null) obj.Transform.SetParent(parent, false);
        return obj;
    }
}
