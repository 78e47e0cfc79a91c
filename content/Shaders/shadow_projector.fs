// Receives the projected shadow: where the shadow picture is dark the ground is multiplied down to the shadow
// lightness, fading out towards the edges and the far end of the projector's box.
in vec3 fragPosition;
uniform sampler2D _ShadowTex;
uniform mat4 _ProjectorMatrix;
uniform vec4 _ShadowLightness;
out vec4 finalColor;

void main()
{
    vec4 p = _ProjectorMatrix * vec4(fragPosition, 1.0);
    vec3 box = p.xyz / p.w;
    // Outside the box, or where nothing casts, the ground is left as it is (no blend at all).
    if (any(greaterThan(abs(box), vec3(1.0)))) discard;
    vec2 uv = box.xy * 0.5 + 0.5;
    float caster = 1.0 - texture(_ShadowTex, uv).r;
    float edge = 1.0 - smoothstep(0.8, 1.0, max(abs(box.x), abs(box.y)));
    float reach = 1.0 - smoothstep(0.6, 1.0, box.z);
    float shade = caster * edge * reach;
    if (shade < 0.004) discard;
    finalColor = vec4(mix(vec3(1.0), _ShadowLightness.rgb, shade), 1.0);
}
