using Engine;
using Engine.UI;
using Game.Core;
using Game.Tests.Flow;

namespace Game.Tests.UI;

/// <summary>
/// Every screen of the descriptor table laid out at a small, a middle and a large window: no two widgets that
/// answer touches overlap, inside one screen and across the screens a map, the world map or the main menu shows
/// together. Screens added to the table later are covered without a change here.
/// </summary>
public sealed class ScreenLayoutTests
{
    public static TheoryData<int, int> Sizes => new() { { 800, 600 }, { 1280, 720 }, { 2560, 1440 } };

    /// <summary>Touch areas this close to the whole screen are the screens' input masks, which cover all on purpose.</summary>
    private const float MaskShare = 0.8f;
    /// <summary>Overlaps smaller than this (virtual units squared) are shared edges, not overlaps.</summary>
    private const float Slack = 4f;

    [Theory]
    [MemberData(nameof(Sizes))]
    public void NoTwoTouchAreasOfAScreenOverlap(int width, int height)
    {
        using var run = new GameRun(realScenes: true).AtMainMenu();
        run.Host.Runtime.Screen.Set(width, height);
        var problems = new List<string>();
        foreach (var d in UIInfo.All)
        {
            if (d.uiType == UIPathData.UIType.TYPE_ITEM || !Resources.IsRegistered("UI/" + d.path)) continue;
            bool wasShown = run.UI.ShownUI(d) != null;
            run.UI.ShowUI(d);
            run.Frames(1);
            if (run.UI.ShownUI(d) is { } screen)
                foreach (var page in Pages(screen))
                {
                    run.Frames(1);
                    problems.AddRange(Overlaps(run, d.name + page, new[] { screen }));
                }
            if (!wasShown) run.UI.CloseUI(d);
            run.Frames(1);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheScreensOfEachPlaceTogetherLeaveEachOthersButtonsFree(int width, int height)
    {
        using var run = new GameRun(realScenes: true).AtMainMenu();
        run.Host.Runtime.Screen.Set(width, height);
        var problems = new List<string>();
        problems.AddRange(Overlaps(run, "main menu", OpenScreens(run)));
        foreach (int map in new[] { GameDefine.NewUserFirstScene, GameDefine.ChooseMapScene })
        {
            run.Manager.LoadScene(map, WEATHER_TYPE.SUN, false);
            Assert.True(run.RunUntilMap(map));
            run.Frames(2);
            problems.AddRange(Overlaps(run, "map " + map, OpenScreens(run)));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Each state the screen's opener can put it in, as it is put there: most screens fill their pages in a
    /// parameterless Reset right after they open, a screen of several pages in a Reset taking the page's kind
    /// (each kind is laid out in turn). Without that every page of a screen would show at once. A screen whose
    /// Reset needs what its opener passes is laid out as built.
    /// </summary>
    private static IEnumerable<string> Pages(SceneObject screen)
    {
        bool any = false;
        foreach (var logic in screen.GetComponents<Behaviour>())
            foreach (var reset in logic.GetType().GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
            {
                if (reset.Name != "Reset" || reset.DeclaringType == typeof(Behaviour) || reset.DeclaringType == typeof(Component)) continue;
                var parameters = reset.GetParameters();
                if (parameters.Length == 0)
                {
                    if (Call(reset, logic, null)) { any = true; yield return ""; }
                }
                else if (parameters.Length == 1 && parameters[0].ParameterType.IsEnum)
                    foreach (var kind in Enum.GetValues(parameters[0].ParameterType))
                        if (Call(reset, logic, new[] { kind })) { any = true; yield return " " + kind; }
            }
        if (!any) yield return "";
    }

    private static bool Call(System.Reflection.MethodInfo method, object target, object?[]? args)
    {
        try
        {
            method.Invoke(target, args);
            return true;
        }
        catch (System.Reflection.TargetInvocationException)
        {
            return false;
        }
    }

    private static List<SceneObject> OpenScreens(GameRun run) =>
        UIInfo.All.Select(d => run.UI.ShownUI(d)).Where(s => s != null).Select(s => s!).ToList();

    /// <summary>Pairs of overlapping touch areas within the screens, named by screen and widget.</summary>
    private static IEnumerable<string> Overlaps(GameRun run, string place, IReadOnlyList<SceneObject> screens)
    {
        var ui = UISystem.Of(run.Host.Runtime);
        ui.UpdateLayout();
        float screenArea = ui.VirtualWidth * (float)UISystem.VirtualHeight;
        var hits = new List<(SceneObject Obj, UIRect Rect, string Screen)>();
        foreach (var h in ui.HitList)
        {
            if (!h.Object.ActiveInHierarchy) continue;
            var rect = h.Clip is { } c ? h.Rect.Intersect(c) : h.Rect;
            if (rect.IsEmpty) continue;
            var owner = screens.FirstOrDefault(s => IsUnder(h.Object.Transform, s.Transform));
            if (owner == null) continue;
            // The hit list runs from the bottom up: a modal screen's mask takes every touch below it, so only what
            // is above the topmost mask can be touched.
            if (rect.Width * rect.Height >= screenArea * MaskShare)
            {
                hits.Clear();
                continue;
            }
            hits.Add((h.Object, rect, owner.Name));
        }
        for (int i = 0; i < hits.Count; i++)
            for (int j = i + 1; j < hits.Count; j++)
            {
                var (a, b) = (hits[i], hits[j]);
                if (IsUnder(a.Obj.Transform, b.Obj.Transform) || IsUnder(b.Obj.Transform, a.Obj.Transform)) continue;
                // A touch area wholly under a catcher (a drag area, a drop zone: no button of its own) stands on it.
                if (Contains(a.Rect, b.Rect) && IsCatcher(a.Obj) || Contains(b.Rect, a.Rect) && IsCatcher(b.Obj)) continue;
                var both = a.Rect.Intersect(b.Rect);
                if (both.IsEmpty || both.Width * both.Height < Slack) continue;
                yield return $"{place} at {ui.ScreenWidth}x{ui.ScreenHeight}: {a.Screen}/{Path(a.Obj)} overlaps {b.Screen}/{Path(b.Obj)}";
            }
    }

    private static bool IsCatcher(SceneObject obj) => obj.GetComponent<UIButton>() == null && obj.GetComponent<UIToggle>() == null;

    private static bool Contains(UIRect outer, UIRect inner) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    private static string Path(SceneObject obj) => obj.Transform.Parent is { } p ? p.SceneObject.Name + "/" + obj.Name : obj.Name;
}
