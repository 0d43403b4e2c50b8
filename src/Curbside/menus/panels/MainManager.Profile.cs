using Curbside.Platform.UI.Widgets;
using Curbside.State;

namespace Curbside.Menus.Panels;

/// <summary>The first-run data form: a name, an age and a gender, saved or skipped once.</summary>
public sealed partial class MainManager
{
    /// <summary>The name a player has until they give one.</summary>
    public const string GuestName = "Guest";

    /// <summary>The name field.</summary>
    public InputField? nameIF { get; set; }

    /// <summary>The age field.</summary>
    public InputField? ageIF { get; set; }

    /// <summary>The male toggle.</summary>
    public Toggle? maleToggle { get; set; }

    /// <summary>The female toggle.</summary>
    public Toggle? femaleToggle { get; set; }

    /// <summary>Saves the form: the name as typed ("Guest" when empty), the gender "M", "F" or "N", the age as typed.</summary>
    public void SetUserData()
    {
        var name = nameIF?.Text ?? string.Empty;
        ShowName(name.Length > 0 ? name : GuestName);
        PlayerState.UserGender.Set(maleToggle is { IsOn: true } ? "M" : femaleToggle is { IsOn: true } ? "F" : "N");
        PlayerState.UserAge.Set(ageIF?.Text ?? string.Empty);
        GetDataPanel?.SetActive(false);
    }

    /// <summary>Skips the form: the player is "Guest".</summary>
    public void SkipUserData()
    {
        ShowName(GuestName);
        GetDataPanel?.SetActive(false);
    }

    void ShowName(string name)
    {
        PlayerState.UserNameInMainManager.Set(name);
        if (Username is not null)
            Username.Value = name;
    }
}
