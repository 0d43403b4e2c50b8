using System.CommandLine;
using System.Globalization;
using Curbside.Menus;

namespace Curbside.Desktop;

/// <summary>The game's command-line options.</summary>
public static class CommandLine
{
    /// <summary>Builds the root command; <paramref name="run"/> gets the parsed options and returns the exit code.</summary>
    public static RootCommand Create(Func<GameOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "Run with no window, at a fixed frame time of 1/60 s" };
        var frames = new Option<int?>("--frames") { Description = "Quit after this many frames" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Data folder (default $CURBSIDE_DATA_DIR, else $XDG_DATA_HOME/curbside, else ~/.local/share/curbside)" };
        var verbose = new Option<bool>("--verbose") { Description = "Copy the log to the console" };
        var scene = new Option<string?>("--scene") { Description = "Open this scene of the build list first (Boot, showcase, showcase-night, ui-gallery, drive-test, ...)" };
        var level = new Option<string?>("--level") { Description = "Try this level file in the drive test, which opens first unless --scene names another scene" };
        var window = new Option<string>("--window") { Description = "Window size as WIDTHxHEIGHT", DefaultValueFactory = _ => "1280x720" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
        var msaa = new Option<bool>("--msaa") { Description = "Smooth edges with 4x multisampling (costly on software OpenGL)" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the window to FILE, then quit" };
        var screenshotAfter = new Option<float>("--screenshot-after") { Description = "Seconds before the screenshot is taken", DefaultValueFactory = _ => 1f };
        var menu = new Option<string>("--menu") { Description = "Menu front end: screens or panels", DefaultValueFactory = _ => "screens" };
        var hold = new Option<string[]>("--hold") { Description = "With --headless, hold a key (W, Space, Digit3, ...) from FROM to TO seconds as KEY@FROM-TO, or press it for one frame as KEY@AT; may be given more than once" };
        menu.AcceptOnlyFromAmong("screens", "panels");
        var noAds = new Option<bool>("--no-ads") { Description = "Turn adverts off: nothing is shown and rewarded adverts pay at once" };
        hold.Validators.Add(result =>
        {
            if (HeldKeys.Parse(result.GetValueOrDefault<string[]>() ?? [], out var error) is null)
                result.AddError(error!);
        });
        window.Validators.Add(result =>
        {
            if (!TryParseSize(result.GetValueOrDefault<string>(), out _, out _))
                result.AddError("--window takes WIDTHxHEIGHT, for example 1280x720");
        });
        frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is < 0)
                result.AddError("--frames must not be negative");
        });

        var root = new RootCommand("Curbside, a 3D car parking game")
        {
            headless, frames, dataDir, verbose, scene, level, window, fullscreen, msaa, screenshot, screenshotAfter, menu, noAds, hold,
        };
        root.Validators.Add(result =>
        {
            if (result.GetResult(hold) is { Implicit: false } && !result.GetValue(headless))
                result.AddError("--hold needs --headless: in a window the keyboard holds the keys");
        });
        root.SetAction(parsed =>
        {
            if (!TryParseSize(parsed.GetValue(window), out var width, out var height))
                (width, height) = (1280, 720);
            return run(new GameOptions
            {
                Headless = parsed.GetValue(headless),
                Frames = parsed.GetValue(frames),
                DataDir = parsed.GetValue(dataDir),
                Verbose = parsed.GetValue(verbose),
                Scene = parsed.GetValue(scene),
                Level = parsed.GetValue(level),
                Width = width,
                Height = height,
                Fullscreen = parsed.GetValue(fullscreen),
                Multisample = parsed.GetValue(msaa),
                Screenshot = parsed.GetValue(screenshot),
                ScreenshotAfter = parsed.GetValue(screenshotAfter),
                Menu = parsed.GetValue(menu) == "panels" ? MenuFrontEnd.Panels : MenuFrontEnd.Screens,
                NoAds = parsed.GetValue(noAds),
                HeldKeys = parsed.GetValue(hold) is { Length: > 0 } held ? HeldKeys.Parse(held, out _) : null,
            });
        });
        return root;
    }

    /// <summary>Parses "WIDTHxHEIGHT" with both between 64 and 16384.</summary>
    public static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }
}
