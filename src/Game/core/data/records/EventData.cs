/*
 * Stores a two-choice event as flat numbered columns and offers them again as two-element lists,
 * one set for yes and one for no. The first read of any list of a choice builds all five lists of
 * that choice and caches them. The columns are init-only, so the cached lists cannot fall out of
 * step with them.
 */
namespace Game.Core;

/// <summary>A travel event with two choices, yes and no, each with two weighted outcomes.</summary>
public sealed class EventData
{
    /// <summary>
    /// Null until a list of that choice is first read; the yes and no sides are filled
    /// independently.
    /// </summary>
    private Outcomes? mYes;
    private Outcomes? mNo;

    /// <summary>
    /// Defaults to 0 rather than the -1 used by most sibling records, so an unset ID cannot be told
    /// from a row numbered 0.
    /// </summary>
    public int ID { get; init; }
    /// <summary>1: always in the pool; 3: drawing one removes the other class-3 events; others: only when triggered.</summary>
    public int EventClass { get; init; } = -1;
    public string EventName { get; init; } = "";
    public string EventInfo { get; init; } = "";
    /// <summary>
    /// The suffix 1 or 2 names the outcome, and the columns sharing it belong together: Yes_Info2,
    /// Yes_Eff2, Yes_Item2, Yes_Value2 and Yes_Chance2 describe one result.
    /// </summary>
    public string Yes_Info1 { get; init; } = "";
    public string Yes_Info2 { get; init; } = "";
    public int Yes_Eff1 { get; init; }
    public int Yes_Eff2 { get; init; }
    public int Yes_Item1 { get; init; }
    public int Yes_Item2 { get; init; }
    public int Yes_Value1 { get; init; }
    public int Yes_Value2 { get; init; }
    public int Yes_Chance1 { get; init; }
    public int Yes_Chance2 { get; init; }
    public string No_Info1 { get; init; } = "";
    public string No_Info2 { get; init; } = "";
    public int No_Eff1 { get; init; }
    public int No_Eff2 { get; init; }
    public int No_Item1 { get; init; }
    public int No_Item2 { get; init; }
    public int No_Value1 { get; init; }
    public int No_Value2 { get; init; }
    public int No_Chance1 { get; init; }
    public int No_Chance2 { get; init; }
    /// <summary><see cref="EVENT_TRIG_TYPE"/>.</summary>
    public int Trig_Type { get; init; }
    public int Trig_Value { get; init; }
    /// <summary>Weight of the event in the pool.</summary>
    public int Chance { get; init; }

    /// <summary>
    /// The cast does not validate, so a number without a matching enum member passes through
    /// unchanged and a switch on it needs a default case.
    /// </summary>
    public EVENT_TRIG_TYPE Trig_TypeE => (EVENT_TRIG_TYPE)Trig_Type;

    /// <summary>
    /// Index 0 is outcome 1 and index 1 is outcome 2, in the same order across the yes lists, so
    /// one drawn index serves them all.
    /// </summary>
    public IReadOnlyList<string> Yes_Info => Yes.Info;
    public IReadOnlyList<int> Yes_Eff => Yes.Eff;
    public IReadOnlyList<int> Yes_Item => Yes.Item;
    public IReadOnlyList<int> Yes_Value => Yes.Value;
    public IReadOnlyList<int> Yes_Chance => Yes.Chance;
    /// <summary>
    /// Total to draw against, since the two weights need not add up to 100: weights 1 and 3 give 4,
    /// making outcome 2 three times as likely. It is 0 when neither weight is set.
    /// </summary>
    public int Yes_Sum_Chance => Yes_Chance1 + Yes_Chance2;
    public IReadOnlyList<string> No_Info => No.Info;
    public IReadOnlyList<int> No_Eff => No.Eff;
    public IReadOnlyList<int> No_Item => No.Item;
    public IReadOnlyList<int> No_Value => No.Value;
    public IReadOnlyList<int> No_Chance => No.Chance;
    public int No_Sum_Chance => No_Chance1 + No_Chance2;

    /// <summary>
    /// The argument order must match the Outcomes record; Eff, Item, Value and Chance are all int
    /// arrays, so swapping two of them would still compile.
    /// </summary>
    private Outcomes Yes => mYes ??= new Outcomes(
        new[] { Yes_Info1, Yes_Info2 }, new[] { Yes_Eff1, Yes_Eff2 }, new[] { Yes_Item1, Yes_Item2 },
        new[] { Yes_Value1, Yes_Value2 }, new[] { Yes_Chance1, Yes_Chance2 });

    private Outcomes No => mNo ??= new Outcomes(
        new[] { No_Info1, No_Info2 }, new[] { No_Eff1, No_Eff2 }, new[] { No_Item1, No_Item2 },
        new[] { No_Value1, No_Value2 }, new[] { No_Chance1, No_Chance2 });

    /// <summary>Outcome 1 then outcome 2 of one choice.</summary>
    private sealed record Outcomes(string[] Info, int[] Eff, int[] Item, int[] Value, int[] Chance);
}
