using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The screen framework of a scene: opens, re-opens, hides, caches and destroys screens by descriptor in six layer
/// panels under the scene's UI root, moves the base layer out of view while a hide-base screen is open, and runs
/// the refresh calls other code uses after items or money change. Added to the UI root by <see cref="UIController"/>.
/// </summary>
public sealed partial class UIManager : SceneSingleton<UIManager>
{
    /// <summary>Run when a screen has been shown, with the caller's parameter.</summary>
    public delegate void OnOpenUIDelegate(bool bSuccess, object? param);

    /// <summary>Receives a loaded item template.</summary>
    public delegate void OnLoadUIDelegate(object resObject, object? param);

    /// <summary>The template every layer panel is made from.</summary>
    public const string EmptyPanelPath = "UIRoot/EmptyPanel";

    /// <summary>Where the base layer goes while a hide-base screen is open.</summary>
    public const float HideBaseOffsetY = 2000f;

    private static readonly (UIPathData.UIType Type, string Name, int Depth)[] sLayers =
    {
        (UIPathData.UIType.TYPE_BASE, "BaseUIRoot", 10),
        (UIPathData.UIType.TYPE_BASE_POP, "BasePopUIRoot", 20),
        (UIPathData.UIType.TYPE_MENU, "MenuUIRoot", 30),
        (UIPathData.UIType.TYPE_MENU_POP, "MenuPopUIRoot", 40),
        (UIPathData.UIType.TYPE_MENU_TOP, "MenuTopUIRoot", 50),
        (UIPathData.UIType.TYPE_MESSAGE, "MessageUIRoot", 60),
    };

    /// <summary>Names of screens to re-show once every pop-up is closed.</summary>
    public static readonly List<string> CanReShowUIList = new();

    private readonly Dictionary<string, SceneObject> mDicBaseUI = new();
    private readonly Dictionary<string, SceneObject> mDicBasePopUI = new();
    private readonly Dictionary<string, SceneObject> mDicCacheUI = new();
    private readonly Dictionary<string, SceneObject> mDicMenuUI = new();
    private readonly Dictionary<string, SceneObject> mDicMessageUI = new();
    private readonly Dictionary<string, SceneObject> mDicMenuPopUI = new();
    private readonly Dictionary<string, SceneObject> mDicMenuTopUI = new();
    private readonly List<UIPathData> mHideObjList = new();

    public Transform? BaseUIRoot;
    public Transform? BasePopUIRoot;
    public Transform? MenuPopUIRoot;
    public Transform? MenuUIRoot;
    public Transform? MenuTopUIRoot;
    public Transform? MessageUIRoot;

    /// <summary>The back stack: descriptors with a back flag, most recent first.</summary>
    public readonly List<UIPathData> CurShowUIList = new();

    /// <summary>True while the base layer is moved out of view.</summary>
    public bool IsHideBaseUI { get; private set; }

    protected override void ClaimInstance()
    {
        base.ClaimInstance();
        UITemplates.EnsureRegistered();
        foreach (var dic in AllDictionaries()) dic.Clear();
        CurShowUIList.Clear();
        var panelTemplate = ResourcesManager.Load(EmptyPanelPath) as Template;
        foreach (var (type, name, depth) in sLayers)
        {
            if (LayerRoot(type) != null) continue;
            var panel = panelTemplate?.Instantiate() ?? new SceneObject(name) { Layer = UISystem.UILayer };
            panel.Name = name;
            panel.Transform.SetParent(Transform, false);
            panel.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            panel.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            panel.Transform.LocalScale = System.Numerics.Vector3.One;
            (panel.GetComponent<UIPanel>() ?? panel.AddComponent<UIPanel>()).Depth = depth;
            SetLayerRoot(type, panel.Transform);
        }
        mHideObjList.Clear();
        CurShowUIList.Clear();
        GameServices.Screens = new UIScreenService();
    }

    /// <summary>On its first frame the manager opens the loading overlay and the screen set of the map's kind.</summary>
    protected override void Start()
    {
        var mapType = GameServices.World.CurMapType;
        if (mapType == null) return;
        ShowUI(UIInfo.ChangeSceneLoadingRoot);
        switch (mapType.Value)
        {
            case MAP_TYPE.MAIN_SCENE: ShowMainMenuUI(); break;
            case MAP_TYPE.CHOOSE_MAP: ShowChooseMapUI(); break;
            default: ShowDefaultUI(); break;
        }
    }

    /// <summary>The layer panel of a descriptor's layer; null for items.</summary>
    public Transform? LayerRoot(UIPathData.UIType type) => type switch
    {
        UIPathData.UIType.TYPE_BASE => BaseUIRoot,
        UIPathData.UIType.TYPE_BASE_POP => BasePopUIRoot,
        UIPathData.UIType.TYPE_MENU => MenuUIRoot,
        UIPathData.UIType.TYPE_MENU_POP => MenuPopUIRoot,
        UIPathData.UIType.TYPE_MENU_TOP => MenuTopUIRoot,
        UIPathData.UIType.TYPE_MESSAGE => MessageUIRoot,
        _ => null,
    };

    private void SetLayerRoot(UIPathData.UIType type, Transform panel)
    {
        switch (type)
        {
            case UIPathData.UIType.TYPE_BASE: BaseUIRoot = panel; break;
            case UIPathData.UIType.TYPE_BASE_POP: BasePopUIRoot = panel; break;
            case UIPathData.UIType.TYPE_MENU: MenuUIRoot = panel; break;
            case UIPathData.UIType.TYPE_MENU_POP: MenuPopUIRoot = panel; break;
            case UIPathData.UIType.TYPE_MENU_TOP: MenuTopUIRoot = panel; break;
            case UIPathData.UIType.TYPE_MESSAGE: MessageUIRoot = panel; break;
        }
    }

    private Dictionary<string, SceneObject>? LayerDic(UIPathData.UIType type) => type switch
    {
        UIPathData.UIType.TYPE_BASE => mDicBaseUI,
        UIPathData.UIType.TYPE_BASE_POP => mDicBasePopUI,
        UIPathData.UIType.TYPE_MENU => mDicMenuUI,
        UIPathData.UIType.TYPE_MENU_POP => mDicMenuPopUI,
        UIPathData.UIType.TYPE_MENU_TOP => mDicMenuTopUI,
        UIPathData.UIType.TYPE_MESSAGE => mDicMessageUI,
        _ => null,
    };

    private IEnumerable<Dictionary<string, SceneObject>> AllDictionaries() =>
        new[] { mDicBaseUI, mDicBasePopUI, mDicCacheUI, mDicMenuUI, mDicMessageUI, mDicMenuPopUI, mDicMenuTopUI };
}
