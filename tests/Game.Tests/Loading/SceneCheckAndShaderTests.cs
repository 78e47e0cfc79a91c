/*
 * Exercises two ParvoSimpleBundleTool helpers on a headless host: a scene lookup that runs as a
 * routine and answers through a callback, and a shader reset that walks a model's renderers.
 * Failures of both are read from the captured log.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Loading;

public sealed class SceneCheckAndShaderTests
{
    [Theory]
    [InlineData("QueueTestScene", true)]
    [InlineData("queuetestscene", true)]
    [InlineData("NoSuchScene", false)]
    public void SceneCheckWaitsAFrameAndReportsWhetherTheSceneExists(string asked, bool expected)
    {
        var f = new LoadQueueFixture();
        f.Host.Runtime.Scenes.Register("QueueTestScene", _ => { });
        using var log = Log.Capture();
        (bool Ok, string Name, object? Third)? outcome = null;
        f.Pump.StartRoutine(ParvoSimpleBundleTool.LoadScene(asked, (ok, name, third) => outcome = (ok, name, third)));
        // The callback must not fire while the routine is being started; it takes one host frame
        // to deliver the answer.
        Assert.Null(outcome);
        f.Host.RunFrame();
        Assert.Equal((expected, asked, (object?)null), outcome);
        Assert.Equal(!expected, log.Contains("Could NOT Find Scene: " + asked));
    }

    [Fact]
    public void ShaderResetStopsAtTheFirstRendererWithAMaterialOnEachBranch()
    {
        _ = new HeadlessHost();
        var root = new SceneObject("Root");
        var part = new SceneObject("Part", root.Transform);
        var partRenderer = MeshRenderer.AddTo(part, PrimitiveShape.Cube, new Material(Shader.Lit, "Skin"));
        var inner = new SceneObject("Inner", part.Transform);
        var innerRenderer = MeshRenderer.AddTo(inner, PrimitiveShape.Cube, new Material(Shader.Lit, "Inner"));

        // An empty shader name still returns true here and leaves the Lit shader in place.
        Assert.True(ParvoSimpleBundleTool.ResetShader(part, ""));
        Assert.Same(Shader.Lit, partRenderer.DrawMaterial.Shader);

        // Root has no renderer of its own, so the call returns false even though it has switched
        // Part, the first material below it, to Unlit.
        Assert.False(ParvoSimpleBundleTool.ResetShader(root, "Unlit"));
        Assert.Same(Shader.Unlit, partRenderer.DrawMaterial.Shader);
        Assert.Same(Shader.Lit, innerRenderer.DrawMaterial.Shader); // below the first material: not visited

        using var log = Log.Capture();
        Assert.True(ParvoSimpleBundleTool.ResetShader(part, "NoSuchShader"));
        Assert.True(log.Contains("unable to refresh shader: NoSuchShader in material Skin"));
    }
}
