/*
 * Turns the command line into a GameOptions and runs the game with it, or prints the mistakes and
 * returns the usage exit code. Invoke has Create build a System.CommandLine root command, parses
 * against it, and then either invokes the result or reports. Checks sit at three levels: custom
 * parsers turn one text into a value, option validators judge one option, and the root validator
 * judges options against each other. The run delegate is called from the root command's action,
 * and what it returns becomes the exit code.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Curbside.Menus;

namespace Curbside.Desktop;

/// <summary>The game's command-line options.</summary>
public static class CommandLine
{
    /// <summary>Exit code of a run refused for its command line.</summary>
    public const int UsageError = 2;

    /// <summary>
    /// Parses <paramref name="args"/> and runs the game through <paramref name="run"/>, or prints each mistake on
    /// one line of <paramref name="error"/> and returns <see cref="UsageError"/> without running anything.
    /// </summary>
    public static int Invoke(string[] args, IReadOnlyList<string> scenes, Func<GameOptions, int> run, TextWriter error)
    {
        var parsed = Create(scenes, run).Parse(args);
        // Help is let through even when there are errors, so a player who mistypes an option and
        // also asks for help still gets the help.
        if (parsed.Errors.Count == 0 || parsed.Action is HelpWithKeys)
            return parsed.Invoke();
        // The same message can be reported more than once for one mistake; Distinct prints it
        // once.
        foreach (var mistake in parsed.Errors.Select(e => e.Message).Distinct())
            error.WriteLine(mistake);
        error.WriteLine("Run with --help to see the options.");
        return UsageError;
    }

    /// <summary>Builds the root command over the build list <paramref name="scenes"/>; <paramref name="run"/> gets the parsed options and returns the exit code.</summary>
    public static RootCommand Create(IReadOnlyList<string> scenes, Func<GameOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "Run with no window, at a fixed frame time of 1/60 s" };
        // Nullable, so leaving the option out gives null, which stays apart from 0, a value
        // WholeNumber accepts.
        var frames = new Option<int?>("--frames") { HelpName = "N", Description = "Quit after this many frames", CustomParser = WholeNumber };
        var dataDir = new Option<string?>("--data-dir") { HelpName = "DIR", Description = "Data folder (default $CURBSIDE_DATA_DIR, else $XDG_DATA_HOME/curbside, else ~/.local/share/curbside)", CustomParser = NonEmpty };
        var verbose = new Option<bool>("--verbose") { Description = "Copy the log to the console" };
        var scene = new Option<string?>("--scene") { HelpName = "NAME", Description = "Open this scene of the build list first: " + string.Join(", ", scenes) };
        var level = new Option<string?>("--level") { HelpName = "FILE", Description = "Try this level file in the drive test, which opens first unless --scene names another scene", CustomParser = NonEmpty };
        // Kept as text here: the validator below checks it and the root action splits it into
        // numbers, both through TryParseSize.
        var window = new Option<string>("--window") { HelpName = "WxH", Description = "Window size as WIDTHxHEIGHT, each 64 to 16384", DefaultValueFactory = _ => "1280x720" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
        var msaa = new Option<bool>("--msaa") { Description = "Smooth edges with 4x multisampling (costly on software OpenGL)" };
        var screenshot = new Option<string?>("--screenshot") { HelpName = "FILE", Description = "Write a PNG of the window to FILE, then quit (not with --headless)", CustomParser = NonEmpty };
        var screenshotAfter = new Option<float>("--screenshot-after") { HelpName = "SECONDS", Description = "Seconds before the screenshot is taken", DefaultValueFactory = _ => 1f, CustomParser = Seconds };
        var menu = new Option<string>("--menu") { HelpName = "MENU", Description = "Menu front end: screens or panels", DefaultValueFactory = _ => "screens" };
        var hold = new Option<string[]>("--hold") { HelpName = "KEY@FROM-TO", Description = "With --headless, hold a key (named as W, Space or Digit3 are) from FROM to TO seconds as KEY@FROM-TO, or press it for one frame as KEY@AT; may be given more than once" };
        OnlyFrom(menu, ["screens", "panels"]);
        OnlyFrom(scene, scenes);
        var noAds = new Option<bool>("--no-ads") { Description = "Turn adverts off: nothing is shown and rewarded adverts pay at once" };
        // Parsed here only for the error message, which comes with a null result. The root action
        // parses the same texts again for their value.
        hold.Validators.Add(result =>
        {
            if (HeldKeys.Parse(result.GetValueOrDefault<string[]>() ?? [], out var error) is null)
                result.AddError(error!);
        });
        window.Validators.Add(result =>
        {
            // There are no tokens when the size comes from the default, so only a size that was
            // typed is checked.
            if (result.Tokens.Count > 0 && !TryParseSize(result.Tokens[0].Value, out _, out _))
                result.AddError($"--window takes WIDTHxHEIGHT with each from 64 to 16384, for example 1280x720, not \"{result.Tokens[0].Value}\"");
        });

        var root = new RootCommand("Curbside, a 3D car parking game")
        {
            headless, frames, dataDir, verbose, scene, level, window, fullscreen, msaa, screenshot, screenshotAfter, menu, noAds, hold,
        };
        root.Validators.Add(result =>
        {
            // Goes by the flag's value and not just its presence, so "--headless false" counts as
            // running in a window.
            var windowless = IsSet(result.GetResult(headless));
            // Implicit is false only for an option that was really typed. One left out gives null
            // or an implicit result and passes both checks below.
            if (windowless && result.GetResult(screenshot) is { Implicit: false })
                result.AddError("--screenshot needs a window; it cannot be taken with --headless");
            if (!windowless && result.GetResult(hold) is { Implicit: false })
                result.AddError("--hold needs --headless: in a window the keyboard holds the keys");
        });
        // RootCommand brings its own help option. Its action is wrapped, not replaced outright, so
        // HelpWithKeys still has the standard help to call on. Single throws if there is not
        // exactly one such option.
        var help = root.Options.OfType<HelpOption>().Single();
        help.Action = new HelpWithKeys((HelpAction)help.Action!, scenes);
        root.SetAction(parsed =>
        {
            // The validator already reports a size that does not parse, so this is only a
            // fallback. Its numbers repeat the default text of --window and have to change with
            // it.
            if (!TryParseSize(parsed.GetValue(window), out var width, out var height))
                (width, height) = (1280, 720);
            // Any menu other than "panels" becomes Screens, which is exact because OnlyFrom admits
            // just those two words. HeldKeys is null, not empty, when no --hold was given.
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
        // Both are set first because the chain below can stop before either number is parsed. Use
        // them only when the result is true: "32x720" returns false but leaves 32 and 720 behind.
        width = height = 0;
        var parts = text?.Split('x', 'X');
        // NumberStyles.None admits digits alone, so "+1280x720" and "1280 x 720" are refused, as
        // is "1280x720x2" for having three parts.
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }

    /// <summary>
    /// Accepts digits only: "12" gives 12, while "-1", "1.5" and "2147483648" (one above the int
    /// range) add an error. The null returned then is never run with, because Invoke stops on
    /// errors.
    /// </summary>
    static int? WholeNumber(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
            return value;
        result.AddError($"{OptionName(result)} takes a whole number from 0 to {int.MaxValue}, not \"{text}\"");
        return null;
    }

    /// <summary>
    /// Takes digits with an optional decimal point, always a full stop whatever the machine's
    /// language: "2.5" passes, "-1" and "1e3" do not. The finite check is needed because "NaN" and
    /// "Infinity" parse whatever the number style, and a number too large for a float parses as
    /// infinity.
    /// </summary>
    static float Seconds(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        if (float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
            return value;
        result.AddError($"{OptionName(result)} takes a number of seconds from 0 up, such as 2.5, not \"{text}\"");
        return 0f;
    }

    /// <summary>
    /// Catches an empty argument, such as a quoted shell variable that is not set. Whether the path
    /// exists is not checked here.
    /// </summary>
    static string? NonEmpty(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        if (text.Length == 0)
            result.AddError($"{OptionName(result)} needs a path, not an empty text");
        return text;
    }

    /// <summary>Refuses a value outside <paramref name="allowed"/> with one line that lists them all.</summary>
    static void OnlyFrom(Option option, IReadOnlyList<string> allowed) => option.Validators.Add(result =>
    {
        // Case counts: "Panels" is refused where "panels" is allowed. An option left at its
        // default has no tokens and is not checked.
        if (result.Tokens.Count > 0 && !allowed.Contains(result.Tokens[0].Value, StringComparer.Ordinal))
            result.AddError($"{option.Name} takes one of {string.Join(", ", allowed.Select(a => $"\"{a}\""))}, not \"{result.Tokens[0].Value}\"");
    });

    /// <summary>Whether a flag was given and not set to false.</summary>
    static bool IsSet(OptionResult? flag) => flag is { Implicit: false }
        && (flag.Tokens.Count == 0 || bool.TryParse(flag.Tokens[0].Value, out var on) && on);

    /// <summary>
    /// An option's argument has the option as its parent, so one parser can serve several options
    /// and still name the right one in its message.
    /// </summary>
    static string OptionName(ArgumentResult result) => (result.Parent as OptionResult)?.Option.Name ?? "The option";
}
