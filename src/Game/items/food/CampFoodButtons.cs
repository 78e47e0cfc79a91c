using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.World;

namespace Game.Items;

/// <summary>
/// The camp's free food and water: once the storehouse stands, a food button floats over it (and a water button
/// beside it while the player's level earns water); the player collects at the storehouse's stand point.
/// </summary>
public sealed class CampFoodButtons
{
    /// <summary>Offsets from the storehouse, metres: beside each other, above its own icon.</summary>
    public const float Height = 3.1f;
    public const float Side = 0.8f;
    private const int IconSize = 40;

    private readonly Dictionary<BuildingItemObj, List<InSceneFoodBtn>> mButtons = new();

    public IReadOnlyList<InSceneFoodBtn> ButtonsOf(BuildingItemObj building) =>
        mButtons.TryGetValue(building, out var list) ? list.Where(b => b.IsAlive()).ToList() : Array.Empty<InSceneFoodBtn>();

    /// <summary>Puts the buttons over a built storehouse (again after a redraw); other buildings get none.</summary>
    public void Refresh(BuildingItemObj building)
    {
        if (building.Kind != BUILDING_TYPE.STORE_HOUSE || !building.IsComplete) return;
        Forget();
        if (ButtonsOf(building).Count > 0) return;
        var player = GameServices.PlayerData;
        bool water = player?.CurLevelData is { WaterId: not -1 };
        var list = new List<InSceneFoodBtn> { Create(building, true, water ? -Side : 0f) };
        if (water) list.Add(Create(building, false, Side));
        mButtons[building] = list;
    }

    public void Remove(BuildingItemObj building)
    {
        foreach (var button in ButtonsOf(building)) button.Remove();
        mButtons.Remove(building);
    }

    private void Forget()
    {
        foreach (var gone in mButtons.Keys.Where(b => !b.IsAlive()).ToList()) mButtons.Remove(gone);
    }

    private static InSceneFoodBtn Create(BuildingItemObj building, bool isFood, float side)
    {
        var button = HudTemplates.CreateInSceneIcon<InSceneFoodBtn>(UIManager.Instance?.BaseUIRoot);
        var visual = button.Visual.Transform;
        button.ProgressPic = UIFactory.Sprite(visual, "ProgressPic", "hud_ring", 64, 64, depth: 4, color: CraftingTemplates.ProducingColor,
            type: UISpriteType.Filled);
        button.ProgressPic.FillDirection = UIFillDirection.Radial360;
        button.NumLabel = UIFactory.Label(visual, "NumLabel", "", 16, 0, -40, depth: 5, color: Color.White, bold: true);
        button.NumLabel.Effect = UILabelEffect.Outline;
        button.MaxLabel = UIFactory.Label(visual, "MaxLabel", "FULL", 14, 0, 40, depth: 5, color: CraftingTemplates.GoldText, bold: true).SceneObject;
        button.Reset(building.Transform, side, Height, 0f, isFood, building.PlayerPos, building.BuildingCamPos, IconSize, IconSize);
        return button;
    }
}
