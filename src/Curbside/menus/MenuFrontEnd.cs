namespace Curbside.Menus;

/// <summary>The two menu front ends: which one the menu scene hosts, and whose result rules a level launched from it follows.</summary>
public enum MenuFrontEnd
{
    /// <summary>The screen-stack menu that boot leads to; its levels pay and fail by the in-game screens' rules.</summary>
    Screens,

    /// <summary>The panel menu; its levels follow the level run controller's rules (revives, coin range, per-mode unlocking).</summary>
    Panels,
}
