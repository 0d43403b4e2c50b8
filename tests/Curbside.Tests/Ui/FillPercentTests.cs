/*
 * Checks how FillPercent turns an image's fill into the text of a label, and when it leaves that
 * text alone. Parts makes a fresh bar and label inside the running host for each test, and Show is
 * called by hand after each change.
 */
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.UI;
using Curbside.Ui;

namespace Curbside.Tests.Ui;

[Collection("Engine")]
public sealed class FillPercentTests : IDisposable
{
    readonly HeadlessHost host = new HeadlessHost(new SceneList().Add("menu", _ => { })).Load("menu");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The figure is cut, not rounded: 0.659 is 65.9 percent and shows as 65.
    /// </summary>
    [Theory]
    [InlineData(0f, "", "0")]
    [InlineData(0.659f, "", "65")]
    [InlineData(1f, " %", "100 %")]
    public void The_text_shows_the_fill_as_a_truncated_whole_percentage(float fill, string suffix, string expected)
    {
        var (bar, label) = Parts();
        bar.FillAmount = fill;
        new FillPercent(suffix).Show(bar, label);
        Assert.Equal(expected, label.Value);
    }

    [Fact]
    public void The_text_is_written_again_only_when_the_figure_changes_or_something_else_wrote_it()
    {
        var (bar, label) = Parts();
        var percent = new FillPercent();
        bar.FillAmount = 0.4f;
        percent.Show(bar, label);
        var first = label.Value;

        bar.FillAmount = 0.405f;
        percent.Show(bar, label);
        // 40.5 percent still shows as 40. Comparing references, not text, catches a needless
        // second write of an equal string.
        Assert.Same(first, label.Value);

        label.Value = "0";
        percent.Show(bar, label);
        Assert.Equal("40", label.Value);

        bar.FillAmount = 0.41f;
        percent.Show(bar, label);
        Assert.Equal("41", label.Value);
    }

    static (Image Bar, Text Label) Parts()
        => (new GameObject("bar").AddComponent<Image>(), new GameObject("label").AddComponent<Text>());
}
