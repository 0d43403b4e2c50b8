// A plain interface shape worked out from its distance to the outline, so that it is smooth at any size: a box of
// half-size shape.xy centred on the local origin with corners rounded by shape.z, less everything more than shape.w
// inside its outline (an outline of that width; a filled shape has a very large shape.w). An ellipse comes here in
// units of its radii, as a box of half-size 1 rounded by 1: the unit circle. The colour is premultiplied.

float box(vec2 p, vec2 halfSize, float radius)
{
    radius = clamp(radius, 0.0, min(halfSize.x, halfSize.y));
    vec2 q = abs(p) - halfSize + radius;
    return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
}

vec4 outlined(vec2 p, vec4 shape, vec4 tint)
{
    float d = box(p, shape.xy, shape.z);
    d = max(d, -(d + shape.w));
    float pixel = length(vec2(dFdx(d), dFdy(d)));
    float alpha = clamp(0.5 - d / max(pixel, 1e-5), 0.0, 1.0) * tint.a;
    return vec4(tint.rgb * alpha, alpha);
}
