/*
 * Reduces one laid-out element to at most one draw command, adding nothing when it has no enabled
 * graphic, no area, no opacity or no content. UiSystem calls it element by element after layout,
 * so call order becomes drawing order.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Platform.UI;

/// <summary>Turns a laid-out element's graphic into a draw command.</summary>
internal static class UiDrawing
{
    public static void Add(UiDrawList list, RectTransform element)
    {
        var graphic = element.GameObject.GetComponent<Graphic>();
        if (graphic is null || !graphic.Enabled)
            return;
        var rect = element.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        var color = graphic.DrawColor;
        // Clamped before the test below: an alpha of 1.5 draws as 1, while -0.2 becomes 0 and is
        // dropped.
        color = color with { A = Maths.Clamp01(color.A) };
        if (color.A <= 0f)
            return;
        var command = new UiDrawCommand
        {
            Box = element.BoxToScreen,
            Width = rect.Width,
            Height = rect.Height,
            Color = color,
            CaretIndex = -1,
        };
        switch (graphic)
        {
            // A fill amount of 0 drops the image only under a real fill method; with
            // FillMethod.None the amount isn't tested.
            case Image image when image.FillMethod == FillMethod.None || image.FillAmount > 0f:
                list.Add(command with
                {
                    Kind = UiDrawKind.Image,
                    Sprite = image.Sprite,
                    Icon = image.Icon,
                    CornerRadius = image.CornerRadius,
                    FillMethod = image.FillMethod,
                    FillAmount = image.FillAmount,
                    FillClockwise = image.FillClockwise,
                });
                break;
            // Empty text still needs a command while a caret stands in it, at index 0 for
            // instance.
            case Text text when text.Value.Length > 0 || text.CaretIndex >= 0:
                list.Add(command with
                {
                    Kind = UiDrawKind.Text,
                    Text = text.Value,
                    FontSize = text.FontSize,
                    Alignment = text.Alignment,
                    Wrap = text.Wrap,
                    CaretIndex = text.CaretIndex,
                });
                break;
        }
    }
}
