namespace Curbside.Menus;

/// <summary>
/// The menu front end of this run, for the whole process: the host sets it from <c>--menu</c> before the first scene,
/// tests set it directly. It is not a preference, so a run never inherits the front end of an earlier one.
/// </summary>
public static class FrontEnd
{
    /// <summary>The front end the menu scene hosts and the gameplay scene reports results to; the screen-stack menu unless set.</summary>
    public static MenuFrontEnd Current { get; set; } = MenuFrontEnd.Screens;
}
