/*
 * Lets callers load, show, hide and remove a banner, with its news coming through OnEvent.
 */
namespace Rumblo.Platform.Ads;

public interface IBannerView
{
    enum Position
    {
        Top,
        Bottom,
    }

    EventList<AdEvent> OnEvent { get; }

    /// <summary>In pixels of the view.</summary>
    Vector2 Size { get; }

    void SetVisible(bool visible);

    void Load();

    void Destroy();
}
