using Rumblo.Shell.Ads;

namespace Rumblo.Tests;

public sealed class BannerRoomTests
{
    private const int Stride = 10;

    /// <summary>Every screen and game, and the first page of each category.</summary>
    public static TheoryData<string> Places =>
        [
            .. Catalogue
                .Destinations.Where(place =>
                    place.Kind == Destination.Kinds.Page
                        ? place.Name.EndsWith("_1")
                        : place.Kind != Destination.Kinds.Showroom
                )
                .Select(place => place.Name),
        ];

    [Theory]
    [MemberData(nameof(Places))]
    public void The_banner_covers_no_button(string place)
    {
        // A banner covers something only once its advertisement has come, whether or not this place shows it.
        using var app = TestApp
            .Open(place, WithAds.Allowed)
            .Until(() => AdsHandler.Instance.BannerAdViewer is { HasAd: true });

        var covered = CoveredButtons();

        if (covered.Count > 0)
            app.Screenshot("banner-covers-" + place);
        Assert.Empty(covered);
    }

    [Fact]
    public void A_button_under_the_banner_would_be_noticed()
    {
        using var app = TestApp.Open("ServicesShowroom", WithAds.Allowed);

        app.Find("Back").Place(Anchor.Top, 370, -150, 144, 144);

        Assert.EndsWith("/Back", Assert.Single(CoveredButtons()));
    }

    private static HashSet<string> CoveredButtons()
    {
        HashSet<string> covered = [];
        if (!AdsHandler.Instance.IsBannerAdShowing)
            return covered;

        var area = AdsHandler.BannerArea;
        List<Vector2> hidden = [];
        for (var x = area.X + 1; x < area.Max.X; x += Stride)
        for (var y = area.Y + 1; y < area.Max.Y; y += Stride)
            if (HitTest.At(new(x, y))?.Name == "BannerAd")
                hidden.Add(new(x, y));

        AdsHandler.Instance.HideBannerAd();
        foreach (var point in hidden)
            if (
                ControlOf(HitTest.At(point)) is { } control
                && control != ControlOf(HitTest.At(point with { Y = View.Height / 2f }))
            )
                covered.Add(control.Path);
        return covered;
    }

    /// <summary>One that reaches the middle of the screen is a surface, which a banner can't put out of reach.</summary>
    private static SceneObject? ControlOf(SceneObject? hit) =>
        (hit?.GetInParents<Button>() ?? hit?.GetInParents<Toggle>() ?? (Component?)hit?.GetInParents<Slider>())?.Object;
}
