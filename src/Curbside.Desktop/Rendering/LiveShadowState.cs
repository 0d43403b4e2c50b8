using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>What one live shadow map holds: which state of the shadow it shows, under which aim, and where the moving casters were drawn into it.</summary>
sealed class LiveShadowState
{
    TexelRect[] marked = new TexelRect[16];

    /// <summary>The state of the shadow the map shows; 0 when it shows nothing usable.</summary>
    public int Version { get; set; }

    /// <summary>The drawing of the still map the map was mended from.</summary>
    public int StillVersion { get; set; }

    /// <summary>World to map clip space when the map was drawn.</summary>
    public Matrix4x4 ViewProjection { get; set; }

    /// <summary>Texel areas the moving casters were drawn over.</summary>
    public ReadOnlySpan<TexelRect> Marked => marked.AsSpan(0, MarkedCount);

    int MarkedCount { get; set; }

    /// <summary>Remembers texels drawn over, folded into a rectangle they touch where there is one.</summary>
    public void Mark(TexelRect area)
    {
        if (area.IsEmpty)
            return;
        for (var i = 0; i < MarkedCount; i++)
        {
            if (!marked[i].Touches(area))
                continue;
            marked[i] = marked[i].Union(area);
            return;
        }
        if (MarkedCount == marked.Length)
            Array.Resize(ref marked, MarkedCount * 2);
        marked[MarkedCount++] = area;
    }

    /// <summary>Forgets the areas drawn over (they have been mended).</summary>
    public void ClearMarks() => MarkedCount = 0;

    /// <summary>Marks the map as showing nothing usable.</summary>
    public void Discard()
    {
        Version = 0;
        MarkedCount = 0;
    }
}
