using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The player's speech bubble on the HUD: a short line about what happens to it (a greeting, falling hit points,
/// hunger and cold, a kill). A new line replaces the one showing at once and starts the fade again.
/// </summary>
public sealed class PlayerDialog : SceneSingleton<PlayerDialog>
{
    /// <summary>The background's margin round the text (widget units).</summary>
    public const int PadWidth = 35;
    public const int PadHeight = 20;
    /// <summary>Where the bubble sits: right of the screen's middle, above the player's head.</summary>
    private const float PlaneX = 0.5f;
    private const float PlaneY = 320f;

    public UISprite BottomPic = null!;
    public UILabel WordLabel = null!;
    public TweenAlpha twAlph = null!;

    /// <summary>Shows word; dropped when no player lives in the map.</summary>
    public static void StaticShowWord(string word)
    {
        if (!HasLivePlayer()) return;
        (Instance ?? Create()).ShowWord(word);
    }

    public void ShowWord(string word)
    {
        if (!HasLivePlayer()) return;
        WordLabel.Text = word;
        _ = WordLabel.Layout;
        BottomPic.SetSize(WordLabel.Width + PadWidth, WordLabel.Height + PadHeight);
        twAlph.ResetToBeginning();
        twAlph.PlayForward();
    }

    private static bool HasLivePlayer()
    {
        var player = ObjManager.Instance.MainPlayer;
        return player.IsAlive() && !player!.IsDie;
    }

    /// <summary>The bubble's screen: a background, the label over it, and the fade of the whole.</summary>
    private static PlayerDialog Create()
    {
        var panel = HudPlane.Panel(UIInfo.PlayerDialogRoot.path, 15);
        var bubble = UIFactory.Object("Bubble", panel.Transform, HudPlane.Width() * PlaneX, PlaneY);
        var dialog = panel.AddComponent<PlayerDialog>();
        dialog.BottomPic = UIFactory.Sprite(bubble.Transform, "BottomPic", UISkin.White, PadWidth, PadHeight,
            color: new Color(0f, 0f, 0f, 0.55f));
        dialog.WordLabel = UIFactory.Label(bubble.Transform, "WordLabel", "", 18, depth: 1);
        dialog.twAlph = bubble.AddComponent<TweenAlpha>();
        dialog.twAlph.From = 1f;
        dialog.twAlph.To = 0f;
        dialog.twAlph.Delay = 2.5f;
        dialog.twAlph.Duration = 1f;
        return dialog;
    }
}
