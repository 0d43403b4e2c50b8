namespace Curbside.Platform.App;

/// <summary>Opens a web address in the player's browser.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="url"/>, an absolute https address already checked.</summary>
    void Open(Uri url);
}
