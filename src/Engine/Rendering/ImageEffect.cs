namespace Engine;

/// <summary>
/// A full-screen pass after its camera has drawn: a camera on the same object that draws to the screen then draws
/// into a texture first, and each enabled effect, in the order they were added, draws that picture through its
/// material (the picture is "_MainTex", the camera's depth "_CameraDepthTexture", with "_CameraNearFar" the
/// clip distances). With no enabled effect the camera draws straight to the screen.
/// </summary>
public abstract class ImageEffect : Behaviour
{
    /// <summary>
    /// Called once per frame before the pass, on the frame's thread: set the material's properties and give it,
    /// or give null to copy the picture unchanged. A material whose program failed to compile is copied too.
    /// </summary>
    protected internal abstract Material? PrepareImage(Camera camera);

    protected internal override void OnAttached() => RenderWorld.Of(SceneObject.Runtime).Add(this);

    protected internal override void OnDetached() => RenderWorld.Of(SceneObject.Runtime).Remove(this);
}
