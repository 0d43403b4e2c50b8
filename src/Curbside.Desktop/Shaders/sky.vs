#version 330

// A dome around the camera, always at the far plane.

in vec3 vertexPosition;

uniform mat4 mvp;

out vec3 direction;

void main()
{
    direction = vertexPosition;
    vec4 position = mvp * vec4(vertexPosition, 1.0);
    gl_Position = position.xyww;
}
