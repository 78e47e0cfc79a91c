namespace Engine;

/// <summary>
/// Something that readies cameras or materials just before a frame is drawn, after every update of the frame
/// (a water surface aims its reflection camera at the viewing camera's final pose). Register it with
/// <see cref="RenderWorld.AddBeforeRender"/> while it is enabled.
/// </summary>
public interface IBeforeRender
{
    void BeforeRender();
}
