#version 330

// The interface's plain shapes (see ui-outline.glsl, which is put in after the first line). Every fragment does the
// same few steps: software GL runs both sides of a branch, so this shader has none.

in vec2 local;
flat in vec4 shape;
in vec4 tint;

out vec4 finalColor;

void main()
{
    finalColor = outlined(local, shape, tint);
}
