#version 330

// Interface vertices come in window pixels; the rest passes through to the fragment stage. A layer whose triangles
// are one colour each defines TINT_INTERPOLATION as flat, which spares the rasteriser the tint's interpolation.

#ifndef TINT_INTERPOLATION
#define TINT_INTERPOLATION
#endif

layout(location = 0) in vec2 vertexPosition;
layout(location = 1) in vec2 vertexLocal;
layout(location = 2) in vec4 vertexShape;
layout(location = 3) in vec4 vertexColor;

uniform vec2 screenSize;

out vec2 local;
flat out vec4 shape;
TINT_INTERPOLATION out vec4 tint;

void main()
{
    local = vertexLocal;
    shape = vertexShape;
    tint = vertexColor;
    gl_Position = vec4(vertexPosition.x / screenSize.x * 2.0 - 1.0, 1.0 - vertexPosition.y / screenSize.y * 2.0, 0.0, 1.0);
}
