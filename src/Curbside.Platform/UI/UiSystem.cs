using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Platform.UI;

/// <summary>
/// The user interface of one engine: lays out its canvases, routes fingers and the mouse to the controls at
/// the start of every frame (before the fixed steps, so a finger on a control never reaches the scene), feeds
/// the focused text field, answers raycasts and builds the draw list. Installed by the first canvas.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    readonly Runtime runtime;
    readonly List<Canvas> canvases = [];
    readonly PointerSlot[] slots = new PointerSlot[InputState.MaxContacts * 2];
    readonly UiDrawList drawList = new();
    PointerHandler? hovered;
    int enableCounter;

    UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        for (var i = 0; i < slots.Length; i++)
            slots[i] = new PointerSlot();
    }

    /// <summary>The user interface of the running engine, installed on first use.</summary>
    public static UiSystem Current => Of(Runtime.Current);

    /// <summary>The text field that takes the keyboard, or null.</summary>
    public InputField? FocusedField { get; internal set; }

    /// <summary>The enabled canvases in drawing order, as of the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The user interface of <paramref name="runtime"/>, installed on first use.</summary>
    public static UiSystem Of(Runtime runtime) => runtime.GetSystem<UiSystem>() ?? runtime.AddSystem(new UiSystem(runtime));

    /// <inheritdoc/>
    public void BeginFrame()
    {
        var input = runtime.Input;
        Layout(new Vector2(input.ScreenWidth, input.ScreenHeight));
        RoutePointers(input);
        Hover(input.MousePosition);
        if (FocusedField is { } field)
        {
            if (field.IsActiveAndEnabled)
                field.TakeKeyboard(input, runtime.Clock.UnscaledDeltaTime, runtime.Clock.UnscaledTime);
            else
                FocusedField = null;
        }
    }

    /// <summary>Places every element of every enabled canvas for a window of <paramref name="screen"/> pixels.</summary>
    public void Layout(Vector2 screen)
    {
        SortCanvases();
        foreach (var canvas in canvases)
            UiLayout.Run(canvas, screen);
    }

    /// <summary>The topmost graphic that takes pointers at window pixel <paramref name="position"/>, or null.</summary>
    public Graphic? Raycast(Vector2 position)
    {
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var elements = canvases[c].Elements;
            for (var i = elements.Count - 1; i >= 0; i--)
            {
                var element = elements[i];
                var graphic = element.GameObject.GetComponent<Graphic>();
                if (graphic is null || !graphic.Enabled || !graphic.RaycastTarget || !graphic.GameObject.ActiveInHierarchy)
                    continue;
                if (element.ScreenToLocal(position, out var local) && element.Rect.Contains(local))
                    return graphic;
            }
        }
        return null;
    }

    /// <summary>Whether finger <paramref name="fingerId"/> went down on the user interface (and so belongs to it until lifted).</summary>
    public bool IsCapturedByUi(int fingerId)
    {
        var slot = Find(fingerId);
        return slot is not null && slot.CapturedByUi;
    }

    /// <summary>Lays the canvases out for a window of <paramref name="width"/> × <paramref name="height"/> pixels and lists what to draw.</summary>
    public UiDrawList BuildDrawList(int width, int height)
    {
        Layout(new Vector2(width, height));
        drawList.Clear();
        foreach (var canvas in canvases)
            foreach (var element in canvas.Elements)
                UiDrawing.Add(drawList, element);
        return drawList;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas) || HasCanvasAbove(canvas))
            return;
        canvas.EnableOrder = ++enableCounter;
        canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    void RoutePointers(InputState input)
    {
        foreach (var slot in slots)
            if (slot.InUse && slot.Lifted)
                slot.Clear();
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Press(touch);
                    break;
                case TouchPhase.Moved:
                    Drag(touch);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    Lift(touch);
                    break;
            }
        }
    }

    void Press(in Touch touch)
    {
        var slot = Find(touch.FingerId) ?? Free();
        if (slot is null)
            return;
        var hit = Raycast(touch.Position);
        var handler = HandlerOf(hit);
        slot.FingerId = touch.FingerId;
        slot.InUse = true;
        slot.Lifted = false;
        slot.CapturedByUi = hit is not null;
        slot.PressPosition = touch.Position;
        slot.Pressed = handler;
        if (FocusedField is not null && FocusedField != handler)
            Dispatch(FocusedField, Signal.Unfocus, default);
        if (handler is not null)
            Dispatch(handler, Signal.Down, new PointerEvent(touch.FingerId, touch.Position, Vector2.Zero, touch.Position));
    }

    void Drag(in Touch touch)
    {
        var slot = Find(touch.FingerId);
        if (slot?.Pressed is not { IsActiveAndEnabled: true } handler)
            return;
        Dispatch(handler, Signal.Drag, new PointerEvent(touch.FingerId, touch.Position, touch.DeltaPosition, slot.PressPosition));
    }

    void Lift(in Touch touch)
    {
        var slot = Find(touch.FingerId);
        if (slot is null)
            return;
        slot.Lifted = true;
        if (slot.Pressed is not { IsActiveAndEnabled: true } handler)
            return;
        var e = new PointerEvent(touch.FingerId, touch.Position, touch.DeltaPosition, slot.PressPosition);
        Dispatch(handler, Signal.Up, e);
        if (touch.Phase == TouchPhase.Ended && handler.IsActiveAndEnabled && HandlerOf(Raycast(touch.Position)) == handler)
            Dispatch(handler, Signal.Click, e);
    }

    void Hover(Vector2 mouse)
    {
        var handler = HandlerOf(Raycast(mouse));
        if (handler == hovered)
            return;
        if (hovered is { IsDestroyed: false })
            Dispatch(hovered, Signal.Exit, default);
        hovered = handler;
        if (handler is not null)
            Dispatch(handler, Signal.Enter, default);
    }

    enum Signal { Down, Drag, Up, Click, Enter, Exit, Unfocus }

    void Dispatch(PointerHandler handler, Signal signal, in PointerEvent e)
        => GuardedCall.Run(runtime, handler, (handler, signal, e), static d => Deliver(d.handler, d.signal, d.e));

    static void Deliver(PointerHandler handler, Signal signal, in PointerEvent e)
    {
        switch (signal)
        {
            case Signal.Down: handler.OnPointerDown(e); break;
            case Signal.Drag: handler.OnDrag(e); break;
            case Signal.Up: handler.OnPointerUp(e); break;
            case Signal.Click: handler.OnPointerClick(e); break;
            case Signal.Enter: handler.OnPointerEnter(); break;
            case Signal.Exit: handler.OnPointerExit(); break;
            case Signal.Unfocus: ((InputField)handler).Unfocus(); break;
        }
    }

    /// <summary>The first enabled pointer handler on the hit graphic's object or above it.</summary>
    static PointerHandler? HandlerOf(Graphic? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is PointerHandler { IsActiveAndEnabled: true } handler)
                    return handler;
        }
        return null;
    }

    PointerSlot? Find(int fingerId)
    {
        foreach (var slot in slots)
            if (slot.InUse && slot.FingerId == fingerId)
                return slot;
        return null;
    }

    PointerSlot? Free()
    {
        foreach (var slot in slots)
            if (!slot.InUse)
                return slot;
        return null;
    }

    static bool HasCanvasAbove(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is not null)
                return true;
        return false;
    }

    void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(canvas, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = canvas;
        }
    }

    static bool Before(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.EnableOrder < b.EnableOrder;
}
