using Engine;
using Engine.UI;
using Game.State;

namespace Game.Screens;

/// <summary>One row of the mailbox: the mail's name, a mark while it is new or still carries items, a selection frame.</summary>
public sealed class MailBoxItem : Behaviour
{
    public UILabel NameLabel = null!;
    public UISprite TipPic = null!;
    public UISprite SelectPic = null!;
    private MailGameData? mCurData;

    public MailGameData? CurData => mCurData;

    public void Reset(MailGameData data)
    {
        mCurData = data;
        NameLabel.Text = data.TextData?.MailName ?? "";
        TipPic.SceneObject.SetActive(data.IsNew || data.ItemIdList is { Count: > 0 });
        UnSelectItem();
    }

    /// <summary>The row's tap: the mail counts as opened and the screen shows it.</summary>
    public void OnClickItem()
    {
        if (mCurData != null) mCurData.IsNew = false;
        TipPic.SceneObject.SetActive(false);
        MailBoxRootLogic.Instance?.OnClickMailItem(this);
    }

    public void SelectItem() => SelectPic.SceneObject.SetActive(true);

    public void UnSelectItem() => SelectPic.SceneObject.SetActive(false);
}
