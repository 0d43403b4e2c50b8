/*
 * Drives the UI controls with simulated fingers, mouse and keys and checks their state and their
 * events. Each test builds a control on the shared canvas through UiFactory, lets a frame pass,
 * feeds input through the UiHost and then reads the control or the journal that its event handlers
 * write to. Input is set first and takes effect when a frame is stepped, so an assertion has to
 * come after the step. Positions go through Pixel, which counts from the middle of the window with
 * y upwards.
 */
using System.Numerics;
using Curbside.Platform.Devices;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Platform.Tests.UI;

[Collection("Engine")]
public sealed class ControlTests : IDisposable
{
    readonly UiHost ui = new();
    readonly Canvas canvas;
    readonly List<string> journal = [];

    public ControlTests() => canvas = ui.Canvas();

    public void Dispose() => ui.Dispose();

    // In a 1920×1080 window the canvas units are pixels, with y flipped: (0, 0) is the window's middle.
    static Vector2 Pixel(float x, float y) => new(960f + x, 540f - y);

    /// <summary>
    /// The button is 200 × 100 units and centred on x, so a finger is over it within 100 units to
    /// either side. Its clicks go to the journal under its name.
    /// </summary>
    Button NewButton(string name, float x)
    {
        var button = UiFactory.Button(name, canvas, name, new Vector2(200f, 100f));
        button.Rect().AnchoredPosition = new Vector2(x, 0f);
        button.Clicked += () => journal.Add(name + " clicked");
        return button;
    }

    [Fact]
    public void A_button_clicks_when_released_over_itself_but_not_when_the_finger_slid_off()
    {
        NewButton("ok", 0f);
        ui.Frame();

        ui.Tap(Pixel(0f, 0f));
        Assert.Equal(["ok clicked"], journal);

        ui.Down(0, Pixel(10f, 10f));
        ui.Frame();
        // 400 is far beyond the button's right edge at 100, so the release happens outside it. The
        // journal still holds just the click of the tap.
        ui.Move(0, Pixel(400f, 10f));
        ui.Frame();
        ui.Up(0);
        ui.Frame();
        Assert.Equal(["ok clicked"], journal);
    }

    [Fact]
    public void A_button_shows_its_state_tints_and_ignores_fingers_while_not_interactable()
    {
        var button = NewButton("ok", 0f);
        var face = button.TargetGraphic!;
        ui.Frame();

        ui.Down(0, Pixel(0f, 0f));
        ui.Frame();
        Assert.True(button.IsPressed);
        Assert.Equal(button.Colors.Pressed, face.StateTint);
        ui.Up(0);
        ui.Frame();
        Assert.Equal(button.Colors.Normal, face.StateTint);

        button.Interactable = false;
        ui.Tap(Pixel(0f, 0f));
        Assert.Equal(button.Colors.Disabled, face.StateTint);
        // The single click comes from the press and release further up, while the button still
        // worked; the tap on the disabled button adds nothing.
        Assert.Equal(["ok clicked"], journal);
    }

    [Fact]
    public void The_mouse_over_a_button_highlights_it_until_it_leaves()
    {
        var button = NewButton("ok", 0f);
        var face = button.TargetGraphic!;

        // The pointer is only moved and never pressed: hovering alone is enough for the highlight.
        ui.Mouse(Pixel(20f, 20f));
        ui.Frame();
        Assert.True(button.IsHovered);
        Assert.Equal(button.Colors.Highlighted, face.StateTint);

        ui.Mouse(Pixel(600f, 20f));
        ui.Frame();
        Assert.False(button.IsHovered);
        Assert.Equal(button.Colors.Normal, face.StateTint);
    }

