using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// Sits on the UI root of every scene: notes the design size of the screen on the first start of the run, gives the
/// toolkit the game's sprite atlas, and adds the scene's screen manager when there is none.
/// </summary>
public sealed class UIController : Behaviour
{
    public static bool InitScreenSizeFlag;
    public static float ScreenWidth;
    public static float ScreenHeight = UISystem.VirtualHeight;
    public static float ScreenWidthScale;
    public static float ScreenHeightScale;

    /// <summary>A scene's UI root: the toolkit's root with this controller on it.</summary>
    public static SceneObject CreateUIRoot(string name = "UIRoot")
    {
        var root = UIFactory.Root(name);
        root.SceneObject.AddComponent<UIController>();
        return root.SceneObject;
    }

    protected override void Awake()
    {
        if (!InitScreenSizeFlag)
        {
            InitScreenSizeFlag = true;
            var uiRoot = GetComponent<UIRoot>();
            ScreenHeight = uiRoot?.ManualHeight ?? UISystem.VirtualHeight;
            ScreenWidth = MathF.Round(ScreenHeight * Screen.Width / Screen.Height);
            ScreenWidthScale = ScreenWidth / Screen.Width;
            ScreenHeightScale = ScreenHeight / Screen.Height;
        }
        var ui = UISystem.Of(Runtime.Current);
        ui.Atlas ??= GameSpriteAtlas.Shared;
        InitUI();
    }

    /// <summary>Adds the screen manager to this object when the scene has none.</summary>
    public void InitUI()
    {
        if (UIManager.Instance == null) AddComponent<UIManager>();
    }
}
