using Curbside.Platform.Objects;

namespace Curbside.Platform.Tweening;

/// <summary>
/// A change over time: a value moving to a target (<see cref="Tweener{T}"/>) or a timeline of them
/// (<see cref="Sequence"/>). A tween plays from the frame after it was made, in scaled game time unless
/// it is set unscaled, and ends by itself; its start value is taken when it starts (after its delay).
/// A tween whose target object is destroyed ends quietly, without its completion callback.
/// </summary>
public abstract class Tween
{
    double elapsed;
    int loop;
    bool begun;
    Action? started;
    Action? updated;
    Action? completed;

    /// <summary>Creates a tween of <paramref name="duration"/> seconds on the running engine's tween runner.</summary>
    private protected Tween(object? target, float duration)
    {
        Runner = TweenRunner.Current;
        Target = target;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Ease = Runner.DefaultEase;
        Runner.Add(this);
    }

    /// <summary>The object the tween changes (a transform, a rectangle, a graphic), or null.</summary>
    public object? Target { get; internal set; }

    /// <summary>Names the tween by what it changes, for the log.</summary>
    public override string ToString() => $"Tween of {Target?.ToString() ?? "nothing"}";

    /// <summary>Seconds one round lasts, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds before the tween starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of rounds; -1 repeats for ever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How each new round starts.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>The easing curve.</summary>
    public Ease Ease { get; internal set; }

    /// <summary>Whether the tween runs in real time, unaffected by the game's time scale.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>Seconds played so far, delay included.</summary>
    public double Elapsed => elapsed;

    /// <summary>Whether the tween is still running (neither complete nor killed).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the tween reached its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Whether the tween has started (its delay is over).</summary>
    public bool IsStarted => begun;

    /// <summary>Seconds from the start of the delay to the end of the last round; infinite when repeating for ever.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal TweenRunner Runner { get; }

    internal Sequence? Owner { get; set; }

    internal int SkipFrame { get; set; } = -1;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && Loops >= 0)
        {
            Evaluate(FullDuration);
            if (!IsActive)
                return;
        }
        IsActive = false;
        OnKilled();
    }

    /// <summary>Jumps to the end and calls the completion (a tween that repeats for ever is only stopped).</summary>
    public void Complete() => Kill(complete: true);

    internal void ConfigureLoops(int loops, LoopType type)
    {
        if (type == LoopType.Yoyo && this is Sequence)
            throw new ArgumentException("A sequence repeats by restarting; it cannot play backward.", nameof(type));
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
    }

    internal void AddStarted(Action action) => started += action;

    internal void AddUpdated(Action action) => updated += action;

    internal void AddCompleted(Action action) => completed += action;

    /// <summary>Whether the tween has not started yet and may still be configured or put into a sequence.</summary>
    internal bool IsFresh => !begun && elapsed == 0 && IsActive && Owner is null;

    internal void Advance(float deltaTime)
    {
        elapsed += deltaTime;
        Evaluate(elapsed);
    }

    /// <summary>Brings the tween to <paramref name="time"/> seconds after the start of its delay.</summary>
    internal void Evaluate(double time)
    {
        if (!IsActive)
            return;
        elapsed = time;
        if (!IsAlive())
        {
            IsActive = false;
            OnKilled();
            return;
        }
        if (time < Delay)
            return;
        if (!begun)
        {
            begun = true;
            Begin();
            started?.Invoke();
            if (!IsActive)
                return;
        }
        var local = time - Delay;
        var finished = Loops >= 0 && local >= (double)Duration * Loops;
        int round;
        float fraction;
        if (finished)
        {
            round = Loops - 1;
            fraction = 1f;
        }
        else if (Duration <= 0f)
        {
            round = 0;
            fraction = 1f;
        }
        else
        {
            round = (int)Math.Floor(local / Duration);
            fraction = (float)((local - (double)round * Duration) / Duration);
        }
        if (round != loop)
        {
            NewRound(loop, round);
            loop = round;
        }
        if (LoopType == LoopType.Yoyo && round % 2 == 1)
            fraction = 1f - fraction;
        Apply(fraction);
        updated?.Invoke();
        if (!finished || !IsActive)
            return;
        IsActive = false;
        IsComplete = true;
        completed?.Invoke();
    }

    /// <summary>Puts a finished tween of a repeating sequence back to its start, keeping the start value it took.</summary>
    internal void Rewind()
    {
        IsActive = true;
        IsComplete = false;
        elapsed = 0;
        loop = 0;
        if (begun)
            Rewound();
    }

    /// <summary>Shows the start of the first round again after <see cref="Rewind"/>.</summary>
    private protected virtual void Rewound() => Apply(0f);

    /// <summary>Takes the start value; called once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at progress <paramref name="fraction"/> (0..1) of the current round, before easing.</summary>
    private protected abstract void Apply(float fraction);

    /// <summary>A new round begins (restart loops); <paramref name="from"/> was the round before.</summary>
    private protected virtual void NewRound(int from, int to) { }

    /// <summary>The tween was stopped before its end.</summary>
    private protected virtual void OnKilled() { }

    /// <summary>Whether the tween still has something to move; a tween of a destroyed object does not.</summary>
    private protected virtual bool IsAlive() => IsTargetAlive();

    /// <summary>Whether the target, if any, is still alive.</summary>
    internal bool IsTargetAlive() => Target switch
    {
        Component component => !component.IsDestroyed,
        Transform transform => !transform.GameObject.IsDestroyed,
        GameObject gameObject => !gameObject.IsDestroyed,
        _ => true,
    };

    /// <summary>The object that owns the target, for killing every tween of an object.</summary>
    internal GameObject? TargetObject => Target switch
    {
        Component component => component.GameObject,
        Transform transform => transform.GameObject,
        GameObject gameObject => gameObject,
        _ => null,
    };
}
