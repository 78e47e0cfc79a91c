using System.Numerics;
using Engine;

namespace Game.World;

/// <summary>The material of open water: the water program with its tint, depth colour, ripples and waves.</summary>
public static class WaterSurfaceLook
{
    /// <summary>A new water material; none when the water program is not registered.</summary>
    public static Material? Material()
    {
        var shader = Shader.Find(EnvironmentShaders.Water);
        if (shader == null) return null;
        var m = new Material(shader, "Water") { Color = new Color(0.62f, 0.8f, 0.92f, 0.75f) };
        m.SetColor("_DeepColor", new Color(0.05f, 0.2f, 0.27f));
        m.SetVector("WaveSpeed", new Vector4(19f, 9f, -16f, -7f));
        m.SetFloat("_WaveScale", 0.35f);
        m.SetVector("_GAmplitude", new Vector4(0.08f, 0.05f, 0.04f, 0.06f));
        m.SetVector("_GSteepness", new Vector4(0.6f, 0.5f, 0.4f, 0.6f));
        return m;
    }
}
