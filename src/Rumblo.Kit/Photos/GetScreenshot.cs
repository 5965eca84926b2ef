/*
 * Joins the buttons of a photo frame to the two singletons that do the work: PhotoTemplateWrapper
 * for the events and the frame's removal, ScreenShotManager for the picture and its file.
 */
namespace Rumblo.Kit.Photos;

/// <summary>On a photo frame: what its buttons call.</summary>
public sealed class GetScreenshot : Component
{
    /// <summary>Where the photo is shown: an object with a sprite renderer or an image.</summary>
    public required SceneObject _targetSpriteRendererOrImage { get; init; }

    public EventList SnapActions { get; } = new();

    public void ReadyForPhoto() => PhotoTemplateWrapper.Current.BeforePhotoClick.Raise();

    public void TakeScreenShot()
    {
        // Raised first, so that listeners run before the picture, which is drawn only at the end
        // of the frame.
        PhotoTemplateWrapper.Current.OnPhotoClick.Raise();
        ScreenShotManager.Current.TakeScreenshotAndSave();
    }

    public void SaveNative() => ScreenShotManager.Current.GallerySave();

    public void DisableTemplate() => PhotoTemplateWrapper.Current.DisablePhoto();

    /// <summary>
    /// Called straight after TakeScreenShot, it still finds the earlier photo, if any.
    /// </summary>
    public void LoadScreenShot()
    {
        if (ScreenShotManager.Current.GetScreenShot() is not { } photo)
            EngineLog.Error("No screenshot found");
        else if (_targetSpriteRendererOrImage.Get<SpriteRenderer>() is { } renderer)
            renderer.Sprite = new Sprite(photo);
        else if (_targetSpriteRendererOrImage.Get<Image>() is { } image)
            image.Sprite = new Sprite(photo);
        else
            EngineLog.Error("Invalid target to load screenshot");
    }
}
