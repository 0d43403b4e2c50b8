#version 330

// Lit surfaces. A software rasteriser pays for every instruction of the fragment stage on every pixel, so whatever
// is exact when worked out per vertex is worked out here: the position in the sun's map (the map is orthographic),
// the linear fog factor (view depth is linear across a triangle), and, for builds without highlights or spot and
// point lights, the ambient and the sun's angle (exact on flat faces, smooth across rounded ones); so too for
// surfaces on the ground without highlights, which face up and take only their lights per pixel. Builds with
// highlights, lights or the field of still light hand the world position (and the normal, but on the ground) on for
// per-pixel lighting.

#define PER_PIXEL (SPECULAR == 1 || FIELD == 1 || (LIGHT_COUNT > 0 && BAKED == 0))

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform mat4 lightVP;
// The surface: tint, emission, (smoothness, unlit, receives shadows, sides), texture tiling (scale.xy, offset.zw).
uniform vec4 surface[4];
uniform vec3 ambientSky;
uniform vec3 ambientGround;
uniform vec3 sunDirection;
// x density, y start, z end
uniform vec4 fogParams;
// The ground's light map: x, z of its corner, one over its size along x and z.
uniform vec4 bakeArea;

#if TEXTURED == 1
out vec2 fragTexCoord;
#endif
out vec4 fragColor;
#if PER_PIXEL
out vec3 fragNormal;
#else
// rgb ambient, a the sun's angle (cosine, at least 0)
out vec4 fragLight;
#endif
#if PER_PIXEL || LIGHT_COUNT > 0
out vec3 fragPosition;
#endif
#if SHADOWS > 0
out vec3 fragShadow;
#endif
#if BAKED == 1
out vec2 fragBake;
#endif
#if FOG_MODE > 0
// Linear fog: how much of the surface shows, before clamping; other modes: the view depth.
out float fragFog;
#endif

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    vec3 normal = normalize(mat3(matNormal) * vertexNormal);
#if TEXTURED == 1
    fragTexCoord = vertexTexCoord * surface[3].xy + surface[3].zw;
#endif
    fragColor = vertexColor;
#if PER_PIXEL || LIGHT_COUNT > 0
    fragPosition = world.xyz;
#endif
#if PER_PIXEL
    fragNormal = normal;
#else
    fragLight = vec4(mix(ambientGround, ambientSky, normal.y * 0.5 + 0.5), max(dot(normal, -sunDirection), 0.0));
#endif
#if SHADOWS > 0
    fragShadow = (lightVP * world).xyz * 0.5 + 0.5;
#endif
#if BAKED == 1
    fragBake = (world.xz - bakeArea.xy) * bakeArea.zw;
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#if FOG_MODE == 1
    fragFog = (fogParams.z - gl_Position.w) / max(fogParams.z - fogParams.y, 0.001);
#elif FOG_MODE > 1
    fragFog = gl_Position.w;
#endif
}
