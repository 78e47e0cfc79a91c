/*
 * Carries one analytics event as plain values, with no packed cells.
 */
namespace Game.Core;

/// <summary>An analytics event.</summary>
public sealed class AnalyticsData
{
    public int ID { get; init; } = -1;
    /// <summary>
    /// Columns bind by case-sensitive name, so the lower case matters.
    /// </summary>
    public string key { get; init; } = "";
    public string param { get; init; } = "";
    public string Value { get; init; } = "";
}
