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

    /// <summary>
    /// Compiles the layer's shader from Shaders/<paramref name="fragmentFile"/>, its tint the same over each triangle
    /// when <paramref name="flatTint"/> is set, and makes a buffer of <paramref name="triangles"/> triangles; the window must be open.
    /// </summary>
    public UiLayerBuffer(string fragmentFile, bool flatTint, int triangles)
    {
        vertices = new UiVertex[triangles * 3];
        var vertex = ShaderSource.Read("ui.vs");
        Shader = Raylib.LoadShaderFromMemory(flatTint ? AfterVersion(vertex, "#define TINT_INTERPOLATION flat\n") : vertex, AfterVersion(ShaderSource.Read(fragmentFile), ShaderSource.Read("ui-outline.glsl")));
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

    /// <summary>Vertices added since the buffer was last emptied.</summary>
    public int Count { get; private set; }

    /// <summary>Whether <paramref name="triangles"/> more triangles fit.</summary>
    public bool HasRoom(int triangles) => Count + 3 * triangles <= vertices.Length;

    /// <summary>Adds one triangle; there must be room (see <see cref="HasRoom"/>).</summary>
    public void Add(in UiVertex a, in UiVertex b, in UiVertex c)
    {
        vertices[Count] = a;
        vertices[Count + 1] = b;
        vertices[Count + 2] = c;
        Count += 3;
    }

    /// <summary>Copies the added vertices to the GPU in one go and binds them for <see cref="DrawRange"/>.</summary>
    public void Upload()
    {
        Rlgl.EnableVertexArray(vertexArray);
        fixed (UiVertex* data = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, Count * UiVertex.Stride, 0);
    }

    /// <summary>Draws <paramref name="count"/> uploaded vertices from <paramref name="first"/> with the layer's shader, already enabled with its uniforms.</summary>
    public void DrawRange(int first, int count)
    {
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArray(first, count);
    }

    /// <summary>Forgets the added vertices.</summary>
    public void Clear() => Count = 0;

    /// <summary>A shader's text with <paramref name="insert"/> put in after its first (version) line.</summary>
    static string AfterVersion(string source, string insert)
    {
        var lineEnd = source.IndexOf('\n') + 1;
        return string.Concat(source.AsSpan(0, lineEnd), insert, source.AsSpan(lineEnd));
    }

    /// <summary>Frees the shader and the buffers.</summary>
    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
        Raylib.UnloadShader(Shader);
    }
}
