using System.Numerics;
using Engine;
using static Game.World.ModelPalette;

namespace Game.World;

/// <summary>
/// The tutorial's fence ("Items/LockArea1"): a ring of posts and rails 10 m around the home map's start, with a
/// box collider on every span so the player stays inside (and the wolf pup outside) until it is taken away.
/// </summary>
public static class FenceModels
{
    public const float Radius = 10f;
    private const int Spans = 24;

    public static IEnumerable<(string Name, Func<SceneObject> Build)> All => new (string, Func<SceneObject>)[]
    {
        ("LockArea1", LockArea),
    };

    private static SceneObject LockArea()
    {
        var root = ModelKit.Node(null, "LockArea1");
        float step = MathF.Tau / Spans;
        float length = 2f * Radius * MathF.Sin(step * 0.5f);
        for (int i = 0; i < Spans; i++)
        {
            float a = (i + 0.5f) * step;
            var at = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (Radius * MathF.Cos(step * 0.5f));
            var span = ModelKit.Piece(root.Transform, "Span" + i, "LockArea1.Span", DrawSpan, at, new Vector3(0f, 90f - a * MathEx.Rad2Deg, 0f));
            ModelKit.SolidBox(span, new Vector3(0f, 0.7f, 0f), new Vector3(length, 1.4f, 0.3f));
        }
        return root;

        void DrawSpan(MeshSketch s)
        {
            s.Add(PartShape.Hex, new Vector3(-length * 0.5f, 0.6f, 0f), new Vector3(0.14f, 1.2f, 0.14f), Wood);
            s.Add(PartShape.Pyramid, new Vector3(-length * 0.5f, 1.27f, 0f), new Vector3(0.14f, 0.14f, 0.14f), WoodDark);
            foreach (float y in new[] { 0.45f, 0.95f })
                s.Add(PartShape.Cube, new Vector3(0f, y, 0.04f), new Vector3(length + 0.1f, 0.1f, 0.05f), y > 0.5f ? WoodLight : Wood, new Vector3(0f, 0f, y > 0.5f ? 1.5f : -1.5f));
        }
    }
}
