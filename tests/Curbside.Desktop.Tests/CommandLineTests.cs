/*
 * Checks the command line at two levels. Parsing rules are tested in this process through a helper
 * that captures the options in a callback instead of starting the game. Exit codes, messages, the
 * log and the choice of data folder are tested by running the game as a child process, mostly
 * headless and with files kept in scratch folders.
 */
using Curbside.Desktop.Tests.Processes;
using Curbside.Menus;

namespace Curbside.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Read from the game's own scene list, so a scene added there is also expected in the help
    /// without editing these tests.
    /// </summary>
    static readonly string[] Scenes = [.. Curbside.Scenes.GameScenes.Create().Names];

    static GameOptions? Parse(params string[] args) => Invoke(args).Options;

    /// <summary>Runs the command line in this process: the options the game would get, the exit code and what went to the error output.</summary>
    static (GameOptions? Options, int Code, string Error) Invoke(string[] args)
    {
        GameOptions? parsed = null;
        var error = new StringWriter();
        // The callback keeps the options and returns 0 without starting anything; the options are
        // handed on only when the whole call also gives 0.
        var code = CommandLine.Invoke(args, Scenes, o => { parsed = o; return 0; }, error);
        return (code == 0 ? parsed : null, code, error.ToString());
    }

    [Fact]
    public void Options_are_read_into_the_run_settings()
    {
        var options = Parse("--frames", "12", "--data-dir", "/tmp/d", "--scene", "showcase", "--level", "/tmp/l.json",
            "--window", "800x600", "--fullscreen", "--screenshot", "/tmp/s.png", "--screenshot-after", "2.5", "--menu", "panels", "--verbose");
        Assert.NotNull(options);
        // The comparison is by value over the whole object, so an option not listed here must
        // still hold its default. The single --window value fills both Width and Height.
        Assert.Equal(new GameOptions
        {
            Frames = 12, DataDir = "/tmp/d", Scene = "showcase", Level = "/tmp/l.json", Width = 800, Height = 600,
            Fullscreen = true, Screenshot = "/tmp/s.png", ScreenshotAfter = 2.5f, Menu = MenuFrontEnd.Panels, Verbose = true,
        }, options);
        Assert.Equal(new GameOptions(), Parse());
        Assert.Equal(new GameOptions { Headless = true, Frames = 0 }, Parse("--headless", "--frames", "0"));
    }

    /// <summary>
    /// Covers malformed, out-of-range and empty values, a repeated option, an unknown one, and
    /// options that clash, such as a screenshot in a headless run. 99999999999 does not fit a
    /// 32-bit integer, and 1e39 exceeds the largest float, about 3.4e38, so .NET parses it to
    /// infinity instead of failing.
    /// </summary>
    [Theory]
    [InlineData("--window", "800")]
    [InlineData("--window", "0x600")]
    [InlineData("--window", "800x-6")]
    [InlineData("--window", "99999x600")]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "1.5")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--frames", "")]
    [InlineData("--screenshot-after", "NaN")]
    [InlineData("--screenshot-after", "Infinity")]
    [InlineData("--screenshot-after", "abc")]
    [InlineData("--screenshot-after", "1e39")]
    [InlineData("--menu", "tiles")]
    [InlineData("--scene", "nowhere")]
    [InlineData("--scene", "boot")]
    [InlineData("--data-dir", "")]
    [InlineData("--screenshot", "")]
    [InlineData("--frames", "3", "--frames", "4")]
    [InlineData("--headless", "--screenshot", "/tmp/shot.png")]
    [InlineData("--no-such-option")]
    [InlineData("--level", "")]
    [InlineData("--hold", "W@1-2", "--frames", "3")]
    [InlineData("--headless", "false", "--hold", "W@1-2")]
    [InlineData("--headless", "--hold", "W@2-1")]
    [InlineData("--headless", "--hold", "W")]
    [InlineData("--headless", "--hold", "5@1")]
    [InlineData("--headless", "--hold", "None@1")]
    [InlineData("--headless", "--hold", "Wheel@1")]
    public void Bad_options_are_refused_with_exit_code_2_and_a_line_that_names_them(params string[] args)
    {
        var (options, code, error) = Invoke(args);

        Assert.Null(options);
        Assert.Equal(CommandLine.UsageError, code);
        // Exactly two non-empty lines are allowed: one complaint, then the pointer to --help.
        // TrimEnd drops the carriage return that Windows line ends leave behind.
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("Run with --help to see the options.", lines[^1].TrimEnd());
        var complaint = Assert.Single(lines[..^1]);
        // In these cases --headless only sets the conditions, so the option to be named is the
        // first other one: --hold for "--headless --hold W@2-1".
        Assert.Contains(args.First(a => a.StartsWith("--", StringComparison.Ordinal) && a != "--headless"), complaint);
        // Applies to a lone option with a non-empty value: "--window 800" must have "800" quoted
        // back, while longer argument lists skip this.
        if (args is [_, { Length: > 0 } value])
            Assert.Contains($"\"{value}\"", complaint);
    }

    /// <summary>
    /// Zero is a valid frame count and delay, an explicit false for --headless lifts the ban on
    /// screenshots, and a scene value may contain a space.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--screenshot-after", "0")]
    [InlineData("--headless", "false", "--screenshot", "/tmp/shot.png")]
    [InlineData("--scene", "Gameplay new")]
    public void Edge_values_that_make_sense_are_accepted(params string[] args) => Assert.NotNull(Parse(args));

    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_headless_run_of_the_first_scene_exits_cleanly_and_help_lists_the_options_every_scene_and_the_keys()
    {
        using var scratch = new ScratchFolder("headless");
        var run = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", scratch.Path], Timeout);
        Assert.Equal(0, run.ExitCode);
        Assert.True(File.Exists(scratch.Combine("curbside.log")), run.Output + run.Errors);

        var help = GameProcess.Run(["--help"], Timeout);
        Assert.Equal(0, help.ExitCode);
        var output = help.Output;
        foreach (var option in new[] { "--headless", "--frames", "--data-dir", "--scene", "--level", "--window", "--fullscreen", "--screenshot", "--screenshot-after", "--menu", "--hold", "--no-ads", "--verbose" })
            Assert.Contains(option, output);
        // Cutting out the scene section keeps a name mentioned elsewhere in the help from passing.
        // The range throws if a heading is missing or the two are swapped.
        var scenes = output[output.IndexOf("Scenes:", StringComparison.Ordinal)..output.IndexOf("Keys:", StringComparison.Ordinal)];
        Assert.All(Scenes, scene => Assert.Contains($"\n  {scene.PadRight(16)}", scenes));
        foreach (var key in new[] { "F11", "Escape quit", "Escape back to the workshop", "R start the loading again", "W or Up", "Space handbrake", "G gear", "N day and night", "1/2/3 time scale", "5 advert preview", "I interstitial", "P share as the panel menu" })
            Assert.Contains(key, output);
        Assert.DoesNotContain("...", output);
    }

    [Fact]
    public void A_broken_level_file_given_to_try_is_named_with_its_field_and_the_game_goes_on_to_the_launcher()
    {
        using var scratch = new ScratchFolder("level");
        var level = scratch.Combine("mine.json");
        // NaN is the third entry of the position array, hence index 2 in the expected message.
        File.WriteAllText(level, "{ \"id\": \"mine\", \"ground\": { \"surface\": \"asphalt\", \"size\": [50, 50] }, \"start\": { \"position\": [0, 0, NaN] } }");
        var run = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", scratch.Path, "--level", level], Timeout);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains($"Level not loaded: {level}: start.position[2]: NaN is not a number a level may hold", run.Output + run.Errors);
        Assert.Contains("Scene workshop loaded", File.ReadAllText(scratch.Combine("curbside.log")));
    }

    /// <summary>
    /// Repeats some refusals through the real process, to cover the exit code and error stream. The
    /// screenshot path is refused because --headless is added to every case.
    /// </summary>
    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--screenshot-after", "NaN")]
    [InlineData("--screenshot", "/tmp/curbside-never.png")]
    public void The_built_game_refuses_bad_values_with_exit_code_2_instead_of_crashing(string option, string value)
    {
        var run = GameProcess.Run(["--headless", option, value], Timeout);

        Assert.Equal(CommandLine.UsageError, run.ExitCode);
        Assert.Contains(option, run.Errors);
        Assert.DoesNotContain("Unhandled exception", run.Output + run.Errors);
    }

    [Theory]
    [InlineData("a regular file", "is a file, not a folder")]
    [InlineData("a folder under a regular file", "cannot be written")]
    public void A_data_folder_that_cannot_hold_files_is_told_to_the_player_once(string what, string reason)
    {
        using var scratch = new ScratchFolder("command-line");
        var blocker = scratch.Combine("blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        // In the second case the parent is a regular file, so the folder cannot be created.
        var dataDir = what == "a regular file" ? blocker : Path.Combine(blocker, "data");

        var run = GameProcess.Run(["--headless", "--frames", "5", "--verbose", "--data-dir", dataDir], Timeout);

        Assert.Equal(0, run.ExitCode);
        var output = run.Output + run.Errors;
        Assert.Contains(reason, output);
        // Counting the lines that begin with the notice makes a repeated warning fail the test.
        var told = output.Split('\n').Where(l => l.StartsWith("Progress will not be saved", StringComparison.Ordinal)).ToArray();
        Assert.True(told.Length == 1, output);
        Assert.Contains(dataDir, told[0]);
        Assert.Equal("a file where the data folder should be", File.ReadAllText(blocker));
    }

    [Theory]
    [InlineData("nothing", "which the system may empty")]
    [InlineData("a link to another folder", "for this run only")]
    [InlineData("a folder anyone may write in", "for this run only")]
    public void Without_a_home_folder_the_data_goes_to_a_folder_of_the_user_alone_and_never_to_the_current_one(string inTheWay, string told)
    {
        using var temp = new ScratchFolder("command-line");
        var current = Directory.CreateDirectory(temp.Combine("current")).FullName;
        var scratch = Directory.CreateDirectory(temp.Combine("tmp")).FullName;
        var elsewhere = Directory.CreateDirectory(temp.Combine("elsewhere")).FullName;
        // The folder the game should prefer; the last two cases put something in its place.
        var usual = Path.Combine(scratch, "curbside-" + Environment.UserName);
        if (inTheWay == "a link to another folder")
            Directory.CreateSymbolicLink(usual, elsewhere);
        // 0x1FF is octal 777, full access for everyone. It is set after creation because the umask
        // would otherwise strip bits from it.
        if (inTheWay == "a folder anyone may write in")
            File.SetUnixFileMode(Directory.CreateDirectory(usual).FullName, (UnixFileMode)0x1FF);

        var run = GameProcess.RunIn(current, ["--headless", "--frames", "5"], Timeout, new Dictionary<string, string?>
        {
            ["HOME"] = "/nonexistent-home",
            ["TMPDIR"] = scratch,
            ["XDG_DATA_HOME"] = null,
            [Platform.Storage.DataFolder.EnvironmentVariable] = null,
        });

        Assert.Equal(0, run.ExitCode);
        var output = run.Output + run.Errors;
        Assert.Empty(Directory.EnumerateFileSystemEntries(current));
        Assert.Empty(Directory.EnumerateFileSystemEntries(elsewhere));
        Assert.Contains("no home folder", output);
        Assert.Contains(told, output);
        // With the usual folder blocked, exactly one other curbside-* folder must exist. The
        // filter is needed because the link or the open folder matches the pattern too.
        var used = inTheWay == "nothing" ? usual : Assert.Single(Directory.GetDirectories(scratch, "curbside-*"), d => d != usual);
        Assert.True(File.Exists(Path.Combine(used, "curbside.log")), output);
        // 0x3F is octal 077, the bits of group and others: mode 700 passes and 750 fails.
        const UnixFileMode groupAndOthers = (UnixFileMode)0x3F;
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(used) & groupAndOthers);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("unused")]
    public void Without_a_reachable_display_the_window_run_says_so_instead_of_crashing(string? display)
    {
        using var scratch = new ScratchFolder("nodisplay");
        // Attribute arguments must be constants, so "unused" is swapped here for a number found at
        // run time.
        if (display == "unused")
            display = UnusedDisplay();
        var run = GameProcess.Run(["--data-dir", scratch.Path, "--frames", "5"], Timeout, new Dictionary<string, string?> { ["DISPLAY"] = display });
        // No --headless is passed, so a window is attempted; the message must point the player to
        // that option.
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("--headless", run.Output + run.Errors);
    }

    /// <summary>A local display number no X server on this machine listens on (other test runs may hold the usual ones).</summary>
    static string UnusedDisplay()
    {
        // Takes the first number from 97 with neither a socket nor a lock file: if only 97 is
        // taken, the result is ":98".
        for (var number = 97; ; number++)
            if (!File.Exists($"/tmp/.X11-unix/X{number}") && !File.Exists($"/tmp/.X{number}-lock"))
                return $":{number}";
    }
}
