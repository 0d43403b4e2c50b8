using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Gathers the interface's triangles of a frame and draws them in as few draw calls as the picture allows (usually two:
/// every plain shape with the outline shader, then every icon and character with the texture shader), instead of one
/// raylib shape call, and its tessellation, per element. Shapes are drawn before the pictures that wait with them, so
/// a shape that would cover a waiting picture joins the pictures when it is small and otherwise first draws what
/// waits: the window shows what the order of the elements says.
/// </summary>
public sealed unsafe class UiBatch : IDisposable
{
    /// <summary>
    /// Screen area in pixels up to which a shape that covers a waiting picture is drawn with the pictures, whose shader
    /// works out shapes too but samples textures for every pixel: below this that costs less than two more draw calls.
    /// </summary>
    const float SmallShapeArea = 8192f;

    readonly UiLayerBuffer shapes;
    readonly UiLayerBuffer pictures;
    readonly PictureFootprint footprint = new();
    readonly int shapesScreenSize;
    readonly int picturesScreenSize;
    Vector2 screen;

    /// <summary>Compiles the interface shaders and makes buffers of <paramref name="triangles"/> triangles per layer; the window must be open.</summary>
    public UiBatch(int triangles = 8192)
    {
        shapes = new UiLayerBuffer("ui-shapes.fs", triangles);
        pictures = new UiLayerBuffer("ui-pictures.fs", triangles);
        shapesScreenSize = Raylib.GetShaderLocation(shapes.Shader, "screenSize");
        picturesScreenSize = Raylib.GetShaderLocation(pictures.Shader, "screenSize");
        Raylib.SetShaderValue(pictures.Shader, Raylib.GetShaderLocation(pictures.Shader, "iconCover"), 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(pictures.Shader, Raylib.GetShaderLocation(pictures.Shader, "iconTint"), 1, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(pictures.Shader, Raylib.GetShaderLocation(pictures.Shader, "glyphs"), 2, ShaderUniformDataType.Int);
    }

    /// <summary>The icon atlas's two textures (bound while the pictures are drawn).</summary>
    public (uint Cover, uint Tint) IconTextures { get; set; }

    /// <summary>The font texture (bound while the pictures are drawn).</summary>
    public uint GlyphTexture { get; set; }

    /// <summary>Draw calls made since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame of interface drawing in a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Begin(int width, int height)
    {
        screen = new Vector2(width, height);
        DrawCalls = 0;
    }

    /// <summary>Adds one triangle to <paramref name="layer"/>, drawing what waits first where the order on screen needs it.</summary>
    public void Triangle(UiLayer layer, in UiVertex a, in UiVertex b, in UiVertex c)
        => Add(layer, ScreenBounds.Of(a.Position, b.Position, c.Position), a, b, c);

    /// <summary>Adds a quadrilateral to <paramref name="layer"/> from its corners in order round the edge.</summary>
    public void Quad(UiLayer layer, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        var bounds = ScreenBounds.Of(a.Position, b.Position, c.Position).Union(ScreenBounds.Of(a.Position, c.Position, d.Position));
        Add(layer, bounds, a, b, c);
        Add(layer, bounds, a, c, d);
    }

    /// <summary>Draws what waits, shapes first, over what is in the window.</summary>
    public void Flush()
    {
        if (shapes.IsEmpty && pictures.IsEmpty)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        if (!shapes.IsEmpty)
        {
            Use(shapes.Shader, shapesScreenSize);
            shapes.Draw();
            DrawCalls++;
        }
        if (!pictures.IsEmpty)
        {
            Use(pictures.Shader, picturesScreenSize);
            Bind(0, IconTextures.Cover);
            Bind(1, IconTextures.Tint);
            Bind(2, GlyphTexture);
            pictures.Draw();
            DrawCalls++;
            for (var slot = 2; slot >= 0; slot--)
            {
                Rlgl.ActiveTextureSlot(slot);
                Rlgl.DisableTexture();
            }
        }
        footprint.Clear();
        Rlgl.DisableShader();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Frees the shaders and the buffers.</summary>
    public void Dispose()
    {
        shapes.Dispose();
        pictures.Dispose();
    }

    void Add(UiLayer layer, ScreenBounds bounds, in UiVertex a, in UiVertex b, in UiVertex c)
    {
        if (layer == UiLayer.Shapes && footprint.CoveredByShape(bounds))
        {
            if (bounds.Area <= SmallShapeArea)
                layer = UiLayer.Pictures;
            else
                Flush();
        }
        var target = layer == UiLayer.Shapes ? shapes : pictures;
        if (!target.HasRoom)
            Flush();
        if (layer == UiLayer.Pictures)
            footprint.AddPicture(bounds);
        target.Add(a, b, c);
    }

    void Use(Shader shader, int screenSizeLocation)
    {
        Rlgl.EnableShader(shader.Id);
        var size = screen;
        Rlgl.SetUniform(screenSizeLocation, &size, (int)ShaderUniformDataType.Vec2, 1);
    }

    static void Bind(int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
    }
}
