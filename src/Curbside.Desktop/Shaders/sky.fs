#version 330

// Sky gradient: the horizon colour near the horizon, the sky colour overhead, and the fog colour below.

in vec3 direction;

uniform vec3 skyColor;
uniform vec3 horizonColor;
uniform vec3 groundColor;

out vec4 finalColor;

void main()
{
    float height = normalize(direction).y;
    vec3 color = height >= 0.0
        ? mix(horizonColor, skyColor, pow(clamp(height, 0.0, 1.0), 0.6))
        : mix(horizonColor, groundColor, clamp(-height * 6.0, 0.0, 1.0));
    finalColor = vec4(color, 1.0);
}
