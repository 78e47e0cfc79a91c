using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The game's sprite atlas, drawn in code: every named sprite at start, and any other name the moment it is first
/// shown (an item icon by its words, or a tinted crate), so no sprite name is ever missing.
/// </summary>
public static class GameSpriteAtlas
{
    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.3f);
    private static UIAtlas? sShared;

    /// <summary>The one atlas of the run (the pictures do not depend on the scene).</summary>
    public static UIAtlas Shared => sShared ??= Build();

    /// <summary>A fresh atlas with every named sprite drawn.</summary>
    public static UIAtlas Build()
    {
        var atlas = new UIAtlas(2048, 1024) { MissingSpriteResolver = Draw };
        foreach (var name in SpriteCatalog.NamedSprites) atlas.GetSprite(name);
        return atlas;
    }

    /// <summary>Whether a name has a drawing of its own (rather than the generic crate).</summary>
    public static bool HasDesign(string name) => SpriteCatalog.Find(name) != null;

    /// <summary>The picture of a sprite name.</summary>
    public static SpriteImage Draw(string name)
    {
        var design = SpriteCatalog.Find(name) ?? SpriteCatalog.Fallback(name);
        int pw = Math.Max(1, (int)MathF.Ceiling(design.Width * design.Density));
        int ph = Math.Max(1, (int)MathF.Ceiling(design.Height * design.Density));
        PixelCanvas canvas;
        if (design.IconBox)
        {
            // The 100-unit design box, centred in the sprite and as large as its shorter side allows.
            float scale = Math.Min(pw, ph) / 100f;
            var centre = new Vector2((pw / scale - 100f) * 0.5f, (ph / scale - 100f) * 0.5f);
            canvas = new PixelCanvas(pw, ph, scale);
            if (design.Shadow)
            {
                canvas.ColorOverride = ShadowColor;
                canvas.Offset = centre + new Vector2(2.5f, 3.5f);
                design.Paint(canvas);
                canvas.ColorOverride = null;
            }
            canvas.Offset = centre;
        }
        else canvas = new PixelCanvas(pw, ph, design.Density);
        design.Paint(canvas);
        return new SpriteImage(name, pw, ph, canvas.ToRgba(), design.Width, design.Height, design.Border);
    }
}
