using Rumblo.Platform;
using Rumblo.Platform.Gallery;

namespace Rumblo.Kit.Photos;

/// <summary>Keeps the one photo that a game has taken in the data folder, and copies it to the gallery.</summary>
public sealed class ScreenShotManager : SingletonComponent<ScreenShotManager>
{
    private const string FailedTitle = "Failed to save!";
    private const string WriteFailed = "The picture could not be written.";

    /// <summary>The camera whose picture is taken. It needs a target, and need not be enabled.</summary>
    public required Camera PhotoCamera { get; init; }
    public bool _resizeTextureToAspectRatio { get; init; }
    public string _screenShotDirectionName { get; init; } = "ScreenShots";
    public string _screenShotFileName { get; init; } = "TempScreenShot";

    /// <summary>Runs after each photo that has reached its file.</summary>
    public Action? onScreenShotTakeComplete { get; set; }

    private Surface _ssTexture =>
        PhotoCamera.Target ?? throw new InvalidOperationException($"{PhotoCamera} has no target.");

    private float _aspectRatio = 1;

    public string GetExternalStoragePath() => DataFolder.Root;

    public string GetScreenShotDirectoryPath() => DataFolder.PathOf(_screenShotDirectionName);

    public string GetScreenShotImagePath() => DataFolder.PathOf(_screenShotDirectionName, _screenShotFileName + ".png");

    public void CalculateAspectRatio() => _aspectRatio = View.Aspect;

    public void SetRenderTextureSize()
    {
        using var old = _ssTexture;
        PhotoCamera.Target = new Surface(Scalar.Round(_aspectRatio * old.Height), old.Height);
    }

    public Picture TakeScreenshot()
    {
        PhotoCamera.DrawInto(_ssTexture);
        return _ssTexture.ReadBack();
    }

    /// <returns>Whether it was written. The last photo stays until the new one is whole.</returns>
    public bool SaveTextureToFile() => SafeFile.TryWrite(GetScreenShotImagePath(), TakeScreenshot().ToPng());

    public void TakeScreenshotAndSave() => StartRoutine(SaveAtEndOfFrame());

    /// <summary>Null when none has been taken.</summary>
    public Picture? GetScreenShot() => SafeFile.Read(GetScreenShotImagePath(), PictureFormats.Decode);

    public void DeletePreviousScreenShot()
    {
        foreach (var path in new[] { GetScreenShotImagePath(), GetScreenShotImagePath() + ".meta" }.Where(File.Exists))
            File.Delete(path);
    }

    /// <summary>Adds the photo to the gallery under today's date, and tells the parent how that went.</summary>
    public void GallerySave()
    {
        if (GetScreenShot() is not { } photo)
            return;

        if (Device.Gallery.RequestPermission() == IGallery.Permission.Granted)
            StartRoutine(SaveToGallery(photo));
        else
            Tell(FailedTitle, "Permission denied for saving media to device.");
    }

    protected override void OnFirstFrame()
    {
        if (!_resizeTextureToAspectRatio)
            return;

        CalculateAspectRatio();
        SetRenderTextureSize();
    }

    private static void Tell(string title, string message) =>
        PluginManager.Instance.ShowPopUpWithSingleButton(title, message, "OK");

    private static IEnumerator<Wait> SaveToGallery(Picture photo)
    {
        const string album = AppInfo.ProductName;
        var name = "Screenshot" + Time.LocalNow.ToLongDateString().Replace("/", "");

        // The gallery numbers a name that is taken.
        var saving = Device.Gallery.Save(photo, album, name + ".jpg");
        yield return Wait.For(saving);

        var saved = saving is { IsCompletedSuccessfully: true, Result: true };
        EngineLog.Info($"Media save result: {saved} {album}/{name}");
        Tell(saved ? "Saved Successfully!" : FailedTitle, saved ? $"{name} saved at {album}" : WriteFailed);
    }

    private IEnumerator<Wait> SaveAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        if (SaveTextureToFile())
            onScreenShotTakeComplete?.Invoke();
        else
            Tell(FailedTitle, WriteFailed);
    }
}
