using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.World;

/// <summary>A screen pointer over an object of the map, with an optional label under its icon.</summary>
public sealed class FollowTargetPic : Behaviour, ITokenPointer
{
    public UIFollowTarget Follow = null!;
    public UILabel? Label;
    public SceneObject? LabelRoot;

    public Transform? Target => Follow.Target;

    /// <summary>Metres above the target at which the pin hangs.</summary>
    public float Height = 6.5f;

    public void Point(Transform? target)
    {
        Follow.Target = target;
        Follow.Offset = new Vector3(0f, Height, 0f);
    }

    public void SetLabel(string? text)
    {
        if (LabelRoot != null) LabelRoot.SetActive(text != null);
        if (Label != null && text != null) Label.Text = text;
    }
}
