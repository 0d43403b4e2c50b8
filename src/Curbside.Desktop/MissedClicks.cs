namespace Curbside.Desktop;

/// <summary>
/// Finds the clicks of one mouse button that the polled state never showed: a raw press and release with the button
/// up at every poll in between. The raw events and the window's own events reach the game on two connections, so a
/// click is only counted as missed when the poll of the frame after it still shows the button up; a click the
/// window reported late is then seen by the poll and not counted twice.
/// </summary>
sealed class MissedClicks
{
    bool rawDown;
    bool polledDuringPress;
    int waiting;

    /// <summary>
    /// Takes this frame's poll (<paramref name="down"/>) and returns the missed clicks to replay now: those of the
    /// frame before, unless this poll shows the button down.
    /// </summary>
    public int Frame(bool down)
    {
        var missed = down ? 0 : waiting;
        waiting = 0;
        if (down)
            polledDuringPress = true;
        return missed;
    }

    /// <summary>Takes one raw press (<paramref name="press"/> true) or release, with the button as this frame's poll saw it.</summary>
    public void Raw(bool press, bool polledDown)
    {
        if (press)
        {
            rawDown = true;
            polledDuringPress = polledDown;
            return;
        }
        if (rawDown && !polledDuringPress)
            waiting++;
        rawDown = false;
    }

    /// <summary>Forgets everything (the window lost focus).</summary>
    public void Reset() => (rawDown, polledDuringPress, waiting) = (false, false, 0);
}
