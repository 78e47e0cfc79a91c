using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The floating hit-point numbers of the map: a number rises from where a character was hit, on the screen plane,
/// kept 30 units in from the sides and 10 from the top and bottom. Lines are pooled and reused once their rise ends.
/// </summary>
public sealed class ReduceHpUILogic : SceneSingleton<ReduceHpUILogic>
{
    public const int SideMargin = 30;
    public const int EdgeMargin = 10;

    public readonly List<ReduceHpLine> DisableHpLineList = new();
    public readonly List<ReduceHpLine> EnableHpLineList = new();
    private Camera? mMainCamera;
    private int screenWidth;

    public int ScreenWidth => screenWidth;

    /// <summary>The map's number display, made on first use.</summary>
    public static ReduceHpUILogic GetOrCreate()
    {
        if (Instance != null) return Instance;
        if (HudPlane.Open<ReduceHpUILogic>(UIInfo.ReduceHpRoot) is { } shown) return shown;
        var logic = HudPlane.Panel(UIInfo.ReduceHpRoot.path, PanelDepth).AddComponent<ReduceHpUILogic>();
        logic.Reset();
        return logic;
    }

    private const int PanelDepth = 20;

    /// <summary>The screen the HUD opens with the map.</summary>
    public static SceneObject BuildScreen()
    {
        var panel = HudPlane.Screen(UIInfo.ReduceHpRoot.path, PanelDepth);
        panel.AddComponent<ReduceHpUILogic>().Reset();
        return panel;
    }

    public void Reset()
    {
        mMainCamera = Camera.Main;
        screenWidth = HudPlane.Width();
        foreach (var line in DisableHpLineList) line.SceneObject.SetActive(false);
    }

    /// <summary>Where a viewport point lands on the plane, clamped inside the margins.</summary>
    public static Vector3 PlanePoint(Vector3 viewport, int width) => new(
        Math.Clamp(viewport.X * width, SideMargin, width - SideMargin),
        Math.Clamp(viewport.Y * HudPlane.Height, EdgeMargin, HudPlane.Height - EdgeMargin), 0f);

    /// <summary>num at a world point: a loss when positive, a gain when negative.</summary>
    public void ShowReduceHp(Vector3 position, int num)
    {
        if (!mMainCamera.IsAlive()) mMainCamera = Camera.Main;
        if (mMainCamera == null) return;
        var p = PlanePoint(mMainCamera.WorldToViewportPoint(position), screenWidth);
        ReduceHpLine line;
        if (DisableHpLineList.Count > 0)
        {
            line = DisableHpLineList[0];
            DisableHpLineList.RemoveAt(0);
        }
        else line = ReduceHpLine.Create(Transform, this);
        line.SceneObject.SetActive(true);
        EnableHpLineList.Add(line);
        line.Reset(p, num);
    }

    /// <summary>A line whose rise has ended goes back to the free list.</summary>
    public void RecycleLine(ReduceHpLine hpLine)
    {
        hpLine.SceneObject.SetActive(false);
        EnableHpLineList.Remove(hpLine);
        if (!DisableHpLineList.Contains(hpLine)) DisableHpLineList.Add(hpLine);
    }
}
