using System.Numerics;
using Engine;
using Game.World;
using static Game.World.ModelPalette;

namespace Game.Characters;

/// <summary>
/// Weapon models, held at the weapon hand bone. The root "Weapon_X" holds a child of the same name that carries
/// the drawing: grip at the origin, the weapon running along -y (the line of the arm, so it points down at rest
/// and forward when the arm is raised), the top of a gun toward +z and the edge of a blade toward -z. Melee
/// weapons lean 30° forward so a hanging one is carried, not dragged. Guns have a hidden "MuzzleFlash" at the
/// muzzle whose flame points along its own +z; turned by (90, 0) it points down the barrel.
/// </summary>
public static class WeaponModels
{
    public const string MuzzleFlash = "MuzzleFlash";
    /// <summary>The Euler turn (pitch, yaw) that lays the flash's +z along the barrel.</summary>
    public static readonly Vector2 MuzzleFlashAngle = new(90f, 0f);

    private readonly record struct Design(Action<MeshSketch> Draw, float Lean, float? MuzzleY = null, float MuzzleZ = 0f);

    private static readonly Dictionary<string, Design> sDesigns = new(StringComparer.Ordinal)
    {
        ["Weapon_StoneAxe"] = new(WeaponDrawings.StoneAxe, 30f),
        ["Weapon_StonePickaxe"] = new(WeaponDrawings.StonePickaxe, 30f),
        ["Weapon_IronAxe"] = new(WeaponDrawings.IronAxe, 30f),
        ["Weapon_IronPickaxe"] = new(WeaponDrawings.IronPickaxe, 30f),
        ["Weapon_Club"] = new(WeaponDrawings.Club, 30f),
        ["Weapon_Spear"] = new(WeaponDrawings.Spear, 30f),
        ["Weapon_Machete"] = new(WeaponDrawings.Machete, 30f),
        ["Weapon_Bat"] = new(WeaponDrawings.Bat, 30f),
        ["Weapon_Pistol"] = new(WeaponDrawings.Pistol, 0f, -0.19f, 0.085f),
        ["Weapon_Rifle"] = new(WeaponDrawings.Rifle, 0f, -0.86f, 0.08f),
        ["Weapon_Shotgun"] = new(WeaponDrawings.Shotgun, 0f, -0.78f, 0.085f),
        ["Weapon_AssaultRifle"] = new(WeaponDrawings.AssaultRifle, 0f, -0.66f, 0.085f),
        ["Weapon_PipeBomb"] = new(WeaponDrawings.PipeBomb, 0f),
        ["Weapon_Dynamite"] = new(WeaponDrawings.Dynamite, 0f),
    };

    public static IEnumerable<(string Name, Func<SceneObject> Build)> All =>
        sDesigns.Keys.Select(name => (name, (Func<SceneObject>)(() => Build(name)))).ToArray();

    /// <summary>The weapon's root with its drawing child (and flash, for a gun).</summary>
    public static SceneObject Build(string name)
    {
        var root = ModelKit.Node(null, name);
        var body = AddBody(root.Transform, name);
        if (body != null) WeaponBaseObj.AttachTo(root, body.FindChild(MuzzleFlash), MuzzleFlashAngle);
        return root;
    }

    /// <summary>
    /// The weapon's drawing as a child "name" of parent (a hand bone of an NPC, or the weapon root); null for an
    /// unknown weapon.
    /// </summary>
    public static SceneObject? AddBody(Transform parent, string name)
    {
        if (!sDesigns.TryGetValue(name, out var design)) return null;
        var body = ModelKit.Piece(parent, name, name + ".Body", design.Draw, euler: new Vector3(-design.Lean, 0f, 0f));
        if (design.MuzzleY is float y)
        {
            var flash = ModelKit.Node(body.Transform, MuzzleFlash, new Vector3(0f, y, design.MuzzleZ), new Vector3(MuzzleFlashAngle.X, MuzzleFlashAngle.Y, 0f));
            ModelKit.Part(flash.Transform, "Flame", PartShape.FacetCone, new Vector3(0f, 0f, 0.1f), new Vector3(0.09f, 0.2f, 0.09f), FlameCore, new Vector3(90f, 0f, 0f), Surface.Glow);
            ModelKit.Part(flash.Transform, "Burst", PartShape.Pyramid, new Vector3(0f, 0f, 0.02f), new Vector3(0.16f, 0.05f, 0.16f), Flame, new Vector3(90f, 0f, 0f), Surface.Glow);
            flash.SetActive(false);
        }
        return body;
    }

    /// <summary>True for a name that has a drawing of its own.</summary>
    public static bool Has(string name) => sDesigns.ContainsKey(name);
}
