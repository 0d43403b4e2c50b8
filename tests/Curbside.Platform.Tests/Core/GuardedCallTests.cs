/*
 * Checks what happens when game code throws from an update, a coroutine, a delayed call, a tween
 * or a scene builder. Scene puts a healthy Counter beside a Faulty component, and the same
 * failures run under both host settings: with catchComponentErrors they are logged and frames go
 * on, without it they reach the test as thrown.
 */
using System.Collections;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Tweening;

namespace Curbside.Platform.Tests.Core;

[Collection("Engine")]
public sealed class GuardedCallTests
{
    /// <summary>Fails once, at the point its name says.</summary>
    sealed class Faulty : Component
    {
        /// <summary>
        /// Start reads this, which works although it is assigned after AddComponent, because Start
        /// waits for the first stepped frame.
        /// </summary>
        public string Where { get; set; } = "";

        protected override void Start()
        {
            switch (Where)
            {
                case "coroutine": StartCoroutine(FailAfterAFrame()); break;
                case "invoke": Invoke(nameof(Fail), 0f); break;
                case "tween": Tweens.Float(0f, 1f, 0.1f, _ => Fail()); break;
            }
        }

        protected override void Update()
        {
            // Unlike the branches in Start, this one throws again on each update, so several
            // errors may be logged.
            if (Where == "update")
                Fail();
        }

        IEnumerator FailAfterAFrame()
        {
            yield return null;
            Fail();
        }

        void Fail() => throw new InvalidOperationException("broken on purpose");
    }

    sealed class Counter : Component
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    static SceneList Scene(string where) => new SceneList().Add("faulty", _ =>
    {
        // Comes before the faulty object and the throw, so the counter exists even when the
        // builder fails.
        new GameObject("counter").AddComponent<Counter>();
        new GameObject("faulty").AddComponent<Faulty>().Where = where;
        if (where == "scene builder")
            throw new InvalidOperationException("broken on purpose");
    });

    /// <summary>
    /// The tween is started without an owner, hence "nothing" in its message; the other component
    /// failures are traced to their object and type.
    /// </summary>
    [Theory]
    [InlineData("update", "faulty (Faulty) failed")]
    [InlineData("coroutine", "faulty (Faulty) failed")]
    [InlineData("invoke", "faulty (Faulty) failed")]
    [InlineData("tween", "Tween of nothing failed")]
    [InlineData("scene builder", "Scene faulty failed")]
    public void In_the_game_a_failure_is_logged_against_its_source_and_the_frames_go_on(string where, string logged)
    {
        var errors = new List<string>();
        void OnLine(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
                errors.Add(message);
        }
        // The event is static, so the handler must come off in the finally block or it would
        // outlive the test.
        Log.LineWritten += OnLine;
        try
        {
            using var host = new HeadlessHost(Scene(where), catchComponentErrors: true);
            host.Load("faulty").StepFrames(10);

            // Ten updates in ten frames show that the failure cost the healthy component no frame.
            Assert.Equal(10, host.Find<Counter>().Updates);
            Assert.NotEmpty(errors);
            Assert.All(errors, e => Assert.StartsWith($"{logged}: InvalidOperationException: broken on purpose", e));
        }
        finally
        {
            Log.LineWritten -= OnLine;
        }
    }

    [Theory]
    [InlineData("update")]
    [InlineData("coroutine")]
    [InlineData("invoke")]
    [InlineData("tween")]
    [InlineData("scene builder")]
    public void In_tests_the_failure_reaches_the_caller_unwrapped(string where)
    {
        using var host = new HeadlessHost(Scene(where));
        // Load belongs inside the delegate because it runs the scene builder, which is one of the
        // failing cases.
        var thrown = Record.Exception(() => host.Load("faulty").StepFrames(10));
        // IsType accepts the exact type alone, so an exception wrapped in another would fail here.
        Assert.IsType<InvalidOperationException>(thrown);
    }
}
