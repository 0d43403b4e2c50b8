using System.Runtime.InteropServices;

namespace Curbside.Platform.UI;

/// <summary>The elements of every canvas to draw this frame, back to front.</summary>
public sealed class UiDrawList
{
    readonly List<UiDrawCommand> commands = new(512);

    /// <summary>The commands in drawing order.</summary>
    public ReadOnlySpan<UiDrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>Number of commands.</summary>
    public int Count => commands.Count;

    internal void Clear() => commands.Clear();

    internal void Add(in UiDrawCommand command) => commands.Add(command);
}
