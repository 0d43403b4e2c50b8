using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Progression;

namespace Curbside.Menus.Screens;

/// <summary>A dot on a button that shows while a daily reward is waiting to be claimed.</summary>
public sealed class RewardDot : Component
{
    const float Side = 30f;

    /// <summary>The dot.</summary>
    public GameObject? Dot { get; set; }

    /// <summary>Puts a dot at the top-right corner of <paramref name="button"/>.</summary>
    public static RewardDot AddTo(RectTransform button)
    {
        var dot = UiFactory.Image("Reward dot", null, UiSprite.Circle, MenuStyle.Dot, new Vector2(Side)).Pin(button, Anchor.TopRight, new Edges(Top: -Side * 0.3f, Right: -Side * 0.3f));
        dot.RaycastTarget = false;
        var component = button.GameObject.AddComponent<RewardDot>();
        component.Dot = dot.GameObject;
        return component;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var due = RewardManager.Instance?.Reward?.IsDue == true;
        if (Dot is not null && Dot.ActiveSelf != due)
            Dot.SetActive(due);
    }
}
