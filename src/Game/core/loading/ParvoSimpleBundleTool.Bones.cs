using Engine;

namespace Game.Core;

// Finishing a loaded body-part model: its skin is bound to the bones of the character it is put on.
public static partial class ParvoSimpleBundleTool
{
    /// <summary>
    /// Binds the part's skin to the bones of root: the dictionary is root's own <see cref="TransDicts"/>, else the
    /// first among its descendants.
    /// </summary>
    public static void RebuildBones(SceneObject root, SceneObject skineObject)
    {
        var dict = root.GetComponent<TransDicts>() ?? root.GetComponentInChildren<TransDicts>(includeInactive: true);
        if (dict != null) RebuildBones(dict.TransDict, skineObject);
    }

    /// <summary>
    /// Binds the part's skin to the bones of the dictionary, named by the part's bone list. A bone the dictionary
    /// lacks is logged ("Find bone erro=" + name) and that segment left where it is.
    /// </summary>
    public static void RebuildBones(IReadOnlyDictionary<string, Transform> boneDic, SceneObject skineObject)
    {
        var skin = skineObject.GetComponent<PartSkin>();
        if (skin == null) return;
        foreach (var name in skin.Bind(boneDic)) Log.Warning("Find bone erro=" + name);
        skin.Enabled = true;
    }
}
