/*
 * Drives components through awake, enable, start, step and destroy by comparing their flags with
 * what has already been done. Refresh and RefreshHierarchy decide whether a component should be
 * live, and SetLive makes the change: it updates the step lists, queues the first start and calls
 * the enable or disable callback. Destruction requests wait in queues until FlushDestroys hands
 * them to DestroyNow. Callbacks go through GuardedCall and may re-enter this class, so flags are
 * set before a callback runs and component lists are copied before they are walked.
 */
using Curbside.Platform.Objects;

namespace Curbside.Platform.Core;

/// <summary>
/// Keeps every component's lifecycle state: awakening, enabling, the step lists, pending starts and
/// pending destruction.
/// </summary>
internal sealed class Lifecycle(Runtime runtime)
{
    static readonly Action<Component> FixedStep = c => c.CallFixedUpdate();
    static readonly Action<Component> FrameStep = c => c.CallUpdate();
    static readonly Action<Component> LateStep = c => c.CallLateUpdate();

    readonly List<Component> pendingStarts = [];
    readonly List<GameObject> destroyQueue = [];
    readonly List<Component> componentDestroyQueue = [];
    readonly List<(GameObject Target, double Due)> delayedDestroys = [];
    int deferDepth;
    readonly List<GameObject> deferred = [];
    /// <summary>
    /// A stack, because a callback inside one walk may start another; each nesting level takes its
    /// own list.
    /// </summary>
    readonly Stack<List<Component>> spareSnapshots = new();

    public StepList Fixed { get; } = new(CallbackKinds.FixedUpdate);
    public StepList Frame { get; } = new(CallbackKinds.Update);
    public StepList Late { get; } = new(CallbackKinds.LateUpdate);

    /// <summary>While deferred, new objects and components wait to be awoken until the scene is built.</summary>
    public bool IsDeferring => deferDepth > 0;

    public void BeginDeferring() => deferDepth++;

    /// <summary>Ends a deferred block and awakens everything created in it, in creation order.</summary>
    public void EndDeferring()
    {
        // Blocks nest, and only the outermost end does the work. The depth is already 0 during the
        // loop below, so Refresh acts instead of deferring again.
        if (--deferDepth > 0)
            return;
        // An object can be listed several times, once on registration and once per deferred
        // refresh. Repeats do no harm, since Awoken and IsLive make a second refresh change
        // nothing.
        for (var i = 0; i < deferred.Count; i++)
        {
            var target = deferred[i];
            if (target.IsDestroyed)
                continue;
            RefreshEach(target);
        }
        deferred.Clear();
    }

    public void Registered(GameObject target)
    {
        if (IsDeferring)
            deferred.Add(target);
    }

    /// <summary>Brings one component's state in line with its flags: awake, enable or disable it.</summary>
    public void Refresh(Component component)
    {
        if (component.IsDestroyed)
            return;
        var target = component.GameObject;
        if (IsDeferring)
        {
            // Queues the whole object, so its other components are refreshed with this one when
            // the block ends.
            deferred.Add(target);
            return;
        }
        if (!target.ActiveInHierarchy)
        {
            SetLive(component, false);
            return;
        }
        if (!component.Awoken)
        {
            // Set before the callback, so a refresh triggered from inside it cannot awaken the
            // component twice.
            component.Awoken = true;
            Call(component, static c => c.CallAwake());
            // The awake callback may have destroyed the component or deactivated its object;
            // enabling it now would undo that.
            if (component.IsDestroyed || !target.ActiveInHierarchy)
                return;
        }
        SetLive(component, component.Enabled);
    }

    /// <summary>Recomputes the active-in-hierarchy flag below <paramref name="target"/> and updates each component.</summary>
    public void RefreshHierarchy(GameObject target)
    {
        if (target.IsDestroyed)
            return;
        var parent = target.Transform.Parent;
        var active = target.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        // Comes before the early return below, because a move to a parent in another scene need
        // not change the active flag.
        if (parent is not null && target.Scene != parent.GameObject.Scene)
            AdoptScene(target, parent.GameObject.Scene);
        if (active == target.ActiveInHierarchy)
            return;
        // Must be set before the recursion, as each child works out its own flag from its
        // parent's.
        target.ActiveInHierarchy = active;
        if (!active)
            runtime.Scheduler.StopAllOn(target);
        RefreshEach(target);
        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            RefreshHierarchy(children[i].GameObject);
    }

