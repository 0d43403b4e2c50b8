namespace Curbside.Controls;

/// <summary>
/// One of the three control layouts: where the left and right control panels sit (anchored x on the wide driving
/// canvas) and whether the car is steered with the wheel or with two buttons.
/// </summary>
public readonly record struct ControlLayout(int Number, float LeftPanelX, float RightPanelX, bool Wheel)
{
    /// <summary>Wheel on the left, pedals on the right.</summary>
    public static readonly ControlLayout One = new(1, 877f, -632f, Wheel: true);

    /// <summary>The mirror of layout 1: wheel on the right, pedals on the left.</summary>
    public static readonly ControlLayout Two = new(2, 2354f, -2341f, Wheel: true);

    /// <summary>Layout 1 with steering buttons instead of the wheel.</summary>
    public static readonly ControlLayout Three = new(3, 877f, -632f, Wheel: false);

    /// <summary>Layout <paramref name="number"/>, or null for a number that is no layout.</summary>
    public static ControlLayout? Find(int number) => number switch
    {
        1 => One,
        2 => Two,
        3 => Three,
        _ => null,
    };
}
