#version 330

// Hemisphere ambient, one sun with a filtered shadow map, up to eight spot and point lights,
// Blinn-Phong highlights, emission and distance fog.

#define MAX_LIGHTS 8

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragNormal;

uniform sampler2D texture0;
uniform sampler2D texture1;
uniform mat4 lightVP;

// The surface, set in one call per draw: tint, emission, (smoothness, unlit, receives shadows, -), texture tiling.
uniform vec4 surface[4];

uniform vec3 viewPosition;
uniform vec3 ambientSky;
uniform vec3 ambientGround;
uniform vec3 sunDirection;
uniform vec3 sunColor;
// x shadows on (0/1), y strength, z texel size, w soft (0/1)
uniform vec4 shadowParams;

uniform int lightCount;
// xyz position, w range
uniform vec4 lightPosition[MAX_LIGHTS];
// xyz direction the light points, w cosine of the outer cone (-2 for a point light)
uniform vec4 lightDirection[MAX_LIGHTS];
// rgb colour times intensity, w cosine of the inner cone
uniform vec4 lightColor[MAX_LIGHTS];

// rgb colour, w mode (0 off, 1 linear, 2 exponential, 3 exponential squared)
uniform vec4 fogColor;
// x density, y start, z end
uniform vec4 fogParams;

out vec4 finalColor;

float sunShadow(vec3 normal, float ndotl)
{
    if (shadowParams.x < 0.5 || surface[2].z < 0.5)
        return 1.0;
    vec3 p = (lightVP * vec4(fragPosition, 1.0)).xyz * 0.5 + 0.5;
    if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
        return 1.0;
    float texel = shadowParams.z;
    float bias = texel * (1.5 + 3.0 * (1.0 - ndotl));
    float depth = p.z - bias;
    if (shadowParams.w < 0.5)
        return mix(1.0, depth > texture(texture1, p.xy).r ? 0.0 : 1.0, shadowParams.y);
    // Soft: the four nearest texels, each compared, blended by where the point falls between them.
    vec2 grid = p.xy / texel - 0.5;
    vec2 cell = floor(grid);
    vec2 weight = grid - cell;
    vec2 uv = (cell + 0.5) * texel;
    float a = depth > texture(texture1, uv).r ? 0.0 : 1.0;
    float b = depth > texture(texture1, uv + vec2(texel, 0.0)).r ? 0.0 : 1.0;
    float c = depth > texture(texture1, uv + vec2(0.0, texel)).r ? 0.0 : 1.0;
    float d = depth > texture(texture1, uv + vec2(texel)).r ? 0.0 : 1.0;
    float lit = mix(mix(a, b, weight.x), mix(c, d, weight.x), weight.y);
    return mix(1.0, lit, shadowParams.y);
}

vec3 applyFog(vec3 color)
{
    if (fogColor.w < 0.5)
        return color;
    float distance = length(fragPosition - viewPosition);
    float visible;
    if (fogColor.w < 1.5)
        visible = clamp((fogParams.z - distance) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0);
    else if (fogColor.w < 2.5)
        visible = exp(-fogParams.x * distance);
    else
        visible = exp(-(fogParams.x * distance) * (fogParams.x * distance));
    return mix(fogColor.rgb, color, visible);
}

void main()
{
    vec4 albedo = texture(texture0, fragTexCoord) * surface[0] * fragColor;
    vec3 emission = surface[1].rgb;
    if (surface[2].y > 0.5)
    {
        finalColor = vec4(applyFog(albedo.rgb + emission), albedo.a);
        return;
    }

    vec3 normal = normalize(fragNormal);
    if (!gl_FrontFacing)
        normal = -normal;
    vec3 toView = normalize(viewPosition - fragPosition);
    float smoothness = surface[2].x;
    float shininess = mix(8.0, 160.0, smoothness * smoothness);
    float specularStrength = 0.04 + 0.6 * smoothness * smoothness;

    vec3 ambient = mix(ambientGround, ambientSky, normal.y * 0.5 + 0.5);
    vec3 diffuse = ambient;
    vec3 specular = vec3(0.0);

    // Highlights only on surfaces smooth enough to show them.
    bool glossy = smoothness > 0.25;

    vec3 toSun = -sunDirection;
    float sunDot = max(dot(normal, toSun), 0.0);
    if (sunDot > 0.0)
    {
        vec3 sunLight = sunColor * sunDot * sunShadow(normal, sunDot);
        diffuse += sunLight;
        if (glossy)
        {
            vec3 halfway = normalize(toSun + toView);
            specular += sunLight * pow(max(dot(normal, halfway), 0.0), shininess) * specularStrength;
        }
    }

    if (lightCount > 0)
    {
        for (int i = 0; i < MAX_LIGHTS; i++)
        {
            if (i >= lightCount)
                break;
            vec3 offset = lightPosition[i].xyz - fragPosition;
            float distance = length(offset);
            float range = lightPosition[i].w;
            if (distance >= range)
                continue;
            vec3 toLight = offset / max(distance, 0.0001);
            float ratio = distance / range;
            float falloff = clamp(1.0 - ratio * ratio, 0.0, 1.0);
            float attenuation = falloff * falloff / (1.0 + 4.0 * ratio * ratio);
            float outer = lightDirection[i].w;
            if (outer > -1.5)
                attenuation *= smoothstep(outer, lightColor[i].w, dot(-toLight, lightDirection[i].xyz));
            float lightDot = max(dot(normal, toLight), 0.0);
            vec3 incoming = lightColor[i].rgb * attenuation * lightDot;
            diffuse += incoming;
            if (glossy)
            {
                vec3 halfway = normalize(toLight + toView);
                specular += incoming * pow(max(dot(normal, halfway), 0.0), shininess) * specularStrength;
            }
        }
    }

    vec3 color = albedo.rgb * diffuse + specular + emission;
    finalColor = vec4(applyFog(color), albedo.a);
}
