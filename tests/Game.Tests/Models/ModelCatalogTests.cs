/*
 * Checks the model catalog against the content tables and the asset list: that named models are
 * drawn, filed under the right family, sized and layered plausibly, and share meshes and materials
 * where intended. Tests build a ModelFixture before making copies, because its constructor starts
 * the headless host and registers the templates that Make loads by path. Copies are then measured
 * through BoundsOf, which fails the test when nothing is drawn.
 */
using Engine;
using Game.Core;
using Game.World;

namespace Game.Tests.Models;

public sealed class ModelCatalogTests
{
    /// <summary>
    /// xUnit reads this to build the theory's cases before a test body runs, so Entries has to be
    /// readable without a ModelFixture.
    /// </summary>
    public static IEnumerable<object[]> EntryPaths() => ModelCatalog.Entries.Select(e => new object[] { e.Path });

    [Fact]
    public void EveryModelTheContentNamesHasItsOwnDrawing()
    {
        // Capturing starts before the fixture is built, so messages logged during registration are
        // seen by the last assertion.
        using var log = Log.Capture();
        _ = new ModelFixture();
        var drawn = ModelCatalog.Entries.Select(e => e.Path).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var assets = ModelFixture.AssetListPaths();
        // The six terms add up to 91, the number of paths read from the lists in ASSETS.md.
        // Duplicates are not removed before counting, so adding, dropping or repeating a name
        // there means changing this sum.
        Assert.Equal(34 + 14 + 11 + 10 + 10 + 12, assets.Count);
        var named = assets.Concat(ModelCatalog.ContentModelPaths().Select(p => p.Path)).Distinct().ToList();
        Assert.Contains("Model/Player_0_S", named);
        Assert.Contains("Model/Player_0_X", named);
        Assert.DoesNotContain(named, p => !drawn.Contains(p));
        Assert.All(named, p => Assert.True(Resources.IsRegistered(p), p));
        Assert.DoesNotContain(log.Messages, m => m.StartsWith("Model: nothing is drawn", StringComparison.Ordinal));
    }

    [Fact]
    public void PlacedObjectsAreFiledAsTheTableFilesThem()
    {
        _ = new ModelFixture();
        // Entry looks the path up with Single, so a path that is missing from the catalog or
        // entered twice throws before the families are compared.
        foreach (var (path, family) in ModelCatalog.ContentModelPaths())
            Assert.True(ModelFixture.Entry(path).Family == family, $"{path} is a {family} in the tables");
    }

    /// <summary>Height of the drawing (inactive parts such as stumps and flashes left out), by family.</summary>
    [Theory]
    [MemberData(nameof(EntryPaths))]
    public void EveryModelDrawsSomethingOfAPlausibleSizeOnItsLayer(string path)
    {
        _ = new ModelFixture();
        var entry = ModelFixture.Entry(path);
        var obj = ModelFixture.Make(path);
        var box = ModelFixture.BoundsOf(obj);
        // The limits are in metres and apply to the size picked below; a family without its own
        // arm falls to the last one, 0.5 to 2.
        var (min, max) = entry.Family switch
        {
            ModelFamily.Resource => (0.05f, 6f),
            ModelFamily.Building => (0.2f, 3.5f),
            ModelFamily.Weapon => (0.05f, 1.6f),
            ModelFamily.BodyPart => (0.1f, 1.7f),
            ModelFamily.Npc => (0.1f, 2.4f),
            ModelFamily.MapNode => (1f, 6f),
            ModelFamily.Sky => (100f, 400f),
            _ => (0.5f, 2f),
        };
        // A weapon may be longest along any axis, so its largest side is measured; other families
        // are judged by height. A weapon of 0.1 x 0.2 x 0.9 counts as 0.9 and passes the 0.05 to
        // 1.6 range.
        float size = entry.Family == ModelFamily.Weapon ? MathF.Max(box.Size.X, MathF.Max(box.Size.Y, box.Size.Z)) : box.Size.Y;
        Assert.InRange(size, min, max);
        // Models that stand on the ground must have their lowest point within 0.35 of y = 0, or
        // they would float or sink when placed. Weapons, the sky and body parts are exempt.
        if (entry.Family is not (ModelFamily.Weapon or ModelFamily.Sky or ModelFamily.BodyPart))
            Assert.InRange(box.Min.Y, -0.35f, 0.35f);
        int layer = ModelCatalog.LayerOf(entry.Family);
        Assert.All(ModelFixture.Tree(obj), o => Assert.Equal(layer, o.Layer));
    }

