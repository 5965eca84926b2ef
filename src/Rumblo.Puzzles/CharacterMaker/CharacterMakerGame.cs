/*
 * Builds one round of character making: a robot, a monster or a clown whose parts the child swaps
 * by tapping buttons. Build places the character, then the round's own builder makes the renderers
 * and, under a separate holder, the components that swap them. A GenericCreator on the root
 * gathers those components, puts the stored choices on the character and turns the two button
 * templates into a category column and an option row. Its switch events drive the eyes, the giggle
 * and the set of untried parts; once that set is empty, the done button appears and can end the
 * game.
 */
namespace Rumblo.Puzzles.CharacterMaker;

/// <summary>On a workshop bench, the child builds a robot, a monster and a clown from parts.</summary>
public static class CharacterMakerGame
{
    /// <summary>
    /// The boxes in Build and the faces in BuildChoice are both sized from this, so a change moves
    /// the columns and the buttons together.
    /// </summary>
    private const float ButtonSize = 150;
    private const float CharacterScale = 0.85f;
    /// <summary>
    /// Piece uses this prefix as it is, while Icon puts "art/" in front because it loads the
    /// drawing itself.
    /// </summary>
    private const string Art = "charactermaker/";

    /// <summary>How many options each part has, by the stored setting that holds the chosen one.</summary>
    private static IReadOnlyDictionary<string, int> OptionCounts { get; } =
        new Dictionary<string, int>
        {
            ["creator.robot.head"] = 3,
            ["creator.robot.body"] = 3,
            ["creator.monster.body"] = 4,
            ["creator.monster.eyes"] = 4,
            ["creator.monster.horns"] = 4,
            ["creator.clown.hat"] = 5,
            ["creator.clown.head"] = 5,
            ["creator.clown.nose"] = 5,
            ["creator.clown.suit"] = 5,
        };

    /// <summary>A stored choice is one of its part's options.</summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        OptionCounts.ToDictionary(part => part.Key, part => new SettingRange(0, part.Value - 1));

    public static Game Game { get; } =
        Game.Of("CharacterMaker", icon: "charactermaker/icon", Build, "robot", "monster", "clown");

    /// <summary>
    /// The parts have to stand under the root by the time the creator's OnCreated searches for
    /// them, and the done button has to exist before the switch handlers and the hint that refer to
    /// it.
    /// </summary>
    private static void Build(SceneObject root, string round)
    {
        var game = root.AddMiniGame("places/workshop-bench");
        var character = root.AddChild("Character", 1.4f, -0.35f);
        character.Transform.Scale = new Vector3(CharacterScale, CharacterScale, 1);
        var parts = root.AddChild("Parts");
        // One emitter serves all the parts of the round, so it is made before them and handed to
        // each builder.
        var sparkle = AddSwitchSparkle(root, character.Transform.Position);
        // A point low in the scene, near the option row, for the monster's eyes to turn to. The
        // other two rounds don't use it.
        var lookHere = root.AddChild("Options Marker", 0, -4.7f).Transform;

        // The last arm takes the clown, and would take any name added to the rounds without an arm
        // of its own.
        IGenericPart[] built = round switch
        {
            "robot" => BuildRobot(character, parts, sparkle),
            "monster" => BuildMonster(root, character, parts, sparkle, lookHere),
            _ => BuildClown(root, character, parts, sparkle),
        };

        var hud = root.Hud();
        var categories = hud.AddBox("Categories").Place(Anchor.Left, 150, -40, ButtonSize + 30, 800);
        categories.Add(new StackLayout { Vertical = true, Spacing = 18 });
        // Five option buttons fit in a row: each is ButtonSize + 20 = 170 wide, so with four gaps
        // of 18 they need 922 of the 5 × 186 = 930 units here. More options per part would need a
        // wider box.
        var options = hud.AddBox("Options").Place(Anchor.Bottom, 60, 110, 5 * (ButtonSize + 36), ButtonSize + 30);
        options.Add(new StackLayout { Spacing = 18 });

        // It sits on the root because it looks for parts among its own object's children. The
        // categories come from that search, not from the built array, and the first one found is
        // opened at the start.
        var creator = root.Add(
            new GenericCreator
            {
                _categoryOptionsParentTransform = categories.Transform,
                _partOptionsParentTransform = options.Transform,
                _categoryItemTemplate = new Template("Category", button => BuildChoice(button, Palette.Yellow, true)),
                _creationPartTemplate = new Template("Option", button => BuildChoice(button, Palette.Paper, false)),
                _categorySelectSound = Sound.Named("charactermaker/Click"),
            }
        );

        var done = AddDoneButton(hud, game);
        // Holds the parts not yet switched in this round. Restoring a stored choice raises no
        // switch event, so a character kept from an earlier game still starts with its parts
        // untried.
        var untried = new HashSet<IGenericPart>(built);
        foreach (var part in built)
            part.OnPartSwitchEvent.Add(() =>
            {
                // Remove is false when a part is switched again, so ShowDone runs once. For the
                // robot, a head tap leaves 1 part, another head tap changes nothing, and a body
                // tap leaves 0 and shows the button. Tapping the option already worn counts too,
                // as the creator raises the event without comparing.
                if (untried.Remove(part) && untried.Count == 0)
                    ShowDone(done);
            });
        root.AddHint(() => NextMove(creator, untried, done));
    }

