using Curbside.Platform.App;
using Curbside.Platform.Objects;
using Curbside.State;

namespace Curbside.Menus.Links;

/// <summary>Offers the store page when the stored version is not the running one, until the player skips it.</summary>
public sealed class UpdateManager : Component
{
    static UpdateManager? instance;

    /// <summary>The live prompt controller, looked up in the scene on first use.</summary>
    public static UpdateManager? Instance => instance is { IsDestroyed: false } ? instance : instance = GameObject.FindObjectOfType<UpdateManager>();

    /// <summary>The prompt panel.</summary>
    public GameObject? UpdatePanel { get; set; }

    /// <summary>Whether the prompt is due: another version was stored (or none) and the player never skipped it.</summary>
    public static bool IsDue => PlayerState.StoredVersion.Get() != Application.Version && PlayerState.Skip.Get() == 0;

    /// <inheritdoc/>
    protected override void Start() => UpdatePanel?.SetActive(IsDue);

    /// <summary>Opens the store page and hides the prompt for this run.</summary>
    public void UpdateBtn()
    {
        StoreLinks.OpenStorePage();
        UpdatePanel?.SetActive(false);
    }

    /// <summary>Hides the prompt for good.</summary>
    public void SkipBtn()
    {
        PlayerState.Skip.Set(1);
        UpdatePanel?.SetActive(false);
    }
}