    public void RunPendingStarts()
    {
        // Count is read again on each pass, so components that become live during a start callback
        // get their own start in this same run.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var component = pendingStarts[i];
            // Cleared even when the start is skipped, so a component disabled before its start is
            // queued again the next time it goes live.
            component.StartQueued = false;
            if (!component.IsLive || component.Started)
                continue;
            component.Started = true;
            Call(component, static c => c.CallStart());
        }
        pendingStarts.Clear();
    }

    public void RunFixed() => Fixed.Run(FixedStep, runtime);

    public void RunFrame() => Frame.Run(FrameStep, runtime);

    public void RunLate() => Late.Run(LateStep, runtime);

    public void QueueDestroy(GameObject target, float delay)
    {
        if (target.IsDestroyed || target.DestroyQueued)
            return;
        if (delay > 0f)
        {
            // Due is in game time: a delay of 2 requested at 10 gives 12, and the first flush at
            // 12 or later destroys the object. DestroyQueued stays false until then, so an
            // immediate request can still overtake this one.
            delayedDestroys.Add((target, runtime.Clock.GameTime + delay));
            return;
        }
        target.DestroyQueued = true;
        destroyQueue.Add(target);
    }

    public void QueueDestroy(Component component)
    {
        if (!component.IsDestroyed)
            componentDestroyQueue.Add(component);
    }

    /// <summary>Carries out the destruction requested so far (end of frame).</summary>
    public void FlushDestroys()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited. Due objects
        // join destroyQueue and are destroyed in this same flush.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due > runtime.Clock.GameTime)
                continue;
            QueueDestroy(delayedDestroys[i].Target, 0f);
            delayedDestroys.RemoveAt(i);
        }
        // Requests made by callbacks in this loop are handled in it too, but a component queued
        // while the objects below are destroyed waits for the next flush.
        for (var i = 0; i < componentDestroyQueue.Count; i++)
            DestroyNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++)
            DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    /// <summary>Destroys an object and its descendants at once: disable, destroy callbacks, detach.</summary>
    public void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed)
            return;
        var children = target.Transform.Children;
        // Ends because each destroyed child detaches itself from its parent, which shortens this
        // list. Children go before the object's own components.
        while (children.Count > 0)
            DestroyNow(children[^1].GameObject);
        EachComponent(target, static (lifecycle, component) => lifecycle.DestroyNow(component));
        target.IsDestroyed = true;
        target.ActiveInHierarchy = false;
        target.Transform.SetParent(null, false);
        runtime.Unregister(target);
    }

    public void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
            return;
        // Disabling comes first, so a live component gets its disable callback before its destroy
        // callback.
        SetLive(component, false);
        runtime.Scheduler.StopAll(component);
        runtime.Scheduler.CancelInvoke(component, null);
        component.IsDestroyed = true;
        // A component that was never awoken gets no destroy callback.
        if (component.Awoken)
            Call(component, static c => c.CallOnDestroy());
        component.GameObject.RemoveComponent(component);
    }

    public void Clear()
    {
        pendingStarts.Clear();
        destroyQueue.Clear();
        componentDestroyQueue.Clear();
        delayedDestroys.Clear();
    }

    void SetLive(Component component, bool live)
    {
        if (component.IsLive == live)
            return;
        component.IsLive = live;
        // The kinds are flags: a type overriding Update and LateUpdate has 2 + 4 = 6, so it joins
        // Frame and Late but not Fixed.
        var kinds = CallbackKindsOf.Get(component.GetType());
        if (live)
        {
            if ((kinds & CallbackKinds.FixedUpdate) != 0) Fixed.Add(component);
            if ((kinds & CallbackKinds.Update) != 0) Frame.Add(component);
            if ((kinds & CallbackKinds.LateUpdate) != 0) Late.Add(component);
            if (!component.Started && !component.StartQueued)
            {
                component.StartQueued = true;
                pendingStarts.Add(component);
            }
            // Called last, so if the callback disables the component, the nested call finds it
            // already listed and can take it out again.
            Call(component, static c => c.CallOnEnable());
            return;
        }
        Fixed.Remove(component);
        Frame.Remove(component);
        Late.Remove(component);
        Call(component, static c => c.CallOnDisable());
    }

    void Call(Component component, Action<Component> callback) => GuardedCall.Run(runtime, component, component, callback);

    static void AdoptScene(GameObject target, Scenes.Scene scene)
    {
        // Covers the whole subtree itself, since RefreshHierarchy stops early when the active flag
        // is unchanged.
        target.Scene = scene;
        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            AdoptScene(children[i].GameObject, scene);
    }

    /// <summary>Refreshes each component <paramref name="target"/> has now; those its callbacks add or remove meanwhile are left to their own refresh.</summary>
    void RefreshEach(GameObject target) => EachComponent(target, static (lifecycle, component) => lifecycle.Refresh(component));

    /// <summary>Calls <paramref name="act"/> with each component <paramref name="target"/> has now, whatever the calls add or remove.</summary>
    void EachComponent(GameObject target, Action<Lifecycle, Component> act)
    {
        var components = Snapshot(target);
        try
        {
            foreach (var component in components)
                act(this, component);
        }
        finally
        {
            // Returns the list even when a callback throws, which happens where the runtime does
            // not catch errors.
            Return(components);
        }
    }

    /// <summary>A copy of <paramref name="target"/>'s components in a list kept for reuse (callbacks may nest), to hand back with <see cref="Return"/>.</summary>
    List<Component> Snapshot(GameObject target)
    {
        var copy = spareSnapshots.Count > 0 ? spareSnapshots.Pop() : [];
        copy.AddRange(target.Components);
        return copy;
    }

    void Return(List<Component> copy)
    {
        // Emptied before it is pooled, so the next snapshot starts clean and destroyed components
        // are not kept alive.
        copy.Clear();
        spareSnapshots.Push(copy);
    }
}
