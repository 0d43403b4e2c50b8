using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Gathers the interface's triangles of a frame and draws them in a few draw calls, one per layer (<see cref="UiLayer"/>),
/// instead of one raylib shape call, and its tessellation, per element. Each layer's shader does only what its
/// triangles need, since a software rasteriser runs every instruction of a shader for every pixel: the insides of
/// shapes are one colour, their edges are worked out from the outline, icons and characters sample only their own
/// texture. The layers are drawn one after another, and <see cref="LayerPlan"/> puts each triangle where the window
/// still shows what the order of the elements says; where it cannot, a new group of draw calls starts. Every
/// layer's vertices of the frame go to the GPU once, before the first draw, since software GL waits for the draws
/// already made from a buffer before it lets the buffer be written again.
/// </summary>
public sealed unsafe class UiBatch : IDisposable
{
    /// <summary>Screen area in pixels up to which triangles that must go over a later layer's join the mixed layer rather than start a new group of draw calls.</summary>
    const float LargestMixed = 4096f;

    readonly UiLayerBuffer[] layers;
    readonly int[] screenSizes;
    readonly LayerPlan plan = new();
    readonly List<(int Layer, int First, int Count)> draws = new(64);
    readonly int[] groupStart = new int[(int)UiLayer.Mixed + 1];
    Vector2 screen;

    /// <summary>Compiles the interface shaders and makes buffers of <paramref name="triangles"/> triangles per layer; the window must be open.</summary>
    public UiBatch(int triangles = 8192)
    {
        layers =
        [
            new UiLayerBuffer("ui-fill.fs", flatTint: true, triangles),
            new UiLayerBuffer("ui-shapes.fs", flatTint: false, triangles),
            new UiLayerBuffer("ui-icons.fs", flatTint: false, triangles),
            new UiLayerBuffer("ui-glyphs.fs", flatTint: true, triangles),
            new UiLayerBuffer("ui-mixed.fs", flatTint: false, triangles),
        ];
        screenSizes = new int[layers.Length];
        for (var i = 0; i < layers.Length; i++)
        {
            var shader = layers[i].Shader;
            screenSizes[i] = Raylib.GetShaderLocation(shader, "screenSize");
            SetSampler(shader, "iconCover", 0);
            SetSampler(shader, "iconTint", 1);
            SetSampler(shader, "glyphs", 2);
        }
    }

    /// <summary>The icon atlas's two textures (bound while the layers are drawn).</summary>
    public (uint Cover, uint Tint) IconTextures { get; set; }

    /// <summary>The font texture (bound while the layers are drawn).</summary>
    public uint GlyphTexture { get; set; }

    /// <summary>Draw calls made since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame of interface drawing in a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Begin(int width, int height)
    {
        screen = new Vector2(width, height);
        plan.Begin(width, height);
        DrawCalls = 0;
    }

    /// <summary>Adds one triangle showing <paramref name="piece"/>.</summary>
    public void Triangle(UiPiece piece, in UiVertex a, in UiVertex b, in UiVertex c)
    {
        var target = Target(piece, ScreenBounds.Of(a.Position, b.Position, c.Position), 1);
        target.Add(a, b, c);
    }

    /// <summary>Adds a quadrilateral showing <paramref name="piece"/> from its corners in order round the edge.</summary>
    public void Quad(UiPiece piece, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        var bounds = ScreenBounds.Of(a.Position, b.Position, c.Position).Union(ScreenBounds.Of(a.Position, c.Position, d.Position));
        var target = Target(piece, bounds, 2);
        target.Add(a, b, c);
        target.Add(a, c, d);
    }

    /// <summary>Draws what waits, group by group and layer by layer, over what is in the window.</summary>
    public void Flush()
    {
        EndGroup();
        plan.Clear();
        if (draws.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Bind(0, IconTextures.Cover);
        Bind(1, IconTextures.Tint);
        Bind(2, GlyphTexture);
        foreach (var layer in layers)
            if (layer.Count > 0)
                layer.Upload();
        var size = screen;
        var shown = -1;
        foreach (var (layer, first, count) in draws)
        {
            if (layer != shown)
            {
                Rlgl.EnableShader(layers[layer].Shader.Id);
                Rlgl.SetUniform(screenSizes[layer], &size, (int)ShaderUniformDataType.Vec2, 1);
                shown = layer;
            }
            layers[layer].DrawRange(first, count);
        }
        Rlgl.DisableVertexArray();
        DrawCalls += draws.Count;
        draws.Clear();
        foreach (var layer in layers)
            layer.Clear();
        Array.Clear(groupStart);
        for (var slot = 2; slot >= 0; slot--)
        {
            Rlgl.ActiveTextureSlot(slot);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableShader();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Frees the shaders and the buffers.</summary>
    public void Dispose()
    {
        foreach (var layer in layers)
            layer.Dispose();
    }

    /// <summary>
    /// The layer buffer that takes <paramref name="triangles"/> more triangles of <paramref name="piece"/> at
    /// <paramref name="bounds"/>. When the triangles would have to go to the mixed layer and are large, the group of
    /// draw calls ends here and they start the next one: the mixed shader costs more per pixel than a few more draw
    /// calls, and what is drawn over them later would have to follow them there. What waits is drawn first when the
    /// buffer is full.
    /// </summary>
    UiLayerBuffer Target(UiPiece piece, ScreenBounds bounds, int triangles)
    {
        var layer = plan.Choose(piece, bounds);
        if (layer == UiLayer.Mixed && bounds.Area > LargestMixed)
        {
            EndGroup();
            plan.Clear();
            layer = plan.Choose(piece, bounds);
        }
        if (!layers[(int)layer].HasRoom(triangles))
        {
            Flush();
            layer = plan.Choose(piece, bounds);
        }
        plan.Add(layer, bounds);
        return layers[(int)layer];
    }

    /// <summary>Ends the group of draw calls being gathered: one per layer with triangles added since the last group, in layer order.</summary>
    void EndGroup()
    {
        for (var i = 0; i < layers.Length; i++)
        {
            var count = layers[i].Count - groupStart[i];
            if (count == 0)
                continue;
            draws.Add((i, groupStart[i], count));
            groupStart[i] = layers[i].Count;
        }
    }

    static void SetSampler(Shader shader, string name, int slot)
    {
        var location = Raylib.GetShaderLocation(shader, name);
        if (location >= 0)
            Raylib.SetShaderValue(shader, location, slot, ShaderUniformDataType.Int);
    }

    static void Bind(int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
    }
}
