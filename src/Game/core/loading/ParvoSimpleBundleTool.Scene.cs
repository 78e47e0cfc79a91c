using System.Collections;
using Engine;

namespace Game.Core;

// The scene check of the loading scene and the shader reset of loaded models.
public static partial class ParvoSimpleBundleTool
{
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
