using System.Numerics;
using Curbside.Platform.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>The sky behind everything: a dome around the camera shaded from the horizon colour to the sky colour.</summary>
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
        dome = GpuMeshes.Upload(Primitives.CreateSphere(1f, 12, 6));
    }

    /// <summary>Draws the sky for a camera at <paramref name="eye"/> at the far plane, behind whatever is drawn already; depth is left untouched.</summary>
    public void Draw(Vector3 eye, float far)
    {
        Raylib.SetShaderValue(shader, skyColor, RenderSettings.SkyColor.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizonColor, RenderSettings.HorizonColor.ToVector3(), ShaderUniformDataType.Vec3);
        var ground = RenderSettings.Fog ? RenderSettings.FogColor : RenderSettings.HorizonColor * 0.8f;
        Raylib.SetShaderValue(shader, groundColor, ground.ToVector3(), ShaderUniformDataType.Vec3);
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
