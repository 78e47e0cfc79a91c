namespace Game.Core;

/// <summary>
/// One screen descriptor: where the screen's template is, which layer it opens in, and how closing treats it.
/// Every descriptor registers itself by name in <see cref="UINameDic"/>.
/// </summary>
public sealed class UIPathData
{
    public enum UIType
    {
        TYPE_BASE = 0,
        TYPE_BASE_POP = 1,
        TYPE_MENU = 2,
        TYPE_MENU_POP = 3,
        TYPE_MENU_TOP = 4,
        TYPE_MESSAGE = 5,
        /// <summary>No layer: the template is handed to the caller (<see cref="UIManager.LoadUIItem"/>).</summary>
        TYPE_ITEM = 6,
    }

    /// <summary>Name → descriptor, for every descriptor made.</summary>
    public static readonly Dictionary<string, UIPathData> UINameDic = new();

    /// <summary>Resource path of the template below the folder "UI/".</summary>
    public readonly string path;

    /// <summary>The text after the last '/' of the path (the whole path when there is none past the first character).</summary>
    public readonly string name;

    public readonly UIType uiType;

    /// <summary>On close, destroy the instance instead of caching it (not for the base layer).</summary>
    public readonly bool isDestoryOnUnload;

    /// <summary>While open, the base layer is moved out of view.</summary>
    public readonly bool hideBase;

    public readonly bool backFlag;
    public readonly bool needSelfClose;
    public readonly bool ReShowFlag;

    public UIPathData(string path1, UIType uiType1, bool HideBase = false, bool isDestroy = false, bool addback = false,
        bool closestate = false, bool reshow = false)
    {
        path = path1;
        int slash = path1.LastIndexOf('/');
        name = slash > 0 ? path1[(slash + 1)..] : path1;
        uiType = uiType1;
        hideBase = HideBase;
        isDestoryOnUnload = isDestroy;
        backFlag = addback;
        needSelfClose = closestate;
        ReShowFlag = reshow;
        UINameDic[name] = this;
    }

    public override string ToString() => name;
}
