/*
 * Runs a queue of travel events as a loop over its head element. Reset takes the queue and the
 * player's location record and calls ShowEvent; an answer button goes through Answer to
 * ResetResultPage, and the result button through CloseUI back to ShowEvent while events remain.
 * The head stays in the list until CloseUI, because the question, the draw and the result page all
 * read element 0. Reset has to come first, since it supplies the location record that the
 * numbering and the progress count use.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.State;

namespace Game.World;

/// <summary>
/// The travel-event dialog: the head event of its queue with its place in the trip and two answers; the
/// outcome drawn for the answer is applied and shown on the result page, and closing that page finishes the event.
/// </summary>
public sealed class EventTipRootLogic : UIBase<EventTipRootLogic>
{
    public SceneObject EventRoot = null!, ResultRoot = null!;
    public UILabel EventTitleLabel = null!, EventInfoLabel = null!;
    public UILabel ResultTitleLabel = null!, ResultInfoLabel = null!;
    public SceneObject ItemRoot = null!;
    public UILabel ItemNumLabel = null!;
    public UISprite ItemIconPic = null!;
    public SceneObject StateRoot = null!;
    public UILabel StateLabel = null!;
    public UISprite StateIconPic = null!;
    public UITweener? YesTween, NoTween;
    private List<EventData> mCurEventDataList = new();
    private PlayerLocationData? mLocationData;

    public List<EventData> CurEventDataList => mCurEventDataList;

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so AddEvent and CloseUI change that same list.
    /// </summary>
    public void Reset(List<EventData> dataList)
    {
        mCurEventDataList = dataList;
        mLocationData = PlayerData?.LocationData;
        ShowEvent();
    }

    /// <summary>
    /// Queues an event behind the others without redrawing; one already in the list is not added
    /// twice.
    /// </summary>
    public void AddEvent(EventData data)
    {
        if (!mCurEventDataList.Contains(data)) mCurEventDataList.Add(data);
    }

    public void ShowEvent()
    {
        if (mCurEventDataList.Count == 0) return;
        var e = mCurEventDataList[0];
        EventRoot.SetActive(true);
        ResultRoot.SetActive(false);
        // EventIndex counts finished events from zero, so 0 of 3 reads "1/3"; without location
        // data the title falls back to "1/1".
        EventTitleLabel.Text = string.Format("{0} {1}/{2}", e.EventName, (mLocationData?.EventIndex ?? 0) + 1,
            mLocationData?.EventDataList.Count ?? 1);
        EventInfoLabel.Text = e.EventInfo;
        // The tweens are rewound first so that the button animation plays again for each event in
        // the queue.
        YesTween?.ResetToBeginning();
        YesTween?.PlayForward();
        NoTween?.ResetToBeginning();
        NoTween?.PlayForward();
    }

    public void OnClickEventYesBtn() => Answer(true);

    public void OnClickEventNoBtn() => Answer(false);

    private void Answer(bool isYes)
    {
        if (mCurEventDataList.Count == 0 || PlayerData is not { } player) return;
        // Returns the index of the drawn outcome, which the result page needs to look up the same
        // one.
        int index = TravelEventOutcome.Answer(mCurEventDataList[0], isYes, player, Runtime.Current.Random);
        ResetResultPage(isYes, index);
    }

    public void ResetResultPage(bool isYes, int targetType)
    {
        if (mCurEventDataList.Count == 0) return;
        var o = TravelEventOutcome.Outcome(mCurEventDataList[0], isYes, targetType);
        EventRoot.SetActive(false);
        ResultRoot.SetActive(true);
        ResultTitleLabel.Text = EventTitleLabel.Text;
        ResultInfoLabel.Text = o.Info;
        // Both panels are hidden first, so nothing from an earlier result lingers and an effect
        // without a case below shows its text alone.
        ItemRoot.SetActive(false);
        StateRoot.SetActive(false);
        switch (o.Effect)
        {
            case ATTRIBUTE_TYPE.ITEM_CHANGE:
                ItemRoot.SetActive(true);
                ItemIconPic.SpriteName = DataManager.GetItemDataById(o.Item)?.BackPackIcon ?? "";
                ItemNumLabel.Text = TravelEventOutcome.ValueText(o.Value);
                break;
            case ATTRIBUTE_TYPE.ADD_CONDITION or ATTRIBUTE_TYPE.REMOVE_CONDITION:
                // A condition value outside 1 to 3 keeps the icon already set.
                ShowState(o.Value switch { 1 => "hanleng", 2 => "zhongdu", 3 => "shengbing", _ => StateIconPic.SpriteName },
                    o.Effect == ATTRIBUTE_TYPE.ADD_CONDITION ? "+1" : "-1");
                break;
            case ATTRIBUTE_TYPE.HP_VALUE: ShowState("hp", TravelEventOutcome.ValueText(o.Value)); break;
            case ATTRIBUTE_TYPE.HUNGRY_VALUE: ShowState("mian_jiezhi", TravelEventOutcome.ValueText(o.Value), ownSize: true); break;
            case ATTRIBUTE_TYPE.WATER_VALUE: ShowState("mian_jikezhi", TravelEventOutcome.ValueText(o.Value), ownSize: true); break;
        }
    }

    private const int StateIconSize = 45;

    public void OnClickResultYesBtn() => CloseUI();

    /// <summary>The head event is done: counted, saved, and the next one shown or the dialog closed.</summary>
    public void CloseUI()
    {
        if (mCurEventDataList.Count > 0) mCurEventDataList.RemoveAt(0);
        // Raised before ShowEvent runs again, so the next title moves on, for example from "1/3"
        // to "2/3".
        if (mLocationData != null) mLocationData.EventIndex += 1;
        if (PlayerData is { } player) player.ActiveEventNum += 1;
        // The outcome (vitals, items, an overflow mail) and the event counted are one save point.
        LocalDataSaveManager.Batch(() =>
        {
            LocalDataSaveManager.SetPlayerLocationData();
            LocalDataSaveManager.SetPlayerStateData();
            LocalDataSaveManager.SetContainerData();
            LocalDataSaveManager.SetMailData();
        });
        if (mCurEventDataList.Count > 0) ShowEvent();
        else UIManager.Instance?.CloseUI(UIInfo.EventTipRoot);
    }

    /// <summary>The state line: condition and hit-point icons at 45 × 45, the food and water ones at their own size.</summary>
    private void ShowState(string icon, string text, bool ownSize = false)
    {
        StateRoot.SetActive(true);
        StateIconPic.SpriteName = icon;
        if (ownSize) StateIconPic.MakePixelPerfect();
        else StateIconPic.SetSize(StateIconSize, StateIconSize);
        StateLabel.Text = text;
    }
}
