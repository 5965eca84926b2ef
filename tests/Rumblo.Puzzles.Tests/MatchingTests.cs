/*
 * Plays the matching rounds by dragging between the boxes of two columns, then checks the lines
 * drawn, the sounds heard, the events raised and what is logged when pictures are missing. Left
 * and Right are read from MatchingMiniGame.Current on every use, so they follow the round on show.
 * Partners share an index: Left[i] belongs with Right[i]. A drag makes sense only once the boxes
 * have faded in, so the tests wait for full opacity before they call Join.
 */
using Rumblo.Puzzles.Matching;
using Rumblo.Shell.Sounds;

namespace Rumblo.Puzzles.Tests;

public sealed class MatchingTests
{
    private static MatchingGameBox[] Left => MatchingMiniGame.Current.LeftColumnBoxes;
    private static MatchingGameBox[] Right => MatchingMiniGame.Current.RightColumnBoxes;

    [Fact]
    public void Every_round_is_won_by_joining_the_pairs_after_a_wrong_line() =>
        GamePlaying.PlayThrough(
            MatchingGame.Game,
            (app, _) =>
            {
                app.Until(() => Left.Concat(Right).All(box => box.spriteRenderer.Color.A == 1));
                Assert.All(
                    Left.Concat(Right),
                    box => Assert.True(box.spriteRenderer is { Sprite: not null, Color.A: 1 })
                );
                Assert.Distinct(Left.Select(box => box.spriteRenderer.Sprite));
                // Zip sets partners side by side, so this rules out a pair that a straight level
                // line would join.
                Assert.All(
                    Left.Zip(Right),
                    pair => Assert.NotEqual(pair.First.Transform.Position.Y, pair.Second.Transform.Position.Y)
                );

                // Index 0 against index 1 is never a pair, so no line may remain.
                Join(app, Left[0], Right[1]);
                Assert.Empty(Scene.FindAll<LineRenderer>());

                // Drops the sounds of the wrong line, so that the counts below cover the right
                // ones alone.
                app.Heard.Clear();
                // Even pairs are drawn from left to right and odd ones from right to left, so that
                // both directions are tried.
                foreach (var (i, (left, right)) in Left.Zip(Right).Index())
                    Join(app, i % 2 == 0 ? left : right, i % 2 == 0 ? right : left);
                Assert.Equal(Left.Length, Scene.FindAll<LineRenderer>().Count);
                // One short of the number of pairs, because the last is answered by the solved
                // sound: four pairs give three pair sounds.
                Assert.Equal(Left.Length - 1, app.Heard.Count(sound => sound.Name == "puzzles/Pair"));
                Assert.Contains(Sound.Named("puzzles/Solved"), app.Heard);
            }
        );

    [Fact]
    public void Only_a_line_to_the_partner_counts_and_only_once()
    {
        using var app = UntilBoxes(TestApp.Open("Matching_1"));
        var (right, wrong) = (0, 0);
        MatchingMiniGame.Current.correctPairMatchedEvent.Add(() => right++);
        MatchingMiniGame.Current.wrongPairMatchedEvent.Add(() => wrong++);

        Join(app, Left[0], Left[0]);
        Join(app, Left[0], Left[1]);
        app.Drag(Left[0].Object.ScreenPoint(), View.Size / 2).UntilPictureHolds();
        Join(app, Left[0], Right[0]);
        Join(app, Right[0], Left[0]);

        // Of the five drags one counts as right and three as wrong, so one raises neither event;
        // the totals don't tell which.
        Assert.Equal((1, 3, 1), (right, wrong, Scene.FindAll<LineRenderer>().Count));
    }

    [Fact]
    public void It_is_silent_while_sounds_are_switched_off()
    {
        using var app = UntilBoxes(TestApp.Open("Matching_1"));
        StoredSettingsHandler.SetPrefValue(StoredSettingsHandler.PrefsAttribute.SoundsStatus, 0);
        // Cleared after the setting changes, so that sounds from the opening of the round don't
        // count.
        app.Heard.Clear();

        Join(app, Left[0], Right[1]);
        foreach (var (left, right) in Left.Zip(Right))
            Join(app, left, right);

        Assert.False(app.Round.IsInPlay);
        Assert.Empty(app.Heard);
    }

    [Theory]
    [InlineData(true, new[] { "maze/bone" }, "Count is greater than the number of sprites", false)]
    [InlineData(true, new[] { "maze/bone", "maze/leaf", "no such" }, "Failed to load sprite", false)]
    [InlineData(false, new[] { "maze/bone", "maze/leaf", "no such" }, "Failed to load sprite 2", true)]
    public void Missing_pictures_are_logged(bool same, string[] addresses, string error, bool shown)
    {
        using var app = TestApp.Open("Games");
        var round = MatchingGame
            .Game.Rounds[0]
            .Instantiate(prepare: root =>
            {
                // The round's own loader goes first, so that a search by type finds only the one
                // added next.
                root.Require<MatchingGameTypeLoader>().RemoveNow();
                root.Add<MatchingGameTypeLoader>(
                    same
                        ? new MatchingGameTypeSame { _boxBGSprite = Shapes.Square, spritePaths = addresses }
                        : new MatchingGameType1To1
                        {
                            _boxBGSprite = Shapes.Square,
                            spritePaths1 = MatchingPictures.Fruit,
                            spritePaths2 = addresses,
                        }
                );
            });
        app.Step();
        round.Require<MiniGame>().InitGame();
        // The error may come before the boxes have finished appearing, so the opacity is read only
        // when all is still.
        app.Until(() => app.Log.Contains(error)).UntilStill();

        Assert.Contains(error, app.Log);
        Assert.Equal(shown ? 1 : 0, Left[0].boxSpriteRenderer.Color.A);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Matching", seed: 1, seconds: 20);

    private static void Join(TestApp app, MatchingGameBox from, MatchingGameBox to) =>
        app.Drag(from.Object.ScreenPoint(), to.Object.ScreenPoint()).UntilPictureHolds();

    private static TestApp UntilBoxes(TestApp app) =>
        app.Until(() => Left.Concat(Right).All(box => box.spriteRenderer.Color.A == 1)).UntilStill();
}
