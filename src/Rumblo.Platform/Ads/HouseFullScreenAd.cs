/*
 * Opens a poster over the whole game, once, and holds time and touches until it is gone. Show
 * builds the screen and takes the holds, Destroy gives them back, and Close is Destroy followed by
 * the Closed event. _screen is set only while the ad is open, and both ways out check it.
 */
namespace Rumblo.Platform.Ads;

/// <summary>A poster with a big close button, there from the start. A rewarded one pays once its dial has filled.</summary>
internal sealed class HouseFullScreenAd(IFullScreenAd.Format format, int number) : IFullScreenAd
{
    // Over everything, the curtain and the touch block included.
    private const int CanvasOrder = 30_000;
    private const float SecondsToReward = 5;

    private static readonly (string Art, string Name)[] Posters =
    [
        ("ads/boats", "Pip's Paper Boats"),
        ("ads/moon", "Moon Picnic"),
    ];

    private SceneObject? _screen;

    public EventList<AdEvent> OnEvent { get; } = new();
    public bool CanShow { get; private set; } = true;

    public void Show(Action<string, double>? onReward = null)
    {
        if (!CanShow)
        {
            OnEvent.Raise(new(AdEvent.Kinds.FailedToOpen, "The ad has been used."));
            return;
        }

        // Spent as soon as it opens, so a second Show raises FailedToOpen instead of building
        // another screen.
        CanShow = false;
        _screen = Lasting.Object($"{format}Ad");
        var canvas = _screen.AddOverlay(CanvasOrder);
        AddPoster(canvas);
        AddCloseButton(canvas);
        if (format == IFullScreenAd.Format.Rewarded)
            AddDial(canvas, () => onReward?.Invoke("Star", 1));

        // Both holds are taken under this object as their key, and Destroy has to release them
        // with the same one.
        Time.Hold(this, true);
        Touches.Hide(this, true);
        BackKey.Catcher = Close;
        // Raised after the holds are taken, so a handler that destroys the ad finds everything in
        // place to undo.
        OnEvent.Raise(new(AdEvent.Kinds.Opened));
        OnEvent.Raise(new(AdEvent.Kinds.Impression));
    }

    /// <summary>
    /// Also spends an ad that was never shown. It raises no event, so owners who clean up don't
    /// hear Closed.
    /// </summary>
    public void Destroy()
    {
        CanShow = false;
        // Without an open screen there is nothing to give back, and clearing the back key could
        // take it from someone else.
        if (_screen is null)
            return;

        _screen.Destroy();
        _screen = null;
        BackKey.Catcher = null;
        Touches.Hide(this, false);
        Time.Hold(this, false);
    }

    /// <summary>
    /// Reached from the close button and the back key; the check keeps Closed from being raised
    /// twice.
    /// </summary>
    private void Close()
    {
        if (_screen is null)
            return;
        Destroy();
        OnEvent.Raise(new(AdEvent.Kinds.Closed));
    }

    private void AddPoster(SceneObject canvas)
    {
        // The remainder walks through the posters in turn: 0 shows the boats, 1 the moon, 2 the
        // boats again.
        var (art, name) = Posters[number % Posters.Length];
        var poster = canvas.AddImage("Poster", Art.Sprite(art)).Fill().Object;
        poster.Add(new Button()).OnClicked.Add(() => OnEvent.Raise(new(AdEvent.Kinds.Clicked)));

        var title = poster.AddLabel("Name", name, 120, Color.White).Place(Anchor.Top, 0, -130, 1300, 180);
        (title.Heavy, title.OutlineWidth, title.OutlineColor) = (true, 12, HouseAdLook.Ink);
        poster
            .AddImage("Tag", Shapes.RoundedBox(24, Color.White, HouseAdLook.Ink, 5))
            .Place(Anchor.BottomLeft, 190, 60, 310, 64)
            .Object.AddLabel("Label", "Advertisement", 34, HouseAdLook.Ink);
    }

    /// <summary>Top left, where a child looks for the way back, and throbbing so that it is found.</summary>
    private void AddCloseButton(SceneObject canvas)
    {
        var close = canvas.AddImage("CloseAd", Art.Sprite("ads/close")).Place(Anchor.TopLeft, 126, -126).Object;
        // In real time, because the open ad holds the game's own.
        close.Transform.ScaleTo(1.1f, seconds: 0.6f).Ease(Ease.InOutSine).Forever(LoopStyle.YoYo).InRealTime();
        close.Add(new Button()).OnClicked.Add(Close);
    }

    private static void AddDial(SceneObject canvas, Action onFull)
    {
        var dial = canvas
            .AddImage("Dial", Shapes.Circle(170, Color.White, HouseAdLook.Ink, 8))
            .Place(Anchor.TopRight, -126, -126)
            .Object;
        var pie = dial.AddImage("Pie", Shapes.Circle(140), Color.Hex(0xFFD447));
        (pie.Fill, pie.FillAmount) = (Image.Filling.Clockwise, 0);
        dial.AddImage("Star", Art.Sprite("icons/star"), HouseAdLook.Ink).Place(Anchor.Center, 0, 0, 90, 90);
        // Fills evenly, half full after 2.5 seconds, and calls onFull at the end. In game time it
        // would stand still under the ad's own hold.
        pie.FillTo(1, SecondsToReward).Ease(Ease.Linear).InRealTime().Then(onFull);
    }
}
