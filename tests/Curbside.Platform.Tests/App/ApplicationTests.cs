/*
 * Covers how the application meets the system around it: opening links, running work posted by
 * other threads and choosing the data folder. Link opener, log listeners and environment variables
 * are shared by the whole process, so the tests that replace them put the old values back in a
 * finally block. The desktop opener is tested with a real script that records its arguments, and
 * posted work with a real thread and a headless host.
 */
using Curbside.Platform.App;
using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Hosting;
using Curbside.Platform.Scenes;
using Curbside.Platform.Storage;
using Curbside.Platform.Tests.Storage;

namespace Curbside.Platform.Tests.App;

[Collection("Engine")]
public sealed class ApplicationTests
{
    /// <summary>
    /// Collects addresses instead of starting a browser.
    /// </summary>
    sealed class RecordingOpener : ILinkOpener
    {
        public List<Uri> Opened { get; } = [];

        public void Open(Uri url) => Opened.Add(url);
    }

    /// <summary>
    /// Only the https address is opened. Plain http is refused like other schemes, and text that is
    /// no address, empty text and null are refused without an exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/game?id=1&x=2", true)]
    [InlineData("http://example.com", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=com.curbside", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_links_are_opened_and_others_are_logged(string? url, bool opened)
    {
        var opener = new RecordingOpener();
        var previous = Application.LinkOpener;
        var lines = new List<string>();
        void Listen(LogLevel level, string line) => lines.Add(line);
        Application.LinkOpener = opener;
        Log.LineWritten += Listen;
        try
        {
            Application.OpenUrl(url);
        }
        finally
        {
            Log.LineWritten -= Listen;
            Application.LinkOpener = previous;
        }
        Assert.Equal(opened, opener.Opened.Count == 1);
        // An opened link logs nothing, while a refused one must leave at least one line.
        Assert.Equal(opened, lines.Count == 0);
    }

    [Fact]
    public void The_desktop_opener_passes_the_address_as_one_argument_without_a_shell()
    {
        using var folder = new TemporaryFolder();
        var script = folder.Combine("opener.sh");
        var output = folder.Combine("args.txt");
        // The script writes the number of its arguments and then the first one, each on its own
        // line, so an address split in two would show up as a count other than 1.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{output}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        new DesktopLinkOpener { Program = script }.Open(new Uri("https://example.com/a b;$(touch pwned)&c=1"));

        // The script runs in its own process, so its output file is awaited for up to 100 times 20
        // ms, two seconds.
        for (var i = 0; i < 100 && !File.Exists(output); i++)
            Thread.Sleep(20);
        var lines = File.ReadAllLines(output);
        Assert.Equal("1", lines[0]);
        // Uri escapes the spaces but keeps the semicolon, dollar sign and brackets. A shell would
        // act on those, so seeing them unchanged shows that none was involved.
        Assert.Equal("https://example.com/a%20b;$(touch%20pwned)&c=1", lines[1]);
        Assert.False(File.Exists(folder.Combine("pwned")));
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_next_frame()
    {
        using var host = new HeadlessHost(new SceneList().Add("empty", _ => { }));
        host.Load("empty");
        var ranOnFrame = -1;
        var thread = new Thread(() => Runtime.Current.MainThread.Post(() => ranOnFrame = Curbside.Platform.Timing.Time.FrameCount));
        thread.Start();
        thread.Join();
        // Join guarantees that the work has been posted by now, so the unchanged -1 shows that it
        // waits for a frame instead of running on the posting thread.
        Assert.Equal(-1, ranOnFrame);
        host.StepFrames(1);
        // The first stepped frame has number 0; loading the scene did not count as one.
        Assert.Equal(0, ranOnFrame);
    }

    [Fact]
    public void The_data_folder_comes_from_the_option_then_the_environment_then_xdg_then_home_then_a_folder_of_the_user()
    {
        var saved = (Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable), Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("HOME"));
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, "/tmp/from-env");
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg");
            // Tuple elements are evaluated from left to right, so Resolve has set fallback before
            // it is read as the second element. Null means that no substitute folder was needed.
            Assert.Equal(("/tmp/option", null), (DataFolder.Resolve("/tmp/option", out var fallback), fallback));
            Assert.Equal("/tmp/from-env", DataFolder.Resolve(null, out _));
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, null);
            Assert.Equal("/tmp/xdg/curbside", DataFolder.Resolve(null, out _));
            // A relative XDG_DATA_HOME is ignored, so the choice moves on to the home folder.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/not/allowed");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal((Path.Combine(home, ".local", "share", "curbside"), null), (DataFolder.Resolve(null, out fallback), fallback));

            // A home that does not exist or is not absolute leads to a folder named after the user
            // in the temporary directory, and the fallback text names the refused home.
            foreach (var missing in new[] { "/no/such/home", "relative-home" })
            {
                Environment.SetEnvironmentVariable("HOME", missing);
                var chosen = DataFolder.Resolve(null, out fallback);
                Assert.Equal(Path.Combine(Path.GetTempPath(), "curbside-" + Environment.UserName), chosen);
                Assert.Contains(missing, fallback);
            }
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, saved.Item1);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved.Item2);
            Environment.SetEnvironmentVariable("HOME", saved.Item3);
        }
    }
}
