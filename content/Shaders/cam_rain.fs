// Camera rain of the LOW weather: streaks over the picture; no rain picture, no streaks.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform sampler2D _RainPic;
uniform float _Time;
uniform int grayscale;
out vec4 finalColor;

void main()
{
    vec2 uv = fragTexCoord;
    vec3 rgb = texture(texture0, uv).rgb;
    float near = texture(_RainPic, vec2(uv.x * 3.0 + uv.y * 0.35, uv.y * 1.5 + _Time * 1.7)).a;
    float far = texture(_RainPic, vec2(uv.x * 6.0 + uv.y * 0.2 + 0.37, uv.y * 3.0 + _Time * 1.1)).a;
    float rain = clamp(near * 0.55 + far * 0.3, 0.0, 1.0);
    finalColor = vec4(mix(rgb, vec3(0.86, 0.9, 0.95), rain * 0.45), 1.0);
    if (grayscale != 0) finalColor.rgb = vec3(dot(finalColor.rgb, vec3(0.299, 0.587, 0.114)));
}
