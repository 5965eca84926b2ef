namespace Rumblo.Platform.Gallery;

/// <summary>Where the family's photos are kept.</summary>
public interface IGallery
{
    enum Permission
    {
        Denied,
        Granted,
        ShouldAsk,
    }

    bool CanOpenSettings { get; }

    Permission CheckPermission();

    /// <summary>Asks the user, and gives the answer.</summary>
    Permission RequestPermission();

    void OpenSettings();

    /// <summary>Adds a photo, never in place of another. The picture must not change until the task has ended.</summary>
    /// <returns>Whether it was saved.</returns>
    Task<bool> Save(Picture picture, string album, string fileName);
}
