using Curbside.Platform.Hosting;
using Curbside.Platform.Scenes;

namespace Curbside.Tests.Progression;

/// <summary>Gives each test an engine of its own, and with it a fresh preference store in memory.</summary>
public abstract class PrefsFixture : IDisposable
{
    readonly HeadlessHost host = new(new SceneList().Add("empty", _ => { }));

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
