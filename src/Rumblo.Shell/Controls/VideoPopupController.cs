namespace Rumblo.Shell.Controls;

/// <summary>A pop-up that plays a video once, each time it is enabled or shown. The panel stays until it is closed.</summary>
public sealed class VideoPopupController : Component
{
    public SceneObject? popupPanel { get; init; }
    public required VideoPlayer videoPlayer { get; init; }

    protected override void OnCreated()
    {
        videoPlayer.OnPrepared.Add(OnPrepareComplete);
        videoPlayer.OnEnded.Add(videoPlayer.Stop);
    }

    protected override void OnEnabled() => ShowPopup();

    public void ShowPopup()
    {
        popupPanel?.Active = true;
        PlayVideo();
    }

    public void PlayVideo()
    {
        videoPlayer.Loop = false;
        videoPlayer.Prepare();
    }

    public void ClosePopup()
    {
        popupPanel?.Active = false;
        videoPlayer.Stop();
    }

    private void OnPrepareComplete()
    {
        EngineLog.Info("Video ab play hoga");
        videoPlayer.Play();
    }
}
