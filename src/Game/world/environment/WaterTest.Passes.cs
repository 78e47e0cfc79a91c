/*
 * Prepares the pictures that the water's material samples, once per frame before the screen
 * cameras draw. BeforeRender collects the cameras that see the water's layer, drops the helpers of
 * dead ones, then either aims a viewer's reflection and refraction cameras through RenderFor or
 * switches them off through PauseFor. The helper cameras are kept per viewer in two dictionaries
 * and reused, while the two render textures belong to the water and serve all its viewers. The
 * mode decides which helpers exist, and SetKeywords finally tells the shader which variant to
 * draw.
 */
using System.Numerics;
using Engine;

namespace Game.World;

public sealed partial class WaterTest
{
    /// <summary>
    /// CopySettings leaves Depth alone, so a water camera keeps this value whatever its viewer's
    /// depth is.
    /// </summary>
    private const float AuxDepth = -5f;

    /// <summary>For each screen camera that sees the water: its reflection and refraction cameras, aimed for this frame.</summary>
    public void BeforeRender()
    {
        var surface = Surface;
        if (!IsActiveAndEnabled || surface == null || !surface.IsActiveAndEnabled || surface.SharedMaterial is not { } material || _sInsideWater) return;
        // Bars a nested call while cameras are being prepared. The finally block clears it even
        // after an exception; otherwise every later call would return at the check above.
        _sInsideWater = true;
        try
        {
            _mHardwareWaterSupport = FindHardwareWaterSupport();
            var mode = GetWaterMode();
            mViewers.Clear();
            var cameras = RenderWorld.Of(Runtime.Current).Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                var cam = cameras[i];
                // Cameras drawing into a texture are left out, which also excludes the water's own
                // cameras once RenderFor has given them their targets.
                if (cam.IsActiveAndEnabled && cam.TargetTexture == null && cam.SeesLayer(SceneObject.Layer)) mViewers.Add(cam);
            }
            ForgetGoneCameras();
            var bounds = surface.WorldBounds;
            for (int i = 0; i < mViewers.Count; i++)
            {
                var cam = mViewers[i];
                // Water out of a camera's view costs that camera nothing.
                if (new Frustum(cam.WorldToClipMatrix).Intersects(bounds)) RenderFor(cam, material, mode);
                else PauseFor(cam);
            }
            // Runs even when no viewer has the water in sight, so the shared material always
            // matches the current mode.
            SetKeywords(material, mode);
        }
        finally
        {
            _sInsideWater = false;
        }
    }

    private void RenderFor(Camera current, Material material, WaterMode mode)
    {
        CreateWaterObjects(current, mode, out var reflectionCamera, out var refractionCamera);
        // The water is treated as a flat plane through this object's position, facing its up
        // direction.
        var n = Transform.Up;
        var p = Transform.Position;
        if (reflectionCamera != null)
        {
            CopySettings(current, reflectionCamera);
            var reflection = MirrorMath.Reflection(MirrorMath.PlaneOf(p, n, ClipPlaneOffset));
            // System.Numerics multiplies row vectors, so the left matrix acts first: a world point
            // is mirrored in the water plane and then taken into the viewer's space.
            var view = reflection * current.WorldToCameraMatrix;
            reflectionCamera.CustomWorldToCamera = view;
            // The water plane, expressed in the mirrored view, shapes an oblique projection. This
            // is the usual way to keep things behind the mirror plane out of a reflection.
            var clip = MirrorMath.PlaneInView(view, p + n * ClipPlaneOffset, n, 1f);
            reflectionCamera.CustomProjection = MirrorMath.Oblique(current.ProjectionMatrix, clip);
            // The water's layer is masked out, so the surface does not appear in the picture it
            // samples.
            reflectionCamera.CullingMask = ReflectLayers & ~(1 << WaterLayer);
            reflectionCamera.TargetTexture = _mReflectionTexture;
            // Mirroring reverses the winding of triangles; without this the reflection would show
            // back faces.
            reflectionCamera.InvertCulling = true;
            // The view already comes from the custom matrix; this moves the object to the mirrored
            // eye as well. An eye 3 m above the mirror plane ends up 3 m below it.
            reflectionCamera.Transform.Position = Vector3.Transform(current.Transform.Position, reflection);
            reflectionCamera.Enabled = true;
            material.SetTexture("_ReflectionTex", _mReflectionTexture);
        }
        if (refractionCamera != null)
        {
            CopySettings(current, refractionCamera);
            // Same view and projection as the viewer, so the refraction picture lines up with the
            // screen.
            refractionCamera.CustomWorldToCamera = current.WorldToCameraMatrix;
            refractionCamera.CustomProjection = current.ProjectionMatrix;
            refractionCamera.CullingMask = RefractLayers & ~(1 << WaterLayer);
            refractionCamera.TargetTexture = _mRefractionTexture;
            refractionCamera.Transform.Position = current.Transform.Position;
            refractionCamera.Transform.Rotation = current.Transform.Rotation;
            refractionCamera.Enabled = true;
            material.SetTexture("_RefractionTex", _mRefractionTexture);
            // The refraction picture keeps its depth as a texture: the ground under the water.
            material.SetTexture("_DepthTex", _mRefractionTexture!.Depth);
        }
    }

    private void PauseFor(Camera current)
    {
        // The cameras are only disabled and stay in the dictionaries, ready for RenderFor to
        // enable them when the water comes back into view.
        if (_mReflectionCameras.TryGetValue(current, out var r) && r.IsAlive()) r.Enabled = false;
        if (_mRefractionCameras.TryGetValue(current, out var f) && f.IsAlive()) f.Enabled = false;
    }

    /// <summary>What the mode needs: pictures (re)made for a changed size, and this camera's own cameras.</summary>
    private void CreateWaterObjects(Camera current, WaterMode mode, out Camera? reflectionCamera, out Camera? refractionCamera)
    {
        reflectionCamera = refractionCamera = null;
        // Modes are compared by order, so Refractive gets the reflection camera as well as its
        // own; Simple gets neither and both results stay null.
        if (mode >= WaterMode.Reflective)
        {
            // Remade only when absent or when TextureSize has changed, and the old texture is
            // released first. RenderFor sets target and material again each time, so both follow
            // the new one.
            if (_mReflectionTexture == null || _mOldReflectionTextureSize != TextureSize)
            {
                _mReflectionTexture?.Release();
                _mReflectionTexture = new RenderTexture(TextureSize, TextureSize) { Name = "__WaterReflection" + GetHashCode() };
                _mOldReflectionTextureSize = TextureSize;
            }
            reflectionCamera = AuxCamera(_mReflectionCameras, current, "Water Refl Camera id");
        }
        if (mode >= WaterMode.Refractive)
        {
            if (_mRefractionTexture == null || _mOldRefractionTextureSize != TextureSize)
            {
                _mRefractionTexture?.Release();
                // HasDepthTexture is needed here because RenderFor passes this texture's Depth to
                // the material.
                _mRefractionTexture = new RenderTexture(TextureSize, TextureSize) { Name = "__WaterRefraction" + GetHashCode(), HasDepthTexture = true };
                _mOldRefractionTextureSize = TextureSize;
            }
            refractionCamera = AuxCamera(_mRefractionCameras, current, "Water Refr Camera id");
        }
    }

    private Camera AuxCamera(Dictionary<Camera, Camera> cameras, Camera current, string prefix)
    {
        // A dead helper is not returned; a new one takes over its entry below.
        if (cameras.TryGetValue(current, out var aux) && aux.IsAlive()) return aux;
        var obj = new SceneObject(prefix + GetHashCode() + " for " + current.GetHashCode());
        obj.Transform.Position = Transform.Position;
        obj.Transform.Rotation = Transform.Rotation;
        aux = obj.AddComponent<Camera>();
        aux.Depth = AuxDepth;
        // Stays off until RenderFor has set its matrices and target, since without a target it
        // could draw to the screen.
        aux.Enabled = false;
        cameras[current] = aux;
        return aux;
    }

    /// <summary>
    /// Repeated for each visible viewer, so changes to that camera carry over. Culling mask, target
    /// and matrices are left to RenderFor.
    /// </summary>
    private static void CopySettings(Camera src, Camera dest)
    {
        dest.ClearFlags = src.ClearFlags;
        dest.BackgroundColor = src.BackgroundColor;
        dest.FarClipPlane = src.FarClipPlane;
        dest.NearClipPlane = src.NearClipPlane;
        dest.Orthographic = src.Orthographic;
        dest.FieldOfView = src.FieldOfView;
        dest.OrthographicSize = src.OrthographicSize;
        dest.AllowFog = src.AllowFog;
        // Copies into the existing array; the source must be at least as long or Array.Copy
        // throws.
        Array.Copy(src.LayerCullDistances, dest.LayerCullDistances, dest.LayerCullDistances.Length);
    }

    /// <summary>Mode 2 refracts, 1 reflects, 0 draws the tint alone; the Gerstner switch shapes the waves.</summary>
    public void SetKeywords(Material material, WaterMode mode)
    {
        // Exactly one of the three mode keywords is on for a defined mode. Each is also switched
        // off explicitly, because a keyword from an earlier mode would otherwise remain on the
        // material.
        Toggle(material, "WATER_REFRACTIVE", mode == WaterMode.Refractive);
        Toggle(material, "WATER_REFLECTIVE", mode == WaterMode.Reflective);
        Toggle(material, "WATER_SIMPLE", mode == WaterMode.Simple);
        Toggle(material, "GERSTNER_ON", _gerstner == Gerstner.On);
        Toggle(material, "GERSTNER_OFF", _gerstner == Gerstner.Off);
    }

    private static void Toggle(Material material, string keyword, bool on)
    {
        if (on) material.EnableKeyword(keyword);
        else material.DisableKeyword(keyword);
    }

    /// <summary>Cameras gone since the last frame take their water cameras with them.</summary>
    private void ForgetGoneCameras()
    {
        // Dead viewers are listed first and removed afterwards, so neither dictionary changes
        // while it is being enumerated.
        mGone.Clear();
        foreach (var cam in _mReflectionCameras.Keys) if (!cam.IsAlive()) mGone.Add(cam);
        foreach (var cam in _mRefractionCameras.Keys) if (!cam.IsAlive() && !mGone.Contains(cam)) mGone.Add(cam);
        foreach (var cam in mGone)
        {
            // Destroys the whole object, since AuxCamera made it only to carry this camera.
            if (_mReflectionCameras.Remove(cam, out var r) && r.IsAlive()) r.SceneObject.Destroy();
            if (_mRefractionCameras.Remove(cam, out var f) && f.IsAlive()) f.SceneObject.Destroy();
        }
    }
}
