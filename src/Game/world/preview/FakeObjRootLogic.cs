using System.Numerics;
using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// The stage of the model preview: a spot high above the map where the dressed copy stands, filmed by its own
/// camera, which sees only the preview layer, into a render texture a screen shows. The texture is made for a width
/// to height rate (width = rate × 512, height 512) and remade only when the rate changes.
/// </summary>
public sealed class FakeObjRootLogic : Behaviour
{
    public const int PicHeight = 512;
    public const int DepthBits = 16;
    public static readonly Vector3 StagePosition = new(0f, 8f, 0f);

    public Transform MeshRoot = null!;
    public Camera objCam = null!;
    public RenderTexture? ModelPic;
    public float curRate = -1f;

    /// <summary>Makes the texture for rate unless the one there has it already; a rate of 0 or less is taken as 1.</summary>
    public void SetPicValue(float rate)
    {
        if (rate <= 0f)
        {
            Log.Warning("FakeObjRoot :: bad rate " + rate);
            rate = 1f;
        }
        if (ModelPic != null && curRate == rate) return;
        ModelPic?.Release();
        CreateModelPic(rate);
        curRate = rate;
    }

    public void CreateModelPic(float rate)
    {
        ModelPic = new RenderTexture(Math.Max(1, (int)(rate * PicHeight)), PicHeight) { Name = "FakeObjPic" };
        objCam.TargetTexture = ModelPic;
    }

    /// <summary>Changes the size of the texture there is; depth is fixed by the renderer.</summary>
    public void resetTexture(int width, int height, int depth) => ModelPic?.Resize(Math.Max(1, width), Math.Max(1, height));

    public void EnableFakeObjRoot()
    {
        objCam.CullingMask = 1 << (int)LAYER_DEFINE.FAKEOBJ;
        objCam.ClearFlags = CameraClearFlags.SolidColor;
        SceneObject.Layer = (int)LAYER_DEFINE.FAKEOBJ;
        MeshRoot.SceneObject.Layer = (int)LAYER_DEFINE.FAKEOBJ;
        // The copy stands above the map; the map's own camera must not film it there.
        if (Camera.Main is { } main && main != objCam) main.CullingMask &= ~(1 << (int)LAYER_DEFINE.FAKEOBJ);
        SceneObject.SetActive(true);
    }

    public void DisableFakeObjRoot() => SceneObject.SetActive(false);

    protected override void Awake() => Transform.Position = StagePosition;

    protected override void OnDestroy()
    {
        ModelPic?.Release();
        ModelPic = null;
    }
}
