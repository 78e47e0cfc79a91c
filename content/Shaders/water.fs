// The water surface: reflection and refraction pictures of the water's own cameras, bent by scrolling ripples,
// mixed by the viewing angle; the refraction darkens with the depth under the surface. WATER_SIMPLE draws the
// tint alone, WATER_REFLECTIVE the reflection over the tint.
in vec3 fragPosition;
in vec3 fragNormal;
in vec4 fragColor;
in vec4 fragClip;
uniform sampler2D _ReflectionTex;
uniform sampler2D _RefractionTex;
uniform sampler2D _DepthTex;
uniform vec4 _WaveOffset;
uniform vec4 _WaveScale4;
uniform vec4 _Color;
uniform vec4 _DeepColor;
uniform vec2 _CameraNearFar;
uniform vec3 viewPosition;
uniform vec3 lightDirection;
uniform vec3 lightColor;
uniform vec3 fogColor;
uniform vec2 fogRange;
uniform int fogEnabled;
uniform int WATER_SIMPLE;
uniform int WATER_REFLECTIVE;
uniform int WATER_REFRACTIVE;
uniform int grayscale;
out vec4 finalColor;

float eyeDepth(float d)
{
    float n = _CameraNearFar.x, f = _CameraNearFar.y;
    return 2.0 * n * f / (f + n - (d * 2.0 - 1.0) * (f - n));
}

vec2 ripple(vec2 p)
{
    return vec2(sin(p.x * 6.2831853) + sin(p.y * 4.1 + 1.3), cos(p.y * 6.2831853) + cos(p.x * 3.7 + 0.4)) * 0.25;
}

void main()
{
    vec2 a = fragPosition.xz * _WaveScale4.xy + _WaveOffset.xy;
    vec2 b = fragPosition.xz * _WaveScale4.zw + _WaveOffset.zw;
    vec2 bump = ripple(a) + ripple(b * 1.7);
    vec3 n = normalize(fragNormal + vec3(bump.x, 0.0, bump.y) * 0.12);
    vec3 view = normalize(viewPosition - fragPosition);
    float fresnel = clamp(0.04 + 0.96 * pow(1.0 - max(dot(n, view), 0.0), 4.0), 0.0, 1.0);
    vec2 screen = fragClip.xy / fragClip.w * 0.5 + 0.5;
    vec2 bend = n.xz * 0.03;
    vec3 tint = _Color.rgb * fragColor.rgb;
    vec3 rgb = tint;
    float alpha = _Color.a * fragColor.a;
    if (WATER_REFRACTIVE != 0)
    {
        float ground = eyeDepth(texture(_DepthTex, screen).r);
        float surface = eyeDepth(gl_FragCoord.z);
        float depth = clamp((ground - surface) / 4.0, 0.0, 1.0);
        vec3 under = texture(_RefractionTex, screen + bend * depth).rgb;
        vec3 refr = mix(under * tint * 1.3, _DeepColor.rgb, depth * 0.8);
        vec3 refl = texture(_ReflectionTex, screen + bend).rgb;
        rgb = mix(refr, refl, fresnel * 0.85);
        alpha = clamp(0.55 + depth * 0.45, 0.0, 1.0);
    }
    else if (WATER_REFLECTIVE != 0)
    {
        vec3 refl = texture(_ReflectionTex, screen + bend).rgb;
        rgb = mix(tint, refl, 0.25 + fresnel * 0.6);
    }
    float spec = pow(max(dot(reflect(lightDirection, n), view), 0.0), 60.0);
    rgb += lightColor * spec * 0.6;
    if (fogEnabled != 0)
    {
        float fog = clamp((distance(viewPosition, fragPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
        rgb = mix(rgb, fogColor, fog);
    }
    finalColor = vec4(rgb, alpha);
    if (grayscale != 0) finalColor.rgb = vec3(dot(finalColor.rgb, vec3(0.299, 0.587, 0.114)));
}
