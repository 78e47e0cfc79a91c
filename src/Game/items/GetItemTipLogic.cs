using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

/// <summary>One pick-up line: the item's icon and "+ count", floating up and fading out (its tweens).</summary>
public sealed class GetItemline : Behaviour
{
    public TweenPosition TwPos = null!;
    public TweenAlpha TwA = null!;
    public UILabel NumLabel = null!;
    public UISprite IconPic = null!;

    /// <summary>Optional: the pill behind the line, sized to the count.</summary>
    public UISprite? BgPic;

    public void ResetLine(int itemId, int Val)
    {
        IconPic.SpriteName = DataManager.GetItemDataById(itemId)?.BackPackIcon ?? "";
        NumLabel.Text = "+ " + Val.ToString(CultureInfo.InvariantCulture);
        if (BgPic != null) BgPic.Width = (int)MathF.Ceiling(NumLabel.PrintedSize.X) + ItemSkin.ToastPillExtra;
        SceneObject.SetActive(true);
        TwPos.ResetToBeginning();
        TwPos.PlayForward();
        TwA.ResetToBeginning();
        TwA.PlayForward();
    }
}

/// <summary>
/// The pick-up toasts: every gain of items queues a line, and lines start at least half a second of real time
/// apart, so they run over paused screens too. When all laid-out lines are in use, the oldest is cut short and
/// used again. The same entry point counts newly found items toward the current collect task.
/// </summary>
public sealed class GetItemTipLogic : SceneSingleton<GetItemTipLogic>
{
    /// <summary>Least real time between the starts of two lines, in seconds.</summary>
    public const float ShowInterval = 0.5f;

    public readonly List<GetItemline> ItemLineRootList = new();
    public readonly List<GetItemline> UsingLineList = new();
    private readonly List<(int ItemId, int Num)> showList = new();
    private float lastShowTime;

    /// <summary>Gains waiting for their turn.</summary>
    public int QueuedCount => showList.Count;

    /// <summary>The entry point of everything that hands the player items; isNew counts the gain toward a collect task.</summary>
    public static void GetItem(int itemId, int num, bool isNew)
    {
        if (Instance == null)
            UIManager.Instance?.ShowUI(UIInfo.GetItemUIRoot, (success, _) =>
            {
                if (success) Instance?.Reset();
            });
        Instance?.ShowGetItem(itemId, num);
        GetItemToast.CountCollectTask(itemId, num, isNew);
    }

    public void ShowGetItem(int itemId, int num)
    {
        showList.Add((itemId, num));
        CheckList();
    }

    protected override void Update() => CheckList();

    /// <summary>Starts the next queued line when the gap since the last start allows.</summary>
    public void CheckList()
    {
        if (showList.Count == 0) return;
        float now = Time.RealTimeSinceStartup;
        if (now - lastShowTime <= ShowInterval) return;
        var (itemId, num) = showList[0];
        showList.RemoveAt(0);
        lastShowTime = now;
        ShowLine(itemId, num);
    }

    public void ShowLine(int itemId, int num)
    {
        GetItemline line;
        if (ItemLineRootList.Count == 0)
        {
            if (UsingLineList.Count == 0) return;
            line = UsingLineList[0];
            UsingLineList.RemoveAt(0);
            line.SceneObject.SetActive(false);
        }
        else
        {
            line = ItemLineRootList[0];
            ItemLineRootList.RemoveAt(0);
        }
        line.ResetLine(itemId, num);
        UsingLineList.Add(line);
    }

    /// <summary>Hides every free line.</summary>
    public void Reset()
    {
        foreach (var line in ItemLineRootList) line.SceneObject.SetActive(false);
    }
}
