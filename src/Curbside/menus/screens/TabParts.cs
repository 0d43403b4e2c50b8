using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Menus.Screens;

/// <summary>Builds a row of tab buttons and their pages, one page shown at a time in a room <c>pageHeight</c> high, for the settings and the profile.</summary>
public sealed class TabParts(float pageHeight)
{
    readonly List<GameObject> pages = [];
    readonly List<Image> faces = [];
    readonly List<Text> labels = [];

    /// <summary>The row of tab buttons.</summary>
    public Row Buttons { get; } = new(Theme.Gap.Small, name: "Tabs");

    /// <summary>The pages, of which only the selected one takes room.</summary>
    public Column Pages { get; } = new(0f, on: UiFactory.Box("Pages", null, new Vector2(0f, pageHeight)));

    /// <summary>The selection logic over the tabs added so far.</summary>
    public TabStrip Strip => new(pages, faces, labels) { Changed = Pages.Arrange };

    /// <summary>Adds a tab called <paramref name="title"/> whose button does <paramref name="select"/> and whose page is <paramref name="page"/>.</summary>
    public void Add(string title, Action select, Container page)
    {
        var button = ScreenParts.Button(title, MenuStyle.Tab, select);
        faces.Add((Image)button.TargetGraphic!);
        labels.Add(button.GetComponentInChildren<Text>()!);
        pages.Add(page.Rect.GameObject);
        Buttons.Add(button);
        Pages.Add(page);
    }
}
