namespace Game.Core;

/// <summary>A text of the text table.</summary>
public sealed class TextData
{
    public int ID { get; init; } = -1;
    public string English_Text { get; init; } = "";

    /// <summary>The text column (the table has English only, whatever language is chosen).</summary>
    public string Text => English_Text;
}

public sealed class MailTextData
{
    public int ID { get; init; } = -1;
    public string MailName { get; init; } = "";
    public string Text { get; init; } = "";
}

/// <summary>A tip of the loading screen (ids 1 to 20 are drawn).</summary>
public sealed class LoadingTipsData
{
    public int ID { get; init; } = -1;
    public string TIPS { get; init; } = "";
    public string title { get; init; } = "";
}

/// <summary>A step of the day process.</summary>
public sealed class GameProcessData
{
    public int ID { get; init; } = -1;
    /// <summary>The half-day counter value this step sets.</summary>
    public int DayTime { get; init; } = -1;
}
