#version 330

// Lit surfaces: world-space position and normal for the fragment stage (kept to few outputs: software
// rasterisers pay for every value interpolated). With shadows on, the position in the sun's map is found here
// rather than for every fragment.

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform mat4 lightVP;
// The surface: tint, emission, (smoothness, unlit, receives shadows, -), texture tiling (scale.xy, offset.zw).
uniform vec4 surface[4];

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragNormal;
#if SHADOWS > 0
out vec3 fragShadow;
#endif

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    fragPosition = world.xyz;
    fragTexCoord = vertexTexCoord * surface[3].xy + surface[3].zw;
    fragColor = vertexColor;
    fragNormal = normalize(mat3(matNormal) * vertexNormal);
#if SHADOWS > 0
    // The map is orthographic, so this is exact when interpolated.
    fragShadow = (lightVP * world).xyz * 0.5 + 0.5;
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
