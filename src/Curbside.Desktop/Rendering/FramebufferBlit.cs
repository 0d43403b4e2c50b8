using System.Runtime.InteropServices;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Copies a rectangle of one framebuffer into another. Raylib-cs binds rlgl's blit without its arguments, so the
/// call is bound here to the same native library with the arguments rlgl takes (which it hands to glBlitFramebuffer
/// as they are: the "width" and "height" are the far corner's coordinates).
/// </summary>
static partial class FramebufferBlit
{
    const int GlReadFramebuffer = 0x8CA8;
    const int GlDrawFramebuffer = 0x8CA9;
    const int GlDepthBufferBit = 0x100;

    /// <summary>Copies the depth of <paramref name="area"/> from framebuffer <paramref name="source"/> to the same texels of <paramref name="target"/>, then rebinds the window's framebuffer.</summary>
    public static void Depth(uint source, uint target, TexelRect area)
    {
        Raylib_cs.Rlgl.BindFramebuffer(GlReadFramebuffer, source);
        Raylib_cs.Rlgl.BindFramebuffer(GlDrawFramebuffer, target);
        var right = area.X + area.Width;
        var top = area.Y + area.Height;
        Blit(area.X, area.Y, right, top, area.X, area.Y, right, top, GlDepthBufferBit);
        Raylib_cs.Rlgl.DisableFramebuffer();
    }

    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int sourceX0, int sourceY0, int sourceX1, int sourceY1, int targetX0, int targetY0, int targetX1, int targetY1, int mask);
}
