/*
 * Checks the update prompt, its store link and the share text on a headless engine. The
 * constructor swaps in a recording link opener and builds a host whose "menu" scene holds just the
 * prompt and its panel. A test loads that scene, presses or shares something, then reads the
 * recorded links, shared texts or log lines. Dispose puts the process-wide Application values
 * back.
 */
using Curbside.Menus.Links;
using Curbside.Platform.App;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Hosting;
using Curbside.Platform.Native;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.State;

namespace Curbside.Tests.Menus;

[Collection("Engine")]
public sealed class LinksTests : IDisposable
{
    sealed class RecordingOpener : ILinkOpener
    {
        public List<Uri> Opened { get; } = [];

        public void Open(Uri url) => Opened.Add(url);
    }

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the opener that was in
    /// place before the swap.
    /// </summary>
    readonly ILinkOpener previousOpener = Application.LinkOpener;
    readonly string previousIdentifier = Application.Identifier;
    readonly RecordingOpener opener = new();
    readonly HeadlessHost host;
    readonly List<string> shared = [];

    public LinksTests()
    {
        Application.LinkOpener = opener;
        host = new HeadlessHost(new SceneList().Add("menu", _ =>
        {
            var prompt = new GameObject("Update").AddComponent<UpdateManager>();
            prompt.UpdatePanel = new GameObject("UpdatePanel");
        }));
    }

    public void Dispose()
    {
        host.Dispose();
        Application.LinkOpener = previousOpener;
        Application.Identifier = previousIdentifier;
    }

    /// <summary>
    /// Loading the scene again builds a new prompt while stored state stays, so a second call
    /// within a test stands for a restart of the game.
    /// </summary>
    bool PromptShownAfterStart()
    {
        host.Load("menu").StepFrames(1);
        return UpdateManager.Instance!.UpdatePanel!.ActiveSelf;
    }

    [Fact]
    public void The_update_prompt_returns_after_update_and_never_after_skip()
    {
        Assert.True(PromptShownAfterStart());
        UpdateManager.Instance!.UpdateBtn();
        Assert.False(UpdateManager.Instance.UpdatePanel!.ActiveSelf);
        Assert.Equal(StoreLinks.StorePage, Assert.Single(opener.Opened).AbsoluteUri);

        // Update opened the store and hid the panel but left nothing behind that suppresses the
        // prompt, so it is back here. Skip stores 1, which keeps it hidden on the next start.
        Assert.True(PromptShownAfterStart());
        UpdateManager.Instance!.SkipBtn();
        Assert.Equal(1, PlayerState.Skip.Get());
        Assert.False(PromptShownAfterStart());
    }

    [Fact]
    public void A_stored_version_equal_to_the_running_one_hides_the_prompt()
    {
        PlayerState.StoredVersion.Set(Application.Version);

        Assert.False(PromptShownAfterStart());
    }

    [Fact]
    public void The_share_text_is_the_title_then_the_escaped_store_page()
    {
        // The & and = must come out as %26 and %3D, or the link would gain a second query
        // parameter.
        Application.Identifier = "com.curbside.parking&x=1";
        host.Load("menu");
        NativeBridge.Of(host.Runtime).Register(SharePlugin.Create(shared.Add));

        Assert.True(SocialNetworks.ShareStorePage(ShareTexts.ScreenMenu));

        Assert.Equal("This is the Best Parking Game\nhttps://play.google.com/store/apps/details?id=com.curbside.parking%26x%3D1", Assert.Single(shared));
    }

    [Fact]
    public void Sharing_without_the_native_class_is_logged_and_reports_failure()
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string line) => lines.Add(line);
        host.Load("menu");
        Log.LineWritten += Listen;
        try
        {
            // Two failures in turn: first no class is registered, then a class of the right name
            // lacks its instance field. The log must name what was missing in both cases.
            Assert.False(SocialNetworks.ShareStorePage(ShareTexts.PanelMenu));
            NativeBridge.Of(host.Runtime).Register(new NativeClass(SharePlugin.ClassName));
            Assert.False(SocialNetworks.ShareStorePage(ShareTexts.PanelMenu));
        }
        finally
        {
            // The event is static, so a handler left attached would go on collecting lines from
            // later tests.
            Log.LineWritten -= Listen;
        }
        Assert.Contains(lines, l => l.Contains(SharePlugin.ClassName, StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains(SharePlugin.InstanceField, StringComparison.Ordinal));
    }
}
