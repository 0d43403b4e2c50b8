using System.Diagnostics;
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

    [Fact]
    public void A_headless_run_of_the_first_scene_exits_cleanly_and_help_lists_the_options()
    {
        var data = Directory.CreateTempSubdirectory("curbside-headless-").FullName;
        var (code, output) = RunGame("--headless", "--frames", "30", "--data-dir", data);
        Assert.Equal(0, code);
        Assert.True(File.Exists(Path.Combine(data, "curbside.log")), output);

        (code, output) = RunGame("--help");
        Assert.Equal(0, code);
        foreach (var option in new[] { "--headless", "--frames", "--data-dir", "--scene", "--window", "--fullscreen", "--screenshot", "--screenshot-after", "--menu", "--verbose" })
            Assert.Contains(option, output);
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void A_broken_level_file_given_to_try_is_named_with_its_field_and_the_game_goes_on_to_the_launcher()
    {
        var data = Directory.CreateTempSubdirectory("curbside-level-").FullName;
        var level = Path.Combine(data, "mine.json");
        File.WriteAllText(level, "{ \"id\": \"mine\", \"ground\": { \"surface\": \"asphalt\", \"size\": [50, 50] }, \"start\": { \"position\": [0, 0, NaN] } }");
        var (code, output) = RunGame("--headless", "--frames", "30", "--data-dir", data, "--level", level);
        Assert.Equal(0, code);
        Assert.Contains($"Level not loaded: {level}: start.position[2]: NaN is not a number a level may hold", output);
        Assert.Contains("Scene workshop loaded", File.ReadAllText(Path.Combine(data, "curbside.log")));
        Directory.Delete(data, recursive: true);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":97")]
    public void Without_a_reachable_display_the_window_run_says_so_instead_of_crashing(string? display)
    {
        var data = Directory.CreateTempSubdirectory("curbside-nodisplay-").FullName;
        var (code, output) = RunGame(start => start.Environment["DISPLAY"] = display, "--data-dir", data, "--frames", "5");
        Assert.Equal(3, code);
        Assert.Contains("--headless", output);
        Directory.Delete(data, recursive: true);
    }

    static (int Code, string Output) RunGame(params string[] args) => RunGame(_ => { }, args);

    static (int Code, string Output) RunGame(Action<ProcessStartInfo> configure, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        configure(start);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Curbside.Desktop.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit(60_000);
        return (process.ExitCode, output.Result + error);
    }
}
