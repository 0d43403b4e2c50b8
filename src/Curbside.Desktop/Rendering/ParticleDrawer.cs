/*
 * Turns each particle into a camera-facing quad textured with one shared soft dot, which the
 * constructor uploads and Dispose frees. Draw goes through the systems in list order, skips empty
 * ones and those on layers outside the mask, and has Emit send four corners per particle into
 * rlgl's batch. Nothing is sorted by distance; with depth writes off, particles don't hide one
 * another.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Texture2D = Raylib_cs.Texture2D;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>Draws particles as soft round sprites facing the camera, blended or added, without writing depth.</summary>
sealed class ParticleDrawer : IDisposable
{
    readonly Texture2D dot;

    /// <summary>Makes the soft dot texture.</summary>
    public ParticleDrawer()
    {
        // White throughout, so the vertex colour alone tints it; alpha falls to zero outwards,
        // which hides the quad's square outline.
        var image = Raylib.GenImageGradientRadial(64, 64, 0.1f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// <summary>Draws every system's particles for the camera <paramref name="view"/>.</summary>
    public void Draw(IReadOnlyList<ParticleSystem> systems, in CameraView view, int cullingMask)
    {
        var any = false;
        for (var i = 0; i < systems.Count; i++)
            any |= systems[i].ParticleCount > 0;
        if (!any)
            return;
        // Queued vertices take the state in force when they are flushed, so earlier geometry must
        // go out before depth writes and culling change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (system.ParticleCount == 0 || (cullingMask & (1 << system.GameObject.Layer)) == 0)
                continue;
            Raylib.BeginBlendMode(system.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(dot.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var particle in system.Particles)
            {
                // Flushes early if four more vertices would not fit, so no quad is split.
                Rlgl.CheckRenderBatchLimit(4);
                Emit(particle, system, view);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
        // Flushes the last quads while depth writes and culling are still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Frees the texture.</summary>
    public void Dispose() => Raylib.UnloadTexture(dot);

    static void Emit(in Particle particle, ParticleSystem system, in CameraView view)
    {
        var t = particle.Progress;
        // Half the side: StartSize 2 and EndSizeScale 3 at t 0.5 give 2 * 2 * 0.5 = 2, a quad 4
        // wide.
        var size = particle.StartSize * Maths.Lerp(1f, system.EndSizeScale, t) * 0.5f;
        var color = particle.StartColor;
        // Fades slowly at first: 75% of the alpha is left at t 0.5, none at 1.
        var alpha = color.A * (system.FadeOut ? 1f - t * t : 1f);
        var right = view.Right * size;
        var up = view.Up * size;
        var p = particle.Position;
        Rlgl.Color4ub(Platform.Rendering.Color.ToByte(color.R), Platform.Rendering.Color.ToByte(color.G), Platform.Rendering.Color.ToByte(color.B), Platform.Rendering.Color.ToByte(alpha));
        Corner(p - right - up, 0f, 1f);
        Corner(p + right - up, 1f, 1f);
        Corner(p + right + up, 1f, 0f);
        Corner(p - right + up, 0f, 0f);
    }

    static void Corner(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
