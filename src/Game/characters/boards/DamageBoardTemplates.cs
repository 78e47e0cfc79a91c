/*
 * Registers a builder for each board descriptor, so a board's look and motion come from its kind's
 * table row. The builder makes a root with the follower and the `DamageBoard`, and a child label
 * carrying the tweens. `DamageBoardManager` loads the result by descriptor, and `DamageBoard`
 * collects the tweens once and restarts them on each show.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The board templates, one per screen descriptor, each drawn from its kind's table row: the text's colour and
/// size, a pop of the scale, a rise, and a fade over the end of the show.
/// </summary>
public static class DamageBoardTemplates
{
    /// <summary>UI units a board rises per metre of the row's rise.</summary>
    private const float RiseUnits = 30f;

    public static void Register()
    {
        // These pairs must match `DamageBoardManager.PathOf`, or a kind shows with another kind's
        // style. This descriptor is also its fallback for unlisted kinds.
        Register(UIInfo.DamgaeBoardUI, DAMAGEBOARD_TYPE.PLAYER_HP_DOWN);
        Register(UIInfo.DamgaeBoardUI2, DAMAGEBOARD_TYPE.TARGET_HPDOWN_PLAYER);
        Register(UIInfo.DamgaeBoardUI3, DAMAGEBOARD_TYPE.PLAYER_ATTACK_MISS);
        Register(UIInfo.DamgaeBoardUI4, DAMAGEBOARD_TYPE.TARGET_ATTACK_MISS);
        Register(UIInfo.DamgaeBoardUI5, DAMAGEBOARD_TYPE.PLAYER_ATTACK_CRITICAL);
        Register(UIInfo.DamgaeBoardUI6, DAMAGEBOARD_TYPE.TARGET_ATTACK_CRITICAL);
        Register(UIInfo.DamgaeBoardUI7, DAMAGEBOARD_TYPE.PLAYER_HP_UP);
    }

    /// <summary>
    /// The row is read when the builder runs, not at registration.
    /// </summary>
    private static void Register(UIPathData path, DAMAGEBOARD_TYPE type) =>
        UITemplates.Register(path, () => Build(path.name, (int)type));

    private static SceneObject Build(string name, int type)
    {
        // If row 1 is missing too, the board is plain: white, size 24, no tweens.
        var row = DataManager.GetDamageBoardTypeDataById(type) ?? DataManager.GetDamageBoardTypeDataById(1);
        var root = UIFactory.Object(name);
        root.AddComponent<UIFollowTarget>();
        var colour = Color.TryFromHex(row?.TextColor, out var c) ? c : Color.White;
        int size = row != null && row.TextSize > 0f ? (int)row.TextSize : 24;
        var label = UIFactory.Label(root.Transform, "Label", "", size, color: colour, bold: true);
        if (row != null)
        {
            // The tweens sit on the label because `DamageBoard.LateUpdate` overwrites the root's
            // scale.
            var pop = label.SceneObject.AddComponent<TweenScale>();
            pop.From = new Vector3(row.Scale1FromX, row.Scale1FromY, row.Scale1FromZ);
            pop.To = new Vector3(row.Scale1ToX, row.Scale1ToY, row.Scale1ToZ);
            pop.Duration = Math.Max(0.01f, row.ScaleTime1);
            pop.IgnoreTimeScale = false;
            var rise = label.SceneObject.AddComponent<TweenPosition>();
            rise.From = new Vector3(row.Position1FromX, row.Position1FromY, 0f) * RiseUnits;
            rise.To = new Vector3(row.Position1ToX, row.Position1ToY, 0f) * RiseUnits;
            rise.Duration = Math.Max(0.01f, row.ShowTime);
            rise.Easing = UITweener.Method.EaseOut;
            rise.IgnoreTimeScale = false;
            var fade = label.SceneObject.AddComponent<TweenAlpha>();
            fade.From = 1f;
            fade.To = 0f;
            fade.Duration = Math.Max(0.01f, row.FadeTime);
            // Ends the fade with the show: ShowTime 1 and FadeTime 0.3 give a delay of 0.7. A
            // FadeTime above ShowTime starts at once and outlasts the show.
            fade.Delay = Math.Max(0f, row.ShowTime - row.FadeTime);
            fade.IgnoreTimeScale = false;
        }
        // Without this component `LoadDamgeBoard` destroys the copy.
        root.AddComponent<DamageBoard>();
        return root;
    }
}
