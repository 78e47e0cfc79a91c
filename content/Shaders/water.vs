// The water surface's vertices: Gerstner waves lift and gather the surface when GERSTNER_ON is set.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matView;
uniform mat4 matProjection;
uniform int GERSTNER_ON;
uniform float _Time;
uniform vec4 _GAmplitude;
uniform vec4 _GSteepness;
out vec3 fragPosition;
out vec3 fragNormal;
out vec4 fragColor;
out vec4 fragClip;

const vec2 dirs[4] = vec2[4](vec2(0.8, 0.6), vec2(-0.6, 0.8), vec2(0.3, -0.95), vec2(-0.9, -0.4));
const float lengths[4] = float[4](7.0, 4.3, 3.1, 9.5);

void main()
{
    vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
    vec3 offset = vec3(0.0);
    vec3 normal = vec3(0.0, 1.0, 0.0);
    if (GERSTNER_ON != 0)
    {
        for (int i = 0; i < 4; i++)
        {
            float k = 6.2831853 / lengths[i];
            float a = _GAmplitude[i];
            float q = _GSteepness[i] / (k * a * 4.0 + 0.0001);
            float phase = k * dot(dirs[i], world.xz) + _Time * sqrt(9.8 * k);
            offset.xz += q * a * dirs[i] * cos(phase);
            offset.y += a * sin(phase);
            normal.xz -= dirs[i] * k * a * cos(phase);
            normal.y -= q * k * a * sin(phase);
        }
    }
    world += offset;
    fragPosition = world;
    fragNormal = normalize(normal);
    fragColor = vertexColor;
    fragClip = matProjection * matView * vec4(world, 1.0);
    gl_Position = fragClip;
}
