#version 330

// The insides of the interface's plain shapes: the tint, premultiplied, and nothing else to work out.

flat in vec4 tint;

out vec4 finalColor;

void main()
{
    finalColor = vec4(tint.rgb * tint.a, tint.a);
}
