using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;

namespace Curbside.Scenes.Tutorial;

/// <summary>The tutorial's instruction panels on a canvas over the driving HUD: one card per step, a back button from the second on, the play button on the last.</summary>
public sealed class TutorialSteps
{
    /// <summary>What each panel asks, in order; the second and the fifth ask to hold the accelerator.</summary>
    public static readonly IReadOnlyList<(string Title, string Text)> Texts =
    [
        ("START UP", "Switch the engine on with START (E), then press the accelerator (W)"),
        ("DRIVE", "Hold the accelerator (W) and steer with the wheel (A and D) to drive"),
        ("STOP", "Press the handbrake (Space) to stop the car"),
        ("REVERSE GEAR", "Move the gear lever to R (G)"),
        ("BACK UP", "Hold the accelerator (W) to drive backwards; watch the mirror"),
        ("ENGINE OFF", "Switch the engine off (E) when you are done"),
        ("WELL DONE", "You know the controls. Park in the yellow spot in every level!"),
    ];

    const float CardWidth = 1700f;
    const float CardTop = 470f;

    TutorialSteps(Canvas canvas, IReadOnlyList<GameObject> panels, IReadOnlyList<Button> backButtons, Button play)
    {
        Canvas = canvas;
        Panels = panels;
        BackButtons = backButtons;
        Play = play;
    }

    /// <summary>The canvas the panels are drawn on.</summary>
    public Canvas Canvas { get; }

    /// <summary>The step panels, in order.</summary>
    public IReadOnlyList<GameObject> Panels { get; }

    /// <summary>The back buttons of the panels after the first.</summary>
    public IReadOnlyList<Button> BackButtons { get; }

    /// <summary>The last panel's button that starts the game.</summary>
    public Button Play { get; }

    /// <summary>Builds the panels, all hidden until the tutorial shows the first.</summary>
    public static TutorialSteps Build()
    {
        var canvas = UiFactory.Canvas("Tutorial Steps", Theme.Hud.Reference, CanvasMatch.Width, sortOrder: 5);
        var panels = new List<GameObject>();
        var backs = new List<Button>();
        Button? play = null;
        for (var i = 0; i < Texts.Count; i++)
        {
            var (title, text) = Texts[i];
            var card = UiFactory.Image("Step " + (i + 1), null, UiSprite.RoundedPanel, Theme.Hud.Card.Color, new Vector2(CardWidth, 0f));
            card.CornerRadius = Theme.Hud.Card.Radius;
            var buttons = new Row(Theme.Hud.Gap, justify: Align.Center);
            if (i > 0)
            {
                var back = UiFactory.Button("Back", null, "Back", Theme.Hud.Button, Theme.Colors.Track, Theme.Palette);
                backs.Add(back);
                buttons.Add(back);
            }
            if (i == Texts.Count - 1)
            {
                play = UiFactory.Button("Play", null, "Play", Theme.Hud.Button, Theme.Colors.Accent, Theme.Palette);
                buttons.Add(play);
            }
            var column = new Column(Theme.Hud.Gap / 2f, Theme.Hud.Card.Padding, on: card)
            {
                Line($"STEP {i + 1} OF {Texts.Count}   {title}", Theme.Hud.Fonts.Label),
                Line(text, Theme.Hud.Fonts.Hint),
            };
            if (i > 0)
                column.Add(buttons);
            column.Pin(canvas, Anchor.Top, new Edges(Top: CardTop));
            card.GameObject.SetActive(false);
            panels.Add(card.GameObject);
        }
        return new TutorialSteps(canvas, panels, backs, play!);
    }

    static Text Line(string value, TextStyle style)
    {
        var text = UiFactory.Label("Line", null, value, style.Size, new Vector2(CardWidth - 120f, style.Height), TextAlignment.MiddleCenter, Theme.Palette);
        text.Color = style.Color;
        return text;
    }
}