    [Fact]
    public void Two_fingers_work_two_controls_at_once()
    {
        var pedal = UiFactory.PressTrigger("pedal", canvas, UiHost.Dot, Color.White, new Vector2(150f, 250f));
        pedal.Rect().AnchoredPosition = new Vector2(-500f, 0f);
        pedal.Pressed += () => journal.Add("pedal down");
        pedal.Released += () => journal.Add("pedal up");
        NewButton("gear", 500f);
        ui.Frame();

        // The fingers go down in separate frames under the ids 0 and 1. Lifting finger 1 clicks
        // the gear button but must leave the pedal held, because the pedal belongs to finger 0.
        ui.Down(0, Pixel(-500f, 0f));
        ui.Frame();
        ui.Down(1, Pixel(500f, 0f));
        ui.Frame();
        ui.Up(1);
        ui.Frame();
        Assert.True(pedal.IsHeld);
        ui.Up(0);
        ui.Frame();

        Assert.Equal(["pedal down", "gear clicked", "pedal up"], journal);
        Assert.False(pedal.IsHeld);
    }

    [Fact]
    public void A_held_control_is_released_wherever_the_finger_lifts_or_when_it_is_hidden()
    {
        var pedal = UiFactory.PressTrigger("pedal", canvas, UiHost.Dot, Color.White, new Vector2(150f, 250f));
        pedal.Pressed += () => journal.Add("down");
        pedal.Released += () => journal.Add("up");
        ui.Frame();

        ui.Down(0, Pixel(0f, 0f));
        ui.Frame();
        // Sliding off does not let go of a press trigger, unlike a button, which loses its click
        // that way. A pedal has to stay down until its finger lifts.
        ui.Move(0, Pixel(700f, 400f));
        ui.Frame();
        Assert.True(pedal.IsHeld);
        ui.Up(0);
        ui.Frame();

        ui.Down(0, Pixel(0f, 0f));
        ui.Frame();
        // Hiding the control releases it, so it cannot stay held unseen. The finger lifts only
        // afterwards and must not cause a second "up", which the journal would show.
        pedal.GameObject.SetActive(false);
        ui.Up(0);
        ui.Frame();

        Assert.Equal(["down", "up", "down", "up"], journal);
    }

    [Fact]
    public void A_slider_follows_the_finger_also_past_its_ends_and_snaps_to_whole_numbers()
    {
        // The slider is 400 units wide and centred, so value = (x + 200) / 40: x = −100 gives 2.5
        // and x = 100 gives 7.5.
        var slider = UiFactory.Slider("slider", canvas, 0f, 10f, 0f, new Vector2(400f, 40f));
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        ui.Frame();

        ui.Down(0, Pixel(-100f, 0f));
        ui.Frame();
        Assert.Equal(2.5f, slider.Value, 4);
        // The finger is now 300 units above a slider 40 units high. Once it has hold of the slider
        // only its x counts, and past the end the value stops at 10.
        ui.Move(0, Pixel(100f, 300f));
        ui.Frame();
        Assert.Equal(7.5f, slider.Value, 4);
        ui.Move(0, Pixel(900f, 300f));
        ui.Frame();
        Assert.Equal(10f, slider.Value);
        ui.Up(0);
        ui.Frame();

        slider.WholeNumbers = true;
        // (−21 + 200) / 40 = 4.475, which snaps to 4. The list below also shows that switching to
        // whole numbers raised no event by itself.
        ui.Tap(Pixel(-21f, 0f));
        Assert.Equal(4f, slider.Value);
        Assert.Equal([2.5f, 7.5f, 10f, 4f], values);
        // The handle and the end of the fill are placed by anchors, as a share of the range: 4 of
        // 10 is 0.4.
        Assert.Equal(0.4f, slider.HandleRect!.AnchorMin.X, 4);
        Assert.Equal(0.4f, slider.FillRect!.AnchorMax.X, 4);
    }

