using Rumblo.Shell.Navigation;

namespace Rumblo.Testing;

/// <summary>Plays at random, as the youngest children do, and then checks that there is still a way home.</summary>
public sealed class Monkey(TestApp app, int seed)
{
    private const float LongestCurtainSeconds = 30;
    private const int MostBacksToHome = 12;

    // Its own source, so that what it does doesn't shift what the game draws.
    private readonly Random _random = new(seed);

    /// <summary>Opens a place and plays there, going back to it whenever chance has led home.</summary>
    /// <exception cref="Exception">A callback failed, a curtain stayed down, or the back key doesn't lead home.</exception>
    public static void Visit(string name, int seed, float seconds)
    {
        using var app = TestApp.Open(name, new RunSetup { Seed = seed });
        var monkey = new Monkey(app, seed);
        var place = Scene.Root?.Name;
        for (var end = Time.RealNow + seconds; Time.RealNow < end && !App.IsClosing; )
        {
            monkey.Act();
            if (Scene.Root?.Name != place && Catalogue.IsAtHome)
                app.GoTo(name);
        }
        monkey.GoHome();
    }

    public void Act()
    {
        _ = _random.Next(100) switch
        {
            < 30 => app.Tap(AnyPoint()),
            < 55 => app.Tap(AnyTarget()),
            < 70 => app.Drag(AnyTarget(), AnyTarget(), _random.Next(1, 30)),
            < 86 => app.Stroke([AnyPoint(), AnyPoint(), AnyPoint(), AnyPoint()], _random.Next(1, 12)),
            < 89 => app.TurnWheel(AnyPoint(), _random.Next(-4, 5)),
            < 91 => app.Press(AnyTarget()).LoseFocus().Release(AnyPoint()),
            < 93 => app.Press(AnyTarget())
                .Press(AnyPoint(), 1)
                .Move(AnyPoint(), 1)
                .Release(AnyPoint())
                .Release(AnyPoint(), 1),
            < 94 => app.Back().Back(),
            < 95 => app.Press(AnyTarget()).Back().Release(AnyPoint()),
            // Sometimes it just watches for a while.
            _ => app.Wait(_random.NextSingle()),
        };

        // Half the time it keeps poking at the curtain.
        if (_random.Next(2) == 0)
            WaitForCurtain();
    }

    public void GoHome()
    {
        for (var backs = 0; !App.IsClosing; backs++)
        {
            WaitForCurtain();
            if (Catalogue.IsAtHome)
                return;
            if (backs == MostBacksToHome)
                throw new InvalidOperationException($"The back key doesn't lead home from {Scene.Root?.Name}.");

            // The more-apps screen comes before home, so there the back key only offers to quit.
            var goesOn =
                Scene.Index == (int)GameScenes.MoreAppsScene
                && SystemBackHandler.CurrentPopUp == SystemBackHandler.PopUps.None;
            (goesOn ? app.Tap(app.Find("Play").ScreenPoint()) : app.Back()).UntilStill();
        }
    }

    private void WaitForCurtain() =>
        app.Until(() => Catalogue.IsReady || App.IsClosing, LongestCurtainSeconds, "the curtain to lift");

    private Vector2 AnyPoint() => new Vector2(_random.NextSingle(), _random.NextSingle()) * View.Size;

    /// <summary>Somewhere that answers a touch, which points at random would seldom find.</summary>
    private Vector2 AnyTarget()
    {
        var handlers = Scene.Running<IPointerHandler>();
        if (handlers.IsEmpty)
            return AnyPoint();

        var target = ((Component)handlers[_random.Next(handlers.Length)]).Object;
        return target.ScreenPoint() is var point && View.Rect.Contains(point) ? point : AnyPoint();
    }
}
