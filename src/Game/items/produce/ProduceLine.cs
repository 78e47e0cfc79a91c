/*
 * Shows one queued production as a row and keeps its figures current. Reset binds the data and the
 * click callback, then Update re-reads the data once a second through UpdateState. A click changes
 * nothing here: it is passed to the callback, and the screen that owns the rows calls SelectLine
 * and UnSelectLine to move the highlight.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.State;

namespace Game.Items;

/// <summary>One queue row of the production-queue screen: the product, pieces made of the target, and the time left.</summary>
public sealed class ProduceLine : Behaviour
{
    public delegate void ClickLineDelegate(ProduceLine line);

    public static readonly Color SelectedColor = Color.FromHex("ffd666");
    public static readonly Color UnselectedColor = Color.FromHex("7f8a96");

    public UISprite IconPic = null!;
    public UILabel RestTimeLabel = null!;
    public UILabel ProduceNumLabel = null!;
    public UISprite BottomPic = null!;

    private ProduceDataGameData? mCurData;
    private ClickLineDelegate? onClickLine;
    private float timeCount;

    public ProduceDataGameData? CurData => mCurData;

    public void Reset(ProduceDataGameData data, ClickLineDelegate? clickLine)
    {
        mCurData = data;
        onClickLine = clickLine;
        IconPic.SpriteName = data.ItemData?.BackPackIcon ?? "";
        UpdateState();
    }

    public void UpdateState()
    {
        var data = mCurData;
        // Update can run before Reset has bound any data.
        if (data == null) return;
        ProduceNumLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", data.GetCurProduceNum(), data.TargetProduceNum);
        RestTimeLabel.Text = TimeTools.GetMinSecStr(data.GetRemainTime());
    }

    /// <summary>Refreshed on game time, once a second.</summary>
    protected override void Update()
    {
        timeCount += Time.DeltaTime;
        if (timeCount < 1f) return;
        // Subtracting keeps the remainder, so the ticks don't drift: a total of 1.02 leaves 0.02
        // toward the next one.
        timeCount -= 1f;
        UpdateState();
    }

    public void OnClickLine() => onClickLine?.Invoke(this);

    public void SelectLine() => BottomPic.Color = SelectedColor;

    public void UnSelectLine() => BottomPic.Color = UnselectedColor;
}
