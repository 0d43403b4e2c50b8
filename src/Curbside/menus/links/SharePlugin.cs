using Curbside.Platform.Native;

namespace Curbside.Menus.Links;

/// <summary>The native share class the host provides: a static "instance" whose "ShareOnClick" takes the text to share.</summary>
public static class SharePlugin
{
    /// <summary>The class name the game asks the bridge for.</summary>
    public const string ClassName = "com.myplugin.test.ShareClass";

    /// <summary>The static field holding the share object.</summary>
    public const string InstanceField = "instance";

    /// <summary>The method that shares one text.</summary>
    public const string ShareMethod = "ShareOnClick";

    /// <summary>A share class whose share call runs <paramref name="share"/>.</summary>
    public static NativeClass Create(Action<string> share)
        => new NativeClass(ClassName).Static(InstanceField, new NativeObject().Method(ShareMethod, share));
}
