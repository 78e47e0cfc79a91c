using System.Numerics;
using Engine;

namespace Game.World;

/// <summary>
/// The footprint trail of a trip: one footprint per path point, each facing back along the path, left and right
/// feet in turn; the footprints already passed take the dim material.
/// </summary>
public sealed class FootStepLineCtl : Behaviour
{
    public readonly List<SceneObject> FootStepObjList = new();
    public readonly List<MeshRenderer> FootMatRender = new();
    public Material HighLightMat = new(Shader.Unlit, "FootStepAhead") { Color = Color.FromHex("fff4d6") };
    public Material LowLightMat = new(Shader.Unlit, "FootStepPassed") { Color = Color.FromHex("6b5a44") };
    private int mEnableCount;

    public int EnableCount => mEnableCount;

    /// <summary>Lays the footprints on the points; upDirList gives each its up direction (one per point).</summary>
    public void ResetLine(IReadOnlyList<Vector3> posList, IReadOnlyList<Vector3> upDirList)
    {
        if (FootStepObjList.Count == 0) return;
        var first = FootStepObjList[0];
        var scale = first.Transform.LocalScale;
        while (FootStepObjList.Count < posList.Count)
        {
            var copy = FootStep.Create(first.Transform.Parent, scale);
            FootStepObjList.Add(copy);
            FootMatRender.Add(copy.GetComponentInChildren<MeshRenderer>()!);
        }
        for (int i = 0; i < FootStepObjList.Count; i++)
        {
            var obj = FootStepObjList[i];
            if (i >= posList.Count)
            {
                obj.SetActive(false);
                continue;
            }
            obj.SetActive(true);
            var p = posList[i];
            var back = i == 0 ? 2f * posList[0] - (posList.Count > 1 ? posList[1] : posList[0] + Vector3.UnitZ) : posList[i - 1];
            var up = i < upDirList.Count ? upDirList[i] : Vector3.UnitY;
            obj.Transform.Position = p;
            if ((back - p).LengthSquared() > 1e-6f) obj.Transform.LookAt(back, up);
            obj.Transform.LocalScale = i % 2 == 1 ? scale with { X = -scale.X } : scale;
        }
        mEnableCount = posList.Count;
    }

    /// <summary>Footprints 0..floor(count × percent) are passed.</summary>
    public void UpdateLine(float percent)
    {
        int k = (int)MathF.Floor(mEnableCount * percent);
        for (int i = 0; i < FootMatRender.Count; i++) FootMatRender[i].SharedMaterial = i <= k ? LowLightMat : HighLightMat;
    }

    public void ClearLine()
    {
        foreach (var obj in FootStepObjList) obj.SetActive(false);
    }

    public bool IsPassed(int index) => FootMatRender[index].SharedMaterial == LowLightMat;
}

/// <summary>The mesh of one footprint: a sole and a heel, flat on the ground, toes toward local +z.</summary>
internal static class FootStep
{
    private static Mesh? sMesh;

    public static SceneObject Create(Transform? parent, Vector3 scale)
    {
        var obj = new SceneObject("FootStep", parent);
        obj.Transform.LocalScale = scale;
        var model = new SceneObject("Print", obj.Transform);
        // Toes point away from where the footprint looks (it looks back along the path).
        model.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        model.AddComponent<MeshRenderer>().Mesh = sMesh ??= BuildMesh();
        return obj;
    }

    private static Mesh BuildMesh()
    {
        var sketch = new MeshSketch();
        sketch.Add(PartShape.Octa, new Vector3(0.1f, 0.02f, 0.25f), new Vector3(0.55f, 0.04f, 0.75f), Color.White);
        sketch.Add(PartShape.Octa, new Vector3(0.05f, 0.02f, -0.42f), new Vector3(0.42f, 0.04f, 0.42f), Color.White);
        return sketch.ToMesh("FootStep");
    }
}
