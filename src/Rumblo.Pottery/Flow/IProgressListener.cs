namespace Rumblo.Pottery.Flow;

/// <summary>Follows a fade to the overlay's colour and back.</summary>
public interface IProgressListener
{
    void OnStart();

    /// <summary>From 0 to 1, on the way back.</summary>
    void OnProgress(float progress);

    /// <summary>The overlay hides everything.</summary>
    void OnFadeInOutHalf();

    void OnComplete();
}
