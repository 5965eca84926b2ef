/*
 * Makes a photo frame from the template and tracks it until DisablePhoto destroys it;
 * GetScreenshot on that frame calls back here through Current.
 */
namespace Rumblo.Kit.Photos;

/// <summary>Shows and hides a game's photo frame, and carries the events around a photo.</summary>
public sealed class PhotoTemplateWrapper : SingletonComponent<PhotoTemplateWrapper>
{
    public required Template _photoTemplate { get; init; }

    public EventList OnEnableEvent { get; } = new();
    public EventList BeforePhotoClick { get; } = new();
    public EventList OnPhotoClick { get; } = new();
    public EventList OnDisableEvent { get; } = new();

    private SceneObject? _activePhoto;

    public void EnablePhoto()
    {
        _activePhoto = _photoTemplate.Instantiate(Object);
        OnEnableEvent.Raise();
    }

    /// <summary>
    /// Raises OnDisableEvent only if a live frame was there to destroy, so a repeated call does
    /// nothing.
    /// </summary>
    public void DisablePhoto()
    {
        if (!_activePhoto.IsAlive())
            return;

        _activePhoto.Destroy();
        _activePhoto = null;
        OnDisableEvent.Raise();
    }

    /// <summary>
    /// Without a frame, or a GetScreenshot on it, nothing is raised.
    /// </summary>
    public void SnapPhoto() => _activePhoto?.Get<GetScreenshot>()?.SnapActions.Raise();
}
