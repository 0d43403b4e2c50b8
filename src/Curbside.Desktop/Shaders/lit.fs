#version 330

// Hemisphere ambient, one sun with a shadow map, up to eight spot and point lights, Blinn-Phong highlights,
// emission and distance fog; on the ground, the still lights read from a light map (BAKED) instead of added up here,
// and above it from the field of still light (FIELD: the light and the way it mostly comes from, on a grid of layers).
// The features are chosen when the shader is built (SHADOWS, FOG_MODE, LIGHT_COUNT, SHADOW_COMPARE, SPECULAR,
// TEXTURED, BAKED, FIELD, prepended by LitShader): a software rasteriser pays for every instruction on every
// pixel, so whatever a scene does not use is left out rather than skipped, and what is exact per vertex comes
// from lit.vs (builds without highlights or lights get their ambient and sun angle from there).

#define MAX_LIGHTS 8
// Surfaces on the ground (BAKED) face up, so without highlights only their spot and point lights are per pixel.
#define PER_PIXEL (SPECULAR == 1 || FIELD == 1 || (LIGHT_COUNT > 0 && BAKED == 0))

#if TEXTURED == 1
in vec2 fragTexCoord;
#endif
in vec4 fragColor;
#if PER_PIXEL
in vec3 fragNormal;
#else
in vec4 fragLight;
#endif
#if PER_PIXEL || LIGHT_COUNT > 0
in vec3 fragPosition;
#endif
#if SHADOWS > 0
in vec3 fragShadow;
#endif
#if FOG_MODE > 0
in float fragFog;
#endif
#if BAKED == 1
in vec2 fragBake;
#endif

uniform sampler2D texture0;
#if SHADOW_COMPARE == 1
uniform sampler2DShadow texture1;
#else
uniform sampler2D texture1;
#endif
#if BAKED == 1
// The still spot and point lights on the ground (linear light).
uniform sampler2D texture2;
#elif FIELD == 1
// The field of still light: per layer, the light (left half) and the ways to the lamps weighted by their light (right half).
uniform sampler2D texture2;
// x, the lowest layer's height, z of the field's corner
uniform vec3 fieldOrigin;
// world offsets to the lowest layer's texture coordinates (x, z) and to a layer (y); w the number of layers
uniform vec4 fieldScale;
#endif

// The surface, set in one call per draw: tint, emission, (smoothness, unlit, receives shadows, sides), texture tiling.
uniform vec4 surface[4];

uniform vec3 viewPosition;
uniform vec3 ambientSky;
uniform vec3 ambientGround;
uniform vec3 sunDirection;
uniform vec3 sunColor;
// x shadows on (0/1), y strength, z texel size, w soft (0/1)
uniform vec4 shadowParams;

// xyz position, w one over the range squared
uniform vec4 lightPosition[MAX_LIGHTS];
// xyz direction the light points, w the cone's scale: one over (cosine of the inner cone - cosine of the outer)
uniform vec4 lightDirection[MAX_LIGHTS];
// rgb colour times intensity, w the cone's offset: the cone's fade is the cosine times the scale plus this
// (a point light's fade is 1 in every direction)
uniform vec4 lightColor[MAX_LIGHTS];

// rgb colour, w mode (0 off, 1 linear, 2 exponential, 3 exponential squared)
uniform vec4 fogColor;
// x density, y start, z end
uniform vec4 fogParams;

out vec4 finalColor;

float sunShadow(float ndotl)
{
#if SHADOWS == 0
    return 1.0;
#else
    vec3 p = fragShadow;
    // Outside the map (or beyond its far side) nothing is shadowed.
    vec2 inside = step(vec2(0.0), p.xy) * step(p.xy, vec2(1.0));
    float covered = inside.x * inside.y * step(p.z, 1.0);
    float texel = shadowParams.z;
    float depth = p.z - texel * (1.5 + 3.0 * (1.0 - ndotl));
#if SHADOW_COMPARE == 1 && SHADOWS == 1
    // Looked up at the texel's centre the filtered comparison is that one texel's.
    float lit = texture(texture1, vec3((floor(p.xy / texel) + 0.5) * texel, depth));
#elif SHADOW_COMPARE == 1
    // The GPU compares the four nearest texels and blends them by where the point falls between them.
    float lit = texture(texture1, vec3(p.xy, depth));
#elif SHADOWS == 1
    float lit = step(depth, texture(texture1, p.xy).r);
#else
    // Soft: the four nearest texels, each compared, blended by where the point falls between them.
    vec2 grid = p.xy / texel - 0.5;
    vec2 cell = floor(grid);
    vec2 weight = grid - cell;
    vec2 uv = (cell + 0.5) * texel;
    float a = step(depth, texture(texture1, uv).r);
    float b = step(depth, texture(texture1, uv + vec2(texel, 0.0)).r);
    float c = step(depth, texture(texture1, uv + vec2(0.0, texel)).r);
    float d = step(depth, texture(texture1, uv + vec2(texel)).r);
    float lit = mix(mix(a, b, weight.x), mix(c, d, weight.x), weight.y);
#endif
    return mix(1.0, lit, shadowParams.y * surface[2].z * covered);
#endif
}

