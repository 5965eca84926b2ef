/*
 * Shows one banner picture at the top or bottom edge and reports what happens to it. Two switches
 * decide whether it is seen: _root follows SetVisible, and _ad goes on once an ad has loaded, so
 * the two calls can come in either order.
 */
namespace Rumblo.Platform.Ads;

internal sealed class HouseBanner : IBannerView
{
    // Over every scene, under the shell's dialogs and its curtain.
    private const int CanvasOrder = 800;

    private readonly HouseAdNetwork _network;
    private readonly string _unitId;
    private readonly SceneObject _root = Lasting.Object("Banner");
    private readonly SceneObject _ad;

    public HouseBanner(HouseAdNetwork network, string unitId, Vector2 size, IBannerView.Position position)
    {
        (_network, _unitId, Size) = (network, unitId, size);
        // Half the height in from the edge: a banner 100 high sits at -50 from the top or 50 from
        // the bottom.
        var (edge, y) = position == IBannerView.Position.Top ? (Anchor.Top, -size.Y / 2) : (Anchor.Bottom, size.Y / 2);
        var picture = _root
            .AddOverlay(CanvasOrder)
            .AddImage("BannerAd", Art.Sprite("ads/banner"))
            .Place(edge, 0, y, size.X, size.Y);
        picture.Fit = Image.Fitting.Contain;

        _ad = picture.Object;
        _ad.AddLabel("Name", "Pip's Paper Boats", 38, HouseAdLook.Ink).Place(Anchor.Center, 50, 2, 420, 70).Heavy =
            true;
        _ad.Add(new Button()).OnClicked.Add(() => OnEvent.Raise(new(AdEvent.Kinds.Clicked)));
        _root.Active = _ad.Active = false;
    }

    public EventList<AdEvent> OnEvent { get; } = new();
    public Vector2 Size { get; }

    public void SetVisible(bool visible) => _root.Active = visible;

    public void Load() => _network.Request(_unitId, Receive);

    public void Destroy() => _root.DestroyNow();

    private void Receive(AdEvent answer)
    {
        // A pending request is not cancelled by Destroy, so its answer can still arrive
        // afterwards.
        if (_root.IsDestroyed)
            return;

        OnEvent.Raise(answer);
        // A failed load leaves an earlier ad in place.
        if (answer.Kind != AdEvent.Kinds.Loaded)
            return;
        _ad.Active = true;
        OnEvent.Raise(new(AdEvent.Kinds.Impression));
    }
}
