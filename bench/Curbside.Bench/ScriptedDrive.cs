using Curbside.LevelPlay;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Bench;

/// <summary>
/// A fixed drive for the physics benchmark, step by step through the game's own driving controls: the steering axis
/// the wheel feeds, the accelerator, the handbrake and the gear. Up the lot, round to the left, coast, round to the
/// right, a handbrake stop, back up in reverse, another stop, over and over.
/// </summary>
static class ScriptedDrive
{
    readonly record struct Segment(int Steps, float Steer, bool Accelerate, bool Handbrake, bool ShiftFirst);

    static readonly Segment[] Lap =
    [
        new(150, 0f, true, false, false),
        new(100, -1f, true, false, false),
        new(60, 0f, false, false, false),
        new(100, 1f, true, false, false),
        new(40, 0f, false, true, false),
        new(100, 0.5f, true, false, true),
        new(40, 0f, false, true, false),
        new(20, 0f, false, false, true),
    ];

    static readonly int LapSteps = Lap.Sum(segment => segment.Steps);

    /// <summary>Sets the controls of <paramref name="car"/> for step <paramref name="step"/> of the drive.</summary>
    public static void Apply(CarUserControl car, int step)
    {
        var at = step % LapSteps;
        foreach (var segment in Lap)
        {
            if (at >= segment.Steps)
            {
                at -= segment.Steps;
                continue;
            }
            if (at == 0)
                Begin(car, segment);
            InputAxes.SetAxis(InputAxes.Horizontal, segment.Steer);
            return;
        }
    }

    static void Begin(CarUserControl car, Segment segment)
    {
        if (segment.ShiftFirst)
            car.ShiftGear();
        if (car.handBreak && !segment.Handbrake)
            car.ResetTireTorques();
        car.HandBreak(segment.Handbrake);
        car.Foward(segment.Accelerate);
    }
}
