/*
 * Checks coroutines, delayed calls and fixed steps against game time and real time, on a headless
 * engine that advances 0.01 s for each frame a test steps. xUnit builds a new instance for each
 * test, so the constructor gives it a loaded scene with a fresh Probe. The tests start the probe's
 * sequences, step the host and compare what the probe noted. The time scale is static, so Dispose
 * sets it back to 1, and the "Engine" collection keeps these tests from running in parallel with
 * others that belong to it.
 */
using System.Collections;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;

namespace Curbside.Platform.Tests.Timing;

[Collection("Engine")]
public sealed class TimedSequenceTests : IDisposable
{
    readonly HeadlessHost host;
    readonly Probe probe;

    public TimedSequenceTests()
    {
        host = new HeadlessHost(new SceneList().Add("test", _ => { }).Add("next", _ => { }), frameTime: 0.01f);
        // The scene must be loaded before the probe is created, so that the probe lives in "test"
        // and goes away when "next" replaces it.
        host.Load("test");
        probe = new GameObject("probe").AddComponent<Probe>();
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        host.Dispose();
    }

    sealed class Probe : Component
    {
        public int FixedSteps;
        public List<string> Events { get; } = [];

        protected override void FixedUpdate() => FixedSteps++;

        public IEnumerator Scaled(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            Events.Add("scaled");
        }

        public IEnumerator Unscaled(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            Events.Add("unscaled");
        }

        public IEnumerator Frames()
        {
            Events.Add("frame 0");
            yield return null;
            Events.Add("frame 1");
            yield return Nested();
            Events.Add("after nested");
        }

        IEnumerator Nested()
        {
            yield return null;
            Events.Add("nested");
        }

        public void Ping() => Events.Add("ping");
    }

    /// <summary>
    /// The two steps stop at 0.98 and 1.02 game seconds, so the 1 s wait has to end between them;
    /// at scale 0.1 that is 9.8 and 10.2 real seconds. Fifty steps per game second means 0.02 s a
    /// step, so 1.02 s gives about 51, which the tolerance of one allows.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0f, 50)]
    [InlineData(0.1f, 10.0f, 50)]
    public void Scaled_waits_and_fixed_steps_follow_the_time_scale(float scale, float realSecondsForOneGameSecond, int stepsPerGameSecond)
    {
        Time.TimeScale = scale;
        probe.StartCoroutine(probe.Scaled(1f));
        probe.StartCoroutine(probe.Unscaled(0.5f));

        host.StepSeconds(realSecondsForOneGameSecond * 0.98f);
        Assert.DoesNotContain("scaled", probe.Events);
        Assert.Contains("unscaled", probe.Events);

        host.StepSeconds(realSecondsForOneGameSecond * 0.04f);
        Assert.Contains("scaled", probe.Events);
        Assert.InRange(probe.FixedSteps, stepsPerGameSecond - 1, stepsPerGameSecond + 1);
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps_scaled_waits_and_delayed_calls_but_not_real_time()
    {
        Time.TimeScale = 0f;
        probe.StartCoroutine(probe.Scaled(0.1f));
        probe.StartCoroutine(probe.Unscaled(0.1f));
        probe.Invoke(nameof(Probe.Ping), 0.1f);

        host.StepSeconds(2f);

        Assert.Equal(0, probe.FixedSteps);
        Assert.Equal(["unscaled"], probe.Events);
        Assert.True(Time.UnscaledTime >= 2f);
        Assert.Equal(0f, Time.GameTime);

        // The scaled wait and the delayed call used up none of their 0.1 s while time stood still,
        // so both still need the full time; 0.11 s covers it with one frame to spare.
        Time.TimeScale = 1f;
        host.StepSeconds(0.11f);
        Assert.Equal(["unscaled", "ping", "scaled"], probe.Events);
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_resumes_one_frame_per_null()
    {
        probe.StartCoroutine(probe.Frames());
        Assert.Equal(["frame 0"], probe.Events);
        host.StepFrames(1);
        Assert.Equal(["frame 0", "frame 1"], probe.Events);
        // The nested sequence ran to its own null in the frame before. When it ends, the outer one
        // goes on in the same frame, so returning from it costs no extra frame.
        host.StepFrames(1);
        Assert.Equal(["frame 0", "frame 1", "nested", "after nested"], probe.Events);
    }

    [Fact]
    public void Sequences_and_delayed_calls_stop_with_their_component_and_with_their_scene()
    {
        probe.StartCoroutine(probe.Scaled(0.05f));
        probe.Invoke(nameof(Probe.Ping), 0.05f);
        probe.CancelInvoke();
        // Deactivating ends the coroutine for good: switching the object on again does not resume
        // it. The delayed call was already cancelled one line earlier.
        probe.GameObject.SetActive(false);
        probe.GameObject.SetActive(true);
        host.StepSeconds(0.2f);
        Assert.Empty(probe.Events);

        probe.StartCoroutine(probe.Scaled(0.05f));
        probe.Invoke(nameof(Probe.Ping), 0.05f);
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));
        SceneManager.LoadScene("next");
        host.StepSeconds(0.2f);
        Assert.Empty(probe.Events);
        Assert.True(probe.IsDestroyed);
    }
}
