/*
 * Builds the player's token in code and hands its parts to the PlayerChooseMapObj on the root. The
 * pawn model, the footprint trail and the path line are siblings under that root, so moving or
 * turning the model during a trip leaves the trail and the line where they were laid.
 */
using System.Numerics;
using Engine;
using static Game.World.ModelPalette;

namespace Game.World;

/// <summary>The player's token: a red pawn on a white disc, with the footprint trail and the path line it owns.</summary>
internal static class TokenModel
{
    public static SceneObject Build()
    {
        var root = new SceneObject("PlayerChooseMapObj");
        var token = root.AddComponent<PlayerChooseMapObj>();
        var model = ModelKit.Node(root.Transform, "PlayerObj");
        ModelKit.Piece(model.Transform, "Pawn", "WorldMap.Token", s =>
        {
            // Heights stack from the model's origin: the disc fills 0 to 0.2 and the cone 0.2 to
            // 2.4, with the head sunk over its tip.
            s.Add(PartShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(2.2f, 0.2f, 2.2f), White);
            s.Add(PartShape.Cone, new Vector3(0f, 1.3f, 0f), new Vector3(1.5f, 2.2f, 1.5f), ShirtRed);
            s.Add(PartShape.Sphere, new Vector3(0f, 2.7f, 0f), new Vector3(1.1f, 1.1f, 1.1f), ShirtRed);
            // The one piece off the vertical axis, so it alone shows which way the token faces.
            s.Add(PartShape.Cube, new Vector3(0f, 2.75f, 0.5f), new Vector3(0.5f, 0.2f, 0.2f), White);
        });
        token.PlayerObj = model;
        var trail = ModelKit.Node(root.Transform, "StepLine");
        var line = trail.AddComponent<FootStepLineCtl>();
        var first = FootStep.Create(trail.Transform, new Vector3(1.1f));
        first.SetActive(false);
        line.FootStepObjList.Add(first);
        line.FootMatRender.Add(first.GetComponentInChildren<MeshRenderer>(true)!);
        token.StepLine = line;
        var pathObj = ModelKit.Node(root.Transform, "LineRender");
        var path = pathObj.AddComponent<LineRenderer>();
        path.Width = 0.35f;
        path.Color = Color.FromHex("f4ecd8");
        // Stays hidden until DrawLine gives it points; ClearLine hides it again.
        pathObj.SetActive(false);
        token.LineRender = path;
        return root;
    }
}
