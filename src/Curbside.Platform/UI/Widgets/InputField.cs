using Curbside.Platform.Devices;

namespace Curbside.Platform.UI.Widgets;

/// <summary>
/// A one-line text field. A finger or click focuses it; typed characters go in at the caret up to
/// <see cref="CharacterLimit"/>; Backspace and Delete remove, the arrows, Home and End move the caret.
/// Enter, Escape or a press elsewhere ends the edit and raises <see cref="EndEdit"/>.
/// </summary>
public sealed class InputField : Selectable
{
    const float RepeatDelay = 0.45f;
    const float RepeatInterval = 0.04f;
    const float BlinkPeriod = 1f;
    static readonly Key[] EditKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End];

    string text = string.Empty;
    int caret;
    int characterLimit;
    double focusTime;
    Key heldKey;
    float heldFor;
    float nextRepeat;

    /// <summary>The text changed; the argument is the new text.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>The edit ended (Enter, Escape, a press elsewhere, or <see cref="Unfocus"/>); the argument is the text.</summary>
    public event Action<string>? EndEdit;

    /// <summary>The text; setting it cuts it to the limit and raises <see cref="ValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => text;
        set => Replace(value ?? string.Empty, Math.Min(caret, (value ?? string.Empty).Length));
    }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Replace(text, caret);
        }
    }

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>The hint shown while the field is empty.</summary>
    public Graphic? Placeholder
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>Whether the field takes the keyboard now.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The caret's place, as the number of characters before it.</summary>
    public int CaretPosition => caret;

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        var system = UiSystem.Of(GameObject.Runtime);
        if (system.FocusedField != this)
            system.FocusedField?.Unfocus();
        system.FocusedField = this;
        IsFocused = true;
        caret = text.Length;
        focusTime = GameObject.Runtime.Clock.UnscaledTime;
        heldKey = Key.None;
        Refresh();
    }

    /// <summary>Gives up the keyboard and raises <see cref="EndEdit"/>.</summary>
    public void Unfocus()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        var system = UiSystem.Of(GameObject.Runtime);
        if (system.FocusedField == this)
            system.FocusedField = null;
        Refresh();
        EndEdit?.Invoke(text);
    }

    /// <inheritdoc/>
    protected internal override void OnPointerDown(in PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!IsFocused)
            Focus();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    /// <summary>Takes this frame's typing and editing keys; called by the user-interface system while focused.</summary>
    internal void TakeKeyboard(InputState input, float deltaTime, double now)
    {
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape))
        {
            Unfocus();
            return;
        }
        var typed = input.TypedText;
        if (typed.Length > 0)
            Insert(typed);
        var key = RepeatingKey(input, deltaTime);
        switch (key)
        {
            case Key.Backspace when caret > 0:
                Replace(text.Remove(caret - 1, 1), caret - 1);
                break;
            case Key.Delete when caret < text.Length:
                Replace(text.Remove(caret, 1), caret);
                break;
            case Key.Left:
                MoveCaret(caret - 1);
                break;
            case Key.Right:
                MoveCaret(caret + 1);
                break;
            case Key.Home:
                MoveCaret(0);
                break;
            case Key.End:
                MoveCaret(text.Length);
                break;
        }
        ShowCaret(now);
    }

    void Insert(string typed)
    {
        var room = characterLimit == 0 ? typed.Length : Math.Min(typed.Length, characterLimit - text.Length);
        if (room <= 0)
            return;
        Replace(text.Insert(caret, typed[..room]), caret + room);
    }

    void MoveCaret(int position)
    {
        caret = Math.Clamp(position, 0, text.Length);
        focusTime = GameObject.Runtime.Clock.UnscaledTime;
    }

    void Replace(string value, int newCaret)
    {
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        var changed = value != text;
        text = value;
        caret = Math.Clamp(newCaret, 0, text.Length);
        if (IsFocused)
            focusTime = GameObject.Runtime.Clock.UnscaledTime;
        Refresh();
        if (changed)
            ValueChanged?.Invoke(text);
    }

    Key RepeatingKey(InputState input, float deltaTime)
    {
        foreach (var key in EditKeys)
        {
            if (input.GetKeyDown(key))
            {
                heldKey = key;
                heldFor = 0f;
                nextRepeat = RepeatDelay;
                return key;
            }
        }
        if (heldKey == Key.None || !input.GetKey(heldKey))
        {
            heldKey = Key.None;
            return Key.None;
        }
        heldFor += deltaTime;
        if (heldFor < nextRepeat)
            return Key.None;
        nextRepeat += RepeatInterval;
        return heldKey;
    }

    void Refresh()
    {
        if (TextComponent is not null)
            TextComponent.Value = text;
        if (Placeholder is not null)
            Placeholder.Enabled = text.Length == 0;
        if (!IsFocused && TextComponent is not null)
            TextComponent.CaretIndex = -1;
    }

    void ShowCaret(double now)
    {
        if (TextComponent is null)
            return;
        var phase = (now - focusTime) % BlinkPeriod;
        TextComponent.CaretIndex = phase < BlinkPeriod / 2 ? caret : -1;
    }
}
