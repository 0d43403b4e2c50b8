using Curbside.Desktop;
using Curbside.LevelPlay;
using Curbside.LevelTool.Driving;
using Curbside.Platform.Core;

namespace Curbside.LevelTool.Watching;

/// <summary>
/// The automatic driver at the controls of the game's window: before each frame it holds what the <see cref="Pilot"/>
/// asks for on the input the devices were just read into, so the car drives at real time through the player's
/// controls while everything the player would see (the intro, the HUD, the result panel) plays as usual.
/// </summary>
public sealed class LiveDrive(DriveSetup drive, WatchMoment? moment, TextWriter output) : IFrameCompanion
{
    /// <summary>Seconds the level-won panel is up before it counts as shown (its opening motion is over).</summary>
    public const float PanelOpened = 1.5f;

    /// <summary>Seconds after a parked drive ends within which the level-won panel must have opened.</summary>
    public const float PanelDue = 10f;

    readonly Pilot pilot = new(drive);
    IEnumerator<DriverInput>? frames;
    float? lastFrame;
    float? wonFor;
    bool reversingSeen;
    bool inSpotSeen;
    bool driving = true;
    float? droveUntil;

    /// <summary>How the drive went; null while it goes on.</summary>
    public DriveReport? Report => pilot.Report;

    /// <summary>Whether the level-won panel was shown.</summary>
    public bool Won => wonFor >= PanelOpened;

    /// <inheritdoc/>
    public bool? ShotDue { get; private set; }

    /// <inheritdoc/>
    public bool Finished { get; private set; }

    /// <summary>Whether the drive ended without the moment the screenshot waits for: a drive that parked without reversing, or a won panel that never opened.</summary>
    public bool Missed { get; private set; }

    /// <inheritdoc/>
    public void BeforeFrame(Runtime runtime, float seconds)
    {
        if (lastFrame is { } ran)
            pilot.Ran(ran);
        lastFrame = seconds;
        reversingSeen |= pilot.ReversingIntoSpot;
        inSpotSeen |= pilot.ComingToRestInSpot;
        if (LevelManager.instance?.LevelPassedPanel is { ActiveSelf: true })
            ShowingWon(seconds);
        if (driving)
            Drive(runtime);
        ShotDue = moment switch
        {
            WatchMoment.After after => pilot.Seconds >= after.Seconds,
            WatchMoment.Reversing => reversingSeen,
            WatchMoment.InSpot => inSpotSeen,
            WatchMoment.Won => Won,
            _ => false,
        };
        Missed = ShotDue != true && MomentGone();
        Finished = moment is not null && !driving && (Report is { Parked: false } || Missed);
    }

    /// <summary>Whether the moment can no longer come: the drive's own moments end with it, the won panel is given a while.</summary>
    bool MomentGone()
    {
        if (driving || Report is not { Parked: true })
            return false;
        return moment switch
        {
            WatchMoment.Reversing or WatchMoment.InSpot => true,
            WatchMoment.Won => pilot.Seconds - droveUntil > PanelDue,
            _ => false,
        };
    }

    void ShowingWon(float seconds)
    {
        var before = Won;
        wonFor = (wonFor ?? 0f) + seconds;
        if (Won == before)
            return;
        output.WriteLine("The level-won panel is up.");
        output.Flush();
    }

    void Drive(Runtime runtime)
    {
        frames ??= pilot.Frames().GetEnumerator();
        if (frames.MoveNext())
        {
            frames.Current.Feed(runtime.Input);
            return;
        }
        driving = false;
        droveUntil = pilot.Seconds;
        output.WriteLine(DriveReport.Header);
        output.WriteLine(pilot.Report!.Line());
        output.Flush();
    }
}
