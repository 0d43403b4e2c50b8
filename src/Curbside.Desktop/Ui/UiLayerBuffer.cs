using Curbside.Desktop.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>The triangles of one of the interface's layers waiting to be drawn, with the shader that draws them.</summary>
public sealed unsafe class UiLayerBuffer : IDisposable
{
    const int GlFloat = 0x1406;
    const int GlUnsignedByte = 0x1401;

    readonly UiVertex[] vertices;
    readonly uint vertexArray;
    readonly uint vertexBuffer;

    /// <summary>Compiles the layer's shader from Shaders/<paramref name="fragmentFile"/> and makes a buffer of <paramref name="triangles"/> triangles; the window must be open.</summary>
    public UiLayerBuffer(string fragmentFile, int triangles)
    {
        vertices = new UiVertex[triangles * 3];
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("ui.vs"), WithOutline(ShaderSource.Read(fragmentFile)));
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

    /// <summary>The layer's shader.</summary>
    public Shader Shader { get; }

    /// <summary>Whether no triangle is waiting.</summary>
    public bool IsEmpty => Count == 0;

    /// <summary>Whether another triangle fits.</summary>
    public bool HasRoom => Count + 3 <= vertices.Length;

    int Count { get; set; }

    /// <summary>Adds one triangle; there must be room (see <see cref="HasRoom"/>).</summary>
    public void Add(in UiVertex a, in UiVertex b, in UiVertex c)
    {
        vertices[Count] = a;
        vertices[Count + 1] = b;
        vertices[Count + 2] = c;
        Count += 3;
    }

    /// <summary>Draws the waiting triangles in one call with the layer's shader, already enabled with its uniforms, and empties the layer.</summary>
    public void Draw()
    {
        Rlgl.EnableVertexArray(vertexArray);
        fixed (UiVertex* data = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, Count * UiVertex.Stride, 0);
        Rlgl.DrawVertexArray(0, Count);
        Rlgl.DisableVertexArray();
        Count = 0;
    }

    /// <summary>The fragment shader's text with the plain shapes' outline functions put in after its first (version) line.</summary>
    static string WithOutline(string source)
    {
        var lineEnd = source.IndexOf('\n') + 1;
        return string.Concat(source.AsSpan(0, lineEnd), ShaderSource.Read("ui-outline.glsl"), source.AsSpan(lineEnd));
    }

    /// <summary>Frees the shader and the buffers.</summary>
    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
        Raylib.UnloadShader(Shader);
    }
}
