using System.Numerics;
using Curbside.Menus.Boot;
using Curbside.Platform.App;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Ui;

namespace Curbside.Scenes;

/// <summary>The first scene: the game's name, and a bar that fills while the menu loads.</summary>
public static class BootScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        Time.TimeScale = 1f;
        var canvas = UiFactory.Canvas("Boot");
        UiFactory.Image("Background", canvas, UiSprite.Rectangle, Theme.Colors.Background, Vector2.Zero).Rect().Stretch();
        UiFactory.Image("Emblem", canvas, UiSprite.Car, Theme.Colors.Accent, new Vector2(260f, 260f)).Rect().AnchoredPosition = new Vector2(0f, 200f);
        UiFactory.Label("Title", canvas, Application.ProductName, 140f, new Vector2(1200f, 170f), palette: Theme.Palette).Rect().AnchoredPosition = new Vector2(0f, 10f);
        var line = UiFactory.Label("Tagline", canvas, "Park it like you mean it.", 40f, new Vector2(1200f, 60f), palette: Theme.Palette);
        line.Color = Theme.Colors.Muted;
        line.Rect().AnchoredPosition = new Vector2(0f, -90f);

        var bar = UiFactory.Slider("loadingSlider", canvas, 0f, 1f, 0f, new Vector2(900f, 26f), Theme.Palette);
        bar.Interactable = false;
        bar.HandleRect?.GameObject.SetActive(false);
        bar.Rect().AnchoredPosition = new Vector2(0f, -360f);
        var percent = UiFactory.Label("PercentageTxt", canvas, "0 %", 40f, new Vector2(400f, 60f), palette: Theme.Palette);
        percent.Rect().AnchoredPosition = new Vector2(0f, -420f);

        var preloader = new GameObject("Preloader").AddComponent<Preloader>();
        preloader.PercentageTxt = percent;
        preloader.loadingSlider = bar;
    }
}
