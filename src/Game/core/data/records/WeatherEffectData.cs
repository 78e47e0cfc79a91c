using Engine;

namespace Game.Core;

/// <summary>The look of one weather type (ID 0-9, night forms included): light, fog and sky.</summary>
public sealed class WeatherEffectData : IDataRecord
{
    private Color[]? mColors;

    public int ID { get; init; } = -1;
    /// <summary>Colour of the main light: "r_g_b", each 0-255.</summary>
    public string LightColor { get; init; } = "";
    /// <summary>Fog colour, same form.</summary>
    public string FogColor { get; init; } = "";
    /// <summary>Colour of the ground fog layer, same form.</summary>
    public string FloorFogColor { get; init; } = "";
    /// <summary>Fog end distance in metres.</summary>
    public float FogDis { get; init; }
    /// <summary>Fog density of the full-screen effect.</summary>
    public float FogDensity { get; init; }
    public string LightMap1 { get; init; } = "";
    public string LightMap2 { get; init; } = "";
    /// <summary>Sky objects, loaded as "skymap/" + name.</summary>
    public string Skymap1 { get; init; } = "";
    public string Skymap2 { get; init; } = "";

    public Color CLightColor => Colors[0];
    public Color CFogColor => Colors[1];
    public Color CFloorFogColor => Colors[2];

    private Color[] Colors => mColors ??= ParseColors(RecordContext.InCode(this));

    void IDataRecord.OnLoaded(RecordContext context) => mColors = ParseColors(context);

    private Color[] ParseColors(RecordContext context) => new[]
    {
        ParseColor(LightColor, nameof(LightColor), context),
        ParseColor(FogColor, nameof(FogColor), context),
        ParseColor(FloorFogColor, nameof(FloorFogColor), context),
    };

    /// <summary>Each channel is the number times 1/256, so 255 gives 0.996; an unreadable colour is white.</summary>
    private static Color ParseColor(string text, string column, RecordContext context)
    {
        var parts = text.Split('_');
        var channel = new float[3];
        bool ok = parts.Length >= 3;
        for (int i = 0; ok && i < 3; i++)
        {
            ok = CellParsers.TryInt(parts[i], out int value);
            channel[i] = value * 0.00390625f;
        }
        if (ok) return new Color(channel[0], channel[1], channel[2], 1f);
        if (text.Length > 0) context.BadCell(column, text);
        return Color.White;
    }
}
