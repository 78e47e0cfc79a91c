/*
 * Writes the player's diamond and gold counts into two labels when the screen is enabled, and
 * again when UIManager runs the callback registered under GAME_TOP_INFO_ROOT.
 */
using System.Globalization;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>The gold and diamond line shown over the shop inside a map.</summary>
public sealed class GameTopInfoRootLogic : UIBase<GameTopInfoRootLogic>
{
    public UILabel DiamondLabel = null!;
    public UILabel GoldLabel = null!;

    public void UpdateMoneyLabel()
    {
        var player = PlayerData;
        // Without player data the labels keep the text they had.
        if (player == null) return;
        DiamondLabel.Text = player.Diamond.ToString(CultureInfo.InvariantCulture);
        GoldLabel.Text = player.Gold.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        UIManager.RegisterMoneyView(MONEY_VIEW.GAME_TOP_INFO_ROOT, this, UpdateMoneyLabel);
        UpdateMoneyLabel();
    }
}
