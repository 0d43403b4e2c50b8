using Curbside.Platform.Core;
using Curbside.Platform.UI.Icons;

namespace Curbside.Platform.UI;

/// <summary>A picture drawn from shapes, tinted by its colour, shown whole or filled horizontally or radially.</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    /// <summary>The plain shape shown when there is no <see cref="Icon"/>.</summary>
    public UiSprite Sprite { get; set; } = UiSprite.Rectangle;

    /// <summary>The icon shown in the largest square centred in the box, or null to show <see cref="Sprite"/>.</summary>
    public Icon? Icon { get; set; }

    /// <summary>Radius of the corners of a <see cref="UiSprite.RoundedPanel"/>, in canvas units.</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>How the fill amount cuts the picture.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>The part of the picture that shows, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Maths.Clamp01(value) : fillAmount;
    }

    /// <summary>Whether a radial fill sweeps clockwise (on screen) from the top.</summary>
    public bool FillClockwise { get; set; } = true;
}
