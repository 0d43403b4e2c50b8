/*
 * Builds a one-screen gallery of the game's widgets, pictures, fills, tweens and animation, laid
 * out as four cards in a row. Build calls a method for each of the first three cards and takes the
 * fourth from an EasingList, which it keeps so that the dots can be started now and again on
 * Space. The controls act through event handlers that capture local labels and counters, so the
 * demo state lives in those closures rather than in fields of the scene. Small components on the
 * built objects do the work that recurs while the scene runs: reading keys and refreshing the
 * steering and fill readouts.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Platform.Animation;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Scenes;

/// <summary>
/// The widget gallery: every control, picture, fill, tween easing, a sequence and an animator on one
/// 1920×1080 canvas, in four cards. The mouse works the controls; Space replays the easings, 1, 2 and 3 set
/// the time scale to 1, 0.1 and 0, Escape goes back to the launcher.
/// </summary>
public static class UiGalleryScene
{
    static readonly PanelStyle Card = Theme.Panels.Card;
    static readonly TextStyle Body = Theme.Fonts.Body;

    /// <summary>Indent of the driving controls from the card's text.</summary>
    static readonly Edges Indent = new(Left: 16f);

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var canvas = Widget.Screen("Gallery");
        Widget.Label("Curbside widget gallery", Theme.Fonts.Title, 900f).Pin(canvas, Anchor.TopLeft, new Edges(Left: 40f, Top: 20f));
        Widget.Label("Space replays the easings · 1 / 2 / 3: time scale 1, 0.1, 0 · Esc goes back", Theme.Fonts.Note with { Alignment = TextAlignment.MiddleRight }, 980f)
            .Pin(canvas, Anchor.TopRight, new Edges(Top: 30f, Right: 40f));
        var easings = new EasingList();
        // Stretching gives the cards equal height. Their widths, 460 + 540 + 340 + 460, come to
        // 1800 of the canvas's 1920, which leaves 120 for the three gaps between them and the two
        // screen margins; widening a card uses up that space.
        new Row(Theme.Gap.Medium, align: Align.Stretch)
        {
            Controls(),
            Pictures(),
            Driving(),
            new Column(Theme.Gap.Tight, Card.Padding, on: Widget.Panel("Easings", Card, 460f)) { Heading("Easings"), easings.Rows },
        }.Pin(canvas, Anchor.Fill, new Edges(Theme.Gap.Screen, 110f, Theme.Gap.Screen, Theme.Gap.Medium));
        canvas.GameObject.AddComponent<GalleryKeys>().Replay = easings.Replay;
        // Creating the list only lays out the dots, so this first call is what sets them moving
        // before Space has been pressed.
        easings.Replay();
    }

    static Column Controls()
    {
        var clicks = 0;
        var press = Widget.Button("Press me", Theme.Buttons.Primary);
        var count = Widget.Label("Not clicked yet", Body);
        // The counter goes up before it is compared, so the first click reads "Clicked once" and
        // the second "Clicked 2 times".
        press.Clicked += () => count.Value = ++clicks == 1 ? "Clicked once" : $"Clicked {clicks} times";
        var disabled = Widget.Button("Disabled", Theme.Buttons.Secondary);
        disabled.Interactable = false;

        var volume = Widget.Label("Volume 0.50", Body);
        var volumeSlider = Widget.Slider("Volume", 0f, 1f, 0.5f, 380f);
        // The invariant culture keeps the decimal point, matching the "0.50" typed into the label
        // above. That text and the slider's starting value are set separately and must agree,
        // since this handler runs on changes.
        volumeSlider.ValueChanged += v => volume.Value = "Volume " + v.ToString("0.00", CultureInfo.InvariantCulture);
        var steps = Widget.Label("Steps 3 (whole numbers)", Body);
        var stepSlider = Widget.Slider("Steps", 0f, 10f, 3f, 380f);
        // Makes the slider move in whole steps, as its label promises; the format in the handler
        // below then has no decimals to drop.
        stepSlider.WholeNumbers = true;
        stepSlider.ValueChanged += v => steps.Value = $"Steps {v:0} (whole numbers)";

        var wheels = new Column(Theme.Gap.Small, name: "Wheel sizes");
        // The group sits on the column's own object, and the toggles join it one by one in the
        // loop, so that choosing one size releases the others. Index 1 starts on, so "Medium
        // wheel" is the initial choice.
        var group = wheels.Rect.GameObject.AddComponent<ToggleGroup>();
        string[] sizes = ["Small wheel", "Medium wheel", "Large wheel"];
        for (var i = 0; i < sizes.Length; i++)
        {
            var toggle = Widget.Toggle(sizes[i], i == 1);
            toggle.Group = group;
            wheels.Add(toggle);
        }

        var field = Widget.Field("Name", "Type your name", 12);
        var ended = Widget.Label("Click the field, type, press Enter", Body);
        // Ending the edit with an empty field is a normal case with its own text, so the greeting
        // is not shown without a name.
        field.EndEdit += text => ended.Value = text.Length == 0 ? "Nothing typed" : $"Hello, {text}!";

        return new Column(Theme.Gap.Large, Card.Padding, on: Widget.Panel("Controls", Card, 460f))
        {
            Heading("Controls"),
            new Row(Theme.Gap.Medium, align: Align.Stretch) { press, count.Grow() },
            new Row(Theme.Gap.Medium, align: Align.Stretch) { disabled, Widget.Label("not interactable", Body).Grow() },
            new Column(Theme.Gap.Small) { volume, volumeSlider.Aligned(Align.Center) },
            new Column(Theme.Gap.Small) { steps, stepSlider.Aligned(Align.Center) },
            wheels,
            Widget.Toggle("Sound (free toggle)", true),
            new Column(Theme.Gap.Tight) { Widget.Label("Name (12 characters at most)", Body), field, ended },
            Widget.Label("Long texts wrap at spaces to fit their box and keep their alignment.", Theme.Fonts.Caption),
        };
    }

    static Column Pictures()
    {
        var tiles = new Grid(new Vector2(80f, 86f), 6, new Vector2(0f, Theme.Gap.Small), name: "Pictures");
        var sprites = Enum.GetValues<UiSprite>();
        var icons = GameIcons.All;
        // One index runs through the sprites and then the icons, so the two sets share the grid
        // without a break. With 10 sprites, for example, index 12 would show icon 2.
        for (var i = 0; i < sprites.Length + icons.Count; i++)
        {
            // Indexes 0, 3, 6 and so on are gold, counted across both sets, so the colouring does
            // not start again at the first icon.
            var color = i % 3 == 0 ? Theme.Colors.Gold : Theme.Colors.Text;
            var size = new Vector2(Theme.Controls.Tile);
            var tile = i < sprites.Length ? Widget.Icon(sprites[i].ToString(), sprites[i], color, size) : Widget.Icon(icons[i - sprites.Length].Name, icons[i - sprites.Length], color, size);
            tile.CornerRadius = Theme.Radius.Tile;
            // The caption is read back from the tile's object, so the name given to Widget.Icon
            // above is also the text the player sees.
            tiles.Add(new Column(4f, align: Align.Center) { tile, Widget.Label(tile.GameObject.Name, Theme.Fonts.Tiny).Aligned(Align.Stretch) });
        }

        return new Column(Theme.Gap.Tight, Card.Padding, on: Widget.Panel("Pictures, fills, sequence, animator", Card, 540f))
        {
            Heading("Pictures, fills, sequence, animator"),
            tiles,
            Widget.Label("Horizontal, radial and alpha", Body),
            FillBar(),
            RadialFills(),
            Widget.Label("Sequence: append, join, interval, callback", Body),
            SequenceRow(),
            Widget.Label("Animator: bool \"parked\" switches clips", Body),
            AnimatedCar(),
        };
    }

    static Row FillBar()
    {
        var track = Tile("Bar track", UiSprite.RoundedPanel, Theme.Colors.Track, new Vector2(300f, 30f));
        // The bar starts with no size of its own because pinning it to fill the track gives it the
        // track's 300 by 30.
        var bar = Tile("Bar", UiSprite.RoundedPanel, Theme.Colors.Accent, Vector2.Zero).Pin(track, Anchor.Fill);
        bar.FillMethod = FillMethod.Horizontal;
        // Runs from full to empty in 2 seconds and back in another 2, without end, so the readout
        // passes through the whole range every 4 seconds.
        bar.TweenFillAmount(0f, 2f).From(1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var percent = Widget.Label(string.Empty, Body, 150f);
        var row = new Row(Theme.Gap.Small) { track, percent };
        // The percentage label is created empty; this component writes its text from the bar's
        // fill as the tween changes it.
        row.Rect.GameObject.AddComponent<FillReadout>().Set(bar, percent);
        return row;
    }

    static Row RadialFills()
    {
        var size = new Vector2(96f);
        var pie = Widget.Icon("Radial circle", UiSprite.Circle, Theme.Colors.Accent, size);
        pie.FillMethod = FillMethod.Radial360;
        // No loop type is given here, unlike the square below, which swings back and forth between
        // 0.15 and 1.
        pie.TweenFillAmount(1f, 2.5f).From(0f).SetEase(Ease.Linear).SetLoops(-1);
        var square = Widget.Icon("Radial square", UiSprite.RoundedPanel, Theme.Colors.Gold, size);
        square.FillMethod = FillMethod.Radial360;
        square.FillClockwise = false;
        square.TweenFillAmount(1f, 2.5f).From(0.15f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        var ring = Widget.Icon("Radial ring", UiSprite.Ring, Theme.Colors.Text, size);
        ring.FillMethod = FillMethod.Radial360;
        // Stays still as a fixed sample: 0.7 of a full turn is an arc of 252 degrees.
        ring.FillAmount = 0.7f;
        var fading = Widget.Icon("Fading star", GameIcons.Star, Theme.Colors.Gold, size);
        fading.TweenAlpha(0.1f, 1.2f).From(1.1f).SetLoops(-1, LoopType.Yoyo);
        return new Row(Theme.Gap.Medium) { pie, square, ring, fading };
    }

    static Row SequenceRow()
    {
        var rounds = Widget.Label("round 0", Body);
        var stars = new Image[3];
        for (var i = 0; i < stars.Length; i++)
            stars[i] = Widget.Icon("Sequence star", GameIcons.Star, Theme.Colors.Gold, new Vector2(72f));
        var row = new Row(Theme.Gap.Large) { stars[0], stars[1], stars[2], rounds.Grow() };

        var round = 0;
        var sequence = Sequence.Create();
        foreach (var star in stars)
        {
            var rect = star.Rect();
            // Hides the star until its own step in the sequence scales it up.
            rect.LocalScale = Vector3.Zero;
            // Append waits for the star before, while Join runs the lift alongside the scaling.
            // Three stars at 0.4 seconds plus the 0.8 pause make a round of 2 seconds. The lift's
            // end point is worked out now, from the star's position while the sequence is being
            // built, not when its turn comes.
            sequence.Append(rect.TweenScale(1f, 0.4f).SetEase(Ease.OutBack))
                .Join(rect.TweenAnchoredPosition(rect.AnchoredPosition + new Vector2(0f, 8f), 0.4f));
        }
        // The callback comes after the pause, so the label still reads "round 0" during the first
        // round and counts rounds completed.
        sequence.AppendInterval(0.8f).AppendCallback(() => rounds.Value = $"round {++round}").SetLoops(-1);
        return row;
    }

    static Row AnimatedCar()
    {
        var lane = UiFactory.Box("Lane", null, new Vector2(300f, 80f));
        var car = Widget.Icon("Car", GameIcons.Car, Theme.Colors.Danger, new Vector2(110f, 70f));
        // With the pivot on its left edge, the car's position is where that edge stands. The
        // tracks below rely on this: 190 plus the car's width of 110 just reaches the end of the
        // 300-wide lane.
        car.Rect().Pivot = new Vector2(0f, 0.5f);
        car.Pin(lane, Anchor.Left);
        // Out in 1.5 seconds and back by 3, ending where it began so that the loop has no jump.
        // The track finds its object by the name "Car", so renaming the icon above means renaming
        // it in both clips.
        var drive = new AnimationClip("drive") { Loop = true }
            .Add(AnimationTrack.Vector("Car", AnimatedProperty.AnchoredPosition, true, (0f, Vector3.Zero), (1.5f, new Vector3(190f, 0f, 0f)), (3f, Vector3.Zero)));
        // Holds the car at 95, where its centre is at 95 + 55 = 150, the middle of the lane, and
        // fades it to 0.45 in 0.6 seconds.
        var parked = new AnimationClip("parked")
            .Add(AnimationTrack.Vector("Car", AnimatedProperty.AnchoredPosition, false, (0f, new Vector3(95f, 0f, 0f))))
            .Add(AnimationTrack.Alpha("Car", false, (0f, 1f), (0.6f, 0.45f)));
        var animator = lane.GameObject.AddComponent<Animator>();
        // The word "parked" names both the bool and a state. Setting the bool true leads from
        // "drive" to "parked" and false leads back, each over 0.4 seconds; the toggle below must
        // use the same name.
        animator.Controller = new AnimatorController()
            .AddBool("parked")
            .AddState("drive", drive)
            .AddState("parked", parked)
            .AddTransition("drive", "parked", "parked", true, 0.4f)
            .AddTransition("parked", "drive", "parked", false, 0.4f);
        var park = Widget.Toggle("parked", false, 150f, Theme.Controls.CompactToggleHeight);
        park.ValueChanged += on => animator.SetBool("parked", on);
        var enabled = Widget.Toggle("enabled", true, 150f, Theme.Controls.CompactToggleHeight);
        // This switches the animator component itself on or off and leaves the "parked" value
        // alone.
        enabled.ValueChanged += on => animator.Enabled = on;
        return new Row(Theme.Gap.Small) { lane, new Column(Theme.Gap.Small) { park, enabled } };
    }

    static Column Driving()
    {
        // Created without a parent, like the pedals below, because the column returned at the end
        // takes them in and places them.
        var wheel = UiFactory.SteeringWheel("Steering wheel", null, 260f, GameIcons.SteeringWheel, Theme.Colors.Text);
        var axis = Widget.Label(string.Empty, Body);
        wheel.GameObject.AddComponent<AxisReadout>().Label = axis;

        var pedalState = Widget.Label("Accelerator up", Body);
        var pedal = UiFactory.PressTrigger("Accelerator", null, GameIcons.Pedal, Theme.Colors.Text, new Vector2(100f, 170f));
        // Pedals report press and release separately, so the label can show a held state. The
        // release text repeats the label's starting text, which keeps rest and release looking the
        // same.
        pedal.Pressed += () => pedalState.Value = "Accelerator held";
        pedal.Released += () => pedalState.Value = "Accelerator up";
        var brakeState = Widget.Label("Handbrake off", Body);
        var handbrake = UiFactory.PressTrigger("Handbrake", null, GameIcons.Handbrake, Theme.Colors.Accent, new Vector2(140f, 170f));
        handbrake.Pressed += () => brakeState.Value = "Handbrake on";
        handbrake.Released += () => brakeState.Value = "Handbrake off";

        var drive = true;
        var gearState = Widget.Label("Gear D", Body);
        var gear = Widget.IconButton("Gear", GameIcons.GearLever, Theme.Buttons.Icon);
        // The assignment inside the condition flips the gear and then tests the new value: drive
        // starts true, so the first click gives "Gear R" and the next "Gear D".
        gear.Clicked += () => gearState.Value = (drive = !drive) ? "Gear D" : "Gear R";

        return new Column(Theme.Gap.Medium, Card.Padding, on: Widget.Panel("Driving controls", Card, 340f))
        {
            Heading("Driving controls"),
            wheel.Aligned(Align.Center),
            axis,
            pedalState,
            new Row(30f, Indent) { pedal, handbrake },
            brakeState,
            new Row(0f, Indent) { gear, gearState.Grow() },
            new Row(10f, Indent) { Widget.Icon("Lock", GameIcons.Lock, Theme.Colors.Muted, new Vector2(70f)), Widget.Label("locked car", Body).Grow() },
        };
    }

    static Text Heading(string text) => Widget.Label(text, Theme.Fonts.Heading);

    static Image Tile(string name, UiSprite sprite, Color color, Vector2 size)
    {
        var tile = Widget.Icon(name, sprite, color, size);
        tile.CornerRadius = Theme.Radius.Tile;
        return tile;
    }

    /// <summary>One row per easing, a dot running along a track; replaying starts every dot again from the left.</summary>
    sealed class EasingList
    {
        const float TrackLength = 240f;
        const float DotSize = 16f;

        /// <summary>
        /// Keeps each dot's resting position beside its easing, so a replay can return to the true
        /// start however far the dot has travelled.
        /// </summary>
        readonly List<(RectTransform Dot, Vector2 Start, Ease Ease)> dots = [];

        public EasingList()
        {
            var eases = Easing.All;
            for (var i = 0; i < eases.Count; i++)
            {
                var track = Widget.Icon("Track", UiSprite.Rectangle, Theme.Colors.Track, new Vector2(TrackLength, 2f));
                // Moving the 16-wide dot left by 8 puts its centre on the track's left end; a
                // travel of 240 then ends with the centre on the right end.
                var dot = UiFactory.Image("Dot", track, UiSprite.Circle, i % 2 == 0 ? Theme.Colors.Accent : Theme.Colors.Gold, new Vector2(DotSize))
                    .Pin(track, Anchor.Left, new Edges(Left: -DotSize * 0.5f));
                Rows.Add(new Row(Theme.Gap.Medium, name: "Easing row") { Widget.Label(eases[i].ToString(), Theme.Fonts.Label, 130f), track });
                // Read after pinning, since the pin is what gives the dot its starting position.
                dots.Add((dot.Rect(), dot.Rect().AnchoredPosition, eases[i]));
            }
        }

        /// <summary>
        /// Property initialisers run before the constructor's body, so this column already exists
        /// when the loop above adds rows to it.
        /// </summary>
        public Column Rows { get; } = new(2.5f, name: "Easing rows");

        public void Replay()
        {
            foreach (var (dot, start, ease) in dots)
            {
                // Stops the dot's earlier endless sequence, found through the target set at the
                // end of the chain below. Without that target or this call, replays would pile up
                // and several sequences would move the same dot.
                Tweens.Kill(dot.GameObject);
                dot.AnchoredPosition = start;
                // A cycle takes 2.3 seconds: 1.6 of travel and 0.7 at rest. Travel time is the
                // same for all rows, so the dots differ in their easing alone.
                Sequence.Create()
                    .Append(dot.TweenAnchoredPosition(start + new Vector2(TrackLength, 0f), 1.6f).SetEase(ease))
                    .AppendInterval(0.7f)
                    .SetLoops(-1)
                    .SetTarget(dot.GameObject);
            }
        }
    }

    /// <summary>The gallery's keys: Space replays the easings, 1 / 2 / 3 set the time scale.</summary>
    sealed class GalleryKeys : Component
    {
        public Action? Replay { get; set; }

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Space))
                Replay?.Invoke();
            if (Input.GetKeyDown(Key.Digit1))
                Time.TimeScale = 1f;
            if (Input.GetKeyDown(Key.Digit2))
                Time.TimeScale = 0.1f;
            if (Input.GetKeyDown(Key.Digit3))
                Time.TimeScale = 0f;
        }
    }

    /// <summary>Shows the steering axis, rewriting the label only when the shown value changes.</summary>
    sealed class AxisReadout : Component
    {
        /// <summary>
        /// A value no rounded axis reading can equal, so the first Update with a label writes it
        /// even when the wheel is at rest.
        /// </summary>
        int shown = int.MinValue;

        public Text? Label { get; set; }

        protected override void Update()
        {
            // Comparing whole hundredths ignores changes too small to show: 0.331 and 0.334 both
            // become 33, so the label is left alone.
            var hundredths = (int)MathF.Round(InputAxes.GetAxis(InputAxes.Horizontal) * 100f);
            // Returning before the value is stored means that a label assigned later still
            // receives its first text.
            if (Label is null || hundredths == shown)
                return;
            shown = hundredths;
            // The three format sections cover positive, negative and zero: 33 gives "+0.33", -50
            // gives "-0.50" and 0 gives "0.00" without a sign.
            Label.Value = "Horizontal " + (hundredths / 100f).ToString("+0.00;-0.00;0.00", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Mirrors a fill bar's amount as a whole percentage.</summary>
    sealed class FillReadout : Component
    {
        readonly FillPercent percent = new(" %");
        Image? bar;
        Text? label;

        /// <summary>
        /// Supplies the pair that Update needs; until it has been called, both are null and Update
        /// does nothing.
        /// </summary>
        public void Set(Image fill, Text text)
        {
            bar = fill;
            label = text;
        }

        protected override void Update()
        {
            if (bar is not null && label is not null)
                percent.Show(bar, label);
        }
    }
}
