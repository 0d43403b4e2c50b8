#version 330

// Icons from the icon atlas: the colour added whatever the tint, the coverage, and the tint's share, premultiplied.

in vec2 local;
in vec4 tint;

uniform sampler2D iconCover;
uniform sampler2D iconTint;

out vec4 finalColor;

void main()
{
    vec4 cover = texture(iconCover, local);
    float share = texture(iconTint, local).r;
    finalColor = vec4(tint.rgb * share + cover.rgb, cover.a) * tint.a;
}
