using System.Runtime.InteropServices;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Turns on the GPU's depth comparison for a depth texture, so one filtered lookup through a shadow sampler compares
/// and blends the four nearest texels. raylib has no call for it, so the one OpenGL 1.1 entry point needed is taken
/// from the system's OpenGL library (the one the window's context runs on).
/// </summary>
static unsafe class DepthCompare
{
    const int Texture2D = 0x0DE1;
    const int TextureCompareMode = 0x884C;
    const int TextureCompareFunc = 0x884D;
    const int CompareRefToTexture = 0x884E;
    const int LessOrEqual = 0x0203;

    static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    /// <summary>Sets <paramref name="texture"/> to compare (reference ≤ stored) with bilinear filtering; false when the OpenGL library could not be reached.</summary>
    public static bool Enable(uint texture)
    {
        var parameter = FindTexParameter();
        if (parameter == null)
            return false;
        Raylib_cs.Rlgl.EnableTexture(texture);
        parameter(Texture2D, TextureCompareMode, CompareRefToTexture);
        parameter(Texture2D, TextureCompareFunc, LessOrEqual);
        Raylib_cs.Rlgl.DisableTexture();
        Raylib_cs.Rlgl.TextureParameters(texture, Raylib_cs.Rlgl.TEXTURE_MIN_FILTER, Raylib_cs.Rlgl.TEXTURE_FILTER_LINEAR);
        Raylib_cs.Rlgl.TextureParameters(texture, Raylib_cs.Rlgl.TEXTURE_MAG_FILTER, Raylib_cs.Rlgl.TEXTURE_FILTER_LINEAR);
        return true;
    }

    static delegate* unmanaged<int, int, int, void> FindTexParameter()
    {
        foreach (var library in Libraries)
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glTexParameteri", out var address))
                return (delegate* unmanaged<int, int, int, void>)address;
        }
        return null;
    }
}
