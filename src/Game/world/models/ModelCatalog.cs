using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

/// <summary>What a model is, which decides its layer and whose material its pieces share.</summary>
public enum ModelFamily { Resource, Building, Weapon, BodyPart, Npc, MapNode, Sky, Prop }

/// <summary>One registered model: its resource path, its family and its builder.</summary>
public sealed record ModelEntry(string Path, ModelFamily Family, Func<SceneObject> Build);

/// <summary>
/// Every model of the game under the resource path the content and the code load it by, and the one call that
/// registers them all as object templates. Names the tables use that no builder draws get a plain crate, with a
/// log line, so nothing the game asks for is ever missing.
/// </summary>
public static class ModelCatalog
{
    public const string SceneItemPrefix = "SceneItemPrefab/";
    public const string WeaponPrefix = "WeaponPrefab/";
    public const string PartPrefix = "Model/";
    public const string NpcPrefix = "Npc/";
    public const string MapNodePrefix = "MapItemObj/";
    public const string SkyPrefix = "skymap/";
    public const string ItemPrefix = "Items/";

    private static readonly Lazy<IReadOnlyList<ModelEntry>> sEntries = new(BuildEntries);

    /// <summary>The drawn models, in a fixed order.</summary>
    public static IReadOnlyList<ModelEntry> Entries => sEntries.Value;

    public static int LayerOf(ModelFamily family) => family switch
    {
        ModelFamily.Resource => (int)LAYER_DEFINE.RESOURCE,
        ModelFamily.Building or ModelFamily.Prop => (int)LAYER_DEFINE.BUILDING,
        ModelFamily.Weapon or ModelFamily.BodyPart or ModelFamily.MapNode => (int)LAYER_DEFINE.SHADOW_CASTER,
        ModelFamily.Npc => (int)LAYER_DEFINE.NPC,
        _ => (int)LAYER_DEFINE.DEFAULT,
    };

    /// <summary>Resources and skies share one material per template; everything else gets one per copy.</summary>
    public static MaterialScope ScopeOf(ModelFamily family) =>
        family is ModelFamily.Resource or ModelFamily.Sky ? MaterialScope.Template : MaterialScope.Instance;

    /// <summary>
    /// Registers every drawn model, then every model name the tables and the game's defaults refer to that has
    /// no drawing (with the stand-in crate). Reads the tables; calling it again registers the same again.
    /// </summary>
    public static void RegisterAll()
    {
        foreach (var entry in Entries) Register(entry);
        foreach (var (path, family) in ContentModelPaths())
            if (!Resources.IsRegistered(path)) RegisterFallback(path, family);
    }

    /// <summary>A fresh copy of an entry's model, on its layer with its material.</summary>
    public static SceneObject Create(ModelEntry entry) =>
        ModelKit.Finish(entry.Build(), LayerOf(entry.Family), ScopeOf(entry.Family), entry.Path);

    /// <summary>
    /// Every model path the content names: placed objects, weapons and part models of the equipment (by the
    /// item's slot), the default part models, NPC models, world-map nodes and skies.
    /// </summary>
    public static IEnumerable<(string Path, ModelFamily Family)> ContentModelPaths()
    {
        foreach (var id in DataManager.GetSceneKeyList())
            if (DataManager.GetSceneItemDataById(id) is { PrefabName.Length: > 0 } item)
                yield return (SceneItemPrefix + item.PrefabName, item.ItemType == 1 ? ModelFamily.Resource : ModelFamily.Building);
        foreach (var equip in DataManager.mEquipDataDict.Rows)
        {
            if (string.IsNullOrEmpty(equip.PrefabName)) continue;
            int slot = DataManager.GetItemDataById(equip.ID)?.SubType ?? (int)EQUIP_PART_TYPE.WEAPON;
            yield return slot < (int)EQUIP_PART_TYPE.WEAPON
                ? (PartPrefix + equip.PrefabName, ModelFamily.BodyPart)
                : (WeaponPrefix + equip.PrefabName, ModelFamily.Weapon);
        }
        foreach (var name in GameDefine.DefaultModel)
            if (name.Length > 0) yield return (PartPrefix + name, ModelFamily.BodyPart);
        foreach (var npc in DataManager.mNpcDataDict.Rows)
            if (!string.IsNullOrEmpty(npc.Model)) yield return (NpcPrefix + npc.Model, ModelFamily.Npc);
        foreach (var node in DataManager.GetAllChooseMapData())
            if (!string.IsNullOrEmpty(node.ModelName)) yield return (MapNodePrefix + node.ModelName, ModelFamily.MapNode);
        foreach (var weather in DataManager.mWeatherEffectDataDict.Rows)
            foreach (var sky in new[] { weather.Skymap1, weather.Skymap2 })
                if (!string.IsNullOrEmpty(sky)) yield return (SkyPrefix + sky, ModelFamily.Sky);
    }

    /// <summary>Registers the stand-in crate under a path nobody drew, saying so in the log.</summary>
    internal static void RegisterFallback(string path, ModelFamily family)
    {
        Log.Warning($"Model: nothing is drawn for \"{path}\"; a plain crate stands in");
        string name = path[(path.LastIndexOf('/') + 1)..];
        Register(new ModelEntry(path, family, () => BoxModels.Neutral(name)));
    }

    private static void Register(ModelEntry entry) => Resources.RegisterTemplate(entry.Path, () => Create(entry));

    private static IReadOnlyList<ModelEntry> BuildEntries()
    {
        var list = new List<ModelEntry>();
        void Add(string prefix, ModelFamily family, IEnumerable<(string Name, Func<SceneObject> Build)> models)
        {
            foreach (var (name, build) in models) list.Add(new ModelEntry(prefix + name, family, build));
        }
        Add(SceneItemPrefix, ModelFamily.Resource, TreeModels.All.Concat(PlantModels.All).Concat(RockModels.Gatherable).Concat(PropModels.Gatherable));
        Add(SceneItemPrefix, ModelFamily.Building, BuildingModels.All.Concat(BoxModels.All).Concat(ObstacleModels.All).Concat(PropModels.Buildings));
        Add(WeaponPrefix, ModelFamily.Weapon, WeaponModels.All);
        Add(PartPrefix, ModelFamily.BodyPart, BodyPartModels.All);
        Add(NpcPrefix, ModelFamily.Npc, AnimalModels.All.Concat(HumanNpcModels.All).Append(("Npc_Snake", SnakeModel.Build)));
        Add(MapNodePrefix, ModelFamily.MapNode, NodeModels.All);
        Add(SkyPrefix, ModelFamily.Sky, SkyModels.All);
        Add(ItemPrefix, ModelFamily.Prop, FenceModels.All);
        return list;
    }
}