    /// <summary>
    /// The renderers start without a sprite; the creator fills them on its first frame, through
    /// LoadPartData and the part's UpdatePart. The same holds for the sprite parts of the other
    /// characters.
    /// </summary>
    private static IGenericPart[] BuildRobot(SceneObject character, SceneObject parts, ParticleEmitter sparkle)
    {
        var body = character.AddChild("Body").Add(new SpriteRenderer());
        var head = character.AddChild("Head").Add(new SpriteRenderer { SortingOrder = 1 });
        return
        [
            SpritePart(parts, "creator.robot.head", "robot", "Head", head, sparkle, "charactermaker/Bleep"),
            SpritePart(parts, "creator.robot.body", "robot", "Body", body, sparkle, "charactermaker/Bleep"),
        ];
    }

    private static IGenericPart[] BuildMonster(
        SceneObject root,
        SceneObject character,
        SceneObject parts,
        ParticleEmitter sparkle,
        Transform lookHere
    )
    {
        var horns = character.AddChild("Horns").Add(new SpriteRenderer { SortingOrder = -1 });
        var body = character.AddChild("Body").Add(new SpriteRenderer());
        var left = AddEye(character, "Left Eye", -0.6f);
        var right = AddEye(character, "Right Eye", 0.6f);
        // Index 1 is the iris in the array from AddEye. The radius is in the eye's local units, so
        // with the eye's scale of 0.9 and the character's 0.85 an iris strays at most 0.2 × 0.9 ×
        // 0.85 = 0.153 in the root's units.
        character.Add(
            new CharacterEyeFollow
            {
                _leftIris = left[1].Transform,
                _rightIris = right[1].Transform,
                _irisFreeMoveRadius = 0.2f,
            }
        );
        var eyes = root.Add(new ActiveEyeControl { _headParentTransform = character.Transform });

        // UpdatePart matches sprites to renderers by index, so the three pieces of an option must
        // keep AddEye's order: white, iris, lid. Both groups take the same three sprites, which
        // keeps the eyes alike. No static icon is set, since the category button shows the chosen
        // look.
        var eyeParts = parts
            .AddChild("Eyes")
            .Add(
                new GenericCreationPart_SpriteMultiple
                {
                    PartKey = "creator.monster.eyes",
                    SwitchSound = Sound.Named("lab/Boing"),
                    SwitchParticles = sparkle,
                    ShowDynamicCategoryIcon = true,
                    _spriteGroups = [new(left), new(right)],
                    _partOptions =
                    [
                        .. Enumerable
                            .Range(1, OptionCounts["creator.monster.eyes"])
                            .Select(n => new GenericCreationPart_SpriteMultiple.PartOption(
                                Icon("monster-eyes", $"Look_{n}"),
                                [
                                    Piece("monster-eyes", $"Eye_{n}"),
                                    Piece("monster-eyes", $"Iris_{n}"),
                                    Piece("monster-eyes", $"Lid_{n}"),
                                ]
                            )),
                    ],
                }
            );
        // The eyes were already added under the holder above, ahead of the body and horns made
        // here. Reordering this array therefore doesn't by itself move the eyes among the scene's
        // children, where the creator looks.
        IGenericPart[] all =
        [
            SpritePart(parts, "creator.monster.body", "monster", "Body", body, sparkle, "lab/Boing", dynamic: true),
            eyeParts,
            SpritePart(parts, "creator.monster.horns", "monster", "Horns", horns, sparkle, "lab/Boing", dynamic: true),
        ];
        foreach (var part in all)
            part.OnPartSwitchEvent.Add(() => eyes.ForceLookAt(lookHere));
        return all;
    }

