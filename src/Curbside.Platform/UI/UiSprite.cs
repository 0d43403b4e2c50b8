namespace Curbside.Platform.UI;

/// <summary>The pictures an image can show; all are drawn from shapes, the game ships no picture files.</summary>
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
    /// <summary>A gear lever in its gate.</summary>
    Gear,
    /// <summary>A pedal with grip ribs.</summary>
    Pedal,
    /// <summary>A handbrake lever.</summary>
    Handbrake,
    /// <summary>A steering wheel with three spokes.</summary>
    SteeringWheel,
    /// <summary>A padlock.</summary>
    Lock,
    /// <summary>A five-pointed star.</summary>
    Star,
    /// <summary>A coin.</summary>
    Coin,
    /// <summary>A car seen from the side.</summary>
    Car,
    /// <summary>An arrow pointing left.</summary>
    ArrowLeft,
    /// <summary>An arrow pointing right.</summary>
    ArrowRight,
    /// <summary>An arrow pointing up.</summary>
    ArrowUp,
    /// <summary>An arrow pointing down.</summary>
    ArrowDown,
    /// <summary>A tick mark.</summary>
    Check,
}
