using System.Numerics;
using Curbside.State;

namespace Curbside.Controls.Views;

/// <summary>What a camera preset shows.</summary>
public enum ViewKind
{
    /// <summary>The rig's camera behind the car (the first presets of the button).</summary>
    Chase,

    /// <summary>From the driver's seat, with the dashboard and the mirrors.</summary>
    Cockpit,

    /// <summary>Straight down over the car, framing it and its spot.</summary>
    TopDown,
}

/// <summary>
/// The views that follow the chase presets in the camera-angle button's cycle, the layer the reverse guide lines are
/// drawn on, and the view remembered between levels.
/// </summary>
public static class CameraViews
{
    /// <summary>The object layer of the reverse guide lines, left out of every mirror.</summary>
    public const int GuideLayer = 9;

    /// <summary>The object layer of the inside of the car, drawn only from the driver's seat.</summary>
    public const int CockpitLayer = 10;

    /// <summary>The object layer of the parts of the player's car that cannot be seen from its driver's seat (glass, rear lamps, plates, wheels), left out of that view alone.</summary>
    public const int OutOfSightLayer = 11;

    /// <summary>What the driving camera draws from the driver's seat: all but the guide lines and what the seat cannot see.</summary>
    public const int SeatMask = ~((1 << GuideLayer) | (1 << OutOfSightLayer));

    /// <summary>What the driving camera draws in the other views: all but the inside of the car.</summary>
    public const int OutsideMask = ~(1 << CockpitLayer);

    /// <summary>The view chosen last (the camera-angle button's preset), kept between levels.</summary>
    public static readonly IntPref Chosen = new("CurbsideCameraView", 0);

    /// <summary>The presets after the chase ones, in the order the button reaches them.</summary>
    public static readonly (string Name, Vector3 Offset, ViewKind Kind)[] Presets =
    [
        ("Cockpit", Vector3.Zero, ViewKind.Cockpit),
        ("Top", Vector3.Zero, ViewKind.TopDown),
    ];

    /// <summary>The first preset that shows <paramref name="kind"/> when the button's first <paramref name="chasePresets"/> presets are chase views.</summary>
    public static int IndexOf(ViewKind kind, int chasePresets)
    {
        if (kind == ViewKind.Chase)
            return 0;
        var own = Array.FindIndex(Presets, p => p.Kind == kind);
        return own < 0 ? 0 : chasePresets + own;
    }

    /// <summary>What preset <paramref name="index"/> shows when the button's first <paramref name="chasePresets"/> presets are chase views.</summary>
    public static ViewKind KindOf(int index, int chasePresets)
    {
        var own = index - chasePresets;
        return own >= 0 && own < Presets.Length ? Presets[own].Kind : ViewKind.Chase;
    }
}
