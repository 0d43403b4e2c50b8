using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>raylib's default material (its own unlit shader) with a settable colour and texture.</summary>
sealed unsafe class PlainMaterial : IDisposable
{
    Material material = Raylib.LoadMaterialDefault();

    /// <summary>The material to hand to DrawMesh.</summary>
    public Material Material => material;

    /// <summary>Sets the colour and texture of the next draw.</summary>
    public void Set(Color color, Texture2D texture)
    {
        material.Maps[0].Color = color;
        material.Maps[0].Texture = texture;
    }

    /// <summary>Frees the maps (the default shader and texture belong to raylib).</summary>
    public void Dispose() => Raylib.MemFree(material.Maps);
}
