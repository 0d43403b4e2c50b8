using System.Numerics;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;

namespace Curbside.Ui;

/// <summary>
/// Curbside's look, in one place: colours, text styles, corner radii, gaps, control sizes, and the styles of
/// buttons and panels. Screens take every colour and size from here (through <see cref="Widget"/>), so a
/// change of look is a change of this file. Sizes are canvas units of the 1920×1080 reference.
/// </summary>
public static class Theme
{
    /// <summary>The game's colours.</summary>
    public static class Colors
    {
        /// <summary>Behind every screen.</summary>
        public static readonly Color Background = new(0.06f, 0.07f, 0.1f);

        /// <summary>Panels and cards.</summary>
        public static readonly Color Panel = new(0.11f, 0.13f, 0.19f, 0.92f);

        /// <summary>Main buttons, fills and check marks.</summary>
        public static readonly Color Accent = new(0.98f, 0.6f, 0.12f);

        /// <summary>Headings, stars, coins and highlights.</summary>
        public static readonly Color Gold = new(0.98f, 0.78f, 0.2f);

        /// <summary>Warnings the player should read, such as a level that would not load.</summary>
        public static readonly Color Warning = new(1f, 0.55f, 0.45f);

        /// <summary>Buttons that destroy or give up something.</summary>
        public static readonly Color Danger = new(0.88f, 0.26f, 0.22f);

        /// <summary>Slider tracks, empty boxes and quiet buttons.</summary>
        public static readonly Color Track = new(0.26f, 0.29f, 0.38f);

        /// <summary>Ordinary text.</summary>
        public static readonly Color Text = new(0.96f, 0.96f, 0.98f);

        /// <summary>Secondary text: hints, captions, names under pictures.</summary>
        public static readonly Color Muted = new(0.62f, 0.66f, 0.75f);

        /// <summary>The face of a text field.</summary>
        public static readonly Color Field = new(0.95f, 0.95f, 0.97f);

        /// <summary>Text typed into a field.</summary>
        public static readonly Color FieldText = new(0.1f, 0.11f, 0.15f);

        /// <summary>A field's hint while it is empty.</summary>
        public static readonly Color Hint = new(0.5f, 0.52f, 0.58f);
    }

    /// <summary>The game's colours as the toolkit's widget palette.</summary>
    public static readonly UiPalette Palette = new()
    {
        Accent = Colors.Accent,
        Track = Colors.Track,
        Text = Colors.Text,
        Field = Colors.Field,
        FieldText = Colors.FieldText,
        Hint = Colors.Hint,
    };

    /// <summary>Text styles (the game draws every text in the system's sans-serif interface font).</summary>
    public static class Fonts
    {
        /// <summary>Very large words: the game's name on the launcher.</summary>
        public static readonly TextStyle Display = new(120f, 160f, Colors.Text, TextAlignment.MiddleCenter);

        /// <summary>A screen's title.</summary>
        public static readonly TextStyle Title = new(48f, 60f, Colors.Text);

        /// <summary>A panel's heading.</summary>
        public static readonly TextStyle Heading = new(30f, 44f, Colors.Gold);

        /// <summary>Ordinary text.</summary>
        public static readonly TextStyle Body = new(24f, 36f, Colors.Text);

        /// <summary>Secondary text at body size.</summary>
        public static readonly TextStyle Note = Body with { Color = Colors.Muted };

        /// <summary>Small lines in lists.</summary>
        public static readonly TextStyle Label = new(18f, 26f, Colors.Muted);

        /// <summary>Explanations that wrap over several lines.</summary>
        public static readonly TextStyle Caption = new(20f, 56f, Colors.Muted, TextAlignment.UpperLeft, Wrap: true);

        /// <summary>Names under pictures.</summary>
        public static readonly TextStyle Tiny = new(14f, 22f, Colors.Muted, TextAlignment.MiddleCenter);
    }

    /// <summary>Gaps between neighbours and sides.</summary>
    public static class Gap
    {
        /// <summary>Between a caption and the control it names.</summary>
        public const float Tight = 8f;

        /// <summary>Between the lines of one group.</summary>
        public const float Small = 12f;

        /// <summary>Between panels and between controls in a row.</summary>
        public const float Medium = 20f;

