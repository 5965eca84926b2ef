using Rumblo.Shell;
using Rumblo.Shell.Files;
using Rumblo.Shell.Localization;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Desk;

/// <summary>
/// What a camera button sets going: the banner steps aside, the gallery is asked, the page's own steps take the
/// photo, and a moment later banner and button are back.
/// </summary>
public sealed class PhotoFlow : Component
{
    private const string SavedMessage = "Screenshot successfully saved to gallery";

    public required Button CameraButton { get; init; }
    public required BannerStrip Banner { get; init; }
    public required PhotoFrame Frame { get; init; }

    /// <summary>From the end of the page's steps until the camera works again.</summary>
    public float RestSeconds { get; set; } = 1;

    /// <summary>From the gallery's success until the message about it.</summary>
    public float MessageSeconds { get; set; } = 2.1f;

    private static bool IsLeaving => PageVisit.Instance is { IsLeaving: true };

    /// <summary>Adds the banner's strip and the frame too, so call it last on its canvas.</summary>
    public static PhotoFlow AddTo(SceneObject canvas, Button cameraButton) =>
        canvas.Add(
            new PhotoFlow
            {
                CameraButton = cameraButton,
                Banner = BannerStrip.AddTo(canvas),
                Frame = PhotoFrame.AddTo(canvas),
            }
        );

    /// <param name="steps">Run once the gallery allows it. They usually save, and end with <see cref="Present"/>.</param>
    public void Take(Func<IEnumerator<Wait>> steps)
    {
        Banner.EnableAds(false);
        PermissionManager.CheckScreenShotPermission(() => StartRoutine(Taking(steps())));
    }

    /// <summary>Sends a photo to the gallery, and shows it in the frame.</summary>
    public IEnumerator<Wait> Present(Picture photo, float scale = 1)
    {
        SendToGallery(photo);
        return Frame.Show(photo, scale);
    }

    /// <summary>Tells the parent when it has worked.</summary>
    public void SendToGallery(Picture photo) => StartRoutine(Announce(PaintableScreenshot.SaveToGallery(photo)));

    public void EnableCameraButton() => CameraButton.Interactable = true;

    private static void OnScreenshotSuccess() =>
        PluginManager.Instance.ShowPopUpWithSingleButton(
            "",
            LocalizationManager.GetLocalizedText(SavedMessage, SavedMessage),
            LocalizationManager.GetLocalizedText("ok", "Ok"),
            PluginManager.Instance.ShowRateUsDialogOnCamera,
            hideTitle: true
        );

    private IEnumerator<Wait> Taking(IEnumerator<Wait> steps)
    {
        CameraButton.Interactable = false;
        yield return Wait.For(StartRoutine(steps));
        yield return Wait.Seconds(RestSeconds);
        Banner.EnableAds(!IsLeaving);
        EnableCameraButton();
    }

    private IEnumerator<Wait> Announce(Task<bool> saved)
    {
        yield return Wait.For(saved);
        yield return Wait.Seconds(MessageSeconds);
        if (saved.Result && !IsLeaving)
            OnScreenshotSuccess();
    }
}
