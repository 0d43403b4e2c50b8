using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;

namespace Curbside.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and children in scaled game time: boolean
/// parameters switch between states, each state's clip blending in from the current pose. Enabling the
/// animator starts it again from the default state (parameters keep their values); disabling it leaves
/// everything where it is.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> values = new(StringComparer.Ordinal);
    readonly Dictionary<AnimatorState, TrackBinding[]> bindings = [];
    readonly HashSet<string> warned = new(StringComparer.Ordinal);
    AnimatorController? controller;
    TrackBinding[] active = [];
    float blend;
    float blendTime;
    bool fresh;

    /// <summary>The states and transitions played.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            values.Clear();
            bindings.Clear();
            if (value is not null)
                foreach (var (name, initial) in value.Parameters)
                    values[name] = initial;
            if (IsActiveAndEnabled)
                Restart();
        }
    }

    /// <summary>Playback speed of every state (1 is normal).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state playing now, or null without a controller.</summary>
    public AnimatorState? CurrentState { get; private set; }

    /// <summary>Seconds the current state has played.</summary>
    public float StateTime { get; private set; }

    /// <summary>Whether the current state is still blending in.</summary>
    public bool IsInTransition => blendTime > 0f && blend < blendTime;

    /// <summary>Sets boolean parameter <paramref name="name"/>; the matching transition is taken in the next update.</summary>
    public void SetBool(string name, bool value)
    {
        if (!values.ContainsKey(name))
        {
            WarnOnce(name, $"{this}: there is no parameter {name}.");
            return;
        }
        values[name] = value;
    }

    /// <summary>The value of boolean parameter <paramref name="name"/> (false when there is none).</summary>
    public bool GetBool(string name) => values.GetValueOrDefault(name);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Restart();
        AnimatorSystem.Of(GameObject.Runtime).Add(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => AnimatorSystem.Of(GameObject.Runtime).Remove(this);

    /// <summary>Plays <paramref name="deltaTime"/> seconds: takes a due transition, moves the clip, makes its calls and poses the objects.</summary>
    internal void Advance(float deltaTime)
    {
        if (CurrentState is null || controller is null)
            return;
        TakeTransition(controller);
        var state = CurrentState;
        var clip = state.Clip;
        var before = StateTime;
        StateTime += deltaTime * Speed * state.Speed;
        FireEvents(clip, before, StateTime);
        if (CurrentState != state)
            return;
        if (blendTime > 0f)
            blend += deltaTime;
        var weight = blendTime > 0f ? Maths.Clamp01(blend / blendTime) : 1f;
        var time = SampleTime(clip, StateTime);
        foreach (var binding in active)
            binding.Apply(time, weight);
    }

    void Restart()
    {
        Enter(controller?.DefaultState, 0f);
        blendTime = 0f;
    }

    void TakeTransition(AnimatorController source)
    {
        var transitions = source.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (transition.From is null ? transition.To == CurrentState : transition.From != CurrentState)
                continue;
            var due = transition.Parameter is null
                ? !CurrentState!.Clip.Loop && StateTime >= CurrentState.Clip.Length
                : values.GetValueOrDefault(transition.Parameter) == transition.Value;
            if (!due)
                continue;
            Enter(transition.To, transition.BlendTime);
            return;
        }
    }

    void Enter(AnimatorState? state, float blendSeconds)
    {
        CurrentState = state;
        StateTime = 0f;
        blend = 0f;
        blendTime = blendSeconds;
        fresh = true;
        active = state is null ? [] : BindingsOf(state);
        foreach (var binding in active)
            binding.Capture();
    }

    TrackBinding[] BindingsOf(AnimatorState state)
    {
        if (bindings.TryGetValue(state, out var found))
            return found;
        var list = new List<TrackBinding>();
        foreach (var track in state.Clip.Tracks)
        {
            var target = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
            if (target is null)
            {
                WarnOnce(track.Path, $"{this}: there is no child {track.Path} to animate.");
                continue;
            }
            list.Add(new TrackBinding(track, target));
        }
        found = [.. list];
        bindings[state] = found;
        return found;
    }

    void FireEvents(AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        var inclusive = fresh;
        fresh = false;
        if (events.Count == 0)
            return;
        var length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            FireBetween(events, from, to, inclusive);
            return;
        }
        var cycle = MathF.Floor(from / length);
        for (var guard = 0; guard < 4 && cycle * length <= to; guard++, cycle++)
        {
            var start = cycle * length;
            if (!FireBetween(events, Math.Max(from, start) - start, Math.Min(to, start + length) - start, inclusive || start > from))
                return;
            inclusive = false;
        }
    }

    /// <summary>Makes the calls between <paramref name="from"/> and <paramref name="to"/>; false when one of them changed the state.</summary>
    bool FireBetween(IReadOnlyList<(float Time, Action Call)> events, float from, float to, bool inclusive)
    {
        var state = CurrentState;
        for (var i = 0; i < events.Count; i++)
        {
            var (time, call) = events[i];
            if ((inclusive ? time < from : time <= from) || time > to)
                continue;
            call();
            if (CurrentState != state || !IsActiveAndEnabled)
                return false;
        }
        return true;
    }

    static float SampleTime(AnimationClip clip, float time)
    {
        if (clip.Length <= 0f)
            return 0f;
        return clip.Loop ? time % clip.Length : Math.Min(time, clip.Length);
    }

    void WarnOnce(string key, string message)
    {
        if (warned.Add(key))
            Log.Warning(message);
    }
}
