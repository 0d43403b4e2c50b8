/*
 * Holds the avatar looks as two lists built once, and picks one by a flag: true gives the male
 * list, false the female. The entries are plain data, which `AvatarView.Show` turns into part
 * colours and visible parts. Both lists use each skin tone once but in different orders, so one
 * index can differ between them: entry 1 is Ravi with `BrownSkin` or Mei with `TanSkin`.
 */
using Curbside.Platform.Rendering;

namespace Curbside.Garage.Avatars;

/// <summary>The two sets of avatar pictures the sign-up offers, four faces each.</summary>
public static class AvatarSets
{
    /// <summary>
    /// The skin tones must stay above the lists, because static initialisers run in textual order
    /// and a list placed earlier would take unset colours.
    /// </summary>
    static readonly Color LightSkin = new(0.98f, 0.84f, 0.72f);
    static readonly Color TanSkin = new(0.86f, 0.66f, 0.50f);
    static readonly Color BrownSkin = new(0.62f, 0.42f, 0.28f);
    static readonly Color DarkSkin = new(0.40f, 0.27f, 0.19f);

    /// <summary>The male set.</summary>
    public static IReadOnlyList<AvatarLook> Male { get; } =
    [
        new("Sam", new Color(0.20f, 0.45f, 0.85f), LightSkin, new Color(0.35f, 0.22f, 0.12f), HairStyle.Short),
        new("Ravi", new Color(0.95f, 0.55f, 0.15f), BrownSkin, new Color(0.08f, 0.07f, 0.07f), HairStyle.Crop, Beard: true),
        new("Kofi", new Color(0.20f, 0.65f, 0.45f), DarkSkin, new Color(0.10f, 0.08f, 0.07f), HairStyle.Crop),
        new("Lars", new Color(0.55f, 0.35f, 0.80f), TanSkin, new Color(0.92f, 0.78f, 0.42f), HairStyle.Short, Beard: true),
    ];

    /// <summary>The female set.</summary>
    public static IReadOnlyList<AvatarLook> Female { get; } =
    [
        new("Ada", new Color(0.90f, 0.35f, 0.45f), LightSkin, new Color(0.55f, 0.25f, 0.10f), HairStyle.Long),
        new("Mei", new Color(0.25f, 0.60f, 0.85f), TanSkin, new Color(0.07f, 0.06f, 0.08f), HairStyle.Bun),
        new("Zola", new Color(0.95f, 0.70f, 0.20f), DarkSkin, new Color(0.12f, 0.08f, 0.06f), HairStyle.Bun),
        new("Ines", new Color(0.40f, 0.75f, 0.55f), BrownSkin, new Color(0.30f, 0.15f, 0.08f), HairStyle.Long),
    ];

    /// <summary>The set of <paramref name="male"/> or the female one.</summary>
    public static IReadOnlyList<AvatarLook> Of(bool male) => male ? Male : Female;
}
