using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>One GPU mesh drawn with a material at a world pose, both sides of its triangles when its surface shows both.</summary>
static class MeshDraw
{
    /// <summary>Draws <paramref name="gpu"/> with <paramref name="material"/> at <paramref name="model"/> (the game's row-vector layout), culling back faces unless <paramref name="bothSides"/>.</summary>
    public static void Draw(Mesh gpu, Material material, in Matrix4x4 model, bool bothSides)
    {
        if (bothSides)
            Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu, material, Matrix4x4.Transpose(model));
        if (bothSides)
            Rlgl.EnableBackfaceCulling();
    }
}
