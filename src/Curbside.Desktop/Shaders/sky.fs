#version 330

// The sky's shade, worked out at the dome's corners.

in vec3 shade;

out vec4 finalColor;

void main()
{
    finalColor = vec4(shade, 1.0);
}