    // The slider spans x −200..200 for the values 0..10; each point of a path also moves the finger 50 px further up.
    [Theory]
    [InlineData(5f, false, new[] { 0f }, new float[0])]
    [InlineData(5f, false, new[] { 0f, 0f, 0f }, new float[0])]
    [InlineData(10f, false, new[] { 200f, 400f, 900f }, new float[0])]
    [InlineData(0f, false, new[] { -250f, -600f }, new float[0])]
    [InlineData(4f, true, new[] { -40f, -35f, -45f, -38f }, new float[0])]
    [InlineData(5f, false, new[] { 0f, 40f, 40f, 0f }, new[] { 6f, 5f })]
    [InlineData(4f, true, new[] { -40f, -15f, -10f }, new[] { 5f })]
    public void A_drag_raises_the_change_event_only_when_the_value_changes(float start, bool whole, float[] path, float[] expected)
    {
        var slider = UiFactory.Slider("volume", canvas, 0f, 10f, start, new Vector2(400f, 40f));
        // Set before the handler is added, so that only the drag can fill the list.
        slider.WholeNumbers = whole;
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        ui.Frame();

        // The first point presses and the later ones drag. For the path 0, 40, 40, 0 the values
        // are 5, 6, 6, 5, so only the second and fourth points raise an event. With whole numbers
        // −40, −15, −10 give 4, 4.625 and 4.75, which snap to 4, 5, 5 and raise one.
        for (var i = 0; i < path.Length; i++)
        {
            if (i == 0)
                ui.Down(0, Pixel(path[i], 0f));
            else
                ui.Move(0, Pixel(path[i], 50f * i));
            ui.Frame();
        }
        ui.Up(0);
        ui.Frame();

        Assert.Equal(expected, values);
        // With no event expected, the value must still be the start value.
        Assert.Equal(expected.Length > 0 ? expected[^1] : start, slider.Value, 4);
    }

