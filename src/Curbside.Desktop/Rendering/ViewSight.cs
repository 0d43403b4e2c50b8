using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// What of a view can show past what surrounds its camera (see <see cref="Curbside.Platform.Rendering.Camera.SurroundMask"/>):
/// the surround's layers are drawn over the whole viewport, the rest only in the sight, both in window pixels from the
/// bottom left as OpenGL's scissor takes them.
/// </summary>
readonly record struct ViewSight(int SurroundMask, int X, int Y, int Width, int Height, int SightX, int SightY, int SightWidth, int SightHeight)
{
    /// <summary>Whether something on <paramref name="layer"/> is part of the surround.</summary>
    public bool Surrounds(int layer) => (SurroundMask & (1 << layer)) != 0;

    /// <summary>Lets drawing reach the whole viewport (for the surround) or only the sight (for the rest).</summary>
    public void Scissor(bool surround)
    {
        if (surround)
            Rlgl.Scissor(X, Y, Width, Height);
        else
            Rlgl.Scissor(SightX, SightY, SightWidth, SightHeight);
    }
}
