namespace Rumblo.Platform.Store;

/// <summary>The store the app came from.</summary>
public interface IStore
{
    void OpenAppPage();

    /// <summary>Lets the store ask for a review, if it wants to.</summary>
    /// <returns>What went wrong, or null.</returns>
    Task<string?> RequestReview();
}
