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
/// rest, the view straight down over the lot included.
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
        // The eye is at the centre, so each pixel's direction is exact however coarse the dome: few triangles do.
        dome = GpuMeshes.Upload(Cap(12, 6));
    }

    /// <summary>How far below the horizon (sine of the angle) the sky has faded into <see cref="BelowColor"/>; sky.fs fades over the same span.</summary>
    public const float FadeDepth = 1f / 6f;

    /// <summary>The colour below the sky's fade: the fog's, else a shade of the horizon; a camera that draws the sky clears to it.</summary>
    public static Color BelowColor => RenderSettings.Fog ? RenderSettings.FogColor : RenderSettings.HorizonColor * 0.8f;

    /// <summary>
    /// The unit dome from a ring a little under the fade's end (so the ring's flat edges stay below it) up to the top:
    /// <paramref name="segments"/> around, <paramref name="rings"/> from the horizon up.
    /// </summary>
    public static Model.Mesh Cap(int segments, int rings)
    {
        var builder = new MeshBuilder();
        // The lowest ring's chords sag inward, which seen from the centre is further down: its corners at the fade's end do.
        var lowest = -MathF.Asin(FadeDepth);
        for (var ring = -1; ring <= rings; ring++)
        {
            var elevation = ring < 0 ? lowest : ring * MathF.PI / 2f / rings;
            var (up, across) = MathF.SinCos(elevation);
            for (var i = 0; i < segments; i++)
            {
                var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / segments);
                var direction = new Vector3(cos * across, up, sin * across);
                builder.AddVertex(direction, -direction, Vector2.Zero);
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
