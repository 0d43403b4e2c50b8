#version 330

// Depth is all the shadow map keeps; the colour output is unused.

out vec4 finalColor;

void main()
{
    finalColor = vec4(1.0);
}
