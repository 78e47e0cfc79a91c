// The world map's fog of war: everything outside the explored area takes the fog colour. The explored area is
// the fog picture's alpha, laid over the board by the world position rebuilt from the depth.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform sampler2D _CameraDepthTexture;
uniform sampler2D _FogTex;
uniform vec2 _CameraNearFar;
uniform vec3 viewPosition;
uniform mat4 _FrustumCorners;
uniform vec4 _FogColor;
uniform vec4 _MapSize;
out vec4 finalColor;

float eyeDepth(float d)
{
    float n = _CameraNearFar.x, f = _CameraNearFar.y;
    float z = d * 2.0 - 1.0;
    return 2.0 * n * f / (f + n - z * (f - n));
}

void main()
{
    vec2 uv = fragTexCoord;
    vec4 scene = texture(texture0, uv);
    float raw = texture(_CameraDepthTexture, uv).r;
    vec3 ray = mix(mix(_FrustumCorners[0].xyz, _FrustumCorners[1].xyz, uv.x),
                   mix(_FrustumCorners[3].xyz, _FrustumCorners[2].xyz, uv.x), uv.y);
    float explored = 0.0;
    // The sky and everything beyond the board stay fogged.
    if (raw < 0.99999)
    {
        vec3 world = viewPosition + ray * eyeDepth(raw);
        vec2 fogUv = (world.xz + floor(_MapSize.xy * 0.5)) / _MapSize.xy;
        if (fogUv.x >= 0.0 && fogUv.x <= 1.0 && fogUv.y >= 0.0 && fogUv.y <= 1.0) explored = texture(_FogTex, fogUv).a;
    }
    finalColor = vec4(mix(scene.rgb, _FogColor.rgb, (1.0 - explored) * _FogColor.a), 1.0);
}
