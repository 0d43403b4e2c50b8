#version 330

// Every interface picture in one pass, chosen by shape.w:
//   0 box: rectangle of half-size shape.xy centred on the local origin, corners rounded by shape.z
//   1 ellipse of radii shape.xy
//   2 ring: the ellipse minus the one shape.z times as large
//   3 icon: local is a place in the icon atlas (added colour and coverage, and the tint's share, premultiplied)
//   4 glyph: local is a place in the font texture
// Plain shapes are worked out here from their distance to the outline, so they are smooth at any size.
// The output is premultiplied by alpha.

in vec2 local;
flat in vec4 shape;
in vec4 tint;

uniform sampler2D iconCover;
uniform sampler2D iconTint;
uniform sampler2D glyphs;

out vec4 finalColor;

float box(vec2 p, vec2 halfSize, float radius)
{
    radius = clamp(radius, 0.0, min(halfSize.x, halfSize.y));
    vec2 q = abs(p) - halfSize + radius;
    return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
}

float ellipse(vec2 p, vec2 radii)
{
    float k0 = length(p / radii);
    float k1 = length(p / (radii * radii));
    return k1 > 0.0 ? k0 * (k0 - 1.0) / k1 : -min(radii.x, radii.y);
}

void main()
{
    int kind = int(shape.w + 0.5);
    if (kind == 3)
    {
        vec4 cover = texture(iconCover, local);
        float share = texture(iconTint, local).r;
        finalColor = vec4(tint.rgb * share + cover.rgb, cover.a) * tint.a;
        return;
    }
    if (kind == 4)
    {
        float alpha = texture(glyphs, local).a * tint.a;
        finalColor = vec4(tint.rgb * alpha, alpha);
        return;
    }
    float d = kind == 0 ? box(local, shape.xy, shape.z)
        : kind == 1 ? ellipse(local, shape.xy)
        : max(ellipse(local, shape.xy), -ellipse(local, shape.xy * shape.z));
    float pixel = length(vec2(dFdx(d), dFdy(d)));
    float alpha = clamp(0.5 - d / max(pixel, 1e-5), 0.0, 1.0) * tint.a;
    finalColor = vec4(tint.rgb * alpha, alpha);
}
