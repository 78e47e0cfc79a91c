namespace Game.Core;

public sealed partial class UIManager
{
    /// <summary>The in-map HUD.</summary>
    public void ShowDefaultUI()
    {
        var player = GameServices.PlayerData;
        ShowUI(UIInfo.PlayerInfoRoot);
        ShowUI(UIInfo.JoyStickRoot);
        ShowUI(UIInfo.PlayerCtlRoot);
        ShowUI(UIInfo.BottomRoot);
        ShowUI(UIInfo.MiniMapRoot);
        ShowUI(UIInfo.ReduceHpRoot);
        ShowUI(UIInfo.HpLineRoot);
        if (player?.CurTaskInfoData != null) ShowUI(UIInfo.TaskInfoRoot);
    }

    /// <summary>The same set as <see cref="ShowDefaultUI"/>.</summary>
    public void ShowBaseUI() => ShowDefaultUI();

    /// <summary>The world map's screens.</summary>
    public void ShowChooseMapUI()
    {
        ShowUI(UIInfo.ChooseMapBottomRoot);
        ShowUI(UIInfo.ChooseMapBaseRoot);
        ShowUI(UIInfo.ChooseMapScreenBtnRoot);
    }

    /// <summary>The main menu's screens.</summary>
    public void ShowMainMenuUI()
    {
        ShowUI(UIInfo.MainSceneMenuRoot);
        ShowUI(UIInfo.MainSceneTopLineRoot);
    }

    /// <summary>Moves a back-stack descriptor to the front.</summary>
    public void AddShowUIList(UIPathData pathData)
    {
        CurShowUIList.Remove(pathData);
        CurShowUIList.Insert(0, pathData);
    }

    public void RemoveShowList(UIPathData pathData) => CurShowUIList.Remove(pathData);

    /// <summary>One Back step on the back stack; the screen itself stays open.</summary>
    public bool BackUIFun()
    {
        if (CurShowUIList.Count == 0) return false;
        var front = CurShowUIList[0];
        if (front.needSelfClose) return true;
        CurShowUIList.RemoveAt(0);
        return front.name != "ExitGameRoot";
    }

    /// <summary>Notes the names whose descriptors ask to be re-shown.</summary>
    public void AddReShowUI(List<string> names)
    {
        foreach (var name in names)
            if (UIPathData.UINameDic.TryGetValue(name, out var d) && d.ReShowFlag && !CanReShowUIList.Contains(name))
                CanReShowUIList.Add(name);
    }

    /// <summary>Notes the open pop-ups for re-showing after a scene change, without closing them.</summary>
    public void UICheckChangeScene()
    {
        CanReShowUIList.Clear();
        foreach (var dic in new[] { mDicBasePopUI, mDicMenuPopUI, mDicMenuTopUI, mDicMenuUI }) AddReShowUI(dic.Keys.ToList());
    }

    public void ClearReshowUI() => CanReShowUIList.Clear();
}
