// Full-screen fog of the HIGH weather: distance fog and a ground fog layer, both broken up by drifting noise,
// the sky fogged towards the horizon, the player kept clear, and rain or snow streaks over the picture.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform sampler2D _CameraDepthTexture;
uniform sampler2D _NoiseTex;
uniform sampler2D _RainPic;
uniform vec2 _CameraNearFar;
uniform vec3 viewPosition;
uniform mat4 _FrustumCornersRay;
uniform float _FogDensity;
uniform vec4 _FogColor;
uniform vec4 _FloorFogColor;
uniform float _FogStart;
uniform float _FogEnd;
uniform float _FogLineStart;
uniform float _FogLineEnd;
uniform float _FogXSpeed;
uniform float _FogYSpeed;
uniform float _NoiseAmount;
uniform float _NoFogDis;
uniform vec4 _TargetPos;
uniform vec4 _TargetForward;
uniform float _ViewAngle;
uniform float _FogType;
uniform float _RainDensity;
uniform float _SkyDistance;
uniform float _RainOn;
uniform int grayscale;
out vec4 finalColor;

float eyeDepth(float d)
{
    float n = _CameraNearFar.x, f = _CameraNearFar.y;
    float z = d * 2.0 - 1.0;
    return 2.0 * n * f / (f + n - z * (f - n));
}

float rainAt(vec2 uv, float t)
{
    float near = texture(_RainPic, vec2(uv.x * 3.0 + uv.y * 0.35, uv.y * 1.5 + t * 1.7)).a;
    float far = texture(_RainPic, vec2(uv.x * 6.0 + uv.y * 0.2 + 0.37, uv.y * 3.0 + t * 1.1)).a;
    return clamp(near * 0.55 + far * 0.3, 0.0, 1.0);
}

void main()
{
    vec2 uv = fragTexCoord;
    vec4 scene = texture(texture0, uv);
    float raw = texture(_CameraDepthTexture, uv).r;
    vec3 ray = mix(mix(_FrustumCornersRay[0].xyz, _FrustumCornersRay[1].xyz, uv.x),
                   mix(_FrustumCornersRay[3].xyz, _FrustumCornersRay[2].xyz, uv.x), uv.y);
    vec2 drift = vec2(_FogXSpeed, _FogYSpeed) * _RainDensity;
    vec3 rgb = scene.rgb;
    float depth = eyeDepth(raw);
    // Past the sky distance is the sky dome, which is fogged by direction, not by distance.
    if (raw >= 0.99999 || depth * length(ray) > _SkyDistance)
    {
        // The sky: fogged most at the horizon, where the distance fog meets it.
        float up = normalize(ray).y;
        float noise = (texture(_NoiseTex, uv * 2.0 + drift).r - 0.5) * _NoiseAmount;
        float haze = (1.0 - smoothstep(-0.05, 0.45, up)) * clamp(_FogDensity * 0.8 + noise * 0.3, 0.0, 1.0);
        rgb = mix(rgb, _FogColor.rgb, clamp(haze, 0.0, 1.0));
    }
    else
    {
        vec3 world = viewPosition + ray * depth;
        float dist = depth * length(ray);
        float noise = (texture(_NoiseTex, world.xz * 0.04 + drift).r - 0.5) * _NoiseAmount;
        float line = clamp((dist - _FogLineStart) / max(_FogLineEnd - _FogLineStart, 0.001), 0.0, 1.0);
        float lineFog = clamp(line * _FogDensity * (1.0 + noise), 0.0, 1.0);
        float floorFog = clamp((_FogEnd - world.y) / max(_FogEnd - _FogStart, 0.001), 0.0, 1.0);
        floorFog *= clamp(_FogDensity * 0.45 * (1.0 + noise * 1.5), 0.0, 1.0) * smoothstep(2.0, 12.0, dist);
        // The player stays clear within the no-fog distance.
        float clearing = smoothstep(_NoFogDis, _NoFogDis * 6.0, distance(world, _TargetPos.xyz));
        rgb = mix(rgb, _FloorFogColor.rgb, floorFog * clearing);
        rgb = mix(rgb, _FogColor.rgb, lineFog * mix(0.35, 1.0, clearing));
    }
    if (_RainOn > 0.5) rgb = mix(rgb, vec3(0.86, 0.9, 0.95), rainAt(uv, _RainDensity) * 0.45);
    finalColor = vec4(rgb, 1.0);
    if (grayscale != 0) finalColor.rgb = vec3(dot(finalColor.rgb, vec3(0.299, 0.587, 0.114)));
}
