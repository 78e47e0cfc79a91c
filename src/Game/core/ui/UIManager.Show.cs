using System.Numerics;
using Engine;

namespace Game.Core;

public sealed partial class UIManager
{
    /// <summary>
    /// Opens a screen, or re-opens it: from its layer when it is there, from the cache when it was closed and kept,
    /// else from its template. The callback runs once the screen is up (its controller already made), every time.
    /// </summary>
    public void ShowUI(UIPathData? pathData, OnOpenUIDelegate? delOpenUI = null, object? param = null)
    {
        if (pathData == null) return;
        var dic = LayerDic(pathData.uiType);
        if (dic == null) return;
        if (mDicCacheUI.Remove(pathData.name, out var cached) && cached.IsAlive() && !dic.ContainsKey(pathData.name))
            dic[pathData.name] = cached;
        if (dic.TryGetValue(pathData.name, out var instance) && instance.IsAlive())
        {
            DoShowUI(pathData, instance, delOpenUI, param);
            return;
        }
        dic.Remove(pathData.name);
        LoadUI(pathData, delOpenUI, param);
    }

    /// <summary>The template of a screen: its "New" variant when there is one, else the plain path.</summary>
    private void LoadUI(UIPathData pathData, OnOpenUIDelegate? delOpenUI, object? param)
    {
        var full = "UI/" + pathData.path;
        int slash = full.LastIndexOf('/');
        var variant = full[..slash] + "/New" + full[slash..];
        var window = ResourcesManager.Load(variant) as Template ?? ResourcesManager.Load(full) as Template;
        if (window == null)
        {
            Log.Warning("Not Find UI!!!!!!!!!!! " + pathData.name);
            return;
        }
        DoShowUI(pathData, window, delOpenUI, param);
    }

    private void DoShowUI(UIPathData pathData, object window, OnOpenUIDelegate? delOpenUI, object? param)
    {
        var root = LayerRoot(pathData.uiType);
        var dic = LayerDic(pathData.uiType);
        if (root == null || dic == null) return;
        if (!dic.TryGetValue(pathData.name, out var instance) || !instance.IsAlive())
        {
            instance = window as SceneObject ?? ((Template)window).Instantiate();
            Place(instance, root);
            dic[pathData.name] = instance;
        }
        else if (!instance.ActiveSelf)
        {
            Place(instance, root);
            instance.SetActive(true);
        }
        // The base layer goes away only once the screen that covers it is really up: a missing template must not
        // leave the HUD hidden.
        if (pathData.hideBase)
        {
            if (!mHideObjList.Contains(pathData)) mHideObjList.Add(pathData);
            HideBaseUI();
        }
        delOpenUI?.Invoke(true, param);
        if (pathData.backFlag) AddShowUIList(pathData);
    }

    private static void Place(SceneObject instance, Transform parent)
    {
        instance.Transform.SetParent(parent, false);
        instance.Transform.LocalScale = Vector3.One;
        instance.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Hands an item template (damage numbers) to the caller, who makes its own copies.</summary>
    public void LoadUIItem(UIPathData? pathData, OnLoadUIDelegate? delOpenUI, object? param = null)
    {
        if (pathData == null) return;
        var template = ResourcesManager.Load("UI/" + pathData.path);
        if (template == null)
        {
            Log.Warning("Not Find UI!!!!!!!!!!! " + pathData.name);
            return;
        }
        delOpenUI?.Invoke(template, param);
    }

    /// <summary>
    /// Closes a screen: a base screen is only hidden; any other is destroyed or hidden and cached by its flag. The
    /// hide-base and back-stack bookkeeping runs even for a screen that is not open.
    /// </summary>
    public void CloseUI(UIPathData? pathData)
    {
        if (pathData == null) return;
        if (pathData.hideBase)
        {
            mHideObjList.Remove(pathData);
            if (mHideObjList.Count == 0) ReShowBaseUI();
        }
        switch (pathData.uiType)
        {
            case UIPathData.UIType.TYPE_BASE:
                if (mDicBaseUI.TryGetValue(pathData.name, out var baseUI) && baseUI.IsAlive()) baseUI.SetActive(false);
                break;
            case UIPathData.UIType.TYPE_ITEM:
                break;
            default:
                var dic = LayerDic(pathData.uiType);
                if (dic != null) TryDestroyUI(dic, pathData);
                break;
        }
        if (pathData.backFlag) RemoveShowList(pathData);
    }

    private void TryDestroyUI(Dictionary<string, SceneObject> dic, UIPathData pathData)
    {
        if (!dic.Remove(pathData.name, out var instance) || !instance.IsAlive()) return;
        if (pathData.isDestoryOnUnload)
        {
            instance.Destroy();
            return;
        }
        instance.SetActive(false);
        mDicCacheUI[pathData.name] = instance;
    }

    /// <summary>Closes every screen of the base-pop, menu-pop, menu-top and menu layers; base and message stay.</summary>
    public bool CloseAllPOPUI()
    {
        foreach (var dic in new[] { mDicBasePopUI, mDicMenuPopUI, mDicMenuTopUI, mDicMenuUI })
        {
            var names = dic.Keys.ToList();
            AddReShowUI(names);
            foreach (var name in names)
                if (UIPathData.UINameDic.TryGetValue(name, out var pathData)) CloseUI(pathData);
        }
        return true;
    }

    /// <summary>
    /// The open pop-up Back reaches first: the highest layer's, and within a layer the most recently shown. Null
    /// when no open screen closes on Back.
    /// </summary>
    public IBackClosable? TopBackClosable()
    {
        foreach (var type in new[] { UIPathData.UIType.TYPE_MESSAGE, UIPathData.UIType.TYPE_MENU_TOP, UIPathData.UIType.TYPE_MENU_POP,
                     UIPathData.UIType.TYPE_MENU, UIPathData.UIType.TYPE_BASE_POP })
        {
            IBackClosable? found = null;
            int rank = int.MaxValue;
            foreach (var (name, screen) in LayerDic(type)!)
            {
                if (!screen.IsAlive() || !screen.ActiveInHierarchy || screen.GetComponent<IBackClosable>() is not { } closable) continue;
                int shown = CurShowUIList.FindIndex(d => d.name == name);
                int r = shown < 0 ? int.MaxValue - 1 : shown;
                if (found == null || r < rank)
                {
                    found = closable;
                    rank = r;
                }
            }
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The descriptor's screen while it is shown; null when closed, hidden or never opened.</summary>
    public SceneObject? ShownUI(UIPathData pathData)
    {
        var dic = LayerDic(pathData.uiType);
        return dic != null && dic.TryGetValue(pathData.name, out var screen) && screen.IsAlive() && screen.ActiveSelf ? screen : null;
    }

    /// <summary>True when the descriptor's layer holds the screen (false for items).</summary>
    public bool CheckUIExit(UIPathData? pathData)
    {
        if (pathData == null) return false;
        var dic = LayerDic(pathData.uiType);
        return dic != null && dic.ContainsKey(pathData.name);
    }

    public void HideBaseUI()
    {
        IsHideBaseUI = true;
        if (BaseUIRoot != null) BaseUIRoot.LocalPosition = new Vector3(0f, HideBaseOffsetY, 0f);
    }

    public void ReShowBaseUI()
    {
        IsHideBaseUI = false;
        if (BaseUIRoot != null) BaseUIRoot.LocalPosition = Vector3.Zero;
    }
}
