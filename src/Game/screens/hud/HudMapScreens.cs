using Engine;
using Game.Core;
using Game.World;

namespace Game.Screens;

/// <summary>
/// The running map's screen requests that the HUD answers: the stay countdown, the cold overlay and the buildings'
/// in-scene buttons, and the mailbox; everything else goes on to the screens installed before.
/// </summary>
public sealed class HudMapScreens(IMapScreens inner) : IMapScreens
{
    /// <summary>Offset of a building's button: 1.5 m above it.</summary>
    public const float IconHeight = 1.5f;

    private readonly Dictionary<BuildingItemObj, InSceneIcon> mIcons = new();

    public IMapScreens Inner => inner;

    /// <summary>The building's button, when it has one.</summary>
    public InSceneIcon? IconOf(BuildingItemObj building) =>
        mIcons.TryGetValue(building, out var icon) && icon.IsAlive() ? icon : null;

    public void UpdateTime(int remainTime) => PlayerInfoRootLogic.UpdateTime(remainTime);

    public void ShowCold() => BloodRootLogic.WithOverlay(b => b.ShowCold());

    public void ResetInSceneIcon(BuildingItemObj building, string picture)
    {
        Forget();
        var icon = IconOf(building);
        if (icon == null)
        {
            icon = HudTemplates.CreateInSceneIcon(UIManager.Instance?.BaseUIRoot);
            mIcons[building] = icon;
        }
        icon.Reset(building.Transform, 0f, IconHeight, 0f, picture, "", building.OnClickProduceBtn, 0, 0);
    }

    public void RemoveInSceneIcon(BuildingItemObj building)
    {
        if (IconOf(building) is { } icon) icon.Remove();
        mIcons.Remove(building);
    }

    /// <summary>Drops the buttons of buildings gone with an earlier map.</summary>
    private void Forget()
    {
        foreach (var dead in mIcons.Where(p => !p.Key.IsAlive() || !p.Value.IsAlive()).Select(p => p.Key).ToList()) mIcons.Remove(dead);
    }

    public void ResetMiniMap() => inner.ResetMiniMap();
    public void ShowMiniMapPic(bool show) => inner.ShowMiniMapPic(show);
    public void RecycleMinimap(int id) => inner.RecycleMinimap(id);
    public void OpenBeginGame() => inner.OpenBeginGame();
    public void OpenSalesShop() => inner.OpenSalesShop();
    public void OpenDailyBonus() => inner.OpenDailyBonus();
    public void OpenBuildScreen(BuildingItemObj building) => inner.OpenBuildScreen(building);
    /// <summary>The mailbox opens with its building, whose icon it keeps up to date; other kinds go on.</summary>
    public void OpenBuildingFunction(BuildingItemObj building, BUILDING_TYPE kind)
    {
        if (kind == BUILDING_TYPE.MAIL_BOX) MailBoxRootLogic.Open(building);
        else inner.OpenBuildingFunction(building, kind);
    }
    public void Open(UIPathData descriptor, Action? onOpened = null) => inner.Open(descriptor, onOpened);
}
