using System.Numerics;
using Curbside.Platform.Rendering;
using Raylib_cs;
using Color = Curbside.Platform.Rendering.Color;
using Model = Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The sky behind everything: a dome around the camera shaded from the horizon colour to the sky colour, fading below
/// the horizon into <see cref="BelowColor"/>. Only the cap down to where that fade ends is drawn (every pixel of it is
/// depth-tested, a software rasteriser's work even where the ground hides it): the camera's clear colour shows the
/// rest, the view straight down over the lot included. The shade is worked out at the dome's corners, which lie
/// where it has changed by even steps (see <see cref="Gradient"/>), and blended between them: each pixel of sky only
/// takes its colour.
/// </summary>
sealed class SkyDome : IDisposable
{
    readonly Shader shader;
    readonly int skyColor;
    readonly int horizonColor;
    readonly int groundColor;
    readonly Raylib_cs.Mesh dome;
    Raylib_cs.Material material;

    /// <summary>Compiles the sky shader and uploads the dome (its own, kept across scene changes).</summary>
    public SkyDome()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("sky.vs"), ShaderSource.Read("sky.fs"));
        skyColor = Raylib.GetShaderLocation(shader, "skyColor");
        horizonColor = Raylib.GetShaderLocation(shader, "horizonColor");
        groundColor = Raylib.GetShaderLocation(shader, "groundColor");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        dome = GpuMeshes.Upload(Cap(16, 10));
    }

    /// <summary>How far below the horizon (sine of the angle) the sky has faded into <see cref="BelowColor"/>.</summary>
    public const float FadeDepth = 1f / 6f;

    /// <summary>The colour below the sky's fade: the fog's, else a shade of the horizon; a camera that draws the sky clears to it.</summary>
    public static Color BelowColor => RenderSettings.Fog ? RenderSettings.FogColor : RenderSettings.HorizonColor * 0.8f;

    /// <summary>How the shade changes with height overhead: it reaches the sky colour as this power of the height.</summary>
    const float Rise = 0.6f;

    /// <summary>
    /// How far the shade at <paramref name="height"/> (the sine of the angle above the horizon) has gone from the horizon
    /// colour towards the sky colour (x) and towards <see cref="BelowColor"/> (y), each 0..1; sky.vs blends by them.
    /// </summary>
    public static Vector2 Gradient(float height) => height >= 0f
        ? new Vector2(MathF.Pow(MathF.Min(height, 1f), Rise), 0f)
        : new Vector2(0f, MathF.Min(-height / FadeDepth, 1f));

    /// <summary>
    /// The unit dome from a ring a little under the fade's end (so the ring's flat edges stay below it) up to the top:
    /// <paramref name="segments"/> around, <paramref name="rings"/> from the horizon up, closer together near the
    /// horizon (see <see cref="RingElevation"/>). Each corner carries its <see cref="Gradient"/> as its texture coordinates.
    /// </summary>
    public static Model.Mesh Cap(int segments, int rings)
    {
        var builder = new MeshBuilder();
        // The lowest ring's chords sag inward, which seen from the centre is further down: its corners at the fade's end do.
        var lowest = -MathF.Asin(FadeDepth);
        for (var ring = -1; ring <= rings; ring++)
        {
            var elevation = ring < 0 ? lowest : RingElevation(ring / (float)rings);
            var (up, across) = MathF.SinCos(elevation);
            for (var i = 0; i < segments; i++)
            {
                var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / segments);
                var direction = new Vector3(cos * across, up, sin * across);
                builder.AddVertex(direction, -direction, Gradient(up));
            }
        }
        for (var ring = 0; ring <= rings; ring++)
        {
            var below = ring * segments;
            var above = below + segments;
            for (var i = 0; i < segments; i++)
            {
                var next = (i + 1) % segments;
                builder.AddTriangle(below + i, above + i, below + next);
                if (ring < rings)
                    builder.AddTriangle(below + next, above + i, above + next);
            }
        }
        return builder.Build("Sky cap");
    }

    /// <summary>
    /// The elevation (radians) of the ring <paramref name="part"/> of the way up: mostly where the shade has changed by
    /// that part, so that the rings crowd the horizon, where it changes fastest, and a little towards that part of the
    /// way in angle, so that the bands overhead are not too wide to blend across.
    /// </summary>
    static float RingElevation(float part) => 0.9f * MathF.Asin(MathF.Pow(part, 1f / Rise)) + 0.1f * part * MathF.PI / 2f;

    /// <summary>Draws the sky for a camera at <paramref name="eye"/> at the far plane, behind whatever is drawn already; depth is left untouched.</summary>
    public void Draw(Vector3 eye, float far)
    {
        Raylib.SetShaderValue(shader, skyColor, RenderSettings.SkyColor.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizonColor, RenderSettings.HorizonColor.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, groundColor, BelowColor.ToVector3(), ShaderUniformDataType.Vec3);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var radius = far * 0.5f;
        Raylib.DrawMesh(dome, material, Matrix4x4.Transpose(Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eye)));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Frees the shader and the dome.</summary>
    public unsafe void Dispose()
    {
        Raylib.UnloadMesh(dome);
        Raylib.UnloadShader(shader);
        Raylib.MemFree(material.Maps);
    }
}
