using Curbside.Platform.Objects;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;

namespace Curbside.Menus.Screens;

/// <summary>One full-screen screen of the menu; its object's name is the screen's name. It shows and hides itself.</summary>
public class MenuScreen : Component
{
    /// <summary>Seconds the screen takes to settle in when it is shown.</summary>
    public const float SettleSeconds = 0.18f;

    /// <summary>Raised after the screen was shown.</summary>
    public event Action? Shown;

    /// <summary>Raised after the screen was hidden.</summary>
    public event Action? Hidden;

    /// <summary>The part that settles in from slightly smaller when the screen is shown; none shows it at once.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Makes the screen's object active.</summary>
    public virtual void Show()
    {
        GameObject.SetActive(true);
        if (Content is { } content)
        {
            Tweens.Kill(content);
            content.LocalScale = new System.Numerics.Vector3(0.96f);
            content.TweenScale(1f, SettleSeconds).SetTarget(content);
        }
        Shown?.Invoke();
    }

    /// <summary>Makes the screen's object inactive.</summary>
    public virtual void Hide()
    {
        GameObject.SetActive(false);
        Hidden?.Invoke();
    }
}
