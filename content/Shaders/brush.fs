// One brush stamp: the stamp picture's alpha in the chosen colour.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform vec4 _Color;
out vec4 finalColor;

void main()
{
    float a = texture(texture0, fragTexCoord).a;
    finalColor = vec4(_Color.rgb, a * _Color.a);
}
