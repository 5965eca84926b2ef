namespace Rumblo.Workbench.Benchmarks;

/// <summary>Ways to keep a screen busy, a frame at a time.</summary>
internal static class Hands
{
    /// <summary>Swipes one way and then back, with a pause after each for things to glide.</summary>
    public static Action<int> Swiping(Vector2 from, Vector2 to) =>
        frame =>
        {
            var (start, end) = frame / 60 % 2 == 0 ? (from, to) : (to, from);
            Feed(frame % 60, 20, Vector2.Lerp(start, end, frame % 60 / 20f));
        };

    /// <summary>Scribbles over an area, lifting the finger once a second.</summary>
    public static Action<int> Scribbling(Rect area) =>
        frame =>
            Feed(
                frame % 60,
                57,
                area.At(Anchor.Center + new Vector2(MathF.Sin(frame * 0.21f), MathF.Sin(frame * 0.13f)) / 2)
            );

    /// <summary>Taps and drags by turns, all over an area.</summary>
    public static Action<int> Fiddling(Rect area) =>
        frame =>
        {
            var (move, moment) = Math.DivRem(frame, 30);
            var reach = move % 2 == 0 ? 0 : moment / 25f;
            Feed(moment, move % 2 == 0 ? 3 : 25, Vector2.Lerp(Spot(move), Spot(move + 1), reach));

            Vector2 Spot(int number) => area.At(new Vector2(number * 0.755f % 1, number * 0.57f % 1));
        };

    private static void Feed(int frame, int lastFrame, Vector2 point)
    {
        if (frame == 0)
            InputFeed.Press(0, point);
        else if (frame < lastFrame)
            InputFeed.Move(0, point);
        else if (frame == lastFrame)
            InputFeed.Release(0, point);
    }
}
