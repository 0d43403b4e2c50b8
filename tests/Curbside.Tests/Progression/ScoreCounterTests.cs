/*
 * Checks the animated score text by running a one-object scene in steps of 0.1 seconds. Start
 * loads the scene, takes the counter from its static Instance and attaches a Text, which must
 * happen before StartCount so that the numbers have somewhere to appear.
 */
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.UI;
using Curbside.Progression;

namespace Curbside.Tests.Progression;

[Collection("Engine")]
public sealed class ScoreCounterTests : IDisposable
{
    readonly HeadlessHost host = new(new SceneList().Add("counter", _ => new GameObject("Counter").AddComponent<ScoreCounter>()), 0.1f);

    public void Dispose() => host.Dispose();

    ScoreCounter Start()
    {
        host.Load("counter");
        var counter = ScoreCounter.Instance!;
        counter.txt = new GameObject("Text").AddComponent<Text>();
        return counter;
    }

    [Fact]
    public void A_count_up_shows_rising_numbers_and_ends_on_the_target()
    {
        var counter = Start();
        var shown = new List<int>();

        // Fifteen frames cover 1.5 seconds, so the one-second count has finished by the last
        // reading.
        counter.StartCount(500, 1f);
        for (var frame = 0; frame < 15; frame++)
        {
            host.StepFrames(1);
            shown.Add(int.Parse(counter.txt!.Value, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.True(shown.Distinct().Count() > 5);
        // Equality with the sorted list allows repeated numbers but no step backwards.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(500, shown[^1]);
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a plain test for zero or less would not catch it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_count_up_without_a_duration_shows_the_target_at_once(float duration)
    {
        var counter = Start();

        counter.StartCount(250, duration);
        host.StepFrames(1);

        Assert.Equal(("250", 250), (counter.txt!.Value, counter.Score));
    }
}
