#version 330

// A dome around the camera, always at the far plane, its shade blended from the horizon colour by how far each
// corner has gone towards the sky colour (x) and towards the colour below (y).

in vec3 vertexPosition;
in vec2 vertexTexCoord;

uniform mat4 mvp;
uniform vec3 skyColor;
uniform vec3 horizonColor;
uniform vec3 groundColor;

out vec3 shade;

void main()
{
    shade = horizonColor + (skyColor - horizonColor) * vertexTexCoord.x + (groundColor - horizonColor) * vertexTexCoord.y;
    vec4 position = mvp * vec4(vertexPosition, 1.0);
    gl_Position = position.xyww;
}
