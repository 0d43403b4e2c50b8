using Curbside.Platform.Core;

namespace Curbside.Platform.Animation;

/// <summary>Plays the enabled animators of one engine in its update phase, after the components' updates; installed by the first animator.</summary>
public sealed class AnimatorSystem : IEngineSystem
{
    readonly Runtime runtime;
    readonly List<Animator?> animators = [];
    bool running;

    AnimatorSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The animator system of <paramref name="runtime"/>, installed on first use.</summary>
    public static AnimatorSystem Of(Runtime runtime) => runtime.GetSystem<AnimatorSystem>() ?? runtime.AddSystem(new AnimatorSystem(runtime));

    /// <inheritdoc/>
    public void Update()
    {
        var deltaTime = runtime.Clock.FrameDeltaTime;
        running = true;
        try
        {
            var count = animators.Count;
            for (var i = 0; i < count; i++)
                if (animators[i] is { } animator)
                    Advance(animator, deltaTime);
        }
        finally
        {
            running = false;
            animators.RemoveAll(static a => a is null);
        }
    }

    void Advance(Animator animator, float deltaTime)
        => GuardedCall.Run(runtime, animator, (animator, deltaTime), static a => a.animator.Advance(a.deltaTime));

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator))
            animators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        var index = animators.IndexOf(animator);
        if (index < 0)
            return;
        if (running)
            animators[index] = null;
        else
            animators.RemoveAt(index);
    }
}