    /// <summary>
    /// The order of the result is a rule for the callers: BuildMonster takes the iris by index, and
    /// the eye options list their sprites in the same order. The sorting orders lay the iris over
    /// the white and the lid over both.
    /// </summary>
    private static SpriteRenderer[] AddEye(SceneObject character, string name, float x)
    {
        var eye = character.AddChild(name, x, 0.7f);
        eye.Transform.Scale = new Vector3(0.9f, 0.9f, 1);
        return
        [
            eye.AddChild("White").Add(new SpriteRenderer { SortingOrder = 1 }),
            eye.AddChild("Iris").Add(new SpriteRenderer { SortingOrder = 2 }),
            eye.AddChild("Lid").Add(new SpriteRenderer { SortingOrder = 3 }),
        ];
    }

    private static IGenericPart[] BuildClown(
        SceneObject root,
        SceneObject character,
        SceneObject parts,
        ParticleEmitter sparkle
    )
    {
        var suit = character.AddChild("Suit").Add(new SpriteRenderer());

        // The head, its nose and its hat bob together, about the middle of the face.
        var bob = character.AddChild("Bob", 0, 1.3f);
        // ToArray creates the heads here, once. Left as a lazy query, each pass over it would add
        // another set of heads to the scene; the hats below are fixed in the same way.
        var heads = Enumerable.Range(1, OptionCounts["creator.clown.head"]).Select(n => AddClownHead(bob, n)).ToArray();
        // The -1.3 cancels Bob's 1.3, so the drawing's canvas lines up with the suit's while the
        // turning point stays at the face. Head pictures, hats and the flower carry the same
        // offset, and all must change together.
        var nose = bob.AddChild("Nose", 0, -1.3f).Add(new SpriteRenderer { SortingOrder = 2 });
        var hats = Enumerable
            .Range(1, OptionCounts["creator.clown.hat"])
            .Select(n => Worn(bob, "clown", $"Hat_{n}", order: 3))
            .ToArray();
        // Belongs to the third hat. In the list below i == 2 is Hat_3, so choosing it turns on hat
        // and flower together, and choosing another hat turns both off.
        var flower = Worn(bob, "clown", "Flower_3", order: 4);
        var moods = root.Add(new ActiveAnimatorControl { _parentTransform = bob.Transform });

        IGenericPart[] all =
        [
            ObjectPart(
                parts,
                "creator.clown.hat",
                "Hat",
                [.. hats.Select((hat, i) => i == 2 ? new[] { hat, flower } : [hat])],
                sparkle
            ),
            ObjectPart(parts, "creator.clown.head", "Head", [.. heads.Select(head => new[] { head })], sparkle),
            SpritePart(parts, "creator.clown.nose", "clown", "Nose", nose, sparkle, "charactermaker/Honk"),
            SpritePart(parts, "creator.clown.suit", "clown", "Suit", suit, sparkle, "charactermaker/Honk"),
        ];
        // The creator raises this event after UpdatePart, so a newly chosen head is already
        // switched on when the giggle is asked for.
        foreach (var part in all)
            part.OnPartSwitchEvent.Add(() => moods.PlayAnimationWithKey("switch"));
        return all;
    }

