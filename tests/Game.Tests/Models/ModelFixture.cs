using System.Text.RegularExpressions;
using Engine;
using Game.World;

namespace Game.Tests.Models;

/// <summary>A headless run with every model registered, and helpers to make and look at copies.</summary>
internal sealed class ModelFixture
{
    public ModelFixture()
    {
        Host = new HeadlessHost();
        ModelCatalog.RegisterAll();
    }

    public HeadlessHost Host { get; }

    /// <summary>A fresh copy of the template at path (fails the test when nothing is registered there).</summary>
    public static SceneObject Make(string path)
    {
        var template = Resources.Load<Template>(path);
        Assert.True(template != null, $"no template at {path}");
        return template!.Instantiate();
    }

    public static ModelEntry Entry(string path) => ModelCatalog.Entries.Single(e => e.Path == path);

    public static Bounds BoundsOf(SceneObject obj, bool includeInactive = false)
    {
        var bounds = ModelKit.RenderBounds(obj, includeInactive);
        Assert.True(bounds.HasValue, $"{obj.Name} draws nothing");
        return bounds!.Value;
    }

    public static IEnumerable<SceneObject> Tree(SceneObject obj) =>
        new[] { obj }.Concat(obj.Transform.Children.SelectMany(c => Tree(c.SceneObject)));

    /// <summary>
    /// The model paths ASSETS.md lists, read from its own text: every "(`Group/`): a, b, c." list and the
    /// "`WeaponPrefab/Weapon_*` — a, b." list.
    /// </summary>
    public static List<string> AssetListPaths()
    {
        var text = File.ReadAllText(Path.Combine(Resources.ContentRoot, "ASSETS.md"));
        var paths = new List<string>();
        foreach (Match m in Regex.Matches(text, @"\(`(SceneItemPrefab|Model|Npc|MapItemObj|skymap)/`\): ([^.]+)\."))
            paths.AddRange(Split(m.Groups[2].Value).Select(n => m.Groups[1].Value + "/" + n));
        var weapons = Regex.Match(text, @"`WeaponPrefab/Weapon_\*` — ([^.]+)\.");
        paths.AddRange(Split(weapons.Groups[1].Value).Select(n => "WeaponPrefab/Weapon_" + n));
        return paths;
    }

    private static IEnumerable<string> Split(string list) =>
        list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
