using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// A short message that rises and fades over the screen ("The video is not ready!", rewards). Texts may carry
/// colour markup ("&lt;color=orange&gt;1000&lt;/color&gt;"). It runs on real time, so it also plays over a paused game.
/// </summary>
public sealed class BubbleInfoToast : Behaviour
{
    public const float RiseHeight = 80f;
    public const float Duration = 1f;

    private static BubbleInfoToast? sInstance;

    private SceneObject mBubble = null!;
    private UILabel mLabel = null!;
    private UIWidget mBackground = null!;
    private float mElapsed = -1f;

    public static BubbleInfoToast? Instance => sInstance.IsAlive() ? sInstance : null;

    public bool IsShowing => mBubble.ActiveSelf;
    public string Text => mLabel.Text;

    /// <summary>The toast on its own overlay root, surviving scene loads.</summary>
    public static BubbleInfoToast Create()
    {
        var root = PlatformOverlay.Create("ToastOverlay");
        var anchor = UIFactory.Object("ToastAnchor", root.Transform);
        UIFactory.Anchor(anchor, UIAnchor.Side.Center, 0, -60);
        var toast = root.AddComponent<BubbleInfoToast>();
        toast.mBubble = UIFactory.Object("Bubble", anchor.Transform);
        toast.mBackground = UIFactory.Sprite(toast.mBubble.Transform, "Bg", UISkin.TipBackground, 360, 40, depth: 20,
            color: new Color(0.08f, 0.1f, 0.12f, 0.85f), type: UISpriteType.Sliced);
        toast.mLabel = WidgetKit.Text(toast.mBubble.Transform, "Text", "", 20, 0, 0, 21, bold: true);
        toast.mBubble.SetActive(false);
        return toast;
    }

    /// <summary>Shows the text when the toast exists; nothing otherwise.</summary>
    public static void s_ShowText(string text) => Instance?.Show(text);

    public void Show(string text)
    {
        mBubble.Transform.LocalPosition = Vector3.Zero;
        mBubble.SetActive(true);
        mLabel.Text = text;
        mLabel.Alpha = 1f;
        mBackground.Alpha = 1f;
        mBackground.Width = (int)MathF.Max(160f, mLabel.PrintedSize.X + 40f);
        mElapsed = 0f;
    }

    protected override void Awake() => sInstance = this;

    protected override void OnDestroy()
    {
        if (sInstance == this) sInstance = null;
    }

    protected override void Update()
    {
        if (mElapsed < 0f) return;
        mElapsed += Time.UnscaledDeltaTime;
        float f = Math.Clamp(mElapsed / Duration, 0f, 1f);
        // Ease-in cubic: slow off the mark, quick at the end.
        mBubble.Transform.LocalPosition = new Vector3(0f, RiseHeight * f * f * f, 0f);
        mLabel.Alpha = 1f - f;
        mBackground.Alpha = 1f - f;
        if (mElapsed < Duration) return;
        mElapsed = -1f;
        mBubble.SetActive(false);
    }
}
