using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The tutorial overlay: a pulsing hand, a circle and a tip bubble placed at the thing to use, over a mask that
/// dims the screen or only blocks taps. Panel mode lifts the widgets to use out of their screens above one
/// full-screen mask and puts them back on close; object and position modes leave a hole in a four-piece mask. Each
/// display lays itself out when the screen opens and again a frame later, once the screen's widgets have settled.
/// </summary>
public sealed partial class TutorialUIRootLogic : SceneSingleton<TutorialUIRootLogic>
{
    public const float ShownMaskAlpha = 0.4f;
    public const float PieceShownAlpha = 0.3f;
    /// <summary>A mask that cannot be seen but still takes every tap.</summary>
    public const float HiddenMaskAlpha = 0.01f;
    public const int PivotTop = 1;
    public const int PivotCenter = 4;

    private TutorialHook.OnClickTutorialBtn? mOnClickTutorialBtn;
    private float mTutorialStartTime;
    private float mTutorialWaitTime = -1f;
    public UIPanel TutorialPannel = null!;
    public Transform RootOffsetTrans = null!;
    public Transform LeftMaskTrans = null!, RightMaskTrans = null!, TopMaskTrans = null!, BottomMaskTrans = null!;
    public List<UISprite> MaskPic = new();
    public UISprite CenterMaskObj = null!;
    public UISprite MaskSprite = null!;
    public TweenScale HandTipTweenS = null!;
    public UILabel TipTextLabel = null!;
    public UISprite TipTextBottomSprite = null!;
    public UISprite TipCircleSprite = null!;
    public bool ChangePannelFlag;
    private List<UIWidget> mHighLightObjList = new();
    private readonly List<Transform?> mPreTransParentList = new();
    private readonly List<Vector3> mPreLocalPosition = new();
    public Transform HightLightObjRoot = null!;
    public Transform CenterRoot = null!;
    public UIAnchor AnchorRoot = null!;
    private TutorialUIChangePannelInfo? info;
    private TutorialUIInfo? infoo;

    /// <summary>The widgets lifted above the mask, in the order the step gave them.</summary>
    public IReadOnlyList<UIWidget> HighLightObjList => mHighLightObjList;

    /// <summary>The current object or position request, while one stands.</summary>
    public TutorialUIInfo? CurInfo => infoo;

    /// <summary>An object-mode display: a hole of width × height around centerObj.</summary>
    public static void ShowTutorial(SceneObject? centerObj, int width, int height, string tipText, SCREEN_DIRECTION tipTextPos,
        float duration, bool isTipCircleEnable, bool isMaskEnable, bool isMaskShow, int pivot) =>
        Open(new TutorialUIInfo(centerObj, width, height, tipText, tipTextPos, duration, isTipCircleEnable, isMaskEnable, isMaskShow, pivot),
            OnTutorialUIRootOpen);

    /// <summary>A position-mode display: the tip at a local position of the overlay.</summary>
    public static void ShowTutorialPos(Vector3 centerPos, int width, int height, string tipText, SCREEN_DIRECTION tipTextPos,
        bool isTipCircleEnable, bool isMaskEnable, bool isMaskShow) =>
        Open(new TutorialUIInfo(centerPos, width, height, tipText, tipTextPos, isTipCircleEnable, isMaskEnable, isMaskShow, PivotTop),
            OnTutorialUIRootOpen);

    /// <summary>A panel-mode display: the listed widgets lifted above a full-screen mask, the hand on centerObj.</summary>
    public static void ShowChangePannelTutorial(SceneObject? centerObj, List<UIWidget>? showObjList, int width, int height, string tipText,
        SCREEN_DIRECTION tipTextPos, bool isTipCircleEnable, bool isMaskEnable, bool isMaskShow, bool isShowHand, bool isShowCircle) =>
        Open(new TutorialUIChangePannelInfo(centerObj, showObjList, width, height, tipText, tipTextPos, isTipCircleEnable, isMaskEnable,
            isMaskShow, isShowHand, isShowCircle), OnTutorialUIRootOpenChangePannel);

