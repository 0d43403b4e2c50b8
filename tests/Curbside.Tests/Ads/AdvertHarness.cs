using Curbside.Ads;
using Curbside.Platform.Ads;
using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Hosting;
using Curbside.Platform.Scenes;

namespace Curbside.Tests.Ads;

/// <summary>An engine with the game's adverts up on deterministic settings, a log recorder, and a way to let the networks answer.</summary>
public sealed class AdvertHarness : IDisposable
{
    readonly List<string> lines = [];

    public AdvertHarness(AdSettings? settings = null)
    {
        Log.LineWritten += Record;
        Host = new HeadlessHost(new SceneList()
            .Add("menu", _ => AdvertsSetup.Ensure(Runtime.Current, settings ?? AdSettings.Immediate))
            .Add("level", _ => AdvertsSetup.Ensure(Runtime.Current, settings ?? AdSettings.Immediate))).Load("menu");
        Ads = AdsManager.Instance!;
        Calling = ADCalling.Instance!;
        Service = AdService.Of(Host.Runtime);
        Presenter = (HouseAdverts)Service.Presenter!;
    }

    public HeadlessHost Host { get; }

    public AdsManager Ads { get; }

    public ADCalling Calling { get; }

    public AdService Service { get; }

    public HouseAdverts Presenter { get; }

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Steps frames until <paramref name="until"/> holds, giving the networks' worker threads real time to answer.</summary>
    public bool Settle(Func<bool> until) => RealTime.StepUntil(Host, until);

    /// <summary>Waits until everything the start-up asked for has loaded.</summary>
    public void SettleStartUp()
        => Assert.True(Settle(() => Ads.rewardedAd is { IsLoaded: true } && Ads.interstitial is { IsLoaded: true } && Ads.RectLoaded && Service.Video.IsReady() && Service.Video.IsReady(Ads.zoneId)));

    /// <summary>Lets the advert that is up count down in real (unscaled) time, whatever the time scale.</summary>
    public void WatchToTheEnd()
    {
        Assert.True(Presenter.IsCovering);
        Host.StepSeconds(Service.Settings.RewardedSeconds + 0.1f);
        Assert.True(Presenter.CanClose, Presenter.CountdownText);
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.LineWritten -= Record;
    }

    void Record(LogLevel level, string line)
    {
        lock (lines)
            lines.Add(line);
    }
}
