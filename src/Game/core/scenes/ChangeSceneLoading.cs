using Engine;
using Game.State;

namespace Game.Core;

/// <summary>
/// The scene-switch overlay: opened on the target scene's first frame, it goes on from the loading scene's
/// percentage at 3 per frame, holds at 90 until the platform's launch hold is over, and closes above 99, which
/// tells the game manager that loading has finished.
/// </summary>
public sealed class ChangeSceneLoading : UIBase<ChangeSceneLoading>
{
    public const int Step = 3;
    public const int LaunchHoldPercent = 90;

    internal LoadingLayout Layout = null!;
    private int mCurPercent;

    public int CurPercent => mCurPercent;

    protected override void Start()
    {
        mCurPercent = LoadingSceneCtl.LastChangePercent;
        Layout.ShowTip(DataManager.GetLoadingTipById(LoadingSceneCtl.TipsId));
        Layout.Bar.Value = mCurPercent / 100f;
        Layout.Percent.Text = string.Format(LoadingLayout.PercentFormat, mCurPercent);
        var manager = GameManager.Instance;
        if (manager?.LoadingPic is { } picture)
        {
            Layout.Picture.Texture = picture;
            manager.LoadingPic = null;
        }
    }

    protected override void Update()
    {
        if (mCurPercent > 99)
        {
            UIManager.Instance?.CloseUI(UIInfo.ChangeSceneLoadingRoot);
            GameManager.Instance?.OnLoadingFinish();
            return;
        }
        mCurPercent = Math.Clamp(mCurPercent + Step, 0, 100);
        if (Platform.mLanuchEndTime > 0f)
        {
            if (Time.RealTimeSinceStartup < Platform.mLanuchEndTime) mCurPercent = Math.Min(LaunchHoldPercent, mCurPercent);
            else Platform.mLanuchEndTime = -1f;
        }
        Layout.ShowPercent(mCurPercent);
    }

    /// <summary>The overlay's template.</summary>
    internal static SceneObject BuildTemplate()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.ChangeSceneLoadingRoot.name);
        var screen = new ChangeSceneLoading { Layout = LoadingLayout.Build(root.Transform) };
        root.AddComponent(screen);
        return root;
    }
}
