/*
 * Dresses each friend stage by stage and checks what is offered, what is accepted and when the
 * game completes. UntilOffered has to come before each drag: it waits until the manager has a
 * current stage that has finished moving, and returns its picture and target. Worn then looks at
 * the matching child of the character to see whether the cloth is switched on. One test also reads
 * screen colours, to prove that a worn cap covers what is under it.
 */
using Rumblo.Puzzles.DressUpStages;

namespace Rumblo.Puzzles.Tests;

public sealed class DressUpStagesTests
{
    /// <summary>
    /// Listed in the order of the stages. The names match the character's children, and with a
    /// capital first letter they match the tags, so "hat" is offered as "Hat".
    /// </summary>
    private static readonly string[] Clothes = ["hat", "top", "bottom", "shoes"];

    [Fact]
    public void Every_friend_is_dressed_hat_first_and_a_top_dropped_on_the_hat_is_refused() =>
        GamePlaying.PlayThrough(
            DressUpStagesGame.Game,
            (app, _) =>
            {
                foreach (var cloth in Clothes)
                {
                    var (picture, target) = UntilOffered(app);
                    Assert.Equal(char.ToUpperInvariant(cloth[0]) + cloth[1..], picture.tagToCompare);
                    // At this stage the hat's container is still there to be dropped on. The
                    // refused top must stay active and unworn, so that the proper drop below can
                    // still succeed.
                    if (cloth == "top")
                    {
                        app.DragOnto(picture.Object, app.Find("Hat Container")).UntilNoTween(picture.Transform);
                        Assert.False(Worn("top"));
                        Assert.True(picture.Object.Active);
                    }
                    app.DragOnto(picture.Object, target.Object).UntilNoTween(picture.Transform);
                    Assert.True(Worn(cloth));
                }
                Assert.All(Clothes, cloth => Assert.True(Worn(cloth)));
            }
        );

    [Fact]
    public void Each_stage_makes_its_named_target_and_picture_and_the_game_completes_once()
    {
        using var app = TestApp.Open("DressUpStages_2");
        var manager = Scene.Find<DressUpGameManager>()!;
        var completions = 0;
        // Counts completions instead of noting that one happened, so that a repeated event shows
        // up.
        manager.OnGameComplete.Add(() => completions++);

        foreach (var cloth in Clothes)
        {
            var (picture, target) = UntilOffered(app);
            var tag = picture.tagToCompare;
            // Both names are built from the stage's tag, for example "Hat Draggable" and "Hat
            // Container".
            Assert.Equal((tag + " Draggable", tag + " Container"), (picture.Name, target.Name));
            app.DragOnto(picture.Object, target.Object);
        }
        app.Until(() => completions > 0);
        // A second in which a stray second completion would show.
        app.Wait(1);

        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_robots_cap_covers_its_antenna()
    {
        using var app = TestApp.Open("DressUpStages_3");
        var robot = app.Find("Character").Transform.Position;
        // The antenna's red knob, in the drawing's pixels from the middle of its canvas.
        var knob = Camera.Main.WorldToScreen(robot + new Vector3(0, 350 - 56, 0) / Sprite.UsualPixelsPerUnit);
        var (picture, target) = UntilOffered(app);
        // Proves that the sampled point really shows the knob. Without it, a wrong position would
        // make the later check pass for no reason.
        Assert.True(IsKnobRed(app.ColorAt(knob)), $"The knob is not where it was drawn: {app.ColorAt(knob)}.");

        app.DragOnto(picture.Object, target.Object).UntilNoTween(picture.Transform).UntilStill();

        Assert.True(Worn("hat"));
        Assert.False(IsKnobRed(app.ColorAt(knob)), "The antenna pokes through the cap.");

        // Strong red with middling green and blue, both between 60 and 120, so that pure red,
        // white and greys do not pass for the knob.
        static bool IsKnobRed(Color32 seen) => seen.R > 200 && seen.G is > 60 and < 120 && seen.B is > 60 and < 120;
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("DressUpStages", seed: 1, seconds: 20);

    private static (Draggable Picture, Container Target) UntilOffered(TestApp app)
    {
        var manager = Scene.Find<DressUpGameManager>()!;
        // The pattern fails while there is no stage, which also makes the Value below valid. The
        // tween is looked for two parents above the picture, because that object carries the
        // picture in; a drag started earlier would miss its moving target.
        app.Until(() => manager.CurrentStage is var (picture, _) && !picture.Transform.Parent!.Parent!.IsTweening);
        return manager.CurrentStage!.Value;
    }

    /// <summary>
    /// The cloth is a child of the character that is there from the start, and being active is what
    /// counts as worn. First throws if a name is missing, so a misspelt cloth does not pass as
    /// unworn.
    /// </summary>
    private static bool Worn(string cloth) =>
        Scene
            .Find<DressUpGameManager>()!
            .Object.Children.First(child => child.Name == "Character")
            .Children.First(child => child.Name == cloth)
            .Active;
}
