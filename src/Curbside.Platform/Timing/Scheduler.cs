/*
 * Keeps a list of timed sequences and a list of delayed calls, and works through both in Run
 * against the runtime's clock, calls first. Start runs a sequence at once up to its first wait;
 * Step records that wait on the Coroutine, and IsReady reads it in later passes. Stopping,
 * cancelling and finishing only set a flag, and the outermost Run removes the flagged entries at
 * its end. This lets code called from a pass start, stop or queue more work without shifting the
 * indexes in use.
 */
using System.Collections;
using System.Reflection;
using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;

namespace Curbside.Platform.Timing;

/// <summary>Runs the timed sequences and delayed calls of all components, after the frame's updates.</summary>
internal sealed class Scheduler(Runtime runtime)
{
    /// <summary>The methods named in delayed calls so far, by component type and name; made with the runtime, with room, so a first delayed call takes little.</summary>
    readonly Dictionary<(Type, string), MethodInfo?> methods = new(32);

    readonly List<Coroutine> running = [];
    readonly List<DelayedCall> calls = new(16);
    /// <summary>
    /// Depth of Run calls in progress; above 1 when code called from a pass calls Run again.
    /// </summary>
    int passes;

    /// <summary>A call to make later, kept by value so that asking for one takes no new memory.</summary>
    readonly record struct DelayedCall(Component Owner, string Method, MethodInfo Target, double Due, bool Cancelled = false);

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"Timed sequence of {owner} not started: its object is inactive.");
            // Handed back as done, so a sequence that yields it resumes instead of waiting for
            // ever.
            coroutine.IsDone = true;
            return coroutine;
        }
        // Listed before its first step, so that a StopAll made from inside the routine finds it.
        running.Add(coroutine);
        Step(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine? coroutine)
    {
        if (coroutine is not null)
            coroutine.IsDone = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var coroutine in running)
            if (coroutine.Owner == owner)
                coroutine.IsDone = true;
    }

    public void StopAllOn(GameObject target)
    {
        foreach (var coroutine in running)
            if (coroutine.Owner.GameObject == target)
                coroutine.IsDone = true;
    }

    public void Invoke(Component owner, string methodName, float delay)
    {
        var key = (owner.GetType(), methodName);
        if (!methods.TryGetValue(key, out var method))
        {
            // Private methods of a base class are not found by this search. A null result is
            // stored too, so a wrong name is searched for once, though each request logs the
            // error.
            method = key.Item1.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            methods.Add(key, method);
        }
        if (method is null)
        {
            Log.Error($"{owner}: no parameterless method {methodName} to call later.");
            return;
        }
        // A negative delay counts as 0. A call queued while Run is making calls lies beyond the
        // end that pass noted, so it waits for another pass.
        calls.Add(new DelayedCall(owner, methodName, method, runtime.Clock.GameTime + Math.Max(0f, delay)));
    }

    public void CancelInvoke(Component owner, string? methodName)
    {
        // A null name cancels all calls of the owner. Entries are flagged in place because Run may
        // be walking the list by index.
        for (var i = 0; i < calls.Count; i++)
            if (calls[i].Owner == owner && (methodName is null || calls[i].Method == methodName))
                calls[i] = calls[i] with { Cancelled = true };
    }

    public bool IsInvoking(Component owner, string methodName)
    {
        // A call being made is already flagged, so from inside it the answer is false unless it
        // was queued again.
        foreach (var call in calls)
            if (!call.Cancelled && call.Owner == owner && call.Method == methodName)
                return true;
        return false;
    }

    /// <summary>Resumes every sequence whose wait is over and makes every delayed call that is due.</summary>
    public void Run()
    {
        passes++;
        var time = runtime.Clock.GameTime;
        var end = calls.Count;
        for (var i = 0; i < end; i++)
        {
            var call = calls[i];
            if (call.Cancelled || call.Due > time)
                continue;
            // Flagged before the method runs, so a nested pass cannot make the same call twice.
            calls[i] = call with { Cancelled = true };
            if (call.Owner.IsDestroyed)
                continue;
            GuardedCall.Run(runtime, call.Owner, call, static c => c.Target.Invoke(c.Owner, BindingFlags.DoNotWrapExceptions, null, null, null));
        }
        end = running.Count;
        for (var i = 0; i < end; i++)
        {
            var coroutine = running[i];
            // Within a running frame a sequence is stepped once, even if Run is called again; one
            // started by a delayed call above has had its step.
            if (!coroutine.IsDone && coroutine.LastStepFrame != runtime.Clock.FrameCount && IsReady(coroutine))
                Step(coroutine);
        }
        passes--;
        // Removal shifts indexes, so it waits until no outer pass is still looping.
        if (passes == 0)
        {
            calls.RemoveAll(static c => c.Cancelled);
            running.RemoveAll(static c => c.IsDone);
        }
    }

    public void Clear()
    {
        // A Coroutine held elsewhere, or waited on, still reports through IsDone after the list is
        // emptied.
        foreach (var coroutine in running)
            coroutine.IsDone = true;
        running.Clear();
        calls.Clear();
    }

    bool IsReady(Coroutine coroutine)
    {
        switch (coroutine.WaitingOn)
        {
            case IAwaitable awaitable:
                return awaitable.IsDone;
            case WaitUntil until:
                return until.Condition();
        }
        // A yielded null or an object of an unrecognised type also ends here, with ResumeAt still
        // at negative infinity, so it is ready in the next frame.
        var clock = runtime.Clock;
        var now = coroutine.Unscaled ? clock.UnscaledTime : clock.GameTime;
        return now >= coroutine.ResumeAt;
    }

    void Step(Coroutine coroutine)
    {
        var clock = runtime.Clock;
        // Between frames FrameCount is already the next frame's number. With 10 frames completed,
        // a sequence started there is stamped 9, so frame 10 may resume it; started inside frame
        // 10, it waits for frame 11.
        coroutine.LastStepFrame = clock.InFrame ? clock.FrameCount : clock.FrameCount - 1;
        coroutine.WaitingOn = null;
        coroutine.Unscaled = false;
        coroutine.ResumeAt = double.NegativeInfinity;
        while (coroutine.Frames.Count > 0 && !coroutine.IsDone)
        {
            var frame = coroutine.Frames.Peek();
            if (!GuardedCall.Run(runtime, coroutine.Owner, frame, static f => f.MoveNext(), out var more))
            {
                // A failed step ends the whole sequence, including the outer iterators on the
                // stack.
                coroutine.IsDone = true;
                return;
            }
            if (!more)
            {
                coroutine.Frames.Pop();
                continue;
            }
            switch (frame.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    // The nested iterator starts within this step, and when it ends the outer one
                    // continues without waiting a frame.
                    coroutine.Frames.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    // At game time 2.0 a wait of 0.5 gives 2.5; while the time scale is 0 game
                    // time stands still and so does the wait.
                    coroutine.ResumeAt = clock.GameTime + wait.Seconds;
                    return;
                case WaitForSecondsRealtime wait:
                    coroutine.Unscaled = true;
                    coroutine.ResumeAt = clock.UnscaledTime + wait.Seconds;
                    return;
                default:
                    coroutine.WaitingOn = frame.Current;
                    return;
            }
        }
        coroutine.IsDone = true;
    }
}
