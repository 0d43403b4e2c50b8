using Curbside.Platform.Core;

namespace Curbside.Menus.Screens;

/// <summary>What the screen menu remembers for the length of one launch of the game: whether it has been loaded yet.</summary>
internal sealed class MenuLaunch : IEngineSystem
{
    bool loaded;

    /// <summary>The record of <paramref name="runtime"/>'s launch.</summary>
    public static MenuLaunch Of(Runtime runtime) => runtime.GetSystem<MenuLaunch>() ?? runtime.AddSystem(new MenuLaunch());

    /// <summary>True the first time it is asked in a launch, false after.</summary>
    public bool FirstMenuLoad()
    {
        if (loaded)
            return false;
        loaded = true;
        return true;
    }
}