    [Theory]
    [InlineData("Npc/Npc_Rabbit", 0.3f, 0.7f)]
    [InlineData("Npc/Npc_Snake", 0.1f, 0.35f)]
    [InlineData("Npc/Npc_WolfPup", 0.35f, 0.75f)]
    [InlineData("Npc/Npc_Wolf", 0.7f, 1.1f)]
    [InlineData("Npc/Npc_Boar", 0.6f, 1.0f)]
    [InlineData("Npc/Npc_Deer", 1.4f, 2.2f)]
    [InlineData("Npc/Npc_Bear", 1.1f, 1.7f)]
    [InlineData("Npc/Npc_Savage", 1.7f, 2.3f)]
    [InlineData("Npc/Npc_Raider", 1.6f, 2.0f)]
    [InlineData("SceneItemPrefab/Tree_Young", 1.5f, 3f)]
    [InlineData("SceneItemPrefab/Tree_Pine", 4f, 6f)]
    [InlineData("SceneItemPrefab/Tree_Oak", 4f, 6f)]
    [InlineData("SceneItemPrefab/Stone_Small", 0.1f, 0.3f)]
    [InlineData("SceneItemPrefab/Storehouse", 2.6f, 3.5f)]
    public void CreaturesAndLandmarksStandTheirHeight(string path, float min, float max)
    {
        _ = new ModelFixture();
        var box = ModelFixture.BoundsOf(ModelFixture.Make(path));
        Assert.InRange(box.Size.Y, min, max);
    }

    [Fact]
    public void OnlyTheWorldAndTheMapHaveColliders()
    {
        _ = new ModelFixture();
        foreach (var entry in ModelCatalog.Entries)
        {
            // Create builds the model straight from its entry. Inactive parts are searched too, so
            // a collider on a hidden piece counts as well.
            var colliders = ModelCatalog.Create(entry).GetComponentsInChildren<Collider>(includeInactive: true);
            if (entry.Family is ModelFamily.Weapon or ModelFamily.BodyPart or ModelFamily.Npc or ModelFamily.Sky)
                Assert.True(colliders.Count == 0, $"{entry.Path} would stop rays aimed past it");
            if (entry.Family == ModelFamily.MapNode)
                Assert.True(colliders.Count > 0, $"{entry.Path} cannot be tapped");
        }
    }

    [Fact]
    public void CopiesShareMaterialsOnlyWhereTintingThemTogetherIsRight()
    {
        _ = new ModelFixture();
        // Single throws unless the copy uses exactly one distinct Lit material, so this helper
        // also checks that rule. Pieces with another shader are filtered out first.
        Material OwnMaterial(SceneObject o) =>
            o.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.SharedMaterial!).Where(m => m.Shader == Shader.Lit).Distinct().Single();
        var pineA = OwnMaterial(ModelFixture.Make("SceneItemPrefab/Tree_Pine"));
        var pineB = OwnMaterial(ModelFixture.Make("SceneItemPrefab/Tree_Pine"));
        var oak = OwnMaterial(ModelFixture.Make("SceneItemPrefab/Tree_Oak"));
        // Two pines share one material, so tinting one tints both, while an oak has a different
        // one. Forges and wolves get a material per copy and can be tinted alone.
        Assert.Same(pineA, pineB);
        Assert.NotSame(pineA, oak);
        Assert.NotSame(OwnMaterial(ModelFixture.Make("SceneItemPrefab/Forge")), OwnMaterial(ModelFixture.Make("SceneItemPrefab/Forge")));
        Assert.NotSame(OwnMaterial(ModelFixture.Make("Npc/Npc_Wolf")), OwnMaterial(ModelFixture.Make("Npc/Npc_Wolf")));
        var fire = ModelFixture.Make("SceneItemPrefab/Campfire").GetComponentsInChildren<MeshRenderer>().Select(r => r.SharedMaterial);
        Assert.Contains(ModelPalette.GlowMaterial, fire);
    }

    [Fact]
    public void ANameNobodyDrewGetsALoggedStandInCrate()
    {
        _ = new ModelFixture();
        using var log = Log.Capture();
        // The fallback is registered under the same path that Make loads below. The family passed
        // here decides the crate's layer, and its name is the last segment of the path.
        ModelCatalog.RegisterFallback("SceneItemPrefab/Test_NoSuchThing", ModelFamily.Building);
        Assert.True(log.Contains("\"SceneItemPrefab/Test_NoSuchThing\""));
        var crate = ModelFixture.Make("SceneItemPrefab/Test_NoSuchThing");
        Assert.Equal("Test_NoSuchThing", crate.Name);
        Assert.InRange(ModelFixture.BoundsOf(crate).Size.Y, 0.5f, 1f);
        Assert.Equal((int)LAYER_DEFINE.BUILDING, crate.Layer);
    }

    [Fact]
    public void BakedPiecesAreMadeOnceForEveryCopy()
    {
        _ = new ModelFixture();
        // Compares mesh references, not contents: two oaks must point at the same Mesh object, so
        // extra copies cost no extra geometry.
        Mesh MeshOf(SceneObject o) => o.FindChild(TreeModels.SubObj)!.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Same(MeshOf(ModelFixture.Make("SceneItemPrefab/Tree_Oak")), MeshOf(ModelFixture.Make("SceneItemPrefab/Tree_Oak")));
    }
}
