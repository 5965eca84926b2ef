using Rumblo.Platform.Store;

namespace Rumblo.Testing;

/// <summary>A store whose review shows over the app, as a phone's does. It counts the reviews asked of it.</summary>
public sealed class InAppStore : IStore
{
    public int Reviews { get; private set; }

    public bool ReviewStaysInApp => true;

    public void OpenAppPage() { }

    public Task<string?> RequestReview()
    {
        Reviews++;
        return Task.FromResult<string?>(null);
    }
}
