using System.Numerics;
using Engine;
using Game.Core;
using Game.World;
using static Game.World.ModelPalette;

namespace Game.Screens;

/// <summary>
/// The fence of the start run: a ring of rails round the camp's middle that keeps a new player near the crate and
/// the first tree until the run takes it down. Each section stands on the ground below it.
/// </summary>
public sealed class TutorialLockArea : Behaviour
{
    public const float Radius = 11f;
    public static readonly Vector2 Centre = new(0f, 2f);
    private const int Sections = 30;
    private const float RailHeight = 1.2f;

    public static SceneObject Build()
    {
        var root = new SceneObject("LockArea");
        float length = 2f * Radius * MathF.Sin(MathF.PI / Sections) + 0.1f;
        for (int i = 0; i < Sections; i++)
        {
            float a = i * MathF.Tau / Sections;
            var section = new SceneObject("Section" + i, root.Transform);
            section.Transform.Position = new Vector3(Centre.X + MathF.Cos(a) * Radius, 0f, Centre.Y + MathF.Sin(a) * Radius);
            section.Transform.EulerAngles = new Vector3(0f, -a * MathEx.Rad2Deg, 0f);
            ModelKit.Piece(section.Transform, "Rails", "LockArea.Rails", s =>
            {
                s.Add(PartShape.Hex, new Vector3(0f, RailHeight / 2f, 0f), new Vector3(0.16f, RailHeight + 0.2f, 0.16f), WoodDark);
                s.Add(PartShape.Cube, new Vector3(0f, RailHeight * 0.85f, 0f), new Vector3(0.08f, 0.12f, length), Wood);
                s.Add(PartShape.Cube, new Vector3(0f, RailHeight * 0.4f, 0f), new Vector3(0.08f, 0.12f, length), Wood);
            });
            ModelKit.SolidBox(section, new Vector3(0f, 1.5f, 0f), new Vector3(0.3f, 3f, length));
        }
        ModelKit.Finish(root, root.Layer, MaterialScope.Template, "LockArea");
        root.AddComponent<TutorialLockArea>();
        return root;
    }

    protected override void Start()
    {
        int mask = Physics.LayerBit((int)LAYER_DEFINE.FLOOR);
        foreach (var section in Transform.Children)
        {
            var p = section.Position;
            if (Physics.Raycast(new Vector3(p.X, 200f, p.Z), -Vector3.UnitY, out var hit, 400f, mask)) section.Position = new Vector3(p.X, hit.Point.Y, p.Z);
        }
    }
}
