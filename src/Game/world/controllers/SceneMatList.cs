using System.Numerics;
using Engine;

namespace Game.World;

/// <summary>How one of a map's materials looks under snow.</summary>
public sealed class SnowMatData
{
    public float SnowLevel;
    public Color SnowColor = Color.White;
    public Vector4 SnowDirection = new(0f, 1f, 0f, 0f);
}

/// <summary>
/// A playable map's materials that turn snowy on a snow map, each with its snow look, and the two floors of
/// which one shows: the snowy one on a snow map, the plain one elsewhere.
/// </summary>
public sealed class SceneMatList : Behaviour
{
    public const string SnowShaderName = "Custom/BaseDiffuse";
    public const string PlainShaderName = "Mobile/Diffuse";

    private static readonly Shader sSnowShader = Shader.Register(SnowShaderName, ShaderKind.Lit);
    private static readonly Shader sPlainShader = Shader.Register(PlainShaderName, ShaderKind.Lit);

    public List<Material> SceneSnowMatList = new();
    public List<SnowMatData> MatData = new();
    public SceneObject? SnowFloor;
    public SceneObject? NormalFloor;

    /// <summary>The snow look (shader and its three values per material) or the plain one, and the matching floor.</summary>
    public void Apply(bool snow)
    {
        for (int i = 0; i < SceneSnowMatList.Count; i++)
        {
            var m = SceneSnowMatList[i];
            if (!snow)
            {
                m.Shader = sPlainShader;
                continue;
            }
            m.Shader = sSnowShader;
            var data = i < MatData.Count ? MatData[i] : new SnowMatData();
            m.SetFloat("_Snow", data.SnowLevel);
            m.SetColor("_SnowColor", data.SnowColor);
            m.SetVector("_SnowDirection", data.SnowDirection);
        }
        SnowFloor?.SetActive(snow);
        NormalFloor?.SetActive(!snow);
    }
}
