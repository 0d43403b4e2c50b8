/*
 * Builds the settings card around two sliders that are shared: the manager keeps them and hears
 * their changes, and the tab pages display them with a percentage. A Settings component on the
 * screen's object switches the pages through the strip that TabParts makes. Its Select calls use
 * fixed indexes, so tabs must be added in the order Sound, Music, About Us.
 */
using System.Globalization;
using Curbside.Platform.App;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Layout;
using Curbside.Platform.UI.Widgets;
using Curbside.Ui;

namespace Curbside.Menus.Screens;

/// <summary>The settings: Sound, Music and About Us tabs, with the two volume sliders.</summary>
public static class SettingScreen
{
    const float CardWidth = 900f;
    const float SliderWidth = 640f;
    const float PageHeight = 220f;

    /// <summary>Builds the screen on <paramref name="canvas"/>.</summary>
    public static MenuScreen Build(Canvas canvas, MenuManager manager)
    {
        var screen = ScreenParts.Screen<MenuScreen>(canvas, ScreenNames.Setting);
        ScreenParts.Header(screen, "Settings", manager);
        var settings = screen.GameObject.AddComponent<Settings>();

        // The sliders exist before the pages because VolumePage places them and reads their value.
        manager.SoundSLider = Volume("Sound volume", manager.Sound);
        manager.MusicSlider = Volume("Music volume", manager.Music);
        var tabs = new TabParts(PageHeight);
        tabs.Add("Sound", settings.SoundBtn, VolumePage("Sound effects", "Clicks, the engine, brakes and bumps.", manager.SoundSLider));
        tabs.Add("Music", settings.MusicBtn, VolumePage("Music", "The tune that plays in the menu.", manager.MusicSlider));
        tabs.Add("About Us", settings.AboutUsBtn, new Column(Theme.Gap.Medium, name: "About page")
        {
            Widget.Label(Application.ProductName + " " + Application.Version, Theme.Fonts.Heading),
            Widget.Label("A parking game made with care by a small team. Every lot is parked by our test driver before it ships; if one beats you, slow down and try reversing in.", Theme.Fonts.Caption with { Height = 150f }),
        });
        // Read once after all three tabs are in, since each read of Strip makes another TabStrip.
        settings.Tabs = tabs.Strip;

        new Column(Theme.Gap.Large, MenuStyle.CardPadding, on: Widget.Card("Settings card", CardWidth))
        {
            tabs.Buttons,
            tabs.Pages,
        }.Pin(ScreenParts.Body(screen), Anchor.Center);
        // Has to follow the assignment of Tabs: SoundBtn does nothing while Tabs is null, and no
        // page would be selected.
        settings.SoundBtn();
        return screen;
    }

    /// <summary>
    /// Runs from 0 to 1 and starts at 0. The handler passes the slider itself instead of the new
    /// value, because the manager's methods take a Slider.
    /// </summary>
    static Slider Volume(string name, Action<Slider> moved)
    {
        var slider = Widget.Slider(name, 0f, 1f, 0f, SliderWidth);
        slider.ValueChanged += _ => moved(slider);
        return slider;
    }

    static Column VolumePage(string title, string note, Slider slider)
    {
        // The label is filled from the current value here, as the handler below runs only on later
        // changes.
        var percent = Widget.Label(Percent(slider.Value), Theme.Fonts.Body with { Alignment = TextAlignment.MiddleRight }, 100f);
        slider.ValueChanged += value => percent.Value = Percent(value);
        return new Column(Theme.Gap.Medium, name: title + " page")
        {
            Widget.Label(title, Theme.Fonts.Heading),
            Widget.Label(note, Theme.Fonts.Note),
            new Row(Theme.Gap.Medium) { slider, percent },
            LayoutItem.Space(Theme.Gap.Large),
        };
    }

    /// <summary>
    /// Rounds to a whole percent, so 0.256 becomes 25.6, then 26, and reads "26 %". The invariant
    /// culture keeps the digits the same on every system.
    /// </summary>
    static string Percent(float value) => ((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture) + " %";
}
