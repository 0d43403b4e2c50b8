#version 330

// Whatever must be drawn over a later layer's waiting triangles: icons from the icon atlas (shape.x -1: the colour
// added whatever the tint, the coverage, and the tint's share, premultiplied), characters from the font texture
// (shape.x -2), and plain shapes (shape.x, their half-width, is positive; see ui-outline.glsl, which is put in after
// the first line). Every pixel pays for all three, so the batch sends here only what it must. The output is
// premultiplied.

in vec2 local;
flat in vec4 shape;
in vec4 tint;

uniform sampler2D iconCover;
uniform sampler2D iconTint;
uniform sampler2D glyphs;

out vec4 finalColor;

void main()
{
    if (shape.x > 0.0)
    {
        finalColor = outlined(local, shape, tint);
        return;
    }
    if (shape.x < -1.5)
    {
        float alpha = texture(glyphs, local).a * tint.a;
        finalColor = vec4(tint.rgb * alpha, alpha);
        return;
    }
    vec4 cover = texture(iconCover, local);
    float share = texture(iconTint, local).r;
    finalColor = vec4(tint.rgb * share + cover.rgb, cover.a) * tint.a;
}
