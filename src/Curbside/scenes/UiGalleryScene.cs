using System.Globalization;
using System.Numerics;
using Curbside.Platform.Animation;
using Curbside.Platform.App;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Scenes;

/// <summary>
/// The widget gallery: every control, picture, fill, tween easing, a sequence and an animator on one
/// 1920×1080 canvas. The mouse works the controls; Space replays the easings, 1, 2 and 3 set the time
/// scale to 1, 0.1 and 0, Escape goes back to the launcher.
/// </summary>
public static class UiGalleryScene
{
    const float ColumnTop = 110f;
    const float ColumnHeight = 950f;

    static readonly Color Gold = new(0.98f, 0.78f, 0.2f);
    static readonly Color Muted = new(0.62f, 0.66f, 0.75f);

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var canvas = UiFactory.Canvas("Gallery");
        UiFactory.Image("Background", canvas, UiSprite.Rectangle, new Color(0.06f, 0.07f, 0.1f), Vector2.Zero).Rect().Stretch();
        var title = UiFactory.Label("Title", canvas, "Curbside widget gallery", 48f, Vector2.Zero, TextAlignment.MiddleLeft);
        At(title, 40f, 20f, 900f, 60f);
        var hint = UiFactory.Label("Keys", canvas, "Space replays the easings · 1 / 2 / 3: time scale 1, 0.1, 0 · Esc goes back", 24f, Vector2.Zero, TextAlignment.MiddleRight);
        hint.Color = Muted;
        At(hint, 900f, 30f, 980f, 40f);

