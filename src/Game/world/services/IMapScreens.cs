using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// What the running map asks of screens that sit over it: the HUD's stay time, the blood overlay's cold layer, the
/// minimap, the intro screen, the main menu's pop-ups and the screens a building opens. Each screen's owner puts
/// its own here; <see cref="MapScreens"/> opens a screen by its descriptor when its template exists.
/// </summary>
public interface IMapScreens
{
    /// <summary>The HUD's stay countdown, when the HUD is up.</summary>
    void UpdateTime(int remainTime);

    /// <summary>Shows the cold layer of the blood overlay, opening the overlay first when it is not up.</summary>
    void ShowCold();

    /// <summary>The minimap's reset and texture redraw after the map is populated.</summary>
    void ResetMiniMap();

    /// <summary>Shows or hides the minimap's map picture.</summary>
    void ShowMiniMapPic(bool show);

    /// <summary>Removes the minimap icon of an object that left the map.</summary>
    void RecycleMinimap(int id);

    /// <summary>
    /// Shows (or resets) the building's floating icon button with the picture, 1.5 m above it on the in-scene
    /// icon layer; tapping it runs the building's <see cref="BuildingItemObj.OnClickProduceBtn"/>.
    /// </summary>
    void ResetInSceneIcon(BuildingItemObj building, string picture);

    /// <summary>Removes the building's icon button.</summary>
    void RemoveInSceneIcon(BuildingItemObj building);

    /// <summary>The intro screen of the new user's first map.</summary>
    void OpenBeginGame();

    /// <summary>The main menu's pop-ups: the shop on its sales page, the daily bonus.</summary>
    void OpenSalesShop();
    void OpenDailyBonus();

    /// <summary>The build and repair screen for a building.</summary>
    void OpenBuildScreen(BuildingItemObj building);

    /// <summary>The function screen of a built building: storehouse, mail box, workshop or backpack workshop.</summary>
    void OpenBuildingFunction(BuildingItemObj building, BUILDING_TYPE kind);

    /// <summary>
    /// Opens a screen by descriptor; once it is open, onOpened runs (the screen's reset with what the caller
    /// hands it). A screen that does not exist yet is logged and nothing runs.
    /// </summary>
    void Open(UIPathData descriptor, Action? onOpened = null);
}

/// <summary>
/// Screens through the screen framework: a descriptor opens when its template is registered, and the minimap
/// (its root in the scene and its picture on the HUD); the HUD, the blood overlay and the in-scene icons are the
/// HUD's own (<c>HudMapScreens</c>), so here their refreshes have nothing to change.
/// </summary>
public sealed class MapScreens : IMapScreens
{
    public void UpdateTime(int remainTime) { }

    public void ShowCold() { }

    public void ResetMiniMap()
    {
        MiniMapCtl.Instance?.Reset();
        MiniMapUILogic.Instance?.UpdateTexture();
    }

    public void ShowMiniMapPic(bool show) => MiniMapUILogic.Instance?.ShowMapPic(show);

    public void RecycleMinimap(int id) => MiniMapCtl.Instance?.RecycleMinimap(id);

    public void ResetInSceneIcon(BuildingItemObj building, string picture) { }

    public void RemoveInSceneIcon(BuildingItemObj building) { }

    public void OpenBeginGame() => Open(UIInfo.BeginGameRoot);

    public void OpenSalesShop() => Open(UIInfo.ShopRoot);

    public void OpenDailyBonus() => Open(UIInfo.DailyRoot);

    public void OpenBuildScreen(BuildingItemObj building) => Open(UIInfo.BuildingRoot);

    public void OpenBuildingFunction(BuildingItemObj building, BUILDING_TYPE kind)
    {
        var descriptor = BuildingItemObj.FunctionScreen(kind);
        if (descriptor != null) Open(descriptor);
    }

    public void Open(UIPathData descriptor, Action? onOpened = null)
    {
        var ui = UIManager.Instance;
        if (ui == null || !Resources.IsRegistered("UI/" + descriptor.path))
        {
            Log.Info("Open :: " + descriptor.name + " :: no screen");
            return;
        }
        ui.ShowUI(descriptor, (success, _) =>
        {
            if (success) onOpened?.Invoke();
        });
    }
}
