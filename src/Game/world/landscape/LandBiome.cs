/*
 * Holds the fixed palettes of the land and picks one from a place name and a snow flag.
 * MapLandscape asks twice, once with the map's own flag and once without snow, then scales the
 * hill height by 0.8 to 1.2 and blends the colours by height, slope and path. The palettes are
 * shared static instances, so a change to a Scenery array shows on all maps that use it.
 */
using Engine;

namespace Game.World;

/// <summary>
/// How a kind of place looks: its hill height, its ground colours, and the models that stand past the map's
/// edge as scenery. Chosen from the scene's name; snow maps always take the snowy look.
/// </summary>
public sealed record LandBiome(
    string Name, float HillHeight, Color GrassLow, Color GrassHigh, Color Dirt, Color Rock, Color Path, string[] Scenery)
{
    /// <summary>
    /// Scenery is drawn by an even hash over the array, so repeats act as weights: two of four
    /// entries make about half the trees pines. An empty array would make that draw divide by zero.
    /// </summary>
    public static readonly LandBiome Woods = new("Woods", 3.4f,
        Color.FromHex("557a38"), Color.FromHex("7d9e4c"), Color.FromHex("7a6242"), Color.FromHex("7d7f80"), Color.FromHex("a38a62"),
        new[] { "Tree_Pine", "Tree_Pine", "Tree_Oak", "Tree_Young" });

    public static readonly LandBiome Forest = new("Forest", 3.8f,
        Color.FromHex("476b33"), Color.FromHex("668a45"), Color.FromHex("6a5238"), Color.FromHex("6f7274"), Color.FromHex("8f7652"),
        new[] { "Tree_Pine", "Tree_Pine", "Tree_Pine", "Tree_Oak" });

    public static readonly LandBiome Meadow = new("Meadow", 2.6f,
        Color.FromHex("6b9444"), Color.FromHex("9bb75e"), Color.FromHex("8a7048"), Color.FromHex("8a8c8c"), Color.FromHex("b59c6c"),
        new[] { "Tree_Oak", "Tree_Young", "Bush_Berry", "Tree_Oak" });

    public static readonly LandBiome Rocky = new("Rocky", 5.2f,
        Color.FromHex("7f8a4c"), Color.FromHex("a49a68"), Color.FromHex("8c7456"), Color.FromHex("8d8b86"), Color.FromHex("b0a07a"),
        new[] { "Rock_Grey", "Rock_Grey", "Tree_Young", "Rock_Iron" });

    public static readonly LandBiome Dusty = new("Dusty", 3.0f,
        Color.FromHex("6c7a3e"), Color.FromHex("948c5a"), Color.FromHex("7c6446"), Color.FromHex("7a7a78"), Color.FromHex("9e8a68"),
        new[] { "Tree_Young", "Tree_Pine", "Rock_Grey", "Tree_Oak" });

    public static readonly LandBiome Snowy = new("Snowy", 3.6f,
        Color.FromHex("c9d3dd"), Color.FromHex("dfe6ec"), Color.FromHex("a9b4bf"), Color.FromHex("7f8891"), Color.FromHex("a8b0b8"),
        new[] { "Tree_SnowPine", "Tree_SnowPine", "Tree_SnowPine", "Rock_Grey" });

    /// <summary>The ice of a frozen lake and the water of an open one.</summary>
    public static readonly Color Ice = Color.FromHex("b9dcef");
    public static readonly Color LakeBed = Color.FromHex("6c6a4e");

    public static LandBiome For(string place, bool snow)
    {
        // Snow is tested before the name, so a snowy "Meadow" still gets its lake from
        // MapLandscape but not the meadow colours.
        if (snow) return Snowy;
        // The first match wins, so order matters: "PineHill" is Rocky, not Forest.
        if (Has(place, "Rock") || Has(place, "Quarry") || Has(place, "Hill")) return Rocky;
        if (Has(place, "Meadow") || Has(place, "Drop")) return Meadow;
        // Tested before the camps, so "HunterCamp" is Forest.
        if (Has(place, "Pine") || Has(place, "Wolf") || Has(place, "Valley") || Has(place, "Hunter")) return Forest;
        if (Has(place, "Military") || Has(place, "Outpost") || Has(place, "Camp")) return Dusty;
        return Woods;
    }

    /// <summary>
    /// Matches inside longer words too: "Rocket" counts as "Rock".
    /// </summary>
    private static bool Has(string place, string word) => place.Contains(word, StringComparison.OrdinalIgnoreCase);
}
