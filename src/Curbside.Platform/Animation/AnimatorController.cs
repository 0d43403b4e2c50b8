namespace Curbside.Platform.Animation;

/// <summary>The states, boolean parameters and transitions that an <see cref="Animator"/> plays; the first state added is where it starts.</summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> states = [];
    readonly List<AnimatorTransition> transitions = [];
    readonly Dictionary<string, bool> parameters = new(StringComparer.Ordinal);

    /// <summary>The states; the first is the default.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The transitions, in the order they are checked.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The boolean parameters and their starting values.</summary>
    public IReadOnlyDictionary<string, bool> Parameters => parameters;

    /// <summary>The state the animator starts in.</summary>
    public AnimatorState? DefaultState => states.Count == 0 ? null : states[0];

    /// <summary>Declares a boolean parameter with its starting value.</summary>
    public AnimatorController AddBool(string name, bool initial = false)
    {
        parameters[name] = initial;
        return this;
    }

    /// <summary>Adds a state that plays <paramref name="clip"/>.</summary>
    public AnimatorController AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (FindState(name) is not null)
            throw new ArgumentException($"There is already a state {name}.", nameof(name));
        states.Add(new AnimatorState(name, clip, speed));
        return this;
    }

    /// <summary>Goes from state <paramref name="from"/> (null: any state) to <paramref name="to"/> when <paramref name="parameter"/> is <paramref name="value"/>.</summary>
    public AnimatorController AddTransition(string? from, string to, string parameter, bool value, float blendTime = 0.25f)
    {
        if (!parameters.ContainsKey(parameter))
            throw new ArgumentException($"No parameter {parameter}; declare it with AddBool first.", nameof(parameter));
        transitions.Add(new AnimatorTransition(from is null ? null : Require(from), Require(to), parameter, value, Math.Max(0f, blendTime)));
        return this;
    }

    /// <summary>Goes from state <paramref name="from"/> to <paramref name="to"/> when the clip of <paramref name="from"/> has played to its end.</summary>
    public AnimatorController AddExitTransition(string from, string to, float blendTime = 0.25f)
    {
        transitions.Add(new AnimatorTransition(Require(from), Require(to), null, false, Math.Max(0f, blendTime)));
        return this;
    }

    /// <summary>The state called <paramref name="name"/>, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var state in states)
            if (state.Name == name)
                return state;
        return null;
    }

    AnimatorState Require(string name) => FindState(name) ?? throw new ArgumentException($"No state {name}.", nameof(name));
}
