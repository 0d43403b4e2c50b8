using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;

namespace Curbside.Platform.Tests.Timing;

/// <summary>
/// A frame that took long (a stall, a breakpoint, a window drag) advances the game by at most a third of a second and
/// runs at most eight fixed steps; what it could not run is dropped, not caught up in the frames after it.
/// </summary>
[Collection("Engine")]
public sealed class LongFrameTests : IDisposable
{
    readonly HeadlessHost host;
    readonly StepCounter counter;

    public LongFrameTests()
    {
        StepCounter? made = null;
        host = new HeadlessHost(new SceneList().Add("empty", _ => made = new GameObject("counter").AddComponent<StepCounter>()), 0.02f);
        host.Load("empty").StepFrames(1);
        counter = made!;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Counts the fixed steps of the last frame and what the frame's update saw as its time.</summary>
    sealed class StepCounter : Component
    {
        int steps;

        public int StepsLastFrame { get; private set; }

        public float FrameDelta { get; private set; }

        public float FixedDelta { get; private set; }

        protected override void FixedUpdate()
        {
            steps++;
            FixedDelta = Time.DeltaTime;
        }

        protected override void Update()
        {
            StepsLastFrame = steps;
            steps = 0;
            FrameDelta = Time.DeltaTime;
        }
    }

    int Frame(float seconds)
    {
        host.Runtime.Frame(seconds);
        return counter.StepsLastFrame;
    }

    [Theory]
    [InlineData(0.02f, 1f, 0.02f, 1)]
    [InlineData(0.1f, 1f, 0.1f, 5)]
    [InlineData(0.2f, 1f, 0.2f, 8)]
    [InlineData(0.3f, 1f, 0.3f, 8)]
    [InlineData(5f, 1f, 1f / 3f, 8)]
    [InlineData(5f, 0.1f, 1f / 30f, 1)]
    [InlineData(5f, 0f, 0f, 0)]
    [InlineData(-1f, 1f, 0f, 0)]
    [InlineData(float.NaN, 1f, 0f, 0)]
    public void One_frame_advances_the_game_by_at_most_a_third_of_a_second_in_at_most_eight_fixed_steps(float seconds, float timeScale, float delta, int steps)
    {
        host.Runtime.Clock.TimeScale = timeScale;

        var ran = Frame(seconds);

        Assert.Equal(delta, counter.FrameDelta, 5);
        Assert.Equal(steps, ran);
        if (steps > 0)
            Assert.Equal(Clock.FixedStep, counter.FixedDelta);
    }

    [Fact]
    public void After_a_long_frame_the_next_frames_run_as_usual_instead_of_catching_up()
    {
        var before = host.Runtime.Clock.FixedTime;

        Assert.Equal(8, Frame(2f));
        var afterStall = host.Runtime.Clock.FixedTime;
        var following = Enumerable.Range(0, 5).Select(_ => Frame(0.02f)).ToArray();

        Assert.Equal(8 * Clock.FixedStep, afterStall - before, 6);
        Assert.Equal([1, 1, 1, 1, 1], following);
        Assert.Equal(0.02f, counter.FrameDelta, 6);
    }

    [Fact]
    public void Unscaled_time_counts_the_whole_long_frame()
    {
        var before = host.Runtime.Clock.UnscaledTime;

        Frame(2f);

        Assert.Equal(2f, host.Runtime.Clock.UnscaledDeltaTime);
        Assert.Equal(2.0, host.Runtime.Clock.UnscaledTime - before, 5);
    }
}
