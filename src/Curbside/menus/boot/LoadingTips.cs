namespace Curbside.Menus.Boot;

/// <summary>Driving tips shown while a level loads.</summary>
public static class LoadingTips
{
    /// <summary>Every tip.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        "Small steering, slow speed: most bays are won in the last metre.",
        "Reverse into tight bays. The front wheels steer, so the nose swings wide.",
        "Use the handbrake to stop dead, not to turn.",
        "Press C to change the camera when a wall hides the spot.",
        "In TIME levels the clock runs from the intro: start the engine early.",
        "NO HIT levels end at the first touch. Slow is fast.",
        "Paint and new cars wait in the garage. Coins come from every cleared level.",
        "At night your headlights show the cones long before the lamps do.",
    ];
}