    [Fact]
    public void Setting_a_slider_raises_its_change_event_like_a_move_and_the_quiet_setter_does_not()
    {
        var slider = UiFactory.Slider("volume", canvas, 0f, 1f, 1f, new Vector2(400f, 40f));
        var values = new List<float>();
        slider.ValueChanged += values.Add;

        // Setting the value from code raises the event even when nothing changes, unlike a drag:
        // the slider already stands at 1. The 5 on the next line is cut to the range and reported
        // as 1.
        slider.Value = 1f;
        slider.Value = 5f;
        slider.SetValueWithoutNotify(0.25f);
        // This handler sets the slider from inside its own event. The inner set is stored, so the
        // value ends at 0.25, but it raises no event; otherwise the handler would call itself
        // again with ever smaller values.
        slider.ValueChanged += v => slider.Value = v / 2f;
        slider.Value = 0.5f;

        Assert.Equal([1f, 1f, 0.5f], values);
        Assert.Equal(0.25f, slider.Value);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_exactly_one_on()
    {
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var male = UiFactory.Toggle("male", canvas, "Male", isOn: false, new Vector2(300f, 60f));
        male.Rect().AnchoredPosition = new Vector2(-300f, 0f);
        var female = UiFactory.Toggle("female", canvas, "Female", isOn: false, new Vector2(300f, 60f));
        female.Rect().AnchoredPosition = new Vector2(300f, 0f);
        male.ValueChanged += on => journal.Add($"male {on}");
        female.ValueChanged += on => journal.Add($"female {on}");
        ui.Frame();

        // The first tap comes before the toggles have a group, so it simply switches one on.
        ui.Tap(Pixel(-300f, 0f));
        Assert.True(male.IsOn);
        Assert.True(male.Checkmark!.Enabled);

        male.Group = group;
        female.Group = group;
        ui.Tap(Pixel(300f, 0f));
        // The second tap on the toggle that is already on changes nothing and raises no event,
        // since the group does not let its active toggle be switched off. The journal also shows
        // the order: the old toggle goes off before the new one reports that it is on.
        ui.Tap(Pixel(300f, 0f));

        Assert.False(male.IsOn);
        Assert.False(male.Checkmark.Enabled);
        Assert.True(female.IsOn);
        Assert.Equal(female, group.ActiveToggle);
        Assert.Equal(["male True", "male False", "female True"], journal);
    }

    [Fact]
    public void A_text_field_takes_typing_up_to_its_limit_and_ends_the_edit_on_enter()
    {
        var field = UiFactory.InputField("name", canvas, "Your name", characterLimit: 5, new Vector2(400f, 60f));
        field.ValueChanged += t => journal.Add("changed " + t);
        field.EndEdit += t => journal.Add("ended " + t);
        ui.Frame();

        ui.Tap(Pixel(0f, 0f));
        Assert.True(field.IsFocused);
        Type("Ann");
        // Two more characters fit under the limit of 5, so the text becomes "Annab" and the rest
        // is dropped. Characters that arrive in one frame raise one change event.
        Type("abelle");
        Press(Key.Backspace);
        Type("!");
        // Enter ends the edit and is not added to the text.
        Press(Key.Enter);

        Assert.False(field.IsFocused);
        Assert.Equal("Anna!", field.Text);
        Assert.Equal(["changed Ann", "changed Annab", "changed Anna", "changed Anna!", "ended Anna!"], journal);
        Assert.False(field.Placeholder!.Enabled);
    }

    [Fact]
    public void The_caret_moves_with_the_arrow_home_and_end_keys_and_typing_goes_in_at_it()
    {
        // A character limit of 0 means no limit.
        var field = UiFactory.InputField("name", canvas, "", characterLimit: 0, new Vector2(400f, 60f));
        ui.Frame();
        ui.Tap(Pixel(0f, 0f));
        Type("ram");

        // P goes in at the front and makes "Pram". End and Left put the caret before the m, Delete
        // removes it, and n is typed in its place: "Pran" with the caret at 4.
        Press(Key.Home);
        Type("P");
        Press(Key.End);
        Press(Key.Left);
        Press(Key.Delete);
        Type("n");

        Assert.Equal("Pran", field.Text);
        Assert.Equal(4, field.CaretPosition);
        Assert.Equal(4, field.TextComponent!.CaretIndex);
        // The caret blinks: the label's index becomes −1 while it is hidden and then returns,
        // while the field's own caret position is not affected.
        ui.Frame(4);
        Assert.Equal(-1, field.TextComponent.CaretIndex);
        ui.Frame(4);
        Assert.Equal(4, field.TextComponent.CaretIndex);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_later_typing_goes_nowhere()
    {
        var field = UiFactory.InputField("age", canvas, "Age", characterLimit: 0, new Vector2(400f, 60f));
        field.EndEdit += t => journal.Add("ended " + t);
        ui.Frame();
        ui.Tap(Pixel(0f, 0f));
        Type("42");

        // The tap lands on empty canvas. It takes the focus away and raises EndEdit once, so the 7
        // has no field to go to.
        ui.Tap(Pixel(800f, 400f));
        Type("7");

        Assert.Equal("42", field.Text);
        Assert.Equal(["ended 42"], journal);
    }

    /// <summary>
    /// Sends the whole text within one frame, so a field reports it as one change. BeginFrame has
    /// to come before the characters are added, so that they count for the frame that is stepped
    /// next.
    /// </summary>
    void Type(string text)
    {
        ui.Input.BeginFrame();
        foreach (var c in text)
            ui.Input.AddTypedCharacter(c);
        ui.Host.StepFrames(1);
    }

    /// <summary>
    /// A key press takes two frames, one with the key down and one with it up, so the next press of
    /// the same key is seen as a new one.
    /// </summary>
    void Press(Key key)
    {
        ui.Input.BeginFrame();
        ui.Input.SetKey(key, true);
        ui.Host.StepFrames(1);
        ui.Input.BeginFrame();
        ui.Input.SetKey(key, false);
        ui.Host.StepFrames(1);
    }
}