    /// <summary>Puts lifted widgets back and closes the overlay, when it is up.</summary>
    public static void CloseWindow()
    {
        var overlay = Instance;
        if (overlay == null || !overlay.SceneObject.ActiveInHierarchy) return;
        overlay.CloseCheck();
        UIManager.Instance?.CloseUI(UIInfo.TutorialUIRoot);
    }

    public static void OnTutorialUIRootOpen(bool isSuccess, object? param)
    {
        if (isSuccess && param is TutorialUIInfo request && Instance is { } overlay) overlay.Reset(request);
    }

    public static void OnTutorialUIRootOpenChangePannel(bool isSuccess, object? param)
    {
        if (isSuccess && param is TutorialUIChangePannelInfo request && Instance is { } overlay) overlay.Reset(request);
    }

    private static void Open(object request, UIManager.OnOpenUIDelegate callback)
    {
        var ui = UIManager.Instance;
        if (ui == null)
        {
            Log.Warning("TutorialUIRoot :: no screens");
            return;
        }
        ui.ShowUI(UIInfo.TutorialUIRoot, callback, request);
    }

    /// <summary>The overlay's own hook: the first tap on it after waitTime seconds of real time fires it.</summary>
    public void RegisterTutorialEvent(TutorialHook.OnClickTutorialBtn tutorialEvent, float waitTime)
    {
        mOnClickTutorialBtn = tutorialEvent;
        mTutorialStartTime = Engine.Time.RealTimeSinceStartup;
        mTutorialWaitTime = waitTime;
    }

    /// <summary>A tap on the overlay.</summary>
    public void CheckTutorialEvent()
    {
        var callback = mOnClickTutorialBtn;
        if (callback == null || Engine.Time.RealTimeSinceStartup - mTutorialStartTime <= mTutorialWaitTime) return;
        mOnClickTutorialBtn = null;
        callback(false);
    }

    public void ClearTutorialEvent() => mOnClickTutorialBtn = null;

    public bool HasTutorialEvent => mOnClickTutorialBtn != null;

    /// <summary>Puts the lifted widgets back under their parents, where they were.</summary>
    public void CloseCheck()
    {
        if (mHighLightObjList.Count == 0 || !ChangePannelFlag) return;
        for (int i = 0; i < mHighLightObjList.Count; i++)
        {
            var widget = mHighLightObjList[i];
            if (!widget.IsAlive()) continue;
            var parent = i < mPreTransParentList.Count ? mPreTransParentList[i] : null;
            if (parent == null || !parent.SceneObject.IsAlive())
            {
                // Its screen went while it was lifted; it goes with it.
                widget.SceneObject.Destroy();
                continue;
            }
            // Back under a holder hidden meanwhile, it is hidden with it and comes back when the holder does.
            widget.Transform.SetParent(parent, false);
            widget.Transform.LocalPosition = mPreLocalPosition[i];
        }
        mHighLightObjList = new List<UIWidget>();
        mPreTransParentList.Clear();
        mPreLocalPosition.Clear();
    }

    public void SetPicLeft() { }

    public void SetPicRight() { }

    protected override void OnEnable() => UISystem.Of(Runtime.Current).ScreenResized += ScreenSizeChanged;

    protected override void OnDisable()
    {
        UISystem.Of(Runtime.Current).ScreenResized -= ScreenSizeChanged;
        info = null;
        infoo = null;
    }

    /// <summary>After a resize the hole keeps its size and place: only the pieces move.</summary>
    public void ScreenSizeChanged()
    {
        if (infoo is { IsMaskEnable: true } request) PlaceMaskPieces(request.Width, request.Height);
    }

    private void StartSecondPass(Func<IEnumerator> pass)
    {
        if (SceneObject.ActiveInHierarchy) StartRoutine(pass());
    }
}