        /// <summary>Between groups in a panel.</summary>
        public const float Large = 24f;

        /// <summary>From a screen's sides to its content.</summary>
        public const float Screen = 30f;
    }

    /// <summary>Corner radii.</summary>
    public static class Radius
    {
        /// <summary>Panels and cards.</summary>
        public const float Panel = 28f;

        /// <summary>Tiles, bars and small boxes.</summary>
        public const float Tile = 14f;
    }

    /// <summary>Sizes of controls.</summary>
    public static class Controls
    {
        /// <summary>The height of a slider's track.</summary>
        public const float SliderHeight = 22f;

        /// <summary>The height of a check box with its label.</summary>
        public const float ToggleHeight = 46f;

        /// <summary>The height of a check box squeezed beside a picture.</summary>
        public const float CompactToggleHeight = 40f;

        /// <summary>The height of a text field.</summary>
        public const float FieldHeight = 64f;

        /// <summary>The side of a picture tile.</summary>
        public const float Tile = 60f;
    }

    /// <summary>The panel menu: its bars over the 3D scene, the backdrop behind its panels and the sizes of its tiles.</summary>
    public static class Menu
    {
        /// <summary>The bars along the top and bottom of the main menu.</summary>
        public static readonly Color Bar = new(0.07f, 0.08f, 0.12f, 0.86f);

        /// <summary>Behind a panel opened over the menu.</summary>
        public static readonly Color Dim = new(0.02f, 0.03f, 0.05f, 0.86f);

        /// <summary>A rank position not reached yet.</summary>
        public static readonly Color Dull = new(0.34f, 0.37f, 0.46f);

        /// <summary>Height of the top bar.</summary>
        public const float TopBar = 110f;

        /// <summary>Height of the bottom bar.</summary>
        public const float BottomBar = 150f;

        /// <summary>A button on the menu's side.</summary>
        public static readonly Vector2 SideButton = new(230f, 76f);

        /// <summary>The big play button.</summary>
        public static readonly Vector2 Play = new(360f, 110f);

        /// <summary>A mode tile.</summary>
        public static readonly Vector2 ModeTile = new(300f, 460f);

        /// <summary>A level button.</summary>
        public static readonly Vector2 LevelButton = new(150f, 160f);

        /// <summary>A paint swatch.</summary>
        public static readonly Vector2 Swatch = new(96f, 96f);

        /// <summary>A rank position's badge.</summary>
        public static readonly Vector2 RankBadge = new(100f, 100f);

        /// <summary>A star of the rate-us panel.</summary>
        public static readonly Vector2 Star = new(110f, 110f);

        /// <summary>An on/off switch.</summary>
        public static readonly Vector2 Switch = new(130f, 60f);
    }

    /// <summary>Button styles.</summary>
    public static class Buttons
    {
        /// <summary>The action the screen is for.</summary>
        public static readonly ButtonStyle Primary = new(Colors.Accent, new Vector2(200f, 70f));

        /// <summary>Other actions, and buttons that are switched off.</summary>
        public static readonly ButtonStyle Secondary = new(Colors.Track, new Vector2(200f, 70f));

        /// <summary>Actions that lose something (reset, quit a level).</summary>
        public static readonly ButtonStyle Danger = new(Colors.Danger, new Vector2(200f, 70f));

        /// <summary>A round picture that is pressed (the gear lever, pause, back).</summary>
        public static readonly ButtonStyle Icon = new(Colors.Gold, new Vector2(110f, 110f));
    }

    /// <summary>Panel styles.</summary>
    public static class Panels
    {
        /// <summary>A rounded card holding a group of controls.</summary>
        public static readonly PanelStyle Card = new(Colors.Panel, Radius.Panel, new Edges(Gap.Large, 14f, Gap.Large, 14f));

        /// <summary>A short notice over whatever is on screen, lighter than the cards under it.</summary>
        public static readonly PanelStyle Notice = Card with { Color = Colors.Track };
    }

    /// <summary>
    /// The driving HUD. It sits on a wide canvas (2960 units across, kept at the window's width, as a phone's
    /// landscape screen), so its sizes are those of the rest of the theme scaled up, and its controls are thumb-sized.
    /// </summary>
    public static class Hud
    {
        /// <summary>The HUD canvas's reference resolution.</summary>
        public static readonly Vector2 Reference = new(2960f, 1440f);

