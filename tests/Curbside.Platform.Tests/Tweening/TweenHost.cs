using Curbside.Platform.Hosting;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;

namespace Curbside.Platform.Tests.Tweening;

/// <summary>An engine on an empty scene, stepped in frames of 1/8 s so that tween times add up exactly.</summary>
sealed class TweenHost : IDisposable
{
    public const float Frame = 0.125f;

    public TweenHost()
    {
        Host = new HeadlessHost(new SceneList().Add("empty", _ => { }), Frame);
        Host.Load("empty");
    }

    public HeadlessHost Host { get; }

    /// <summary>Scaled seconds since the start.</summary>
    public double Now => Host.Runtime.Clock.FrameTime;

    public void Step(int frames = 1) => Host.StepFrames(frames);

    public void StepSeconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds / Frame));

    public float TimeScale
    {
        set => Time.TimeScale = value;
    }

    public void Dispose() => Host.Dispose();
}
