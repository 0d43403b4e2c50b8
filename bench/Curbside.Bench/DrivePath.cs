using Curbside.Platform.Devices;

namespace Curbside.Bench;

/// <summary>
/// The scripted drive of the drive test, as the player's keys frame by frame: from the start a lap of the lot —
/// away up the lane, round to the left past the cones, back, round again — then R puts the car back at the start
/// and the lap repeats. The game runs at a fixed frame time under it, so the path is the same at any frame rate.
/// </summary>
static class DrivePath
{
    static readonly (int Frames, Key[] Keys)[] Lap =
    [
        (1, [Key.R]),
        (20, []),
        (150, [Key.W]),
        (60, []),
        (150, [Key.W, Key.A]),
        (60, [Key.A]),
        (120, [Key.W]),
        (40, [Key.S]),
        (150, [Key.W, Key.D]),
        (60, []),
    ];

    static readonly Key[] Used = [Key.R, Key.W, Key.A, Key.S, Key.D];

    /// <summary>Frames of one lap.</summary>
    public static readonly int LapFrames = Lap.Sum(segment => segment.Frames);

    /// <summary>Holds the keys of frame <paramref name="frame"/> of the drive and releases the others.</summary>
    public static void Apply(InputState input, int frame)
    {
        foreach (var key in Used)
            input.SetKey(key, false);
        var at = frame % LapFrames;
        foreach (var (frames, keys) in Lap)
        {
            if (at < frames)
            {
                foreach (var key in keys)
                    input.SetKey(key, true);
                return;
            }
            at -= frames;
        }
    }
}
