using Curbside.Desktop.Tests.Processes;
using Curbside.Menus;

namespace Curbside.Desktop.Tests;

public sealed class CommandLineTests
{
    static GameOptions? Parse(params string[] args)
    {
        GameOptions? parsed = null;
        var code = CommandLine.Create(o => { parsed = o; return 0; }).Parse(args).Invoke();
        return code == 0 ? parsed : null;
    }

    [Fact]
    public void Options_are_read_into_the_run_settings()
    {
        var options = Parse("--headless", "--frames", "12", "--data-dir", "/tmp/d", "--scene", "showcase", "--level", "/tmp/l.json",
            "--window", "800x600", "--fullscreen", "--screenshot", "/tmp/s.png", "--screenshot-after", "2.5", "--menu", "panels", "--verbose");
        Assert.NotNull(options);
        Assert.Equal(new GameOptions
        {
            Headless = true, Frames = 12, DataDir = "/tmp/d", Scene = "showcase", Level = "/tmp/l.json", Width = 800, Height = 600,
            Fullscreen = true, Screenshot = "/tmp/s.png", ScreenshotAfter = 2.5f, Menu = MenuFrontEnd.Panels, Verbose = true,
        }, options);
        Assert.Equal(new GameOptions(), Parse());
    }

    [Theory]
    [InlineData("--window", "800")]
    [InlineData("--window", "0x600")]
    [InlineData("--window", "800x-6")]
    [InlineData("--frames", "-1")]
    [InlineData("--menu", "tiles")]
    [InlineData("--no-such-option")]
    [InlineData("--hold", "W@1-2")]
    [InlineData("--headless", "--hold", "W@2-1")]
    [InlineData("--headless", "--hold", "W")]
    [InlineData("--headless", "--hold", "5@1")]
    [InlineData("--headless", "--hold", "None@1")]
    [InlineData("--headless", "--hold", "Wheel@1")]
    public void Bad_options_are_refused(params string[] args) => Assert.Null(Parse(args));

    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_headless_run_of_the_first_scene_exits_cleanly_and_help_lists_the_options()
    {
        using var scratch = new ScratchFolder("headless");
        var run = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", scratch.Path], Timeout);
        Assert.Equal(0, run.ExitCode);
        Assert.True(File.Exists(scratch.Combine("curbside.log")), run.Output + run.Errors);

        var help = GameProcess.Run(["--help"], Timeout);
        Assert.Equal(0, help.ExitCode);
        foreach (var option in new[] { "--headless", "--frames", "--data-dir", "--scene", "--window", "--fullscreen", "--screenshot", "--screenshot-after", "--menu", "--verbose" })
            Assert.Contains(option, help.Output);
    }

    [Fact]
    public void A_broken_level_file_given_to_try_is_named_with_its_field_and_the_game_goes_on_to_the_launcher()
    {
        using var scratch = new ScratchFolder("level");
        var level = scratch.Combine("mine.json");
        File.WriteAllText(level, "{ \"id\": \"mine\", \"ground\": { \"surface\": \"asphalt\", \"size\": [50, 50] }, \"start\": { \"position\": [0, 0, NaN] } }");
        var run = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", scratch.Path, "--level", level], Timeout);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains($"Level not loaded: {level}: start.position[2]: NaN is not a number a level may hold", run.Output + run.Errors);
        Assert.Contains("Scene workshop loaded", File.ReadAllText(scratch.Combine("curbside.log")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":97")]
    public void Without_a_reachable_display_the_window_run_says_so_instead_of_crashing(string? display)
    {
        using var scratch = new ScratchFolder("nodisplay");
        var run = GameProcess.Run(["--data-dir", scratch.Path, "--frames", "5"], Timeout, new Dictionary<string, string?> { ["DISPLAY"] = display });
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("--headless", run.Output + run.Errors);
    }
}
