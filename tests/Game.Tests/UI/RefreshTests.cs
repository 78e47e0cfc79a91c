/*
 * Checks that redraw requests are gathered and carried out once in the next frame. Views register
 * a redraw callback with UIManager under a view id; an update call only marks the group as due,
 * and the frame then calls the views that are alive and active.
 */
using Engine;
using Game.Core;

namespace Game.Tests.UI;

public sealed class RefreshTests : IDisposable
{
    private readonly ScreenFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// An empty component that serves as the owner of a callback; hiding or destroying its object
    /// decides whether the callback runs.
    /// </summary>
    private sealed class View : Behaviour
    {
    }

    [Fact]
    public void ChangesOfOneFrameRedrawOpenViewsOnceWithTheFinalValue()
    {
        int gold = 0;
        var seen = new List<string>();
        var top = new SceneObject("Top").AddComponent<View>();
        var shop = new SceneObject("Shop").AddComponent<View>();
        var hidden = new SceneObject("Hidden").AddComponent<View>();
        hidden.SceneObject.SetActive(false);
        // Registered before the top line on purpose: the redraw order goes by view id, so "top"
        // still comes first.
        UIManager.RegisterMoneyView(MONEY_VIEW.GAME_TOP_INFO_ROOT, shop, () => seen.Add("shop:" + gold));
        UIManager.RegisterMoneyView(MONEY_VIEW.MAIN_SCENE_TOP_LINE_ROOT, top, () => seen.Add("top:" + gold));
        UIManager.RegisterMoneyView(MONEY_VIEW.WORK_SHOP_ROOT, hidden, () => seen.Add("hidden"));

        f.Host.NextFrameInput(_ => { });
        gold = 10;
        f.Manager.UpdateMoneyUI();
        gold = 25;
        GameServices.Screens.UpdateMoneyUI();
        // Two requests, one through the manager and one through the service, have drawn nothing
        // yet; the frame then draws once, with 25 and not 10.
        Assert.Empty(seen);
        f.Host.RunFrame();
        Assert.Equal(new[] { "top:25", "shop:25" }, seen);
        f.Host.RunFrame();
        Assert.Equal(2, seen.Count);

        // A destroyed view drops out without being unregistered, so the next request adds only
        // "top:25".
        shop.SceneObject.Destroy();
        f.Manager.UpdateMoneyUI();
        f.Host.RunFrame();
        Assert.Equal(new[] { "top:25", "shop:25", "top:25" }, seen);
    }

    [Fact]
    public void BackPackViewsRedrawInTheirOrderAndOnlyWhenAsked()
    {
        var seen = new List<BACKPACK_VIEW>();
        foreach (var view in new[] { BACKPACK_VIEW.PLAYER_INFO_ROOT, BACKPACK_VIEW.BACK_PACK_ROOT, BACKPACK_VIEW.CTL_BTN })
        {
            var v = view;
            UIManager.RegisterBackPackView(v, new SceneObject(v.ToString()).AddComponent<View>(), () => seen.Add(v));
        }
        // Registering alone does not request a redraw.
        f.Host.RunFrame();
        Assert.Empty(seen);
        f.Manager.UpdateBackPackUI();
        f.Manager.UpdateBackPackUI();
        f.Host.RunFrame();
        Assert.Equal(new[] { BACKPACK_VIEW.BACK_PACK_ROOT, BACKPACK_VIEW.CTL_BTN, BACKPACK_VIEW.PLAYER_INFO_ROOT }, seen);
    }
}
