using System.Numerics;
using Curbside.Platform.UI.Icons;

namespace Curbside.Ui.Icons;

public static partial class GameIcons
{
    /// <summary>An arrow pointing right.</summary>
    public static Icon ArrowRight { get; } = Arrow("ArrowRight", 0);

    /// <summary>An arrow pointing down.</summary>
    public static Icon ArrowDown { get; } = Arrow("ArrowDown", 1);

    /// <summary>An arrow pointing left.</summary>
    public static Icon ArrowLeft { get; } = Arrow("ArrowLeft", 2);

    /// <summary>An arrow pointing up.</summary>
    public static Icon ArrowUp { get; } = Arrow("ArrowUp", 3);

    /// <summary>The right-pointing arrow (a shaft and a head) turned clockwise by <paramref name="quarterTurns"/>.</summary>
    static Icon Arrow(string name, int quarterTurns)
    {
        Vector2[] shaft = [new(0.1f, 0.4f), new(0.56f, 0.4f), new(0.56f, 0.6f), new(0.1f, 0.6f)];
        Vector2[] head = [new(0.5f, 0.14f), new(0.92f, 0.5f), new(0.5f, 0.86f)];
        for (var turn = 0; turn < quarterTurns; turn++)
        {
            for (var i = 0; i < shaft.Length; i++)
                shaft[i] = new Vector2(1f - shaft[i].Y, shaft[i].X);
            for (var i = 0; i < head.Length; i++)
                head[i] = new Vector2(1f - head[i].Y, head[i].X);
        }
        return new Icon(name, new IconPolygon(shaft), new IconPolygon(head));
    }
}