        /// <summary>From the HUD's sides to its content.</summary>
        public const float Margin = 46f;

        /// <summary>Between neighbouring HUD controls.</summary>
        public const float Gap = 30f;

        /// <summary>The steering wheel's diameter.</summary>
        public const float Wheel = 560f;

        /// <summary>One control cluster (wheel side or pedal side).</summary>
        public static readonly Vector2 Cluster = new(1000f, 700f);

        /// <summary>The accelerator pedal.</summary>
        public static readonly Vector2 Accelerator = new(220f, 360f);

        /// <summary>The handbrake pedal.</summary>
        public static readonly Vector2 Handbrake = new(250f, 280f);

        /// <summary>A steering button of the button layout.</summary>
        public static readonly Vector2 SteerButton = new(260f, 260f);

        /// <summary>The gear lever.</summary>
        public static readonly Vector2 Gear = new(190f, 250f);

        /// <summary>The engine switch.</summary>
        public const float Engine = 240f;

        /// <summary>Round buttons of the top bar.</summary>
        public static readonly Vector2 RoundButton = new(150f, 150f);

        /// <summary>Buttons with a word on them.</summary>
        public static readonly Vector2 Button = new(340f, 110f);

        /// <summary>Slider track height.</summary>
        public const float SliderHeight = 34f;

        /// <summary>Width of the settings panels.</summary>
        public const float PanelWidth = 1250f;

        /// <summary>Width of a setting's slider.</summary>
        public const float SliderWidth = 860f;

        /// <summary>Length of the parking sensor's bar.</summary>
        public const float SensorBar = 700f;

        /// <summary>From the top of the HUD to the hint banner, below the top bar and the mirror.</summary>
        public const float BannerTop = 340f;

        /// <summary>One layout's icon in the chooser.</summary>
        public static readonly Vector2 LayoutIcon = new(420f, 240f);

        /// <summary>The frame around the rear-view mirror.</summary>
        public static readonly Color MirrorRim = new(0.08f, 0.08f, 0.1f);

        /// <summary>Behind a panel opened over the driving view.</summary>
        public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

        /// <summary>The cover over the controls while the engine is stopped.</summary>
        public static readonly Color Cover = new(0.03f, 0.04f, 0.06f, 0.55f);

        /// <summary>Behind hint texts and small readouts over the driving view.</summary>
        public static readonly Color Backdrop = new(0.05f, 0.06f, 0.09f, 0.72f);

        /// <summary>The pedals and the wheel.</summary>
        public static readonly Color Control = new(0.93f, 0.94f, 0.96f);

        /// <summary>The engine switch while the engine is stopped.</summary>
        public static readonly Color EngineStopped = new(0.2f, 0.78f, 0.36f);

        /// <summary>The engine switch while the engine runs.</summary>
        public static readonly Color EngineRunning = Colors.Danger;

        /// <summary>A HUD card holding a group of controls.</summary>
        public static readonly PanelStyle Card = new(Colors.Panel, 44f, new Edges(56f, 40f, 56f, 44f));

        /// <summary>Text styles of the HUD.</summary>
        public static class Fonts
        {
            /// <summary>Panel titles.</summary>
            public static readonly TextStyle Title = new(72f, 96f, Colors.Text, TextAlignment.MiddleCenter);

            /// <summary>Large readouts: the level number, the coins, the gear.</summary>
            public static readonly TextStyle Value = new(64f, 80f, Colors.Text, TextAlignment.MiddleCenter);

            /// <summary>Captions of readouts and sliders.</summary>
            public static readonly TextStyle Label = new(40f, 56f, Colors.Muted);

            /// <summary>Hints and messages.</summary>
            public static readonly TextStyle Hint = new(44f, 64f, Colors.Text, TextAlignment.MiddleCenter);

            /// <summary>Small print: the frame rate, the camera angle's name.</summary>
            public static readonly TextStyle Small = new(34f, 46f, Colors.Text, TextAlignment.MiddleCenter);

            /// <summary>The intro's count-down.</summary>
            public static readonly TextStyle Countdown = new(320f, 380f, Colors.Gold, TextAlignment.MiddleCenter);
        }
    }
}
