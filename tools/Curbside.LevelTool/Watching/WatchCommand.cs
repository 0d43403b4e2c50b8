using System.Globalization;
using Curbside.Controls.Views;
using Curbside.Desktop;
using Curbside.LevelTool.Driving;
using Curbside.Platform.Storage;
using Curbside.Scenes;

namespace Curbside.LevelTool.Watching;

/// <summary>
/// Opens the game's window on the driving scene for one level and car and lets the automatic driver park there at real
/// time, as a player would watch it. The game's own window options (--window, --screenshot, --data-dir, --verbose ...)
/// pass through; the drive's data folder is a fresh one unless --data-dir names one.
/// </summary>
public static class WatchCommand
{
    /// <summary>What the command takes.</summary>
    public const string Usage = "watch LEVEL [--car N] [--view N] [--at reversing|in-spot|won|SECONDS] [game options such as --window WxH --screenshot FILE]";

    /// <summary>Runs the command on <paramref name="args"/> (after "watch"); 0 when the car parked or the screenshot was taken before the drive ended, 1 when the car did not park, the moment of --at never came (or the window closed first), 2 for a wrong command line.</summary>
    public static int Run(List<string> args, TextWriter output, TextWriter error)
    {
        if (!TryRead(args, out var drive, out var view, out var moment, out var gameArgs, out var mistake))
        {
            error.WriteLine(mistake);
            error.WriteLine("usage: " + Usage);
            return 2;
        }
        var live = new LiveDrive(drive, moment, output);
        var code = CommandLine.Invoke([.. gameArgs], [.. GameScenes.Create().Names], options => Open(options, drive, view, live), error);
        if (code != 0)
            return code;
        if (live.Missed)
        {
            error.WriteLine("the drive ended without the moment --at waits for; no screenshot was taken");
            return 1;
        }
        return live.Report is { Parked: false } || (live.Report is null && moment is null) ? 1 : 0;
    }

    static int Open(GameOptions options, DriveSetup drive, int? view, LiveDrive live)
    {
        if (options.Headless)
        {
            Console.Error.WriteLine("watch opens a window; use verify or drive-here to drive headless");
            return 2;
        }
        var scratch = options.DataDir is null ? Directory.CreateTempSubdirectory("curbside-watch-").FullName : null;
        try
        {
            var store = PreferenceStore.Open(new DataFolder(options.DataDir ?? scratch!));
            foreach (var (key, value) in drive.Preferences())
                store.SetInt(key.Key, value);
            if (view is { } chosen)
                store.SetInt(CameraViews.Chosen.Key, chosen);
            store.Flush();
            return WindowLoop.Run(options with { DataDir = options.DataDir ?? scratch, Scene = GameScenes.Gameplay, Menu = DriveSetup.FrontEnd, NoAds = true }, live);
        }
        finally
        {
            if (scratch is not null)
                Directory.Delete(scratch, recursive: true);
        }
    }

    static bool TryRead(List<string> args, out DriveSetup drive, out int? view, out WatchMoment? moment, out List<string> rest, out string mistake)
    {
        drive = new DriveSetup(1, 1);
        view = null;
        moment = null;
        rest = [];
        mistake = "";
        var car = 1;
        int? level = null;
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--car" when Number(value, 1, 4) is { } n:
                    car = n;
                    i++;
                    break;
                case "--view" when Number(value, 0, 99) is { } n:
                    view = n;
                    i++;
                    break;
                case "--at" when value is not null && WatchMoment.Parse(value) is { } at:
                    moment = at;
                    i++;
                    break;
                case "--car" or "--view" or "--at":
                    mistake = $"{args[i]} does not take \"{value}\"";
                    return false;
                case var text when level is null && Number(text, 0, 100) is { } n:
                    level = n;
                    break;
                default:
                    rest.Add(args[i]);
                    break;
            }
        }
        if (level is null)
        {
            mistake = "which level? a number from 1 to 100, or 0 for the practice course";
            return false;
        }
        if (moment is not null && !rest.Contains("--screenshot"))
        {
            mistake = "--at says when to take the screenshot; give --screenshot FILE too";
            return false;
        }
        drive = level == 0 ? new DriveSetup(1, car, Practice: true) : new DriveSetup(level.Value, car);
        return true;
    }

    static int? Number(string? text, int low, int high)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= low && n <= high ? n : null;
}
