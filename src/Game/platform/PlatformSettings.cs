using Engine;

namespace Game.Core;

/// <summary>One identifier of the platform settings.</summary>
public sealed class PlatformSettingRow
{
    public string Key { get; set; } = "";
    public string Value { get; set; } = "";
}

/// <summary>
/// The store and ads identifiers, kept as settings in "Settings/Platform" rather than in code. Read once on first
/// use; a missing file or key reads as empty, which switches the link or the ad unit off.
/// </summary>
public static class PlatformSettings
{
    public const string AssetPath = "Settings/Platform";

    public const string StoreAppId = "StoreAppId";
    public const string StoreDeveloperId = "StoreDeveloperId";
    public const string StoreSelector = "StoreSelector";
    public const string StoreDetailsLink = "StoreDetailsLink";
    public const string StoreDeveloperLink = "StoreDeveloperLink";
    public const string AltStoreAppLink = "AltStoreAppLink";
    public const string AltStoreAllAppsLink = "AltStoreAllAppsLink";
    public const string AdAppId = "AdAppId";
    public const string AdBarUnitId = "AdBarUnitId";
    public const string AdInterstitialUnitId = "AdInterstitialUnitId";
    public const string AdRewardVideoUnitId = "AdRewardVideoUnitId";
    public const string AdGameId = "AdGameId";

    private static Dictionary<string, string>? sValues;

    /// <summary>The value of a key; empty when the settings or the key are missing.</summary>
    public static string Get(string key) => Values.TryGetValue(key, out var value) ? value : "";

    private static Dictionary<string, string> Values => sValues ??= Read();

    private static Dictionary<string, string> Read()
    {
        var bytes = DataReader.LoadBytes(AssetPath);
        if (bytes == null) Log.Warning("No Table :: " + AssetPath);
        var rows = DataReader.Parse<PlatformSettingRow>(AssetPath, bytes).Rows;
        return DataReader.LoadTable<string, PlatformSettingRow>(rows, nameof(PlatformSettingRow.Key))
            .ToDictionary(p => p.Key, p => p.Value.Value, StringComparer.Ordinal);
    }
}
