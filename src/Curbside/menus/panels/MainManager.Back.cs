using Curbside.Platform.Devices;

namespace Curbside.Menus.Panels;

/// <summary>The back key (Escape): it closes the panel on top, and on the bare main menu it offers to quit.</summary>
public sealed partial class MainManager
{
    /// <summary>Closes the top panel: the pop-ups, then rate us, ranks, settings or quit, then the garage, then levels, then modes; on the bare main menu it opens the quit panel.</summary>
    public void Back()
    {
        if (loadingPanel is { ActiveSelf: true })
            return;
        if (GetDataPanel is { ActiveSelf: true })
            SkipUserData();
        else if (Popup is { ActiveSelf: true })
            ShowPopUp(false);
        else if (RewardPanel is { ActiveSelf: true })
            CloseRewardPopup();
        else if (RateUsPanel is { ActiveSelf: true })
            ShowRateUsPanel(false);
        else if (RanksPanel is { ActiveSelf: true })
            ShowRanksPanel(false);
        else if (SettingsPanel is { ActiveSelf: true })
            ShowSettingsPanel(false);
        else if (QuitPanel is { ActiveSelf: true })
            ShowQuitPanel(false);
        else if (GaragePanel is { ActiveSelf: true })
            ShowGaradgePanel(false);
        else if (LevelsPanel is { ActiveSelf: true })
            ShowLevelsPanel(false);
        else if (ModesPanel is { ActiveSelf: true })
            ShowModesPanel(false);
        else
            ShowQuitPanel(true);
    }

    /// <summary>Whether the back key was pressed this frame.</summary>
    static bool BackPressed() => Input.BackPressed;
}
