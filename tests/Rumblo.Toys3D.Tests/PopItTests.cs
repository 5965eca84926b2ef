/*
 * Pops the bubbles of a toy with several sides and checks when a side is judged, when the toy
 * turns and what a reset undoes. Tests reach the toy through PopableObjectManager, pop bubbles by
 * tap or by calling PopIt, and use IsPushedIn to wait for the push to finish, because a side is
 * judged after that and not at the touch. Side and IsInPlay match bubbles to sides by the names of
 * the scene objects.
 */
using Rumblo.Toys3D.PopIt;

namespace Rumblo.Toys3D.Tests;

public sealed class PopItTests
{
    [Fact]
    public void Every_round_is_won_by_popping_every_bubble_side_by_side() =>
        GamePlaying.PlayThrough(
            PopItGame.Game,
            (app, _) =>
            {
                var toy = Toy();
                app.Until(() => app.Round.IsInPlay && !Touches.AreHidden);
                while (app.Round.IsInPlay && toy.AllPoppables.Any(bubble => !bubble.Popped))
                {
                    // Kept from before the taps, so that the wait below can notice the turn. The
                    // last side brings no turn, so the end of the round ends that wait too, and
                    // the tween must finish before bubble positions are read again.
                    var side = toy.CurrentSide;
                    foreach (var bubble in toy.AllPoppables.Where(bubble => !bubble.Popped && IsInPlay(toy, bubble)))
                        app.Tap(bubble.Object.ScreenPoint()).Step();
                    app.Until(() => toy.CurrentSide != side || !app.Round.IsInPlay, 5).UntilNoTween(toy._mainObject);
                }
            }
        );

    [Fact]
    public void A_side_finished_before_its_turn_is_judged_when_the_toy_turns_to_it()
    {
        using var app = Start();
        app.Round.EndGame();
        app.UntilRound("PopIt3D_2").Until(() => app.Round.IsInPlay && !Touches.AreHidden);
        var toy = Toy();

        // A ray at a slant reaches the back's bubbles past the edge: here they are pushed in straight away.
        var (front, back) = (Side(toy, 0), Side(toy, 1));
        foreach (var bubble in back)
            bubble.PopIt();
        app.Until(() => back.All(IsPushedIn));
        foreach (var bubble in front)
            app.Tap(bubble.Object.ScreenPoint()).Step();

        // No back bubble is touched after the turn, so the round can end only if the toy judges
        // the new side by itself.
        app.UntilRoundIsOver().UntilRound("PopIt3D_3");
        Assert.Equal(["PopIt3D_1", "PopIt3D_2"], app.Completions());
    }

    [Fact]
    public void A_bubble_is_pushed_in_over_a_second_and_its_side_judged_only_then_and_once()
    {
        using var app = Start();
        var toy = Toy();
        var popped = 0;
        toy.OnAllPoppablePopped.Add(() => popped++);
        var bubbles = Side(toy, 0);
        // Pushes in all but the last bubble and waits for them, which leaves the last one alone to
        // decide when the side is finished.
        foreach (var bubble in bubbles.Take(bubbles.Count - 1))
            bubble.PopIt();
        app.Until(() => bubbles.Take(bubbles.Count - 1).All(IsPushedIn));
        var last = bubbles[^1];
        var weight = last.Object.Require<MeshRenderer>();

        var tapped = Time.Now;
        // The second tap hits a bubble already on its way in, and must not cause a second judging.
        app.Tap(last.Object.ScreenPoint()).Tap(last.Object.ScreenPoint());

        // The push-in takes a second from the touch, and the side is looked at only after it.
        app.Until(() => Time.Now - tapped >= 0.95f);
        // At 0.95 seconds the push is still under way; the further 0.1 takes the time past the
        // full second, where weight 100 means fully pushed in.
        Assert.Equal(0, popped);
        app.Wait(0.1f);
        Assert.Equal((100f, 1), (weight.GetBlendShapeWeight(0), popped));
    }

    [Fact]
    public void A_reset_springs_the_bubbles_back_and_leaves_other_tweens_alone()
    {
        using var app = Start();
        var toy = Toy();
        var bubble = Side(toy, 0)[0];
        app.Tap(bubble.Object.ScreenPoint()).Until(() => IsPushedIn(bubble));
        // An object outside the toy with a five-second tween, long enough to be running still at
        // the end unless the reset stopped it.
        var confetti = new SceneObject("Confetti");
        var falling = confetti.Transform.MoveTo(new Vector3(0, -10, 0), seconds: 5);

        toy.Reset(0.5f);
        // The time is what is tested: a tap while it springs back does nothing.
        app.Tap(bubble.Object.ScreenPoint()).Wait(0.2f);
        Assert.False(bubble.Popped);
        // The bubble being enabled again marks the end of the spring back; from then on a tap must
        // count.
        app.Until(() => bubble.Enabled).Tap(bubble.Object.ScreenPoint()).Step();

        Assert.True(falling.IsActive);
        Assert.True(bubble.Popped);
        Assert.Equal(0, toy.CurrentSide);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("PopIt3D", seed: 1, seconds: 30);

    private static PopableObjectManager Toy() => Scene.Find<PopableObjectManager>()!;

    private static TestApp Start() => TestApp.Start().GoToGame(PopItGame.Game).UntilRound("PopIt3D_1").UntilStill();

    /// <summary>Popped and bent all the way in, after which its side has been looked at.</summary>
    private static bool IsPushedIn(Poppable bubble) => bubble.Popped && !bubble.IsBending;

    /// <summary>
    /// Sides count from 0 but the scene objects are named from 1, so side 0 is found as "Side 1".
    /// </summary>
    private static List<Poppable> Side(PopableObjectManager toy, int side) =>
        [.. Scene.FindObject($"Side {side + 1}")!.GetAllInChildren<Poppable>()];

    /// <summary>
    /// Looks at the direct parent only, so a bubble has to sit immediately beneath its side's
    /// object.
    /// </summary>
    private static bool IsInPlay(PopableObjectManager toy, Poppable bubble) =>
        bubble.Object.Parent!.Name == $"Side {toy.CurrentSide + 1}";
}
