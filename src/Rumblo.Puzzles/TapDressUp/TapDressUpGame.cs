/*
 * Sets up each round of the dressing game and joins its parts by the body part's name. That name
 * is the key of the worn renderers, the start of the sprite names, and the tag on the button. A
 * tap goes to the handler, which swaps the sprites and then raises onPointerDown for the sound and
 * the happy hop. A second listener on each button ticks its part off a set, and when the set is
 * empty the Done button appears, which ends the game.
 */
using Rumblo.Kit.Placement;

namespace Rumblo.Puzzles.TapDressUp;

/// <summary>A child stands in a dressing room beside a column of buttons, one for each thing to wear.</summary>
public static class TapDressUpGame
{
    private const string Clothes = "tapdressup/clothes";
    private const string Children = "tapdressup/children";
    /// <summary>
    /// In world units. The column's step, the button's face and the icon (1.75 × 0.62 = 1.085) all
    /// follow from it.
    /// </summary>
    private const float ButtonSize = 1.75f;

    public static Game Game { get; } =
        Game.Of(
            "TapDressUp",
            icon: "tapdressup/icon",
            Build,
            new Round("Child_1", Outfits: 3, ["Top", "Bottom"]),
            new Round("Child_2", Outfits: 4, ["Hat", "Top", "Bottom"]),
            new Round("Child_3", Outfits: 4, ["Hat", "Top", "Bottom", "Shoes"])
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/dressing-room");
        var (character, wearing) = AddCharacter(root, round.Child);
        var panel = root.AddChild("Button Panel", 6.3f, -1.2f);
        // A negative step puts the first button at the top.
        panel.Add(new WorldSpaceVerticalLayoutGroup { _itemSize = -(ButtonSize + 0.3f) });

        var handler = root.Add(
            new TapAndDressUpGameHandler
            {
                character = character.Object,
                itemSparkle = AddSparkle(root, character.Transform),
                ButtonPanelParent = panel.Transform,
                ButtonPanelAnimation = buttons => buttons.MoveXTo(12, seconds: 0.6f).Ease(Ease.InBack),
                tappableButtonTemplate = new Template("Dress Button", BuildButton),
                customizableBodyParts = [.. round.Parts.Select(part => BodyPart(part, round.Outfits, wearing))],
            }
        );
        // This makes the buttons, so it must come before the loop below that collects the panel's
        // Tappables; run later, no button would tick off its part.
        handler.Initialize();
        handler.onPointerDown.Add(root.Playing("tapdressup/Swap"));
        // PlayAnimation ignores a mood that is already playing, so quick taps go on changing
        // clothes without restarting the hop.
        handler.onPointerDown.Add(() => character.PlayAnimation("Happy"));

        var done = AddDoneButton(root, handler, game);
        var untried = new HashSet<string>(round.Parts);
        foreach (var button in panel.GetAllInChildren<Tappable>())
            button.onTap.Add(() =>
            {
                // Remove is true only for a part's first tap, so the button is shown once. With
                // Top and Bottom, the taps Top, Top, Bottom show it on the third.
                if (untried.Remove(button.tagToCompare) && untried.Count == 0)
                    ShowDoneButton(done);
            });

        // The name looked up here is the one Initialize gives the button, prefix and all. Once the
        // Done button is hidden or gone inactive with nothing untried, there is no hint.
        root.AddHint(() =>
            untried.Count > 0 ? HandAnimation.Tap(panel.Find("Tappable_" + untried.First())!.Transform)
            : done.Active ? HandAnimation.Tap(done.Transform)
            : null
        );
    }

    private static (DressUpCharacterController Character, Dictionary<string, SpriteRenderer[]> Wearing) AddCharacter(
        SceneObject root,
        string child
    )
    {
        var stand = root.AddChild("Character", -1.6f, -0.85f);
        stand
            .AddSprite("Shadow", Shapes.Circle(64, Palette.Ink.WithAlpha(0.16f)), 0, -4.15f, order: -1)
            .Transform.Scale = new Vector3(4.2f, 0.7f, 1);
        // Body and clothes hang on this child, so a mood moves them together while the shadow,
        // which hangs on the stand, keeps still.
        var pose = stand.AddChild("Pose");
        pose.Transform.Scale = new Vector3(0.95f);
        pose.AddSprite("Body", Art.Sprite(Children, child));

        // Back to front, as things are worn.
        var wearing = new Dictionary<string, SpriteRenderer[]>
        {
            ["Bottom"] = [Worn("Bottom", 1)],
            ["Top"] = [Worn("Top", 2)],
            ["Shoes"] = [Worn("ShoeLeft", 3), Worn("ShoeRight", 3)],
            ["Hat"] = [Worn("Hat", 4)],
        };
        AddMoods(pose);
        return (stand.Add(new DressUpCharacterController()), wearing);

        // The renderer starts without a sprite, so the piece stays unseen until its part is first
        // tapped. Child_1 has no Hat or Shoes button, so those stay empty.
        SpriteRenderer Worn(string name, int order) =>
            pose.AddChild(name).Add(new SpriteRenderer { SortingOrder = order });
    }

