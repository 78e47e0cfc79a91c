namespace Game.Core;

/// <summary>
/// The identifiers of the ads service, made once on first use from the platform settings and kept scrambled
/// until read. The local ads stand-in needs none of them; a real service would be set up from here.
/// </summary>
public sealed class AdConf
{
    private static AdConf? sInstance;

    public static AdConf Instance => sInstance ??= new AdConf();

    private AdConf()
    {
        appId = Scrambled(PlatformSettings.AdAppId);
        adBarUnitId = Scrambled(PlatformSettings.AdBarUnitId);
        adInterstitialUnitId = Scrambled(PlatformSettings.AdInterstitialUnitId);
        adRewardVideoUnitId = Scrambled(PlatformSettings.AdRewardVideoUnitId);
        gameId = Scrambled(PlatformSettings.AdGameId);
    }

    public EncryptBytes appId { get; }
    public EncryptBytes adBarUnitId { get; }
    public EncryptBytes adInterstitialUnitId { get; }
    public EncryptBytes adRewardVideoUnitId { get; }
    public EncryptBytes gameId { get; }

    private static EncryptBytes Scrambled(string key) => new(EncryptBytes.Encode(PlatformSettings.Get(key)), "");
}
