using Engine;

namespace Game.Characters;

/// <summary>Binds a body-part model's skin to a character's skeleton.</summary>
public static class PartBinding
{
    /// <summary>
    /// Binds part's skin to the bones of root: the dictionary is root's own <see cref="TransDicts"/>, else the
    /// first among its descendants.
    /// </summary>
    public static void RebuildBones(SceneObject root, SceneObject part)
    {
        var dict = root.GetComponent<TransDicts>() ?? root.GetComponentInChildren<TransDicts>(includeInactive: true);
        if (dict != null) RebuildBones(dict.TransDict, part);
    }

    /// <summary>
    /// Binds part's skin to the bones of the dictionary, named by the part's bone list. A bone the dictionary
    /// lacks is logged ("Find bone erro=" + name) and that segment left where it is.
    /// </summary>
    public static void RebuildBones(IReadOnlyDictionary<string, Transform> boneDic, SceneObject part)
    {
        var skin = part.GetComponent<PartSkin>();
        if (skin == null) return;
        foreach (var name in skin.Bind(boneDic)) Log.Warning("Find bone erro=" + name);
        skin.Enabled = true;
    }
}
