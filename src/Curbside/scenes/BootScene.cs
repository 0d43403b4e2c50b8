/*
 * Lays out a still boot screen and hands its moving parts to a Preloader component. Build does no
 * loading itself: it creates the percentage label and the slider, then passes both on, so progress
 * reaches the screen only through those two references.
 */
using System.Numerics;
using Curbside.Menus.Boot;
using Curbside.Platform.App;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Scenes;

/// <summary>The first scene: the game's name, and a bar that fills while the menu loads.</summary>
public static class BootScene
{
    static readonly Vector2 EmblemSize = new(260f, 260f);
    const float BarWidth = 900f;

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        // The time scale is static state shared by every scene, so it is set here whatever value
        // it held before.
        Time.TimeScale = 1f;
        var canvas = Widget.Screen("Boot");
        new Column(Theme.Gap.Small, align: Align.Center)
        {
            Widget.Icon("Emblem", GameIcons.Car, Theme.Colors.Accent, EmblemSize),
            Widget.Label(Application.ProductName, Theme.Fonts.Display, 1200f),
            Widget.Label("Park it like you mean it.", Theme.Fonts.Note with { Alignment = TextAlignment.MiddleCenter }, 1200f),
        }.Pin(canvas, Anchor.Center, new Edges(0f, 0f, 0f, 160f));

        var bar = Widget.Slider("loadingSlider", 0f, 1f, 0f, BarWidth);
        // The slider serves purely as a progress display, so the player must not be able to drag
        // it.
        bar.Interactable = false;
        bar.HandleRect?.GameObject.SetActive(false);
        var percent = Widget.Label("0 %", Theme.Fonts.Title with { Alignment = TextAlignment.MiddleCenter }, 400f);
        percent.GameObject.Name = "PercentageTxt";
        new Column(Theme.Gap.Medium, align: Align.Center) { bar, percent }
            .Pin(canvas, Anchor.Bottom, new Edges(0f, 0f, 0f, Theme.Gap.Screen * 3f));

        // Both references are assigned after AddComponent returns, so anything Preloader runs
        // during that call cannot see them yet.
        var preloader = new GameObject("Preloader").AddComponent<Preloader>();
        preloader.PercentageTxt = percent;
        preloader.loadingSlider = bar;
    }
}
