#version 330

// Lit surfaces: world-space position and normal for the fragment stage (kept to few outputs: software
// rasterisers pay for every value interpolated).

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
// The surface: tint, emission, (smoothness, unlit, receives shadows, -), texture tiling (scale.xy, offset.zw).
uniform vec4 surface[4];

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragNormal;

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    fragPosition = world.xyz;
    fragTexCoord = vertexTexCoord * surface[3].xy + surface[3].zw;
    fragColor = vertexColor;
    fragNormal = normalize(mat3(matNormal) * vertexNormal);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
