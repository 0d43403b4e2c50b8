using Curbside.Platform.App;

namespace Curbside.Menus.Links;

/// <summary>The game's page in the store, which the update prompt, the rate buttons and the share text point to.</summary>
public static class StoreLinks
{
    /// <summary>Where the store's app pages live; the escaped application identifier follows it directly.</summary>
    public static string StorePageBase { get; set; } = "https://play.google.com/store/apps/details?id=";

    /// <summary>The store page of this game.</summary>
    public static string StorePage => StorePageBase + Uri.EscapeDataString(Application.Identifier);

    /// <summary>Opens the store page in the browser.</summary>
    public static void OpenStorePage() => Application.OpenUrl(StorePage);
}
