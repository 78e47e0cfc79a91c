namespace Engine.UI;

/// <summary>
/// The top of a widget tree. Its children are laid out on the virtual screen: a child at local (0, 0) sits at the
/// bottom left, one at (virtual width, 480) at the top right.
/// </summary>
public sealed class UIRoot : Behaviour
{
    /// <summary>The design height of the tree; the virtual screen is always this high.</summary>
    public int ManualHeight => (int)UISystem.VirtualHeight;

    protected override void OnEnable() => UISystem.Of(SceneObject.Runtime).AddRoot(this);

    protected override void OnDisable() => UISystem.Of(SceneObject.Runtime).RemoveRoot(this);
}