#if LIGHT_COUNT > 0
// What spot or point light i throws on a surface facing normal, and the way to it.
vec3 spotOrPoint(int i, vec3 normal, out vec3 toLight)
{
    vec3 offset = lightPosition[i].xyz - fragPosition;
    float distanceSquared = max(dot(offset, offset), 1e-8);
    toLight = offset * inversesqrt(distanceSquared);
    float ratioSquared = distanceSquared * lightPosition[i].w;
    // Zero at and beyond the range.
    float falloff = clamp(1.0 - ratioSquared, 0.0, 1.0);
    float attenuation = falloff * falloff / (1.0 + 4.0 * ratioSquared);
    // Smooth from the outer cone (0) to the inner (1).
    float cone = clamp(dot(-toLight, lightDirection[i].xyz) * lightDirection[i].w + lightColor[i].w, 0.0, 1.0);
    attenuation *= cone * cone * (3.0 - 2.0 * cone);
    return lightColor[i].rgb * (attenuation * max(dot(normal, toLight), 0.0));
}
#endif

#if FIELD == 1
// The still light arriving here, and the mean way to the lamps it comes from (shorter the more they disagree).
vec3 stillField(out vec3 way)
{
    vec3 q = (fragPosition - fieldOrigin) * fieldScale.xyz;
    float layers = fieldScale.w;
    float layer = clamp(q.y, 0.0, layers - 1.0);
    float below = min(floor(layer), layers - 2.0);
    float up = layer - below;
    vec2 uv = vec2(q.x, q.z + below / layers);
    vec2 next = vec2(0.0, 1.0 / layers);
    vec3 light = mix(texture(texture2, uv).rgb, texture(texture2, uv + next).rgb, up);
    vec2 ways = vec2(0.5, 0.0);
    vec3 weighted = mix(texture(texture2, uv + ways).rgb, texture(texture2, uv + ways + next).rgb, up);
    way = weighted / max((light.r + light.g + light.b) / 3.0, 1e-5);
    return light;
}
#endif

vec3 applyFog(vec3 color)
{
#if FOG_MODE == 0
    return color;
#else
#if FOG_MODE == 1
    float visible = clamp(fragFog, 0.0, 1.0);
#elif FOG_MODE == 2
    float visible = exp(-fogParams.x * fragFog);
#else
    float visible = exp(-(fogParams.x * fragFog) * (fogParams.x * fragFog));
#endif
    return mix(fogColor.rgb, color, visible);
#endif
}

void main()
{
#if TEXTURED == 1
    vec4 albedo = texture(texture0, fragTexCoord) * surface[0] * fragColor;
#else
    vec4 albedo = surface[0] * fragColor;
#endif
    vec3 emission = surface[1].rgb;
    if (surface[2].y > 0.5)
    {
        finalColor = vec4(applyFog(albedo.rgb + emission), albedo.a);
        return;
    }

#if !PER_PIXEL
    vec3 diffuse = fragLight.rgb + sunColor * (fragLight.a * sunShadow(fragLight.a));
#if BAKED == 1
    diffuse += texture(texture2, fragBake).rgb;
#endif
#if LIGHT_COUNT > 0
    for (int i = 0; i < LIGHT_COUNT; i++)
    {
        vec3 toLight;
        diffuse += spotOrPoint(i, vec3(0.0, 1.0, 0.0), toLight);
    }
#endif
    finalColor = vec4(applyFog(albedo.rgb * diffuse + emission), albedo.a);
#else
    vec3 normal = normalize(fragNormal);
    // The back of a two-sided surface is lit by its own side's normal (mirrored views reverse the facing).
    if (surface[2].w != 0.0 && gl_FrontFacing == (surface[2].w < 0.0))
        normal = -normal;
#if SPECULAR == 1
    vec3 toView = normalize(viewPosition - fragPosition);
    float smoothness = surface[2].x;
    float shininess = mix(8.0, 160.0, smoothness * smoothness);
    float specularStrength = 0.04 + 0.6 * smoothness * smoothness;
#endif

    vec3 diffuse = mix(ambientGround, ambientSky, normal.y * 0.5 + 0.5);
    vec3 specular = vec3(0.0);

    vec3 toSun = -sunDirection;
    float sunDot = max(dot(normal, toSun), 0.0);
    vec3 sunLight = sunColor * (sunDot * sunShadow(sunDot));
    diffuse += sunLight;
#if BAKED == 1
    diffuse += texture(texture2, fragBake).rgb;
#endif
#if SPECULAR == 1
    vec3 sunHalfway = normalize(toSun + toView);
    specular += sunLight * pow(max(dot(normal, sunHalfway), 0.0), shininess);
#endif
#if FIELD == 1
    vec3 way;
    vec3 still = stillField(way);
    // Facing the lamps' mean way takes their light; what of it comes from every side (the mean is short) lights all sides alike.
    float towards = max(dot(normal, way), 0.0);
    diffuse += still * (towards + 0.25 * (1.0 - min(length(way), 1.0)));
#if SPECULAR == 1
    vec3 stillHalfway = normalize(way * inversesqrt(max(dot(way, way), 1e-8)) + toView);
    specular += still * (towards * pow(max(dot(normal, stillHalfway), 0.0), shininess));
#endif
#endif

#if LIGHT_COUNT > 0
    for (int i = 0; i < LIGHT_COUNT; i++)
    {
        vec3 toLight;
        vec3 incoming = spotOrPoint(i, normal, toLight);
        diffuse += incoming;
#if SPECULAR == 1
        vec3 halfway = normalize(toLight + toView);
        specular += incoming * pow(max(dot(normal, halfway), 0.0), shininess);
#endif
    }
#endif

#if SPECULAR == 1
    vec3 color = albedo.rgb * diffuse + specular * specularStrength + emission;
#else
    vec3 color = albedo.rgb * diffuse + emission;
#endif
    finalColor = vec4(applyFog(color), albedo.a);
#endif
}
