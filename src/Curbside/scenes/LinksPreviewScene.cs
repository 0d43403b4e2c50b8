using Curbside.Menus.Links;
using Curbside.Platform.Devices;
using Curbside.Platform.Scenes;

namespace Curbside.Scenes;

/// <summary>A workshop scene that tries out sharing: S shares the store page as the screen menu does, P as the panel menu does.</summary>
public static class LinksPreviewScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string Name = "links-preview";

    /// <summary>What the screen tries out, each on its button and its key.</summary>
    public static readonly TryOut[] TryOuts =
    [
        new("Share as the screen menu", Key.S, () => SocialNetworks.ShareStorePage(ShareTexts.ScreenMenu)),
        new("Share as the panel menu", Key.P, () => SocialNetworks.ShareStorePage(ShareTexts.PanelMenu)),
    ];

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene) => TryOutScreen.Build("Sharing", TryOuts);
}