        var keys = canvas.GameObject.AddComponent<GalleryKeys>();
        Controls(Column(canvas, "Controls", 30f, 460f));
        Pictures(Column(canvas, "Pictures, fills, sequence, animator", 510f, 500f));
        Driving(Column(canvas, "Driving controls", 1030f, 340f));
        var easings = Column(canvas, "Easings", 1390f, 500f);
        keys.Replay = () => Easings(easings);
        keys.Replay();
    }

    static Image Column(Canvas canvas, string heading, float x, float width)
    {
        var panel = UiFactory.Image(heading, canvas, UiSprite.RoundedPanel, UiFactory.PanelColor, Vector2.Zero);
        panel.CornerRadius = 28f;
        At(panel, x, ColumnTop, width, ColumnHeight);
        var label = UiFactory.Label("Heading", panel, heading, 30f, Vector2.Zero, TextAlignment.MiddleLeft);
        label.Color = Gold;
        At(label, 24f, 14f, width - 48f, 44f);
        return panel;
    }

    static void Controls(Image panel)
    {
        var clicks = 0;
        var press = UiFactory.Button("Press me", panel, "Press me", new Vector2(200f, 70f));
        At(press, 24f, 80f, 200f, 70f);
        var count = Note(panel, "Not clicked yet", 244f, 80f, 200f, 70f);
        press.Clicked += () => count.Value = ++clicks == 1 ? "Clicked once" : $"Clicked {clicks} times";
        var disabled = UiFactory.Button("Disabled", panel, "Disabled", new Vector2(200f, 70f), UiFactory.TrackColor);
        At(disabled, 24f, 170f, 200f, 70f);
        disabled.Interactable = false;
        Note(panel, "not interactable", 244f, 170f, 200f, 70f);

        var volume = Note(panel, "Volume 0.50", 24f, 262f, 400f, 36f);
        var volumeSlider = UiFactory.Slider("Volume", panel, 0f, 1f, 0.5f, new Vector2(380f, 22f));
        At(volumeSlider, 34f, 310f, 380f, 22f);
        volumeSlider.ValueChanged += v => volume.Value = "Volume " + v.ToString("0.00", CultureInfo.InvariantCulture);
        var steps = Note(panel, "Steps 3 (whole numbers)", 24f, 352f, 400f, 36f);
        var stepSlider = UiFactory.Slider("Steps", panel, 0f, 10f, 3f, new Vector2(380f, 22f));
        stepSlider.WholeNumbers = true;
        At(stepSlider, 34f, 400f, 380f, 22f);
        stepSlider.ValueChanged += v => steps.Value = $"Steps {v:0} (whole numbers)";

        var group = panel.GameObject.AddComponent<ToggleGroup>();
        string[] sizes = ["Small wheel", "Medium wheel", "Large wheel"];
        for (var i = 0; i < sizes.Length; i++)
        {
            var toggle = UiFactory.Toggle(sizes[i], panel, sizes[i], i == 1, new Vector2(400f, 46f));
            At(toggle, 24f, 456f + i * 58f, 400f, 46f);
            toggle.Group = group;
        }
        var sound = UiFactory.Toggle("Sound", panel, "Sound (free toggle)", true, new Vector2(400f, 46f));
        At(sound, 24f, 644f, 400f, 46f);

        Note(panel, "Name (12 characters at most)", 24f, 716f, 400f, 36f);
        var field = UiFactory.InputField("Name", panel, "Type your name", 12, new Vector2(400f, 64f));
        At(field, 24f, 760f, 400f, 64f);
        var ended = Note(panel, "Click the field, type, press Enter", 24f, 840f, 420f, 36f);
        field.EndEdit += text => ended.Value = text.Length == 0 ? "Nothing typed" : $"Hello, {text}!";
        var wrapped = UiFactory.Label("Wrapped", panel, "Long texts wrap at spaces to fit their box and keep their alignment.", 20f, Vector2.Zero, TextAlignment.UpperLeft);
        wrapped.Wrap = true;
        wrapped.Color = Muted;
        At(wrapped, 24f, 886f, 400f, 56f);
    }

    static void Pictures(Image panel)
    {
        var sprites = Enum.GetValues<UiSprite>();
        for (var i = 0; i < sprites.Length; i++)
        {
            var x = 24f + i % 5 * 92f;
            var y = 70f + i / 5 * 98f;
            var tile = UiFactory.Image(sprites[i].ToString(), panel, sprites[i], i % 3 == 0 ? Gold : UiFactory.TextColor, Vector2.Zero);
            tile.CornerRadius = 14f;
            At(tile, x + 16f, y, 60f, 60f);
            var name = UiFactory.Label("Name", panel, sprites[i].ToString(), 14f, Vector2.Zero);
            name.Color = Muted;
            At(name, x, y + 64f, 92f, 22f);
        }

        Note(panel, "Horizontal, radial and alpha", 24f, 460f, 460f, 36f);
        var track = UiFactory.Image("Bar track", panel, UiSprite.RoundedPanel, UiFactory.TrackColor, Vector2.Zero);
        track.CornerRadius = 14f;
        At(track, 24f, 508f, 300f, 30f);
        var bar = UiFactory.Image("Bar", track, UiSprite.RoundedPanel, UiFactory.AccentColor, Vector2.Zero);
        bar.CornerRadius = 14f;
        bar.Rect().Stretch();
        bar.FillMethod = FillMethod.Horizontal;
        bar.TweenFillAmount(0f, 2f).From(1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var percent = Note(panel, "", 334f, 502f, 150f, 42f);
        panel.GameObject.AddComponent<FillReadout>().Set(bar, percent);

        var pie = UiFactory.Image("Radial circle", panel, UiSprite.Circle, UiFactory.AccentColor, Vector2.Zero);
        At(pie, 24f, 556f, 96f, 96f);
        pie.FillMethod = FillMethod.Radial360;
        pie.TweenFillAmount(1f, 2.5f).From(0f).SetEase(Ease.Linear).SetLoops(-1);
        var square = UiFactory.Image("Radial square", panel, UiSprite.RoundedPanel, Gold, Vector2.Zero);
        At(square, 140f, 556f, 96f, 96f);
        square.FillMethod = FillMethod.Radial360;
        square.FillClockwise = false;
        square.TweenFillAmount(1f, 2.5f).From(0.15f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        var ring = UiFactory.Image("Radial ring", panel, UiSprite.Ring, UiFactory.TextColor, Vector2.Zero);
        At(ring, 256f, 556f, 96f, 96f);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.7f;
        var fading = UiFactory.Image("Fading star", panel, UiSprite.Star, Gold, Vector2.Zero);
        At(fading, 380f, 556f, 96f, 96f);
        fading.TweenAlpha(0.1f, 1.2f).From(1.1f).SetLoops(-1, LoopType.Yoyo);

        Note(panel, "Sequence: append, join, interval, callback", 24f, 664f, 460f, 36f);
        var rounds = Note(panel, "round 0", 330f, 708f, 150f, 60f);
        var round = 0;
        var sequence = Sequence.Create();
        for (var i = 0; i < 3; i++)
        {
            var star = UiFactory.Image("Sequence star", panel, UiSprite.Star, Gold, Vector2.Zero);
            At(star, 24f + i * 100f, 702f, 72f, 72f);
            star.Rect().Pivot = new Vector2(0.5f, 0.5f);
            star.Rect().AnchoredPosition += new Vector2(36f, -36f);
            star.Rect().LocalScale = Vector3.Zero;
            sequence.Append(star.Rect().TweenScale(1f, 0.4f).SetEase(Ease.OutBack))
                .Join(star.Rect().TweenAnchoredPosition(star.Rect().AnchoredPosition + new Vector2(0f, 8f), 0.4f));
        }
        sequence.AppendInterval(0.8f).AppendCallback(() => rounds.Value = $"round {++round}").SetLoops(-1);

        Animated(panel);
    }

    static void Animated(Image panel)
    {
        Note(panel, "Animator: bool \"parked\" switches clips", 24f, 790f, 460f, 36f);
        var lane = UiFactory.Box("Lane", panel, Vector2.Zero);
        At(lane, 24f, 834f, 300f, 80f);
        var car = UiFactory.Image("Car", lane, UiSprite.Car, new Color(0.9f, 0.25f, 0.2f), new Vector2(110f, 70f));
        car.Rect().Place(new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(110f, 70f));
        var drive = new AnimationClip("drive") { Loop = true }
            .Add(AnimationTrack.Vector("Car", AnimatedProperty.AnchoredPosition, true, (0f, Vector3.Zero), (1.5f, new Vector3(190f, 0f, 0f)), (3f, Vector3.Zero)));
        var parked = new AnimationClip("parked")
            .Add(AnimationTrack.Vector("Car", AnimatedProperty.AnchoredPosition, false, (0f, new Vector3(95f, 0f, 0f))))
            .Add(AnimationTrack.Alpha("Car", false, (0f, 1f), (0.6f, 0.45f)));
        var animator = lane.GameObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController()
            .AddBool("parked")
            .AddState("drive", drive)
            .AddState("parked", parked)
            .AddTransition("drive", "parked", "parked", true, 0.4f)
            .AddTransition("parked", "drive", "parked", false, 0.4f);
        var park = UiFactory.Toggle("Parked", panel, "parked", false, new Vector2(150f, 40f));
        At(park, 334f, 834f, 150f, 40f);
        park.ValueChanged += on => animator.SetBool("parked", on);
        var enabled = UiFactory.Toggle("Animator on", panel, "enabled", true, new Vector2(150f, 40f));
        At(enabled, 334f, 884f, 150f, 40f);
        enabled.ValueChanged += on => animator.Enabled = on;
    }

    static void Driving(Image panel)
    {
        var wheel = UiFactory.SteeringWheel("Steering wheel", panel, 260f);
        At(wheel, 40f, 76f, 260f, 260f);
        wheel.Rect().Pivot = new Vector2(0.5f, 0.5f);
        wheel.Rect().AnchoredPosition += new Vector2(130f, -130f);
        var axis = Note(panel, "", 24f, 350f, 292f, 40f);
        panel.GameObject.AddComponent<AxisReadout>().Label = axis;

        var pedalState = Note(panel, "Accelerator up", 24f, 410f, 292f, 36f);
        var pedal = UiFactory.PressTrigger("Accelerator", panel, UiSprite.Pedal, UiFactory.TextColor, Vector2.Zero);
        At(pedal, 40f, 456f, 100f, 170f);
        pedal.Pressed += () => pedalState.Value = "Accelerator held";
        pedal.Released += () => pedalState.Value = "Accelerator up";
        var brakeState = Note(panel, "Handbrake off", 24f, 640f, 292f, 36f);
        var handbrake = UiFactory.PressTrigger("Handbrake", panel, UiSprite.Handbrake, UiFactory.AccentColor, Vector2.Zero);
        At(handbrake, 170f, 456f, 140f, 170f);
        handbrake.Pressed += () => brakeState.Value = "Handbrake on";
        handbrake.Released += () => brakeState.Value = "Handbrake off";

        var drive = true;
        var gearState = Note(panel, "Gear D", 150f, 716f, 166f, 110f);
        var gearFace = UiFactory.Image("Gear", panel, UiSprite.Gear, Gold, Vector2.Zero);
        At(gearFace, 40f, 716f, 110f, 110f);
        var gear = gearFace.GameObject.AddComponent<Button>();
        gear.TargetGraphic = gearFace;
        gear.Clicked += () => gearState.Value = (drive = !drive) ? "Gear D" : "Gear R";
        var locked = UiFactory.Image("Lock", panel, UiSprite.Lock, Muted, Vector2.Zero);
        At(locked, 40f, 846f, 70f, 70f);
        Note(panel, "locked car", 120f, 846f, 190f, 70f);
    }

    static void Easings(Image panel)
    {
        for (var i = panel.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = panel.Transform.GetChild(i).GameObject;
            if (child.Name == "Easing row")
            {
                Tweens.Kill(child);
                GameObject.Destroy(child);
            }
        }
        var eases = Easing.All;
        for (var i = 0; i < eases.Count; i++)
        {
            var row = UiFactory.Box("Easing row", panel, Vector2.Zero);
            At(row, 24f, 68f + i * 28.5f, 452f, 26f);
            var name = UiFactory.Label("Name", row, eases[i].ToString(), 18f, Vector2.Zero, TextAlignment.MiddleLeft);
            name.Color = Muted;
            At(name, 0f, 0f, 130f, 26f);
            var track = UiFactory.Image("Track", row, UiSprite.Rectangle, UiFactory.TrackColor, Vector2.Zero);
            At(track, 150f, 12f, 280f, 2f);
            var dot = UiFactory.Image("Dot", track, UiSprite.Circle, i % 2 == 0 ? UiFactory.AccentColor : Gold, new Vector2(16f, 16f));
            dot.Rect().Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(16f, 16f));
            dot.Rect().Pivot = new Vector2(0.5f, 0.5f);
            Sequence.Create()
                .Append(dot.Rect().TweenAnchoredPosition(new Vector2(280f, 0f), 1.6f).SetEase(eases[i]))
                .AppendInterval(0.7f)
                .SetLoops(-1)
                .SetTarget(row.GameObject);
        }
    }

    static Text Note(Component parent, string text, float x, float y, float width, float height)
    {
        var label = UiFactory.Label("Note", parent, text, 24f, Vector2.Zero, TextAlignment.MiddleLeft);
        At(label, x, y, width, height);
        return label;
    }

    /// <summary>Places an element by its top-left corner, measured from its parent's top-left corner, y down.</summary>
    static void At(Component element, float x, float y, float width, float height)
        => element.Rect().Place(new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(width, height));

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
        int shown = int.MinValue;

        public Text? Label { get; set; }

        protected override void Update()
        {
            var hundredths = (int)MathF.Round(InputAxes.GetAxis(InputAxes.Horizontal) * 100f);
            if (Label is null || hundredths == shown)
                return;
            shown = hundredths;
            Label.Value = "Horizontal " + (hundredths / 100f).ToString("+0.00;-0.00;0.00", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Mirrors a fill bar's amount as a whole percentage.</summary>
    sealed class FillReadout : Component
    {
        Image? bar;
        Text? label;
        int shown = -1;

        public void Set(Image fill, Text text)
        {
            bar = fill;
            label = text;
        }

        protected override void Update()
        {
            if (bar is null || label is null)
                return;
            var percent = (int)(bar.FillAmount * 100f);
            if (percent == shown)
                return;
            shown = percent;
            label.Value = percent.ToString(CultureInfo.InvariantCulture) + " %";
        }
    }
}
