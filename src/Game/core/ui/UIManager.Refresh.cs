using Engine;

namespace Game.Core;

/// <summary>The screens that show the backpack's contents, in the order they are refreshed.</summary>
public enum BACKPACK_VIEW
{
    BACK_PACK_ROOT = 0,
    BOX_ROOT = 1,
    STORE_HOUSE_ROOT = 2,
    CTL_BTN = 3,
    PLAYER_INFO_ROOT = 4,
    COUNT = 5,
}

/// <summary>The screens that show gold or diamonds, in the order they are refreshed.</summary>
public enum MONEY_VIEW
{
    MAIN_SCENE_TOP_LINE_ROOT = 0,
    CHOOSE_MAP_BASE_ROOT = 1,
    WORK_SHOP_ROOT = 2,
    PACK_WORK_SHOP_ROOT = 3,
    GAME_TOP_INFO_ROOT = 4,
    COUNT = 5,
}

public sealed partial class UIManager
{
    private static readonly (Behaviour Screen, Action Refresh)?[] sBackPackViews = new (Behaviour, Action)?[(int)BACKPACK_VIEW.COUNT];
    private static readonly (Behaviour Screen, Action Refresh)?[] sMoneyViews = new (Behaviour, Action)?[(int)MONEY_VIEW.COUNT];

    private bool mBackPackDirty;
    private bool mMoneyDirty;

    // Frames of the last backpack and money refreshes.
    private int updateCount = -1;
    private int updateMoneyCount = -1;

    /// <summary>A screen that redraws when the backpack changes registers here when it is made (the newest one counts).</summary>
    public static void RegisterBackPackView(BACKPACK_VIEW view, Behaviour screen, Action refresh) =>
        sBackPackViews[(int)view] = (screen, refresh);

    /// <summary>A screen that redraws when gold or diamonds change registers here when it is made.</summary>
    public static void RegisterMoneyView(MONEY_VIEW view, Behaviour screen, Action refresh) =>
        sMoneyViews[(int)view] = (screen, refresh);

    /// <summary>
    /// Asks the open backpack views to redraw. However many changes a frame makes, they redraw once, at the end of
    /// the frame, so they show the final contents rather than the first change's.
    /// </summary>
    public void UpdateBackPackUI() => mBackPackDirty = true;

    /// <summary>Asks the open money labels to redraw, once, at the end of the frame.</summary>
    public void UpdateMoneyUI() => mMoneyDirty = true;

    protected override void LateUpdate() => FlushRefresh();

    private void FlushRefresh()
    {
        int frame = Time.FrameCount;
        if (mBackPackDirty && updateCount != frame)
        {
            mBackPackDirty = false;
            updateCount = frame;
            RefreshViews(sBackPackViews);
        }
        if (mMoneyDirty && updateMoneyCount != frame)
        {
            mMoneyDirty = false;
            updateMoneyCount = frame;
            RefreshViews(sMoneyViews);
        }
    }

    /// <summary>Each view in order, only while its screen exists and is active.</summary>
    private static void RefreshViews((Behaviour Screen, Action Refresh)?[] views)
    {
        foreach (var view in views)
        {
            if (view is not { } v || !v.Screen.IsAlive() || !v.Screen.SceneObject.ActiveInHierarchy) continue;
            Runtime.Guard(v.Screen.Name, v.Refresh);
        }
    }
}
