using Curbside.Platform.Diagnostics;

namespace Curbside.Platform.Core;

/// <summary>
/// How the engine calls game code (component callbacks, pointer handlers, tweens, coroutines, scene builders, posted
/// work): in the game a failure is logged against its source and the frame goes on; in an engine that does not catch
/// errors (tests) it is thrown to the caller as it is.
/// </summary>
static class GuardedCall
{
    /// <summary>Calls <paramref name="call"/> with <paramref name="state"/>; false when it failed and the failure was logged.</summary>
    public static bool Run<TState>(Runtime runtime, object? source, TState state, Action<TState> call)
    {
        if (!runtime.CatchesErrors)
        {
            call(state);
            return true;
        }
        try
        {
            call(state);
            return true;
        }
        catch (Exception e)
        {
            Report(source, e);
            return false;
        }
    }

    /// <summary>Calls <paramref name="call"/> with <paramref name="state"/> for its <paramref name="result"/>; false when it failed and the failure was logged.</summary>
    public static bool Run<TState, TResult>(Runtime runtime, object? source, TState state, Func<TState, TResult> call, out TResult result)
    {
        if (!runtime.CatchesErrors)
        {
            result = call(state);
            return true;
        }
        try
        {
            result = call(state);
            return true;
        }
        catch (Exception e)
        {
            Report(source, e);
            result = default!;
            return false;
        }
    }

    static void Report(object? source, Exception e) => Log.Error($"{source} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
