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

    public static UIHpLineRootLogic GetOrCreate() =>
        Instance ?? HudPlane.Panel(UIInfo.HpLineRoot.path, 18).AddComponent<UIHpLineRootLogic>();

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
