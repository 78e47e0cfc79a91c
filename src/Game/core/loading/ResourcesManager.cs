using Engine;

namespace Game.Core;

/// <summary>
/// The synchronous loader of named assets. Object templates are copied into the scene on every load; textures,
/// clips and text are immutable data and are handed out as the one shared object.
/// </summary>
public static class ResourcesManager
{
    /// <summary>The asset at path, or null.</summary>
    public static object? Load(string path) => Resources.Load(path);

    /// <summary>An animation asset at path, or null; clips are loaded like any other asset.</summary>
    public static object? LoadAnimation(string path) => Resources.Load(path);

    /// <summary>Null when nothing is at path; a template gives a fresh copy in the scene, anything else the asset itself.</summary>
    public static object? LoadAndInstantiate(string path) => Instantiate(Resources.Load(path));

    /// <summary>What one caller receives of a loaded asset: its own copy of a template, else the shared asset.</summary>
    public static object? Instantiate(object? asset) => asset is Template template ? template.Instantiate() : asset;
}
