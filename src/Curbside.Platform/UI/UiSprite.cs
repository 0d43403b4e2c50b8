namespace Curbside.Platform.UI;

/// <summary>The plain shapes an image can show when it shows no icon (see <see cref="Image.Icon"/>).</summary>
public enum UiSprite
{
    /// <summary>A plain filled rectangle.</summary>
    Rectangle,
    /// <summary>A rectangle with rounded corners (see <see cref="Image.CornerRadius"/>).</summary>
    RoundedPanel,
    /// <summary>A filled circle (an ellipse in a non-square rectangle).</summary>
    Circle,
    /// <summary>A circle outline.</summary>
    Ring,
}