    /// <summary>
    /// Every head has its own animator, and the holder ties the key "switch", which BuildClown
    /// plays, to that animator's "Giggle" state. Renaming either one has to be done in both places.
    /// </summary>
    private static SceneObject AddClownHead(SceneObject bob, int n)
    {
        var head = bob.AddChild($"Head {n}");
        head.AddChild("Picture", 0, -1.3f)
            .Add(new SpriteRenderer { Sprite = Piece("clown", $"Head_{n}"), SortingOrder = 1 });
        var animator = head.Add(new Animator());
        animator.AddState("Still");
        // The curve turns Bob, not this head, so the nose and hat swing along. It starts and ends
        // at 0 degrees, which leaves the face upright for "Still".
        animator
            .AddState("Giggle", seconds: 0.7f)
            .Track(Curve.Of(0, 9, -7, 4, 0), degrees => bob.Transform.LocalAngle = degrees)
            .Then("Still");
        head.Add(
            new AnimDataHolder
            {
                _targetAnimator = animator,
                AnimationStates = new Dictionary<string, string> { ["switch"] = "Giggle" },
            }
        );
        return head;
    }

    private static SceneObject Worn(SceneObject parent, string drawing, string group, int order)
    {
        var worn = parent.AddChild(group, 0, -1.3f);
        worn.Add(new SpriteRenderer { Sprite = Piece(drawing, group), SortingOrder = order });
        return worn;
    }

    /// <summary>
    /// Drawing groups count from 1 but stored choices from 0, so a stored 2 shows group_3. The key
    /// must be in OptionCounts, or the lookup throws. With one renderer, each option holds exactly
    /// one sprite.
    /// </summary>
    private static GenericCreationPart_Sprite SpritePart(
        SceneObject parts,
        string key,
        string drawing,
        string group,
        SpriteRenderer renderer,
        ParticleEmitter sparkle,
        string sound,
        bool dynamic = false
    ) =>
        parts
            .AddChild(group)
            .Add(
                new GenericCreationPart_Sprite
                {
                    PartKey = key,
                    SwitchSound = Sound.Named(sound),
                    SwitchParticles = sparkle,
                    ShowDynamicCategoryIcon = dynamic,
                    StaticCategoryIcon = Icon(drawing, group + "_1"),
                    _partRenderers = [renderer],
                    _partOptions =
                    [
                        .. Enumerable
                            .Range(1, OptionCounts[key])
                            .Select(n => new GenericCreationPart_Sprite.PartOption(
                                Icon(drawing, $"{group}_{n}"),
                                [Piece(drawing, $"{group}_{n}")]
                            )),
                    ],
                }
            );

    /// <summary>
    /// The number of options is the length of the array passed in, not a lookup by key. The clown's
    /// arrays are made from OptionCounts, which keeps them in step with Ranges.
    /// </summary>
    private static GenericCreationPart_Object ObjectPart(
        SceneObject parts,
        string key,
        string group,
        SceneObject[][] options,
        ParticleEmitter sparkle
    ) =>
        parts
            .AddChild(group)
            .Add(
                new GenericCreationPart_Object
                {
                    PartKey = key,
                    SwitchSound = Sound.Named("charactermaker/Honk"),
                    SwitchParticles = sparkle,
                    StaticCategoryIcon = Icon("clown", group + "_1"),
                    _partOptions =
                    [
                        .. options.Select(
                            (objects, i) =>
                                new GenericCreationPart_Object.PartOption(Icon("clown", $"{group}_{i + 1}"), objects)
                        ),
                    ],
                }
            );

    /// <summary>A part on the whole canvas of its drawing, so that the parts line up.</summary>
    private static Sprite Piece(string drawing, string group) => Rumblo.Engine.Assets.Art.Sprite(Art + drawing, group);

    /// <summary>
    /// Trimmed to its own group, unlike Piece, so that a small part such as a nose still fills its
    /// button. The cache key needs both drawing and group, since "Body_1" exists for robot and
    /// monster alike; a static category icon shares its entry with the first option.
    /// </summary>
    private static Sprite Icon(string drawing, string group) =>
        Rumblo.Engine.Assets.Art.Cached(
            (nameof(CharacterMakerGame), drawing, group),
            () => VectorDrawing.Load("art/" + Art + drawing).Only(group).Trimmed().Fitted(1)
        );

