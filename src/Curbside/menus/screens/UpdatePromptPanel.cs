using Curbside.Menus.Links;
using Curbside.Platform.App;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Menus.Screens;

/// <summary>The prompt that offers the new version's store page, with Update and Skip.</summary>
public static class UpdatePromptPanel
{
    /// <summary>Builds the prompt on <paramref name="canvas"/> with its controller; the controller shows it when an update is due.</summary>
    public static GameObject Build(Canvas canvas)
    {
        var panel = UiFactory.Box("UpdatePanel", canvas, System.Numerics.Vector2.Zero);
        panel.Stretch();
        Widget.Cover("Dim", panel, MenuStyle.Dim);
        var controller = panel.GameObject.AddComponent<UpdateManager>();
        controller.UpdatePanel = panel.GameObject;
        new Column(Theme.Gap.Large, MenuStyle.CardPadding, on: Widget.Card("Update card", 820f))
        {
            Widget.Label("A new " + Application.ProductName + " is out", Theme.Fonts.Title),
            Widget.Label("Fresh lots and fixes are waiting in the store.", Theme.Fonts.Note),
            new Row(Theme.Gap.Medium, justify: Align.End)
            {
                ScreenParts.Button("Skip", Theme.Buttons.Secondary, controller.SkipBtn),
                ScreenParts.Button("Update", Theme.Buttons.Primary, controller.UpdateBtn),
            },
        }.Pin(panel, Anchor.Center);
        return panel.GameObject;
    }
}
