using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Core;
using Curbside.Platform.UI;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>Draws the canvases of the user interface over the 3D picture, back to front, each element in its own box matrix.</summary>
public sealed class UiOverlay : IOverlayRenderer
{
    readonly Runtime runtime;
    readonly TextPainter text;

    /// <summary>Creates the overlay for <paramref name="runtime"/>; the interface font is loaded when text is first drawn.</summary>
    public UiOverlay(Runtime runtime)
    {
        this.runtime = runtime;
        text = new TextPainter(new UiFont());
    }

    /// <inheritdoc/>
    public void Draw(int width, int height)
    {
        var ui = runtime.GetSystem<UiSystem>();
        if (ui is null)
            return;
        var list = ui.BuildDrawList(width, height);
        if (list.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        foreach (ref readonly var command in list.Commands)
            DrawCommand(command);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    unsafe void DrawCommand(in UiDrawCommand command)
    {
        var color = ToRaylib(command.Color);
        var horizontal = command is { Kind: UiDrawKind.Image, FillMethod: FillMethod.Horizontal } && command.FillAmount < 1f;
        if (horizontal)
            BeginHorizontalClip(command);
        var box = new Matrix4x4(command.Box);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)&box);
        if (command.Kind == UiDrawKind.Text)
            text.Draw(command, color);
        else if (command is { FillMethod: FillMethod.Radial360 } && command.FillAmount < 1f)
            SpritePainter.DrawRadial(command.Sprite, command.Width, command.Height, command.FillAmount, command.FillClockwise, color);
        else
            SpritePainter.Draw(command.Sprite, command.Width, command.Height, command.CornerRadius, color);
        Rlgl.PopMatrix();
        if (horizontal)
            Raylib.EndScissorMode();
    }

    /// <summary>Clips to the window pixels covered by the filled part (from the left edge) of a horizontally filled image.</summary>
    static void BeginHorizontalClip(in UiDrawCommand command)
    {
        var filled = command.Width * command.FillAmount;
        var a = Vector2.Transform(Vector2.Zero, command.Box);
        var b = Vector2.Transform(new Vector2(filled, 0f), command.Box);
        var c = Vector2.Transform(new Vector2(0f, command.Height), command.Box);
        var d = Vector2.Transform(new Vector2(filled, command.Height), command.Box);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        Raylib.BeginScissorMode((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X - min.X), (int)MathF.Ceiling(max.Y - min.Y));
    }

    static Color ToRaylib(Platform.Rendering.Color color) => new(
        Platform.Rendering.Color.ToByte(color.R),
        Platform.Rendering.Color.ToByte(color.G),
        Platform.Rendering.Color.ToByte(color.B),
        Platform.Rendering.Color.ToByte(color.A));
}
