using Engine;
using Game.Core;
using Game.State;

namespace Game.World;

/// <summary>One outcome of an answer to a travel event.</summary>
public readonly record struct EventOutcome(string Info, ATTRIBUTE_TYPE Effect, int Item, int Value);

/// <summary>Draws an answer's outcome by its chances and applies it to the player.</summary>
public static class TravelEventOutcome
{
    /// <summary>
    /// Outcome 0 for draws below the first chance, else 1, so each outcome gets exactly its chance's share of the
    /// draws; an answer without chances always gives outcome 0.
    /// </summary>
    public static int DrawOutcome(int chance1, int chance2, RandomSource random)
    {
        int sum = chance1 + chance2;
        return sum <= 0 ? 0 : OutcomeOf(random.Range(0, sum), chance1);
    }

    /// <summary>The outcome of a draw r in 0..sum−1.</summary>
    public static int OutcomeOf(int r, int chance1) => r < chance1 ? 0 : 1;

    public static EventOutcome Outcome(EventData e, bool isYes, int index) => isYes
        ? new EventOutcome(e.Yes_Info[index], (ATTRIBUTE_TYPE)e.Yes_Eff[index], e.Yes_Item[index], e.Yes_Value[index])
        : new EventOutcome(e.No_Info[index], (ATTRIBUTE_TYPE)e.No_Eff[index], e.No_Item[index], e.No_Value[index]);

    /// <summary>Draws the answer's outcome, applies it through the player's effect rule and returns its index.</summary>
    public static int Answer(EventData e, bool isYes, PlayerDataManager player, RandomSource random)
    {
        int index = isYes ? DrawOutcome(e.Yes_Chance1, e.Yes_Chance2, random) : DrawOutcome(e.No_Chance1, e.No_Chance2, random);
        var outcome = Outcome(e, isYes, index);
        player.ChangeEffectVal(outcome.Effect, outcome.Value, outcome.Item);
        return index;
    }

    /// <summary>A value as the result page writes it: "+n" for gains, the plain number otherwise.</summary>
    public static string ValueText(int value) => value >= 1 ? "+" + value : value.ToString();
}
