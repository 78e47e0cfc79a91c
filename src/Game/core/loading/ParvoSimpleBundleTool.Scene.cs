using System.Collections;
using Engine;

namespace Game.Core;

// The scene check of the loading scene, the shader reset of loaded models and the package release.
public static partial class ParvoSimpleBundleTool
{
    /// <summary>The folder packaged scenes would come from; scenes are built in code, so nothing reads it.</summary>
    public const string SceneRoot = "/Scene";

    /// <summary>Packaged scenes kept between loads, by scene name; scenes are built in code, so it stays empty.</summary>
    public static readonly Dictionary<string, object> mSceneBundleCache = new();
    public static string mCacheSceneName = "";

    /// <summary>
    /// Releases a loaded package (and, with <paramref name="flag"/>, what was loaded from it). Refused, with a log
    /// line, while a scene switch holds the pump off. Assets here are shared content, so a package without a
    /// release of its own just goes.
    /// </summary>
    public static bool UnloadBundle(object? curBundle, bool flag)
    {
        if (!IsCanUnloadBundle)
        {
            Log.Warning("Can't Unload Bundle!!!!!!!!!!!!!!!");
            return false;
        }
        if (curBundle is IDisposable disposable) disposable.Dispose();
        return true;
    }

    /// <summary>
    /// A routine: waits one frame, then asks whether a scene of that name exists (loaded or not, without regard to
    /// case) and reports the outcome, the name and an always empty third argument.
    /// </summary>
    public static IEnumerator LoadScene(string sceneName, OnLoadSceneFinish? onLoadFinish)
    {
        yield return null;
        bool found = Runtime.Current.Scenes.SceneExists(sceneName);
        if (!found) Log.Warning("Could NOT Find Scene: " + sceneName);
        onLoadFinish?.Invoke(found, sceneName, null);
    }

    /// <summary>
    /// Puts the named shader on the first renderer with a material down each branch of the tree. True when obj
    /// itself has such a renderer (an empty name changes nothing there); false otherwise, whatever its children did.
    /// </summary>
    public static bool ResetShader(SceneObject obj, string shaderName)
    {
        var renderer = obj.GetComponent<MeshRenderer>();
        if (renderer?.SharedMaterial is { } material)
        {
            if (string.IsNullOrEmpty(shaderName)) return true;
            var shader = Shader.Find(shaderName);
            if (shader != null) renderer.Material.Shader = shader;
            else Log.Warning("unable to refresh shader: " + shaderName + " in material " + material.Name);
            return true;
        }
        foreach (var child in obj.Transform.Children.ToArray()) ResetShader(child.SceneObject, shaderName);
        return false;
    }
}
