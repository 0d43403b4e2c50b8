using System.Numerics;
using Curbside.Desktop.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Gathers the interface's triangles of a frame in one vertex array and draws them with one shader in as few draw
/// calls as the buffer allows (usually one), instead of one raylib shape call, and its tessellation, per element.
/// </summary>
public sealed unsafe class UiBatch : IDisposable
{
    const int GlFloat = 0x1406;
    const int GlUnsignedByte = 0x1401;

    readonly UiVertex[] vertices;
    readonly Shader shader;
    readonly int screenSize;
    readonly uint vertexArray;
    readonly uint vertexBuffer;
    int count;
    Vector2 screen;

    /// <summary>Compiles the interface shader and makes a vertex buffer of <paramref name="triangles"/> triangles; the window must be open.</summary>
    public UiBatch(int triangles = 8192)
    {
        vertices = new UiVertex[triangles * 3];
        shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("ui.vs"), ShaderSource.Read("ui.fs"));
        screenSize = Raylib.GetShaderLocation(shader, "screenSize");
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "iconCover"), 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "iconTint"), 1, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "glyphs"), 2, ShaderUniformDataType.Int);
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertices.Length * UiVertex.Stride, true);
        Rlgl.SetVertexAttribute(0, 2, GlFloat, false, UiVertex.Stride, 0);
        Rlgl.SetVertexAttribute(1, 2, GlFloat, false, UiVertex.Stride, 8);
        Rlgl.SetVertexAttribute(2, 4, GlFloat, false, UiVertex.Stride, 16);
        Rlgl.SetVertexAttribute(3, 4, GlUnsignedByte, true, UiVertex.Stride, 32);
        for (uint attribute = 0; attribute < 4; attribute++)
            Rlgl.EnableVertexAttribute(attribute);
        Rlgl.DisableVertexArray();
    }

    /// <summary>The icon atlas's two textures (bound while the batch draws).</summary>
    public (uint Cover, uint Tint) IconTextures { get; set; }

    /// <summary>The font texture (bound while the batch draws).</summary>
    public uint GlyphTexture { get; set; }

    /// <summary>Draw calls made since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame of interface drawing in a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Begin(int width, int height)
    {
        screen = new Vector2(width, height);
        count = 0;
        DrawCalls = 0;
    }

    /// <summary>Adds one triangle, drawing what was gathered first when the buffer is full.</summary>
    public void Triangle(in UiVertex a, in UiVertex b, in UiVertex c)
    {
        if (count + 3 > vertices.Length)
            Flush();
        vertices[count] = a;
        vertices[count + 1] = b;
        vertices[count + 2] = c;
        count += 3;
    }

    /// <summary>Adds a quadrilateral from its corners in order round the edge.</summary>
    public void Quad(in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Draws what was gathered, in the order it was added, over what is in the window.</summary>
    public void Flush()
    {
        if (count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableShader(shader.Id);
        var size = screen;
        Rlgl.SetUniform(screenSize, &size, (int)ShaderUniformDataType.Vec2, 1);
        Bind(0, IconTextures.Cover);
        Bind(1, IconTextures.Tint);
        Bind(2, GlyphTexture);
        Rlgl.EnableVertexArray(vertexArray);
        fixed (UiVertex* data = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, count * UiVertex.Stride, 0);
        Rlgl.DrawVertexArray(0, count);
        Rlgl.DisableVertexArray();
        for (var slot = 2; slot >= 0; slot--)
        {
            Rlgl.ActiveTextureSlot(slot);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableShader();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        DrawCalls++;
        count = 0;
    }

    /// <summary>Frees the shader and the buffers.</summary>
    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
        Raylib.UnloadShader(shader);
    }

    static void Bind(int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
    }
}
