/*
 * Checks the find-the-difference rounds both by play and by comparing their pictures. The play
 * tests tap spots on either side and read the star panel, the circles and the sounds, with a miss
 * made at a fixed offset from the picture's middle. The last theory needs no taps: it compares the
 * two textures pixel by pixel and matches the changes against the colliders that the player has to
 * hit.
 */
using Rumblo.Puzzles.Differences;

namespace Rumblo.Puzzles.Tests;

public sealed class DifferenceTests
{
    [Fact]
    public void Each_difference_counts_once_on_either_picture_and_a_miss_not_at_all() =>
        GamePlaying.PlayThrough(
            DifferenceGame.Game,
            (app, round) =>
            {
                var stars = Scene.Find<StarProgressPanel>()!;
                var sides = app.FindAll("Differences");
                Assert.Equal(round + 2, stars.TargetStars);

                // This offset must hit no difference in any round; moving a spot there would turn
                // the miss into a find.
                app.Tap(app.Find("Picture").ScreenPoint() + new Vector2(40, -140));
                Assert.Equal((0, "puzzles/Miss"), (stars.CurrentProgress, app.Heard[^1].Name));

                for (var i = 0; i < stars.TargetStars; i++)
                {
                    // Taps the same difference on both pictures, starting on the left list entry
                    // for even i and on the other for odd i. The second tap must add nothing:
                    // after i = 1 the panel shows 2 stars, not 4.
                    app.Tap(sides[i % 2].Children[i]).Tap(sides[1 - i % 2].Children[i]);
                    app.UntilNoTween(sides[0].Children[i].Children[0].Transform)
                        .UntilNoTween(sides[1].Children[i].Children[0].Transform);
                    // Each find draws a circle on both pictures, hence two circles for every star.
                    Assert.Equal((i + 1, 2 * (i + 1)), (stars.CurrentProgress, app.FindAll("Circle").Count));
                }
            }
        );

    [Fact]
    public void A_miss_gets_a_soft_cross_a_shake_and_the_wrong_sound_and_no_stars()
    {
        using var app = TestApp.Open("FindTheDifference_2").UntilRound("FindTheDifference_2").UntilStill();
        var picture = app.Find("Picture");
        var miss = picture.ScreenPoint() + new Vector2(40, -140);
        var touchStars = PluginManager.Instance.TouchScreenEffects.Object.Children;
        var most = 0f;

        app.Tap(miss);
        var cross = app.Find("Not Here");
        Assert.True(Vector2.Distance(cross.ScreenPoint(), miss) < 2, $"The cross stands at {cross.ScreenPoint()}.");
        Assert.Equal(("puzzles/Miss", false), (app.Heard[^1].Name, touchStars.Any(IsBurst)));
        // The condition runs again and again while the cross lives, so it doubles as a sampler
        // that keeps the largest tilt seen.
        app.Until(() =>
        {
            var z = MathF.Abs(picture.Transform.LocalAngles.Z) % 360;
            // Folds the angle to the shorter way round, so a tilt stored as 350 degrees counts as
            // 10.
            most = MathF.Max(most, MathF.Min(z, 360 - z));
            return cross.IsDestroyed;
        });

        // The shake must be plain to see yet small, between 3 and 12 degrees, and must leave the
        // picture upright.
        Assert.InRange(most, 3, 12);
        Assert.Equal(0, picture.Transform.LocalAngles.Z, tolerance: 0.01f);

        static bool IsBurst(SceneObject effect) => effect.Name == "StarBurst(Clone)";
    }

    [Theory]
    [InlineData("FindTheDifference_1")]
    [InlineData("FindTheDifference_2")]
    [InlineData("FindTheDifference_3")]
    public void The_pictures_differ_at_every_spot_and_nowhere_else(string round)
    {
        using var app = TestApp.Open(round);
        var game = (FindTheDifference)app.Round;
        var (first, second) = (game.image1Sprite.Texture.Picture, game.image2Sprite.Texture.Picture);
        var spots = app.Find("Differences").Children.Select(spot => spot.Require<Collider2D>()).ToList();

        // Collects the world position of each pixel whose colours lie more than 0.3 apart, which
        // leaves out faint differences. A pixel halfway across gives 0.5 minus the centre, so it
        // lands on the picture's middle. Both coordinates are divided by the width, so this
        // mapping relies on square pictures.
        var changed = (
            from x in Enumerable.Range(0, first.Width)
            from y in Enumerable.Range(0, first.Height)
            where Vector4.Distance(((Color)first[x, y]).ToVector(), ((Color)second[x, y]).ToVector()) > 0.3f
            select game.image1Transform.Position2D
                + (new Vector2(x, y) / first.Width - Anchor.Center) * game.image1Sprite.Size
        ).ToList();

        // Every spot must hold more than 1000 changed pixels, so none is empty or hard to see.
        Assert.All(spots, spot => Assert.True(changed.Count(spot.Contains) > 1000, spot.Name));
        // Up to a fiftieth of the changes may fall outside the spots, for example 200 of 10000,
        // which leaves room for edges that spill over a collider.
        Assert.InRange(changed.Count(point => !spots.Exists(spot => spot.Contains(point))), 0, changed.Count / 50);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("FindTheDifference", seed: 1, seconds: 20);
}
