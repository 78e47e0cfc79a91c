using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The NPC bars of the map. An NPC takes a bar the first time it is reset and keeps it for its whole life, also
/// while pooled, so bars are never handed back; a new one is made only when the free list is empty.
/// </summary>
public sealed class UIHpLineRootLogic : SceneSingleton<UIHpLineRootLogic>
{
    public const int BarWidth = 60;
    public const int BarHeight = 6;

    public readonly List<UIHpLineLogic> EnableHpLineList = new();
    public readonly List<UIHpLineLogic> DisableHpLineList = new();

    private const int PanelDepth = 18;

    /// <summary>
    /// The map's bars: the HUD's screen, or a panel of their own when the first NPC comes before the HUD does;
    /// the HUD's screen takes that panel's bars over when it opens.
    /// </summary>
    public static UIHpLineRootLogic GetOrCreate() =>
        Instance ?? HudPlane.Panel(UIInfo.HpLineRoot.path, PanelDepth).AddComponent<UIHpLineRootLogic>();

    protected override void ClaimInstance()
    {
        var older = Instance;
        if (older != null && older != this)
        {
            foreach (var bar in older.EnableHpLineList.Concat(older.DisableHpLineList)) bar.Transform.SetParent(Transform, false);
            EnableHpLineList.AddRange(older.EnableHpLineList);
            DisableHpLineList.AddRange(older.DisableHpLineList);
            older.SceneObject.Destroy();
        }
        base.ClaimInstance();
    }

    /// <summary>The screen the HUD opens with the map.</summary>
    public static SceneObject BuildScreen()
    {
        var panel = HudPlane.Screen(UIInfo.HpLineRoot.path, PanelDepth);
        panel.AddComponent<UIHpLineRootLogic>();
        return panel;
    }

    public UIHpLineLogic GetHpLine()
    {
        if (DisableHpLineList.Count == 0) DisableHpLineList.Add(CreateBar());
        var bar = DisableHpLineList[0];
        DisableHpLineList.RemoveAt(0);
        EnableHpLineList.Add(bar);
        return bar;
    }

    private UIHpLineLogic CreateBar()
    {
        var obj = Engine.UI.UIFactory.Object("UIHpLine", Transform);
        var bar = obj.AddComponent<UIHpLineLogic>();
        bar.RootObj = obj;
        bar.HpLine = HpLineLogic.Create(obj.Transform, BarWidth, BarHeight);
        bar.Init();
        obj.SetActive(false);
        return bar;
    }
}
