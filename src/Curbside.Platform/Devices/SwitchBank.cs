namespace Curbside.Platform.Devices;

/// <summary>
/// A set of on/off controls (the keys, the mouse buttons, the gamepad buttons) as the game sees them frame by frame.
/// A control can be set to its state at the poll, or fed the presses and releases the window system reported: then
/// each frame shows at most one change per control and later changes wait for the next frames, so a tap whose press
/// and release came between two frames still reads as down for one frame and up at the next.
/// </summary>
internal sealed class SwitchBank(int count)
{
    readonly bool[] held = new bool[count];
    readonly bool[] previous = new bool[count];
    readonly bool[] reported = new bool[count];
    readonly int[] waiting = new int[count];

    /// <summary>Rolls this frame into "the frame before" and lets each control take one change that was waiting.</summary>
    public void BeginFrame()
    {
        Array.Copy(held, previous, held.Length);
        for (var i = 0; i < held.Length; i++)
        {
            if (waiting[i] == 0)
                continue;
            held[i] = !held[i];
            waiting[i]--;
        }
    }

    /// <summary>Sets a control to its state now, dropping changes that were waiting.</summary>
    public void Set(int index, bool on)
    {
        if ((uint)index >= (uint)held.Length)
            return;
        held[index] = reported[index] = on;
        waiting[index] = 0;
    }

    /// <summary>Feeds one press or release; shown now unless the control already changed this frame, else in a later frame.</summary>
    public void Feed(int index, bool on)
    {
        if ((uint)index >= (uint)held.Length || reported[index] == on)
            return;
        reported[index] = on;
        if (waiting[index] == 0 && held[index] == previous[index])
            held[index] = on;
        else
            waiting[index]++;
    }

    /// <summary>The state after every press and release fed so far (what the device last said).</summary>
    public bool Reported(int index) => (uint)index < (uint)held.Length && reported[index];

    /// <summary>Releases everything at once, waiting changes included.</summary>
    public void Clear()
    {
        Array.Clear(held);
        Array.Clear(reported);
        Array.Clear(waiting);
    }

    /// <summary>Whether the control is down this frame.</summary>
    public bool Held(int index) => (uint)index < (uint)held.Length && held[index];

    /// <summary>Whether the control went down this frame.</summary>
    public bool WentDown(int index) => (uint)index < (uint)held.Length && held[index] && !previous[index];

    /// <summary>Whether the control came up this frame.</summary>
    public bool CameUp(int index) => (uint)index < (uint)held.Length && !held[index] && previous[index];
}
