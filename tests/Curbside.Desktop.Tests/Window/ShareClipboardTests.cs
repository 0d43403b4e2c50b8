using Curbside.Desktop.Tests.Processes;
using Curbside.Menus.Links;

namespace Curbside.Desktop.Tests.Window;

/// <summary>Sharing in the window build puts the text on the X clipboard, where another program can paste it.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class ShareClipboardTests
{
    // Opens the sharing try-out in a window, waits for it, presses S as a player would, then reads the
    // clipboard from outside the game while the game still owns the selection.
    const string Script = """
        "$0" "$@" &
        game=$!
        xdotool search --sync --name Curbside >/dev/null
        sleep 1
        xdotool keydown s
        sleep 0.15
        xdotool keyup s
        sleep 1
        echo "clipboard:"
        timeout 5 xclip -o -selection clipboard
        echo
        kill $game
        """;

    [ScreenFact("xdotool", "xclip")]
    public void Sharing_puts_the_title_and_the_store_page_on_the_clipboard()
    {
        using var scratch = new ScratchFolder("share");
        var run = GameProcess.Run(
            ["--scene", "links-preview", "--data-dir", scratch.Combine("data"), "--verbose"],
            TimeSpan.FromSeconds(60),
            VirtualScreen.XvfbRun!, "-a", "-s", "-screen 0 1280x720x24", "sh", "-c", Script);

        Assert.Contains("clipboard:", run.Output);
        var pasted = run.Output[(run.Output.IndexOf("clipboard:", StringComparison.Ordinal) + "clipboard:".Length)..].Trim();
        Assert.StartsWith(ShareTexts.ScreenMenu + "\n" + StoreLinks.StorePageBase, pasted);
        Assert.Contains("Share text copied to the clipboard", run.Output + run.Errors);
    }
}
