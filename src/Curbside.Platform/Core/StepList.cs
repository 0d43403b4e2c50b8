/*
 * Packs components into an array and runs a step over them, with each component storing its own
 * index so removal needs no search. While a Run is in progress, Remove only blanks the entry and
 * Add only appends, so indexes hold still under the loop. Compact later closes the gaps in order
 * and rewrites the stored indexes.
 */
using Curbside.Platform.Objects;

namespace Curbside.Platform.Core;

/// <summary>
/// The live components that take one kind of step, in the order they became live. Removal leaves a hole
/// that is closed after the running pass, so a pass never skips or repeats a component.
/// </summary>
internal sealed class StepList(CallbackKinds kind)
{
    Component?[] items = new Component?[64];
    int count;
    int holes;
    int passes;

    public int Count => count - holes;

    public void Add(Component component)
    {
        if (count == items.Length)
        {
            // Holes are reclaimed before growing: 64 entries with 3 holes pack to 61 and fit.
            // During a pass Compact does nothing, so the array doubles instead.
            Compact();
            if (count == items.Length)
                Array.Resize(ref items, items.Length * 2);
        }
        items[count] = component;
        SetSlot(component, count);
        count++;
    }

    public void Remove(Component component)
    {
        var slot = GetSlot(component);
        // A slot of -1 means not listed, so a second Remove cannot count the hole twice.
        if (slot < 0)
            return;
        items[slot] = null;
        SetSlot(component, -1);
        holes++;
        if (passes == 0)
            Compact();
    }

    /// <summary>Calls <paramref name="step"/> for every component present when the pass began.</summary>
    public void Run(Action<Component> step, Runtime runtime)
    {
        passes++;
        try
        {
            // Fixed up front, so a component appended by a step waits for the next pass.
            var end = count;
            for (var i = 0; i < end; i++)
            {
                var component = items[i];
                if (component is null)
                    continue;
                GuardedCall.Run(runtime, component, component, step);
            }
        }
        finally
        {
            // Lowered even when a step throws; otherwise compaction would stay blocked.
            passes--;
        }
        if (passes == 0 && holes > 0)
            Compact();
    }

    public void Clear()
    {
        for (var i = 0; i < count; i++)
            if (items[i] is { } c)
                SetSlot(c, -1);
        Array.Clear(items, 0, count);
        count = 0;
        holes = 0;
    }

    void Compact()
    {
        if (passes > 0 || holes == 0)
            return;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var component = items[read];
            if (component is null)
                continue;
            items[write] = component;
            SetSlot(component, write);
            write++;
        }
        // The tail still references moved components, which would keep them alive after removal.
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    /// <summary>
    /// Must choose the same field as SetSlot for each kind.
    /// </summary>
    int GetSlot(Component c) => kind switch
    {
        CallbackKinds.FixedUpdate => c.FixedSlot,
        CallbackKinds.Update => c.UpdateSlot,
        _ => c.LateSlot,
    };

    void SetSlot(Component c, int slot)
    {
        switch (kind)
        {
            case CallbackKinds.FixedUpdate: c.FixedSlot = slot; break;
            case CallbackKinds.Update: c.UpdateSlot = slot; break;
            default: c.LateSlot = slot; break;
        }
    }
}
