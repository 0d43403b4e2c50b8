using Curbside.Platform.Core;
using Curbside.Platform.Native;

namespace Curbside.Menus.Links;

/// <summary>Hands a text to the host's share function through the native share class.</summary>
public static class SocialNetworks
{
    /// <summary>Shares <paramref name="title"/> and <paramref name="url"/> on two lines; returns whether the host took it.</summary>
    public static bool ShareURL(string title, string url)
        => NativeBridge.Of(Runtime.Current).CallStatic(SharePlugin.ClassName, SharePlugin.InstanceField, SharePlugin.ShareMethod, title + "\n" + url);

    /// <summary>Shares the store page under <paramref name="title"/>.</summary>
    public static bool ShareStorePage(string title) => ShareURL(title, StoreLinks.StorePage);
}
