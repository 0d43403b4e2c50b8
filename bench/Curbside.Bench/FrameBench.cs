/*
 * Times `Runtime.Frame` on two scenes built in code, so no window or stored data is involved. The
 * busy scene spreads its work over three phases of the loop, one component type each for `Update`,
 * `FixedUpdate` and `LateUpdate`, and each body is tiny so that the engine's own dispatch weighs
 * most. Both scenes run in one runtime, loaded by their position in the scene list.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;

namespace Curbside.Bench;

/// <summary>Cost of one headless frame of the engine loop, empty and with 1,000 objects of three components.</summary>
public sealed class FrameBench : IBenchSuite
{
    /// <inheritdoc/>
    public string Name => "frame";

    sealed class Spinner : Component
    {
        float angle;

        protected override void Update()
        {
            angle += 0.5f;
            // At 0.5 a call, the 721st call reaches 360.5 and wraps to 0.5; exactly 360 is kept.
            if (angle > 360f)
                angle -= 360f;
        }
    }

    sealed class Stepper : Component
    {
        int steps;

        protected override void FixedUpdate() => steps++;
    }

    sealed class Follower : Component
    {
        System.Numerics.Vector3 last;

        protected override void LateUpdate() => last = Transform.LocalPosition;
    }

    /// <inheritdoc/>
    public void Run()
    {
        var scenes = new SceneList()
            .Add("empty", _ => { })
            .Add("busy", _ =>
            {
                for (var i = 0; i < 1000; i++)
                {
                    var target = new GameObject("object " + i);
                    target.AddComponent<Spinner>();
                    target.AddComponent<Stepper>();
                    target.AddComponent<Follower>();
                }
            });
        using var runtime = new Runtime(scenes);
        // Indices follow the order of the `Add` calls above.
        runtime.LoadSceneNow(0);
        Measure.ReportPerCall(Name, "empty frame", () => runtime.Frame(1f / 60f), "< 50 us");
        runtime.LoadSceneNow(1);
        Measure.ReportPerCall(Name, "1,000 objects x 3 components", () => runtime.Frame(1f / 60f), "< 500 us", callsPerBatch: 200);
    }
}
