using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>One line of the tip screen: a label on a background that floats up and fades (its tweens).</summary>
public sealed class SystemTipLine : Behaviour
{
    public TweenPosition TwPos = null!;
    public TweenAlpha TwA = null!;
    public UILabel TipLabel = null!;
    public UISprite BottomPic = null!;

    /// <summary>Background padding around the label, in units.</summary>
    public const int BackgroundPadding = 10;

    public void ResetLine(string tip)
    {
        TipLabel.Text = tip;
        BottomPic.SetSize(TipLabel.Width + BackgroundPadding, TipLabel.Height + BackgroundPadding);
        SceneObject.SetActive(true);
        TwPos.ResetToBeginning();
        TwPos.PlayForward();
        TwA.ResetToBeginning();
        TwA.PlayForward();
    }
}

/// <summary>
/// Short floating notices, queued and shown in arrival order at least half a second of real time apart. The tip
/// screen opens on the first tip of a scene and stays; when every line is in use, the oldest is used again.
/// </summary>
public sealed class SystemTipRootLogic : SceneSingleton<SystemTipRootLogic>
{
    /// <summary>Least real time between two tips, in seconds.</summary>
    public const float ShowInterval = 0.5f;

    public readonly List<SystemTipLine> MessageLineRootList = new();
    public readonly List<SystemTipLine> UsingLineList = new();
    private readonly List<string> showList = new();
    private float lastShowTime;

    /// <summary>Tips waiting for their turn.</summary>
    public int QueuedCount => showList.Count;

    public static void ShowTips(string tips)
    {
        if (Instance == null)
            UIManager.Instance?.ShowUI(UIInfo.SystemTipRoot, (success, _) =>
            {
                if (!success || Instance == null) return;
                foreach (var line in Instance.MessageLineRootList) line.SceneObject.SetActive(false);
            });
        var root = Instance;
        if (root == null) return;
        root.showList.Add(tips);
        root.CheckQueue();
    }

    protected override void Update() => CheckQueue();

    private void CheckQueue()
    {
        float now = Engine.Time.RealTimeSinceStartup;
        if (showList.Count == 0 || now - lastShowTime <= ShowInterval) return;
        var text = showList[0];
        showList.RemoveAt(0);
        lastShowTime = now;
        Show(text);
    }

    private void Show(string text)
    {
        SystemTipLine line;
        if (MessageLineRootList.Count > 0)
        {
            line = MessageLineRootList[0];
            MessageLineRootList.RemoveAt(0);
        }
        else if (UsingLineList.Count > 0)
        {
            line = UsingLineList[0];
            UsingLineList.RemoveAt(0);
            line.SceneObject.SetActive(false);
        }
        else return;
        line.ResetLine(text);
        UsingLineList.Add(line);
    }
}
