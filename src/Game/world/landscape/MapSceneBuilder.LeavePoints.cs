/*
 * Builds one leave point as a root object on the ground that carries the trigger, with the gate
 * and the glow as children. BuildPlayable calls this for each index, stores the returned glow as
 * the effect and takes the glow's parent as the leave point itself, so the glow must remain a
 * direct child of the root.
 */
using System.Numerics;
using Engine;
using static Game.World.ModelPalette;

namespace Game.World;

// The leave points: a wooden gate with a sign, a trigger the player walks into, and a glow that the
// time-limited maps light from their leave warning on.
public static partial class MapSceneBuilder
{
    private const float GateHalfWidth = 1.2f;
    private const float GateHeight = 2.6f;
    private const float GlowRadius = 1.5f;

    /// <summary>Builds leave point i; returns its glow, the effect the leave-point controller switches.</summary>
    private static SceneObject CreateLeavePoint(MapLandscape land, int index)
    {
        // The point is two-dimensional: its Y is the world's Z.
        var at = land.LeavePoints[index];
        var root = new SceneObject("TeleportPoint" + index);
        root.Transform.Position = new Vector3(at.X, land.Height(at.X, at.Y), at.Y);
        // The gate faces the map's middle, so it reads as a way out.
        var toMiddle = -new Vector3(at.X, 0f, at.Y);
        // A point at (10, 0) gives the direction (-10, 0, 0) and a yaw of -90 degrees. Within a
        // centimetre of the middle there is no usable direction, so the yaw stays 0.
        if (toMiddle.LengthSquared() > 1e-4f) root.Transform.EulerAngles = new Vector3(0f, MathF.Atan2(toMiddle.X, toMiddle.Z) * MathEx.Rad2Deg, 0f);

        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Half the box's height, so the trigger spans 0 to 3 metres above the root.
        trigger.Centre = new Vector3(0f, 1.5f, 0f);
        trigger.Size = new Vector3(3f, 3f, 3f);
        root.AddComponent<TeleportPointTriggerType>();

        ModelKit.Piece(root.Transform, "Gate", "LeavePoint.Gate", s =>
        {
            foreach (float side in new[] { -GateHalfWidth, GateHalfWidth })
            {
                s.Add(PartShape.Hex, new Vector3(side, GateHeight / 2f, 0f), new Vector3(0.2f, GateHeight, 0.2f), Wood);
                s.Add(PartShape.Octa, new Vector3(side, 0.08f, 0f), new Vector3(0.42f, 0.16f, 0.42f), StoneDark);
            }
            s.Add(PartShape.Cube, new Vector3(0f, GateHeight - 0.15f, 0f), new Vector3(GateHalfWidth * 2f + 0.5f, 0.18f, 0.22f), WoodDark);
            s.Add(PartShape.Cube, new Vector3(0f, GateHeight - 0.62f, 0.02f), new Vector3(1.5f, 0.5f, 0.08f), WoodLight);
            // The sign's front face lies at z = 0.02 + 0.04 = 0.06; the arrow's parts, 0.04 thick
            // and centred at 0.08, start there.
            s.Add(PartShape.Pyramid, new Vector3(0.35f, GateHeight - 0.62f, 0.08f), new Vector3(0.3f, 0.3f, 0.04f), Red, new Vector3(0f, 0f, -90f));
            s.Add(PartShape.Cube, new Vector3(-0.15f, GateHeight - 0.62f, 0.08f), new Vector3(0.6f, 0.1f, 0.04f), Red);
        });
        // Runs before the glow is added, so only the gate is under the root at this point.
        ModelKit.Finish(root, root.Layer, MaterialScope.Template, "LeavePoint");

        var glow = new SceneObject("TeleportEffect", root.Transform);
        ModelKit.Piece(glow.Transform, "Ring", "LeavePoint.Ring", s =>
        {
            for (int i = 0; i < 12; i++)
            {
                // Twelve gems stand 30 degrees apart; i = 3 lands at (0, 0.12, 1.5), level with
                // the trigger's side.
                float a = i * MathF.Tau / 12f;
                s.Add(PartShape.Gem, new Vector3(MathF.Cos(a) * GlowRadius, 0.12f, MathF.Sin(a) * GlowRadius), new Vector3(0.22f, 0.16f, 0.22f), FlameCore);
            }
            s.Add(PartShape.FacetCone, new Vector3(0f, GateHeight + 0.45f, 0f), new Vector3(0.35f, 0.5f, 0.35f), Flame, new Vector3(180f, 0f, 0f));
        }, surface: Surface.Glow);
        return glow;
    }
}
