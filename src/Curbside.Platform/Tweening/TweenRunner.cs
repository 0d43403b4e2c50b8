using Curbside.Platform.Core;
using Curbside.Platform.Objects;

namespace Curbside.Platform.Tweening;

/// <summary>
/// Plays the tweens of one engine in its update phase, after the components' updates. It is installed on
/// the engine by the first tween made there. A tween made during a frame starts moving in the next one.
/// </summary>
public sealed class TweenRunner : IEngineSystem
{
    readonly Runtime runtime;
    readonly List<Tween> tweens = new(256);

    TweenRunner(Runtime runtime) => this.runtime = runtime;

    /// <summary>The runner of the running engine, installed on first use.</summary>
    public static TweenRunner Current => Of(Runtime.Current);

    /// <summary>The easing of tweens that name none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Number of tweens playing on their own (not counting those inside sequences).</summary>
    public int PlayingCount
    {
        get
        {
            var count = 0;
            foreach (var tween in tweens)
                if (tween.IsActive && tween.Owner is null)
                    count++;
            return count;
        }
    }

    /// <summary>The runner of <paramref name="runtime"/>, installed on first use.</summary>
    public static TweenRunner Of(Runtime runtime)
        => runtime.GetSystem<TweenRunner>() ?? runtime.AddSystem(new TweenRunner(runtime));

    /// <summary>Stops every tween of <paramref name="target"/> (or, for an object, of the object, its transform and its components); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Owner is not null)
                continue;
            if (tween.Target != target && !(target is GameObject owner && tween.TargetObject == owner))
                continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Stops every tween; returns how many.</summary>
    public int KillAll()
    {
        var killed = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Owner is not null)
                continue;
            tween.Kill();
            killed++;
        }
        return killed;
    }

    /// <inheritdoc/>
    public void Update()
    {
        var clock = runtime.Clock;
        var scaled = clock.FrameDeltaTime;
        var unscaled = clock.UnscaledDeltaTime;
        var frame = clock.FrameCount;
        var count = tweens.Count;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var tween = tweens[i];
                if (!tween.IsActive || tween.Owner is not null || tween.SkipFrame == frame)
                    continue;
                Advance(tween, tween.IsUnscaled ? unscaled : scaled);
            }
        }
        finally
        {
            Compact();
        }
    }

    internal void Add(Tween tween)
    {
        var clock = runtime.Clock;
        tween.SkipFrame = clock.InFrame ? clock.FrameCount : -1;
        tweens.Add(tween);
    }

    /// <summary>Advances <paramref name="tween"/>; one that fails is stopped.</summary>
    void Advance(Tween tween, float deltaTime)
    {
        if (!GuardedCall.Run(runtime, tween, (tween, deltaTime), static t => t.tween.Advance(t.deltaTime)))
            tween.Kill();
    }

    void Compact()
    {
        var write = 0;
        for (var read = 0; read < tweens.Count; read++)
        {
            var tween = tweens[read];
            if (!tween.IsActive || tween.Owner is not null)
                continue;
            tweens[write++] = tween;
        }
        tweens.RemoveRange(write, tweens.Count - write);
    }
}
