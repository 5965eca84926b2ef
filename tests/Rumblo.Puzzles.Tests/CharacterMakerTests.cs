/*
 * Works through the character maker by tapping categories and options, and checks what is drawn,
 * what is stored and what returns after a restart. Options reads the option buttons of whichever
 * category is open, so it has to be called again after a category is tapped. Part finds a category
 * by its settings key, and Looks records the character's sprites for comparison. The eye test
 * stands apart: it drives the irises with a held finger and a forced look.
 */
using Rumblo.Puzzles.CharacterMaker;

namespace Rumblo.Puzzles.Tests;

public sealed class CharacterMakerTests
{
    [Fact]
    public void Every_round_ends_with_the_tick_once_each_part_has_had_a_new_option() =>
        GamePlaying.PlayThrough(
            CharacterMakerGame.Game,
            (app, _) =>
            {
                var creator = Scene.Find<GenericCreator>()!;
                var looks = Looks();
                // A tap on the character itself must change none of its sprites; the two lists are
                // compared item by item.
                app.Tap(app.Find("Character").ScreenPoint()).Step(3);
                Assert.Equal(looks, Looks());

                foreach (var part in creator._allCategories)
                {
                    app.Tap(part.CategoryButtonReference!.Object).Step(2);
                    // Checked after a category is opened but before its option is picked. On the
                    // last pass every other part already has its choice, so this proves that one
                    // missing part is enough to hold the tick back.
                    Assert.False(app.Shows("Done"));
                    app.Tap(Options(creator)[1].Object).Step(2);
                    Assert.Equal(1, part.StoredChoice());
                }
                // The tick is looked for once the picture is still, after the last part has had
                // its choice.
                app.UntilStill().Tap("Done");
            }
        );

    [Fact]
    public void A_stored_choice_that_is_no_option_opens_on_the_first()
    {
        // The bad values are written before the first frame, so they are in place when the game
        // first reads its settings. 99 lies past the end of the options and -1 before their start,
        // which covers both sides of the range.
        var damaged = new RunSetup
        {
            BeforeFirstFrame = () =>
            {
                StoredSettings.Set("creator.robot.head", 99);
                StoredSettings.Set("creator.robot.body", -1);
            },
        };
        using var app = TestApp.Open("CharacterMaker_1", damaged);
        var creator = Scene.Find<GenericCreator>()!;
        var (head, body) = (
            (GenericCreationPart_Sprite)creator._allCategories[0],
            (GenericCreationPart_Sprite)creator._allCategories[1]
        );

        // Both parts must draw option 0, and the option list must mark that same entry, so that
        // picture and selection agree. The head's options are the ones open at the start; the
        // body's are checked after its category is tapped.
        Assert.Same(head._partOptions[0].Parts[0], head._partRenderers[0].Sprite);
        Assert.Same(body._partOptions[0].Parts[0], body._partRenderers[0].Sprite);
        Assert.Equal([true, false, false], Options(creator).Select(option => option._isSelected));

        app.Tap(body.CategoryButtonReference!.Object).Step(2);
        Assert.Equal([true, false, false], Options(creator).Select(option => option._isSelected));
    }

    [Fact]
    public void A_chosen_option_is_there_again_after_a_restart_and_shows_on_its_category()
    {
        using var app = TestApp.Open("CharacterMaker_2");
        var body = Part<GenericCreationPart_Sprite>("creator.monster.body");
        app.Tap(body.CategoryButtonReference!.Object)
            .Step(2)
            .Tap(Options(Scene.Find<GenericCreator>()!)[2].Object)
            .Step(2);

        app.Restart().GoTo("CharacterMaker_2").Step(2);
        // Looked up again, because the earlier reference belongs to the run before the restart.
        body = Part<GenericCreationPart_Sprite>("creator.monster.body");
        Assert.Same(body._partOptions[2].Parts[0], body._partRenderers[0].Sprite);
        // The category button carries the chosen option's icon, so the choice can be seen without
        // opening the list.
        Assert.Same(body._partOptions[2].PartIcon, body.CategoryButtonReference!.iconImage.Sprite);
        app.Tap(body.CategoryButtonReference.Object).Step(2);
        Assert.Equal(
            [false, false, true, false],
            Options(Scene.Find<GenericCreator>()!).Select(option => option._isSelected)
        );
    }

    [Fact]
    public void The_eyes_follow_the_finger_no_further_than_they_reach_and_hold_a_forced_look()
    {
        using var app = TestApp.Open("CharacterMaker_2");
        var eyes = Scene.Find<CharacterEyeFollow>()!;
        var rest = eyes._leftIris.LocalPosition;

        app.Press(new Vector2(1900, 540)).UntilPictureHolds();
        // The finger is far to the right of the face, so the iris must stop at its full reach.
        // Measuring from the rest position taken before the press gives exactly the free-move
        // radius, to three decimals.
        Assert.Equal(eyes._irisFreeMoveRadius, Vector3.Distance(rest, eyes._leftIris.LocalPosition), precision: 3);
        app.Release(new Vector2(1900, 540));

        // The lock-out is a span of time, so the test waits through it.
        eyes.ForceLookAt(app.Find("Options Marker").Transform);
        app.Wait(0.2f);
        var held = eyes._leftIris.LocalPosition;
        // The finger stays down from here on. About 0.9 seconds after the forced look the iris
        // must not have moved, and at about 1.4 seconds it must have turned to the finger, so the
        // hold has to end between those two times.
        app.Press(new Vector2(1900, 1000)).Wait(0.7f);
        Assert.Equal(held, eyes._leftIris.LocalPosition);
        app.Wait(0.5f);
        Assert.NotEqual(held, eyes._leftIris.LocalPosition);
        Assert.False(eyes._blind);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("CharacterMaker", seed: 1, seconds: 20);

    private static List<PartItemGenericCreator> Options(GenericCreator creator) =>
        creator._partOptionsParentTransform.Object.GetAllInChildren<PartItemGenericCreator>();

    /// <summary>
    /// First throws when no part has the key, so a renamed key fails here and not in a later
    /// comparison.
    /// </summary>
    private static T Part<T>(string key)
        where T : IGenericPart =>
        Scene.Find<GenericCreator>()!._allCategories.OfType<T>().First(part => part.PartKey == key);

    private static List<Sprite?> Looks() =>
        [.. Scene.Find<MiniGame>()!.Object.Find("Character")!.GetAllInChildren<SpriteRenderer>().Select(r => r.Sprite)];
}
