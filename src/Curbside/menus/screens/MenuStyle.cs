using System.Numerics;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Menus.Screens;

/// <summary>The screen menu's own styles, made from the game's theme: its big buttons, tabs, swatches and cards.</summary>
public static class MenuStyle
{
    /// <summary>The one button a screen is for (Play, Continue).</summary>
    public static readonly ButtonStyle Hero = Theme.Buttons.Primary with { Size = new Vector2(520f, 110f) };

    /// <summary>A button in the main screen's list.</summary>
    public static readonly ButtonStyle Wide = Theme.Buttons.Secondary with { Size = new Vector2(520f, 80f) };

    /// <summary>A small button in a row of four.</summary>
    public static readonly ButtonStyle Small = Theme.Buttons.Secondary with { Size = new Vector2(118f, 64f) };

    /// <summary>A tab button.</summary>
    public static readonly ButtonStyle Tab = Theme.Buttons.Secondary with { Size = new Vector2(190f, 70f) };

    /// <summary>The back button of a screen.</summary>
    public static readonly ButtonStyle Back = Theme.Buttons.Secondary with { Size = new Vector2(180f, 70f) };

    /// <summary>A level of the level list.</summary>
    public static readonly ButtonStyle Level = Theme.Buttons.Primary with { Size = new Vector2(120f, 140f) };

    /// <summary>A browse arrow of the car store.</summary>
    public static readonly ButtonStyle Arrow = Theme.Buttons.Icon with { Face = Theme.Colors.Text, Size = new Vector2(96f, 96f) };

    /// <summary>A paint swatch.</summary>
    public static readonly Vector2 Swatch = new(96f, 96f);

    /// <summary>The side of an avatar button of the sign-up.</summary>
    public const float AvatarButton = 150f;

    /// <summary>The profile's big picture.</summary>
    public const float ProfilePicture = 220f;

    /// <summary>The picture beside the name on the main screen.</summary>
    public const float BadgePicture = 84f;

    /// <summary>The dim laid over the lot behind a question or the sign-up.</summary>
    public static readonly Color Dim = new(0.02f, 0.03f, 0.05f, 0.6f);

    /// <summary>The face of a locked level.</summary>
    public static readonly Color LockedLevel = Theme.Colors.Track;

    /// <summary>The dot that says a daily reward is waiting.</summary>
    public static readonly Color Dot = Theme.Colors.Danger;

    /// <summary>The margin of a screen's content from the window's sides; the top one leaves the banner advert its room.</summary>
    public static readonly Edges ScreenMargin = new(60f, 130f, 60f, 40f);

    /// <summary>A card's padding, wider than the theme's for the menu's large type.</summary>
    public static readonly Edges CardPadding = new(36f, 30f, 36f, 30f);
}
