namespace Game.World;

/// <summary>What a change of the player's trip tells the world map, when the world map is the map that runs.</summary>
public static class WorldMapHooks
{
    private static ChooseMapSceneManager? Map => WorldServices.CurSceneManager as ChooseMapSceneManager;

    /// <summary>A trip started or turned into a run: the path is redrawn and the node buttons refreshed.</summary>
    public static void OnTripChanged()
    {
        var map = Map;
        if (map == null) return;
        if (map.PlayerChooseMapObj is { } token && token.SceneObject.ActiveInHierarchy) token.ResetLine();
        map.UpdateMapObjBtn();
    }

    public static void OnLeaveHome() => ChooseMapBaseRootLogic.Instance?.ShowHomePic(true);

    /// <summary>The trail goes, the buttons are refreshed, and the bar's pointer to the node reached is hidden.</summary>
    public static void OnArrive(int nodeId)
    {
        var map = Map;
        if (map == null) return;
        map.PlayerChooseMapObj?.ClearLine();
        map.UpdateMapObjBtn();
        var bar = ChooseMapBaseRootLogic.Instance;
        if (bar == null) return;
        if (nodeId == Core.GameDefine.HomeSceneId) bar.ShowHomePic(false);
        if (Core.DataManager.GetChooseMapDataById(nodeId)?.MapTypeE == Core.CHOOSE_MAP_TYPE.BONUS) bar.HideTipTarget();
    }
}
