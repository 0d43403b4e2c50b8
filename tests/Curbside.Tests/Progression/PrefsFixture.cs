using Curbside.Platform.Storage;

namespace Curbside.Tests.Progression;

/// <summary>Gives each test a fresh store in memory and puts the previous one back afterwards.</summary>
public abstract class PrefsFixture : IDisposable
{
    readonly PreferenceStore previous = Prefs.Store;

    protected PrefsFixture() => Prefs.Store = PreferenceStore.InMemory();

    public void Dispose()
    {
        Prefs.Store = previous;
        GC.SuppressFinalize(this);
    }
}