    /// <summary>
    /// Squash keeps the sum of width and height steady: at 0.92 the pose is 0.95 × 1.08 = 1.026
    /// wide and 0.95 × 0.92 = 0.874 high. Both curves start and end at rest, and 0.95 must match
    /// the scale AddCharacter sets, or the child would change size with the first hop.
    /// </summary>
    private static void AddMoods(SceneObject pose)
    {
        var animator = pose.Add(new Animator());
        animator.AddState("Idle");
        animator
            .AddState("Happy", seconds: 0.6f)
            .Track(Curve.Of(0, 0.45f, 0), lift => pose.Transform.LocalPosition = new Vector3(0, lift, 0))
            .Track(
                Curve.Of(1, 0.92f, 1.04f, 1),
                squash => pose.Transform.Scale = new Vector3(0.95f * (2 - squash), 0.95f * squash, 1)
            )
            .Then("Idle");
    }

    private static BodyPartCollection BodyPart(string id, int outfits, Dictionary<string, SpriteRenderer[]> wearing)
    {
        var renderers = wearing[id];
        // The order must match the renderers in the wearing dictionary, since the handler gives
        // sprite k to renderer k; swapped, the left shoe would land on the right foot.
        var pieces = id == "Shoes" ? new[] { "ShoeLeft", "ShoeRight" } : [id];
        return new BodyPartCollection(
            id,
            Icon(id + "_1"),
            [new IndividualParts(renderers)],
            [
                .. Enumerable
                    .Range(1, outfits)
                    .Select(n => new CustomizableSprites([
                        .. pieces.Select(piece => Art.Sprite(Clothes, $"{piece}_{n}")),
                    ])),
            ]
        );
    }

    private static Sprite Icon(string garment) =>
        Art.Cached(
            (nameof(TapDressUpGame), garment),
            () => VectorDrawing.Load("art/" + Clothes).Only(garment).Trimmed().Fitted(ButtonSize * 0.62f)
        );

    private static void BuildButton(SceneObject button)
    {
        const float pixels = ButtonSize * Sprite.UsualPixelsPerUnit;
        // The icon must be the button's first child, because Initialize looks only there for the
        // renderer to fill.
        button.AddChild("Icon", 0, 0.08f).Add(new SpriteRenderer { SortingOrder = 11 });
        var face = button.Add(
            new SpriteRenderer { Sprite = HouseArt.ButtonFace(Palette.Paper, pixels, pixels), SortingOrder = 10 }
        );
        face.MakeEntity(new Tappable()).onTap.Add(() => button.Transform.BounceYes());
    }

    private static SceneObject AddDoneButton(SceneObject root, TapAndDressUpGameHandler handler, MiniGame game)
    {
        var done = root.Hud()
            .AddRoundButton("Done", "tick", Palette.Green, size: 170)
            .Place(Anchor.BottomRight, -150, 150);
        done.OnClicked.Add(() =>
        {
            // Stops a second press while the button is still shrinking.
            done.Interactable = false;
            handler.OnGameComplete();
            done.Transform.ScaleTo(0, seconds: 0.3f).Ease(Ease.InBack);
            game.EndOnce(delay: 1);
        });
        done.Object.Active = false;
        return done.Object;
    }

    private static void ShowDoneButton(SceneObject done)
    {
        done.Active = true;
        // Without this start from zero the button would pop up at full size, with nothing left to
        // grow.
        done.Transform.Scale = Vector3.Zero;
        done.Transform.ScaleTo(1, seconds: 0.4f).Ease(Ease.OutBack);
    }

    private static ParticleEmitter AddSparkle(SceneObject root, Transform character)
    {
        var sparkle = SparkleBurst.Template.Instantiate(character.Position + new Vector3(0, 1, 0), root);
        sparkle.Transform.Scale = new Vector3(3);
        // Stays off until the handler's OnGameComplete switches it on and plays it.
        sparkle.Active = false;
        return sparkle.Require<ParticleEmitter>();
    }

    /// <param name="Child">The child's group in the drawing of children.</param>
    /// <param name="Parts">The body parts, top to bottom as their buttons stand.</param>
    private sealed record Round(string Child, int Outfits, string[] Parts);
}
