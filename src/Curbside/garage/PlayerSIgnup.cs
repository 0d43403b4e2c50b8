using Curbside.Platform.Objects;
using Curbside.Platform.UI.Widgets;
using Curbside.State;

namespace Curbside.Garage;

/// <summary>
/// The first-run sign-up: gender toggles that switch between the male and female avatar sets, the avatar buttons,
/// the name and the age. Every choice is stored the moment it is made.
/// </summary>
public sealed class PlayerSIgnup : Component
{
    /// <summary>The live sign-up screen.</summary>
    public static PlayerSIgnup? Instance { get; private set; }

    /// <summary>The female avatar buttons.</summary>
    public GameObject? FemalePanel { get; set; }

    /// <summary>The male avatar buttons.</summary>
    public GameObject? MalePanel { get; set; }

    /// <summary>The male toggle.</summary>
    public Toggle? MaleToggle { get; set; }

    /// <summary>The female toggle.</summary>
    public Toggle? FemaleToggle { get; set; }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Shows the avatar set of the gender toggled on.</summary>
    public void ActivateAvatar()
    {
        var male = MaleToggle?.IsOn == true;
        MalePanel?.SetActive(male);
        FemalePanel?.SetActive(!male);
    }

    /// <summary>Stores the avatar <paramref name="index"/> of the set on show and which set it is.</summary>
    public void SelectAvatar(int index)
    {
        PlayerState.Avatar.Set(index);
        PlayerState.Male.Set(MaleToggle?.IsOn == true ? 1 : 0);
    }

    /// <summary>Stores the name, printable and at most <see cref="ProfileText.NameLimit"/> characters.</summary>
    public void UserName(string Name) => PlayerState.UserNameInMenuManager.Set(ProfileText.Name(Name));

    /// <summary>Stores the age, digits only and at most <see cref="ProfileText.AgeLimit"/> of them.</summary>
    public void Age(string age) => PlayerState.Age.Set(ProfileText.Age(age));
}
