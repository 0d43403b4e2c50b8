using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.UI.Widgets;

/// <summary>
/// A horizontal slider between <see cref="MinValue"/> and <see cref="MaxValue"/>. A finger sets the value
/// where it goes down and drags it, also outside the slider. Setting <see cref="Value"/> in code raises
/// <see cref="ValueChanged"/> just as a move by the player does; <see cref="SetValueWithoutNotify"/> does not.
/// </summary>
public sealed class Slider : Selectable
{
    float minValue;
    float maxValue = 1f;
    float value;
    bool wholeNumbers;
    bool notifying;
    int dragFinger = -1;

    /// <summary>The value changed; the argument is the new value.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The lowest value.</summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            SetValueWithoutNotify(this.value);
        }
    }

    /// <summary>The highest value.</summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            SetValueWithoutNotify(this.value);
        }
    }

    /// <summary>Whether the value snaps to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            SetValueWithoutNotify(this.value);
        }
    }

    /// <summary>The value; setting it raises <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            SetValueWithoutNotify(value);
            Notify();
        }
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = Maths.Lerp(minValue, maxValue, value);
    }

    /// <summary>The bar that grows with the value (its right anchor follows it).</summary>
    public RectTransform? FillRect
    {
        get;
        set
        {
            field = value;
            SetValueWithoutNotify(this.value);
        }
    }

    /// <summary>The knob that moves with the value (its anchors follow it).</summary>
    public RectTransform? HandleRect
    {
        get;
        set
        {
            field = value;
            SetValueWithoutNotify(this.value);
        }
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue)
    {
        value = Constrain(newValue);
        var t = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = FillRect.AnchorMin with { X = 0f };
            FillRect.AnchorMax = FillRect.AnchorMax with { X = t };
        }
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = HandleRect.AnchorMin with { X = t };
            HandleRect.AnchorMax = HandleRect.AnchorMax with { X = t };
        }
    }

    /// <inheritdoc/>
    protected internal override void OnPointerDown(in PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!Interactable)
            return;
        dragFinger = e.FingerId;
        MoveTo(e.Position);
    }

    /// <inheritdoc/>
    protected internal override void OnDrag(in PointerEvent e)
    {
        if (Interactable && e.FingerId == dragFinger)
            MoveTo(e.Position);
    }

    /// <inheritdoc/>
    protected internal override void OnPointerUp(in PointerEvent e)
    {
        base.OnPointerUp(e);
        if (e.FingerId == dragFinger)
            dragFinger = -1;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        dragFinger = -1;
    }

    void MoveTo(Vector2 screen)
    {
        var rect = RectTransform;
        if (!rect.ScreenToLocal(screen, out var local) || rect.Rect.Width <= 0f)
            return;
        var t = Maths.Clamp01((local.X - rect.Rect.X) / rect.Rect.Width);
        var before = value;
        SetValueWithoutNotify(Maths.Lerp(minValue, maxValue, t));
        if (value != before)
            Notify();
    }

    RectTransform RectTransform => GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{Name} has a slider but no rectangle.");

    float Constrain(float v)
    {
        if (!float.IsFinite(v))
            v = minValue;
        var low = Math.Min(minValue, maxValue);
        var high = Math.Max(minValue, maxValue);
        v = Maths.Clamp(v, low, high);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    void Notify()
    {
        if (notifying)
            return;
        notifying = true;
        try
        {
            ValueChanged?.Invoke(value);
        }
        finally
        {
            notifying = false;
        }
    }
}