    /// <summary>
    /// Runs as the body of both templates. The flag decides which component the button gets, and
    /// the creator requires the matching one from each instance, so a template with the wrong flag
    /// would not work.
    /// </summary>
    private static void BuildChoice(SceneObject button, Color color, bool isCategory)
    {
        button.Transform.Box.Size = new Vector2(ButtonSize + 20);
        // Added before the face so that it lies behind it. The button is 170 wide and the face
        // 150, which leaves 10 units of ring showing at either side.
        var ring = button.AddImage("Selected", HouseArt.Panel(Palette.Teal, 60)).Fill().Object;
        var face = button
            .AddImage("Face", HouseArt.ButtonFace(color, ButtonSize, ButtonSize))
            .Place(Anchor.Center, 0, 0, ButtonSize, ButtonSize * 1.075f);
        face.TakesTouches = true;
        // Empty until the creator calls SetIcon. The upward shift centres the icon on the raised
        // face rather than on the whole button.
        var icon = face.Object.AddImage("Icon", null).Place(Anchor.Center, 0, ButtonSize * HouseArt.FaceLift, 100, 100);
        icon.Fit = Image.Fitting.Contain;
        button.MakeButton();
        // Matches the selection flag, which starts out false; the creator then selects the open
        // category and the stored option.
        ring.Active = false;
        if (isCategory)
            button.Add(new CategoryItemGenericCreator { iconImage = icon, selectedIndicator = ring });
        else
            button.Add(new PartItemGenericCreator { iconImage = icon, selectedIndicator = ring });
    }

    private static ParticleEmitter AddSwitchSparkle(SceneObject root, Vector3 at)
    {
        var burst = SparkleBurst.Template.Instantiate(at, root).Require<ParticleEmitter>();
        // The burst waits for the creator to call Play after a switch, instead of going off as the
        // round opens.
        burst.PlayOnEnable = false;
        burst.Transform.Scale = new Vector3(3, 3, 1);
        return burst;
    }

    private static SceneObject AddDoneButton(SceneObject hud, MiniGame game)
    {
        var done = hud.AddRoundButton("Done", "tick", Palette.Green, size: 170).Place(Anchor.BottomRight, -150, 150);
        // Taps are refused before the shrinking starts, so a second tap within those 0.3 seconds
        // does not run this again.
        done.OnClicked.Add(() =>
        {
            done.Interactable = false;
            done.Transform.ScaleTo(0, seconds: 0.3f).Ease(Ease.InBack);
            game.EndOnce();
        });
        // Hidden until ShowDone; NextMove also reads this state before it points at the button.
        done.Object.Active = false;
        return done.Object;
    }

    /// <summary>
    /// The scale is set to zero first, as the button would otherwise already be at full size and
    /// have nothing to grow from. OutBack carries it a little past 1 before it settles.
    /// </summary>
    private static void ShowDone(SceneObject done)
    {
        done.Active = true;
        done.Transform.Scale = Vector3.Zero;
        done.Transform.ScaleTo(1, seconds: 0.4f).Ease(Ease.OutBack);
    }

    /// <summary>
    /// Leads through the round one tap at a time: open the first untried category, pick an option
    /// in it, and at last press done. Null means there is nothing to point at yet.
    /// </summary>
    private static HandAnimation? NextMove(GenericCreator creator, HashSet<IGenericPart> untried, SceneObject done)
    {
        if (untried.Count == 0)
            return done.Active ? HandAnimation.Tap(done.Transform) : null;

        // First throws when nothing matches, so this relies on the check above and on every built
        // part being among those the creator found.
        var part = creator._allCategories.First(untried.Contains);
        // Covers both a part without a button, as before the creator's first frame, where no hint
        // is given, and a button that isn't open, which the hand then taps.
        if (part.CategoryButtonReference is not { _isSelected: true } category)
            return part.CategoryButtonReference is { } button ? HandAnimation.Tap(button.Transform) : null;

        // The row holds the open category's options, as the creator clears it before filling it.
        // Skipping the selected one makes the hand show a visible change: with option 0 worn, it
        // points at option 1.
        var option = creator
            ._partOptionsParentTransform.Object.GetAllInChildren<PartItemGenericCreator>()
            .FirstOrDefault(each => !each._isSelected);
        return option is null ? HandAnimation.Tap(category.Transform) : HandAnimation.Tap(option.Transform);
    }
}
