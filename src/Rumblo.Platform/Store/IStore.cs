namespace Rumblo.Platform.Store;

/// <summary>The store the app came from.</summary>
public interface IStore
{
    /// <summary>Whether its review shows over the app, rather than taking the user out of it.</summary>
    bool ReviewStaysInApp { get; }

    void OpenAppPage();

    /// <summary>Lets the store ask for a review, if it wants to.</summary>
    /// <returns>What went wrong, or null.</returns>
    Task<string?> RequestReview();
}
