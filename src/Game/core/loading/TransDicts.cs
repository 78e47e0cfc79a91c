using Engine;

namespace Game.Core;

/// <summary>The bone dictionary of a character's skeleton: every bone by name, as part models bind to them.</summary>
public sealed class TransDicts : Component
{
    /// <summary>The skeleton's bones; names within one skeleton are unique.</summary>
    public readonly List<Transform> boneList = new();

    private readonly Dictionary<string, Transform> mTransDict = new(StringComparer.Ordinal);

    public Dictionary<string, Transform> TransDict => mTransDict;

    protected override void OnAttached()
    {
        if (mTransDict.Count == 0) FillFromBoneList();
    }

    /// <summary>Takes the skeleton's bones and files each under its name.</summary>
    public void Build(IEnumerable<Transform> bones)
    {
        boneList.Clear();
        boneList.AddRange(bones);
        mTransDict.Clear();
        FillFromBoneList();
    }

    private void FillFromBoneList()
    {
        foreach (var bone in boneList) mTransDict[bone.SceneObject.Name] = bone;
    }
}
