using System.Numerics;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Platform.UI;

/// <summary>What the user interface remembers of one finger from the frame it went down until the frame after it lifted.</summary>
internal sealed class PointerSlot
{
    public int FingerId { get; set; } = -1;

    public bool InUse { get; set; }

    public bool Lifted { get; set; }

    public bool CapturedByUi { get; set; }

    public Vector2 PressPosition { get; set; }

    public PointerHandler? Pressed { get; set; }

    public void Clear()
    {
        FingerId = -1;
        InUse = false;
        Lifted = false;
        CapturedByUi = false;
        Pressed = null;
    }
}
