using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.UI;

/// <summary>How a canvas designed for a reference resolution is scaled to a window.</summary>
public static class CanvasScaling
{
    /// <summary>
    /// Window pixels per canvas unit. The width and height ratios are blended in log space, so that a
    /// blend of 0.5 treats halving one side and doubling the other alike.
    /// </summary>
    public static float ScaleFactor(Vector2 screen, Vector2 reference, CanvasMatch match, float blend)
    {
        if (screen.X <= 0f || screen.Y <= 0f || reference.X <= 0f || reference.Y <= 0f)
            return 1f;
        var weight = match switch
        {
            CanvasMatch.Width => 0f,
            CanvasMatch.Height => 1f,
            _ => Maths.Clamp01(blend),
        };
        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, Maths.Lerp(logWidth, logHeight, weight));
    }
}
