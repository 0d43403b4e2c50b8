namespace Curbside.Platform.Tweening;

/// <summary>
/// A timeline of tweens and callbacks that plays as one tween. <see cref="Append"/> starts a tween when
/// everything added before has ended; <see cref="Join"/> starts it together with the item added just before.
/// A sequence starts playing in the frame after it was built; its items can be added until then.
/// It ends quietly once every object its tweens move has been destroyed.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Item> items = [];
    double lastStart;

    struct Item
    {
        public double Start;
        public Tween? Tween;
        public Action? Callback;
        public bool Done;
    }

    Sequence() : base(null, 0f) => Ease = Ease.Linear;

    /// <summary>Creates an empty sequence on the running engine.</summary>
    public static Sequence Create() => new();

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Put(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> to start together with the item added just before.</summary>
    public Sequence Join(Tween tween) => Put(lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> to start <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence Insert(float time, Tween tween) => Put(CheckTime(time), tween);

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        lastStart = Duration;
        Duration += float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Adds a call of <paramref name="callback"/> at the end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => PutCallback(Duration, callback);

    /// <summary>Adds a call of <paramref name="callback"/> at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence InsertCallback(float time, Action callback) => PutCallback(CheckTime(time), callback);

    Sequence Put(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween == this || !tween.IsFresh || tween.Runner != Runner)
            throw new ArgumentException("Only a new tween that is not playing and not in another sequence can join a sequence.", nameof(tween));
        if (tween.Loops < 0)
            throw new ArgumentException("A tween that repeats for ever cannot join a sequence.", nameof(tween));
        tween.Owner = this;
        Add(new Item { Start = start, Tween = tween });
        Duration = (float)Math.Max(Duration, start + tween.FullDuration);
        return this;
    }

    Sequence PutCallback(double time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        Add(new Item { Start = time, Callback = callback });
        Duration = (float)Math.Max(Duration, time);
        return this;
    }

    void Add(Item item)
    {
        var index = items.Count;
        while (index > 0 && items[index - 1].Start > item.Start)
            index--;
        items.Insert(index, item);
        lastStart = item.Start;
    }

    void CheckOpen()
    {
        if (IsStarted || Elapsed > 0 || !IsActive)
            throw new InvalidOperationException("A sequence cannot change once it has started playing.");
    }

    static double CheckTime(float time) => float.IsFinite(time) ? Math.Max(0f, time) : 0f;

    /// <summary>
    /// A sequence with a target lives as long as it; one without lives while any of its tweens still has a living
    /// target (or none of them has a target), so a sequence about objects that were destroyed ends quietly.
    /// </summary>
    private protected override bool IsAlive()
    {
        if (Target is not null)
            return base.IsAlive();
        var targeted = false;
        foreach (var item in items)
        {
            if (item.Tween is not { } tween)
                continue;
            if (tween is Sequence nested ? nested.IsAlive() : tween.Target is null || tween.IsTargetAlive())
                return true;
            targeted = true;
        }
        return !targeted;
    }

    private protected override void Begin() { }

    private protected override void Apply(float fraction) => Goto(Easing.Evaluate(Ease, fraction) * (double)Duration);

    private protected override void NewRound(int from, int to)
    {
        Goto(Duration);
        Rewound();
    }

    private protected override void Rewound()
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            item.Done = false;
            item.Tween?.Rewind();
            items[i] = item;
        }
    }

    private protected override void OnKilled()
    {
        foreach (var item in items)
            item.Tween?.Kill();
    }

    /// <summary>Plays the timeline forward to <paramref name="time"/>: starts, moves and ends the tweens and makes the calls due.</summary>
    void Goto(double time)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Done)
                continue;
            if (time < item.Start)
                break;
            if (item.Tween is { } tween)
            {
                var end = item.Start + tween.FullDuration;
                tween.Evaluate(Math.Min(time, end) - item.Start);
                item.Done = time >= end;
            }
            else
            {
                item.Done = true;
            }
            items[i] = item;
            if (item.Callback is not null)
                item.Callback();
            if (!IsActive)
                return;
        }
    }
}
