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
}
