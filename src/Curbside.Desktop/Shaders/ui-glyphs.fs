#version 330

// Characters from the font texture in the tint, premultiplied.

in vec2 local;
flat in vec4 tint;

uniform sampler2D glyphs;

out vec4 finalColor;

void main()
{
    float alpha = texture(glyphs, local).a * tint.a;
    finalColor = vec4(tint.rgb * alpha, alpha);
}
