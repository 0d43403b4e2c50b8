using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Scenes;

/// <summary>One thing a workshop try-out screen can do: its button's label, its key and what it calls.</summary>
public readonly record struct TryOut(string Label, Key Key, Action Call);

/// <summary>
/// The screen of a workshop scene that tries out one service of the game: a card of buttons, each also on a
/// key, over the plain background that menus use.
/// </summary>
public static class TryOutScreen
{
    /// <summary>Builds the screen named <paramref name="title"/> with a button and a key for each of <paramref name="tryOuts"/>.</summary>
    public static void Build(string title, IReadOnlyList<TryOut> tryOuts)
    {
        var canvas = Widget.Screen(title);
        var card = new Column(Theme.Gap.Medium, Theme.Panels.Card.Padding, on: Widget.Panel("TryOuts", Theme.Panels.Card, 700f))
        {
            Widget.Label(title, Theme.Fonts.Title),
            Widget.Label("Esc goes back to the workshop", Theme.Fonts.Note),
        };
        foreach (var tryOut in tryOuts)
        {
            var button = Widget.Button($"{tryOut.Key.ToString().ToUpperInvariant()}   {tryOut.Label}", Theme.Buttons.Secondary);
            button.Clicked += tryOut.Call;
            card.Add(button);
        }
        card.Pin(canvas, Anchor.Center);
        canvas.GameObject.AddComponent<TryOutKeys>().TryOuts = tryOuts;
    }

    sealed class TryOutKeys : Component
    {
        public IReadOnlyList<TryOut> TryOuts { get; set; } = [];

        protected override void Update()
        {
            foreach (var tryOut in TryOuts)
                if (Input.GetKeyDown(tryOut.Key))
                    tryOut.Call();
        }
    }
}
