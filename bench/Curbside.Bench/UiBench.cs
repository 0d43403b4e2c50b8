/*
 * Times the interface's per-frame work without a window. Run loads the scene that Build makes,
 * steps it once, prints what it holds, and then reports the cost of a frame, of building the draw
 * list, and of both together. The three measurements share one runtime and one frame counter, so
 * each starts from the state the one before it left. UiDrawBench builds its scene with the same
 * Build, so a change to the elements here moves the figures of both suites.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.Tweening;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Bench;

/// <summary>
/// Cost of the user interface per frame: a 1920×1080 canvas of 500 elements (panels, labels, buttons,
/// sliders, fills) with 200 tweens running and one finger dragging a slider. Drawing is measured headless
/// as the layout and draw-list build the desktop overlay does before its raylib calls.
/// </summary>
public sealed class UiBench : IBenchSuite
{
    /// <summary>
    /// With 25 panels, 20 elements each make the 500, and 7 tweens plus one sequence each make the
    /// 200, that the report labels state as fixed text. Change this number and those labels no
    /// longer match.
    /// </summary>
    const int Panels = 25;

    /// <inheritdoc/>
    public string Name => "ui";

    /// <inheritdoc/>
    public void Run()
    {
        using var runtime = new Runtime(new SceneList().Add("ui", _ => Build()));
        var input = runtime.Input;
        input.SetScreenSize(1920, 1080);
        runtime.LoadSceneNow(0);
        // One frame runs before the counts are read, so the printed line describes a scene that
        // has been stepped and not one just loaded.
        runtime.Frame(1f / 60f);
        var ui = UiSystem.Of(runtime);
        var elements = 0;
        foreach (var canvas in ui.Canvases)
            elements += canvas.Elements.Count;
        // One is taken off because the canvas's own element is counted among its elements: 501 in
        // the list print as 500.
        Console.WriteLine($"ui: {elements - 1} elements under the canvas, {TweenRunner.Of(runtime).PlayingCount} tweens and sequences playing, {ui.BuildDrawList(1920, 1080).Count} draw commands");

        var frame = 0;
        // The array is reused, so no step allocates a new one inside the timed frame.
        var finger = new PointerContact[1];
        void Step()
        {
            input.BeginFrame();
            // The contact keeps id 0 and is never lifted, so it is one long drag. X runs from 130
            // at frame 0 to 249 at frame 119 and jumps back to 130 at frame 120.
            finger[0] = new PointerContact(0, new Vector2(130f + frame++ % 120, 82f));
            input.SetContacts(finger);
            runtime.Frame(1f / 60f);
        }

        Measure.ReportPerCall(Name, "frame (layout, pointers, 200 tweens)", Step, "< 250 us", callsPerBatch: 200);
        // No frame runs between these calls, so the list is built again and again from a scene
        // that stands still.
        Measure.ReportPerCall(Name, "draw list (layout + 500 elements)", () => ui.BuildDrawList(1920, 1080), "< 150 us", callsPerBatch: 200);
        Measure.ReportPerCall(Name, "frame + draw list", () =>
        {
            Step();
            ui.BuildDrawList(1920, 1080);
        }, "< 400 us", callsPerBatch: 200);
        // This is the window size UiDrawBench uses, so the mix can be read beside that suite's
        // times.
        Console.WriteLine($"ui: mix at 1280x720 of the 500 elements: {UiMix.Of(ui.BuildDrawList(1280, 720))}");
        GameScreenMix.Report(Name);
    }

    static readonly UiSprite[] Sprites = Enum.GetValues<UiSprite>();

    /// <summary>The <paramref name="index"/>th of the plain shapes followed by the game's icons, as a 24-unit picture.</summary>
    static Image Icon(Component panel, int index) => index < Sprites.Length
        ? UiFactory.Image("icon", panel, Sprites[index], Color.White, new Vector2(24f, 24f))
        : UiFactory.Image("icon", panel, GameIcons.All[index - Sprites.Length], Color.White, new Vector2(24f, 24f));

    /// <summary>25 panels of 20 elements (500 under the canvas), each with 7 tweens and a looping sequence of 2 more.</summary>
    internal static void Build()
    {
        var canvas = UiFactory.Canvas("bench");
        for (var p = 0; p < Panels; p++)
        {
            var panel = UiFactory.Image("panel", canvas, UiSprite.RoundedPanel, Theme.Colors.Panel, new Vector2(360f, 200f));
            // Five panels to a row, with p / 5 as a whole-number division giving the row. Panel 7
            // is column 2 of row 1, so x is 10 + 2 × 380 = 770 and y is -10 - 210 = -220. The last
            // panel ends at 1890 × 1050, inside the 1920 × 1080 canvas.
            panel.Rect().Place(new Vector2(0f, 1f), new Vector2(10f + p % 5 * 380f, -10f - p / 5 * 210f), new Vector2(360f, 200f));
            var title = UiFactory.Label("title", panel, "Panel " + p, 24f, new Vector2(300f, 30f));
            var button = UiFactory.Button("button", panel, "Go", new Vector2(100f, 40f));
            var slider = UiFactory.Slider("slider", panel, 0f, 1f, 0.5f, new Vector2(200f, 16f));
            slider.Rect().AnchoredPosition = new Vector2(0f, 40f);
            var bar = UiFactory.Image("bar", panel, UiSprite.RoundedPanel, Theme.Colors.Accent, new Vector2(200f, 16f));
            bar.FillMethod = FillMethod.Horizontal;
            var icons = new Image[10];
            for (var i = 0; i < icons.Length; i++)
            {
                icons[i] = Icon(panel, i);
                icons[i].Rect().AnchoredPosition = new Vector2(-150f + i * 32f, -70f);
            }
            var coin = UiFactory.Image("coin", panel, GameIcons.Coin, Color.Yellow, new Vector2(30f, 30f));
            UiFactory.Image("star", panel, GameIcons.Star, Color.Yellow, new Vector2(30f, 30f)).Rect().AnchoredPosition = new Vector2(40f, 0f);

            // A loop count of -1 keeps each tween going without end, so the load does not fall
            // away while the suite measures.
            title.TweenAlpha(0.3f, 1f).SetLoops(-1, LoopType.Yoyo);
            button.Rect().TweenScale(1.2f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            bar.TweenFillAmount(0f, 1.3f).SetLoops(-1, LoopType.Yoyo);
            slider.Rect().TweenAnchoredPosition(new Vector2(20f, 40f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            icons[0].Rect().Transform.TweenLocalRotation(new Vector3(0f, 0f, 180f), 2f).SetLoops(-1);
            icons[1].TweenColor(Color.Red, 1.1f).SetLoops(-1, LoopType.Yoyo);
            coin.Rect().TweenScale(0.8f, 0.6f).SetLoops(-1, LoopType.Yoyo);
            // One round lasts 0.6 s: the two joined tweens share the first 0.4 s and the pause
            // adds 0.2 s. Icon 2 already stands at x = -150 + 2 × 32 = -86, so its tween only
            // lifts it from -70 to -60.
            Sequence.Create()
                .Append(icons[2].Rect().TweenAnchoredPosition(new Vector2(-86f, -60f), 0.4f).SetEase(Ease.OutBack))
                .Join(icons[3].Rect().TweenScale(0.5f, 0.4f))
                .AppendInterval(0.2f)
                .SetLoops(-1);
        }
    }
}
