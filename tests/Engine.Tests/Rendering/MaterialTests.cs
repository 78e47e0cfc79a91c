/*
 * Checks material properties, shader lookup by name, per-renderer material copies and the version
 * counter of render textures. The tests work on real engine objects, and the one that needs scene
 * objects creates a HeadlessHost before them. Colours act as markers there: changing one material
 * and reading the others shows which renderers share it.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void NamedProperties_ReadBackWhatWasSet_UnsetReadsZero()
    {
        var m = new Material(Shader.Lit, "Skin");
        Assert.Equal(Color.White, m.Color);
        m.SetColor("_RimColor", new Color(0.5f, 0.5f, 0.5f));
        m.SetFloat("_RimPower", 0.05f);
        m.SetVector("_SnowDirection", new Vector4(0f, 1f, 0f, 0f));
        var rt = new RenderTexture(32, 16);
        m.MainTexture = rt;

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), m.GetColor("_RimColor"));
        Assert.Equal(0.05f, m.GetFloat("_RimPower"));
        Assert.Equal(Vector4.UnitY, m.GetVector("_SnowDirection"));
        Assert.Same(rt, m.GetTexture(Material.MainTextureProperty));
        Assert.True(m.HasProperty("_RimPower"));
        // Only "_SnowDirection" was set, so a lookup that matched by prefix would fail here.
        Assert.False(m.HasProperty("_Snow"));
        Assert.Equal(0f, m.GetFloat("_Snow"));
        Assert.Equal(Color.Clear, m.GetColor("_TintColor"));
        m.SetTexture(Material.MainTextureProperty, null);
        Assert.Null(m.MainTexture);
    }

    [Fact]
    public void ShadersByName_UnknownNamesFallBackToLitWithALogLine()
    {
        Assert.Same(Shader.Lit, Shader.Find("Lit"));
        // Find answers null for an unknown name; the fallback to Lit belongs to the Material
        // constructor below.
        Assert.Null(Shader.Find("Nope/Missing"));
        var registered = Shader.Register("Test/Fade", ShaderKind.Transparent);
        Assert.Same(registered, Shader.Find("Test/Fade"));
        Assert.Same(registered, Shader.Register("Test/Fade", ShaderKind.Transparent));

        using var log = Log.Capture();
        var m = new Material("Nope/Missing");
        Assert.Same(Shader.Lit, m.Shader);
        Assert.True(log.Contains("Unknown shader 'Nope/Missing'"));
    }

    [Fact]
    public void InstanceMaterial_IsACopyOnlyThisRendererSees()
    {
        _ = new HeadlessHost();
        var shared = new Material(Shader.Lit, "Wood") { Color = Color.Green };
        var a = MeshRenderer.AddTo(new SceneObject("A"), PrimitiveShape.Cube, shared);
        var b = MeshRenderer.AddTo(new SceneObject("B"), PrimitiveShape.Cube, shared);

        // Going through Material gives this renderer its own copy, so red lands on the copy while
        // the shared one stays green.
        a.Material.Color = Color.Red;
        Assert.True(a.HasInstanceMaterial);
        Assert.Equal(Color.Red, a.DrawMaterial.Color);
        Assert.Equal(Color.Green, shared.Color);
        Assert.Same(shared, b.DrawMaterial);

        shared.Color = Color.Blue;
        Assert.Equal(Color.Blue, b.DrawMaterial.Color);
        Assert.Equal(Color.Red, a.DrawMaterial.Color);

        // Assigning SharedMaterial drops the copy, and the red with it.
        a.SharedMaterial = shared;
        Assert.False(a.HasInstanceMaterial);
        Assert.Same(shared, a.DrawMaterial);

        var bare = new SceneObject("Bare").AddComponent<MeshRenderer>();
        Assert.Equal(Color.White, bare.DrawMaterial.Color);
        Assert.Equal(ShaderKind.Lit, bare.DrawMaterial.Shader.Kind);
    }

    [Fact]
    public void RenderTexture_ResizeAndReleaseBumpTheVersion_SizesStayPositive()
    {
        // Zero and negative sizes are both raised to 1.
        var rt = new RenderTexture(0, -5);
        Assert.Equal((1, 1), (rt.Width, rt.Height));
        rt.Resize(515, 515);
        Assert.Equal(1, rt.Version);
        // Asking for the size it already has is no change, so the version stays at 1 until
        // Release.
        rt.Resize(515, 515);
        Assert.Equal(1, rt.Version);
        rt.Release();
        Assert.Equal(2, rt.Version);
    }
}
