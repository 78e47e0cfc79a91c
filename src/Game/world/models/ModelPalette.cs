using Engine;

namespace Game.World;

/// <summary>How a piece is drawn: lit like everything else, glowing without light (fire, sparks), or see-through.</summary>
public enum Surface { Solid, Glow, Water }

/// <summary>
/// The colours every model picks from, and the few materials they share. Colours live in the mesh vertices, so
/// the materials stay white: one lit material serves a whole template (or one copy of it, see
/// <see cref="ModelKit.Finish"/>), while glowing and see-through pieces share one material each across the game.
/// </summary>
public static class ModelPalette
{
    // Wood and plants.
    public static readonly Color Bark = Color.FromHex("6b4a33");
    public static readonly Color BarkDark = Color.FromHex("4e3524");
    public static readonly Color Wood = Color.FromHex("a7774a");
    public static readonly Color WoodLight = Color.FromHex("c99a63");
    public static readonly Color WoodDark = Color.FromHex("7a5334");
    public static readonly Color Straw = Color.FromHex("d9bf6a");
    public static readonly Color Pine = Color.FromHex("2f6b45");
    public static readonly Color PineLight = Color.FromHex("3f8554");
    public static readonly Color Leaf = Color.FromHex("5c9a3c");
    public static readonly Color LeafLight = Color.FromHex("7db74a");
    public static readonly Color LeafDark = Color.FromHex("3f7530");
    public static readonly Color Grass = Color.FromHex("88b84e");
    public static readonly Color Moss = Color.FromHex("6f8f3a");
    public static readonly Color Berry = Color.FromHex("c8243a");
    public static readonly Color Flower = Color.FromHex("f1d64a");
    public static readonly Color Petal = Color.FromHex("e889b5");
    public static readonly Color Herb = Color.FromHex("4fae78");

    // Stone, earth, metal.
    public static readonly Color Stone = Color.FromHex("8d9094");
    public static readonly Color StoneLight = Color.FromHex("aeb1b3");
    public static readonly Color StoneDark = Color.FromHex("6a6d72");
    public static readonly Color Iron = Color.FromHex("a0522d");
    public static readonly Color IronOre = Color.FromHex("c46a36");
    public static readonly Color Earth = Color.FromHex("7b5b3f");
    public static readonly Color Metal = Color.FromHex("9aa3ab");
    public static readonly Color MetalDark = Color.FromHex("4a5058");
    public static readonly Color Gunmetal = Color.FromHex("33373d");
    public static readonly Color Rust = Color.FromHex("9c5a33");
    public static readonly Color Gold = Color.FromHex("e0b23c");

    // Cloth, skin, paint.
    public static readonly Color Skin = Color.FromHex("e8b48e");
    public static readonly Color SkinTan = Color.FromHex("b97e55");
    public static readonly Color SkinInfected = Color.FromHex("8fa67c");
    public static readonly Color Hair = Color.FromHex("4a3222");
    public static readonly Color Leather = Color.FromHex("8a5a35");
    public static readonly Color LeatherDark = Color.FromHex("5e3b22");
    public static readonly Color Denim = Color.FromHex("4c6a94");
    public static readonly Color Cloth = Color.FromHex("d6cbb0");
    public static readonly Color Canvas = Color.FromHex("b9a77a");
    public static readonly Color Olive = Color.FromHex("5f6b3a");
    public static readonly Color OliveDark = Color.FromHex("454f2a");
    public static readonly Color Khaki = Color.FromHex("a89a6a");
    public static readonly Color ShirtRed = Color.FromHex("b8483e");
    public static readonly Color Navy = Color.FromHex("34405e");
    public static readonly Color Charcoal = Color.FromHex("2f3136");
    public static readonly Color White = Color.FromHex("f2f2ee");
    public static readonly Color Red = Color.FromHex("d23b33");
    public static readonly Color Orange = Color.FromHex("e8792f");
    public static readonly Color Blue = Color.FromHex("3f7fc4");
    public static readonly Color Ice = Color.FromHex("bfe3f2");
    public static readonly Color Snow = Color.FromHex("f4f8fb");
    public static readonly Color Black = Color.FromHex("1d1d21");

    // Fur.
    public static readonly Color FurBrown = Color.FromHex("7a5232");
    public static readonly Color FurDark = Color.FromHex("4d3423");
    public static readonly Color FurGrey = Color.FromHex("8a8c90");
    public static readonly Color FurLight = Color.FromHex("d8cbb6");
    public static readonly Color FurTan = Color.FromHex("b88a56");
    public static readonly Color FurRabbit = Color.FromHex("b59a7c");
    public static readonly Color Horn = Color.FromHex("e9dcc0");
    public static readonly Color Nose = Color.FromHex("3a2b2b");
    public static readonly Color Pink = Color.FromHex("e5a0a0");

    // Light.
    public static readonly Color Flame = Color.FromHex("ff9a2e");
    public static readonly Color FlameCore = Color.FromHex("ffe36b");
    public static readonly Color Ember = Color.FromHex("ff5a1f");
    public static readonly Color WaterTint = new(0.36f, 0.62f, 0.86f, 0.7f);

    /// <summary>The lit white that pieces get until <see cref="ModelKit.Finish"/> gives the model its own.</summary>
    public static readonly Material SolidMaterial = new(Shader.Lit, "Model");
    /// <summary>Fire, sparks and muzzle flashes: shown at full colour, whatever the light.</summary>
    public static readonly Material GlowMaterial = new(Shader.Unlit, "ModelGlow");
    /// <summary>Water and ice: see-through by the alpha of their colour.</summary>
    public static readonly Material WaterMaterial = new(Shader.Transparent, "ModelWater");

    public static Material For(Surface surface) => surface switch
    {
        Surface.Glow => GlowMaterial,
        Surface.Water => WaterMaterial,
        _ => SolidMaterial,
    };

    /// <summary>A colour made lighter (amount above 0) or darker (below 0), for shading the sides of a piece.</summary>
    public static Color Shade(Color c, float amount) => amount >= 0f
        ? Color.Lerp(c, Color.White with { A = c.A }, amount)
        : Color.Lerp(c, Color.Black with { A = c.A }, -amount);
}
