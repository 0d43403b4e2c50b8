using System.Numerics;
using Curbside.Audio;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;
using Curbside.Ui.Icons;

namespace Curbside.Menus.Screens;

/// <summary>The pieces every screen of the menu is made of: the screen itself, its title and back button, cards and buttons that click.</summary>
public static class ScreenParts
{
    /// <summary>A screen called <paramref name="name"/> over the whole of <paramref name="canvas"/>, with a content part that settles in when shown.</summary>
    public static T Screen<T>(Canvas canvas, string name) where T : MenuScreen, new()
    {
        var root = UiFactory.Box(name, canvas, Vector2.Zero);
        root.Stretch();
        var screen = root.GameObject.AddComponent<T>();
        var content = UiFactory.Box("Content", root, Vector2.Zero);
        content.Stretch();
        screen.Content = content;
        return screen;
    }

    /// <summary>The part of <paramref name="screen"/> its widgets go in.</summary>
    public static RectTransform Body(MenuScreen screen) => screen.Content ?? screen.Rect();

    /// <summary>A dim over the lot behind the screen's content.</summary>
    public static void Dim(MenuScreen screen) => Widget.Cover("Dim", Body(screen), MenuStyle.Dim);

    /// <summary>The screen's title at its top left, beside its back button.</summary>
    public static void Header(MenuScreen screen, string title, MenuManager manager)
    {
        var back = Button("Back", MenuStyle.Back, manager.BackBtn);
        new Row(Theme.Gap.Large)
        {
            back,
            Widget.Label(title, Theme.Fonts.Title, 1000f),
        }.Pin(Body(screen), Anchor.TopLeft, MenuStyle.ScreenMargin);
    }

    /// <summary>A button in <paramref name="style"/> that clicks and then does <paramref name="action"/>.</summary>
    public static Button Button(string label, ButtonStyle style, Action action)
    {
        var button = Widget.Button(label, style);
        button.Clicked += Click;
        button.Clicked += action;
        return button;
    }

    /// <summary>A heading line.</summary>
    public static Text Heading(string text) => Widget.Label(text, Theme.Fonts.Heading);

    /// <summary>A line of body text.</summary>
    public static Text Line(string text, float width = 0f) => Widget.Label(text, Theme.Fonts.Body, width);

    /// <summary>A coin and its figure.</summary>
    public static Row CoinFigure(Text figure, Color color)
    {
        figure.Color = color;
        return new Row(Theme.Gap.Tight) { Widget.Icon("Coin", GameIcons.Coin, Theme.Colors.Gold, new Vector2(44f)), figure };
    }

    /// <summary>The click of a menu button, on the menu's sound source.</summary>
    public static void Click()
    {
        if (GameObject.Find(MenuManager.SoundManagerName)?.GetComponent<Platform.Audio.AudioSource>() is { } source)
            source.PlayOneShot(GameClips.Click);
    }
}
