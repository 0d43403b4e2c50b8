#version 330

// The interface's plain shapes, worked out from their distance to the outline so they are smooth at any size:
// a box of half-size shape.xy centred on the local origin with corners rounded by shape.z, less everything more than
// shape.w inside its outline (an outline of that width; a filled shape has a very large shape.w). An ellipse comes
// here in units of its radii, as a box of half-size 1 rounded by 1: the unit circle.
// Every fragment does the same few steps (software GL runs both sides of a branch), and the output is premultiplied.

in vec2 local;
flat in vec4 shape;
in vec4 tint;

out vec4 finalColor;

float box(vec2 p, vec2 halfSize, float radius)
{
    radius = clamp(radius, 0.0, min(halfSize.x, halfSize.y));
    vec2 q = abs(p) - halfSize + radius;
    return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
}

void main()
{
    float d = box(local, shape.xy, shape.z);
    d = max(d, -(d + shape.w));
    float pixel = length(vec2(dFdx(d), dFdy(d)));
    float alpha = clamp(0.5 - d / max(pixel, 1e-5), 0.0, 1.0) * tint.a;
    finalColor = vec4(tint.rgb * alpha, alpha);
}
