/*
 * Each chore places one or more Containers and the tools that work on them, tied together by
 * matching tag strings, and calls a shared action when it succeeds. That action plays a sound and
 * raises a Counter, whose listener writes the finished share into the FloatValue behind the
 * progress bar. Build makes this chain first, since the chores need the action. AddWashing also
 * returns the hand animation for the tutorial. The loop that hides the hand comes last, once every
 * tool exists.
 */
using Rumblo.Kit;
using Rumblo.Kit.Hovering;

namespace Rumblo.Showrooms.Kit;

/// <summary>A chore for each tool: wash the puppy, fill the basket, water the flower and light the bulb.</summary>
public static class HoverToolsShowroom
{
    /// <summary>
    /// One for the mud, two for the fruits, one for the flower and one for the bulb. A chore added
    /// or removed below must change this number too, or the bar will not end at exactly full.
    /// </summary>
    private const int Chores = 5;
    private const float ToolRow = -4.1f;

    public static Template Template { get; } = new("HoverToolsShowroom", Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        root.AddBackdrop("places/meadow");

        var share = new FloatValue();
        var done = root.Add(new Counter { targetValue = Chores });
        // The cast comes before the division, so 2 chores of 5 give 0.4. Dividing the integers
        // would give 0 until the last chore.
        done.onValueIncreased.Add(count => share.CurrentValue = (float)count / Chores);
        root.AddProgressBar(share);
        // Joins two delegates into one, so a call plays the sound and then counts.
        var choreDone = root.Playing("kit/Star") + (() => done.IncreaseValueBy(1));

        var hand = root.AddHand(AddWashing(root, choreDone));
        AddPicking(root, choreDone);
        AddWatering(root, choreDone);
        AddLighting(root, choreDone);

        hand.After(0.5f, hand.PlayNextTutorial);
        // Finds the Draggables that are in the scene now, so a tool added after this loop would
        // not hide the hand when picked up.
        foreach (var tool in root.GetAllInChildren<Draggable>())
            tool.onPointerDownEvent.Add(hand.HideTutorial);
    }

    private static HandAnimation AddWashing(SceneObject root, Action done)
    {
        root.AddSprite("Puppy", Pictures.Subject("Animal_8", 520), -7, -0.3f);
        var mud = root.AddSprite("Mud", Art.Sprite("tools/mud"), -6.9f, -1.2f, order: 1)
            .MakeEntity(new Container { tagToCompare = "mud" });
        // At 0.34 of alpha a second, a fully opaque item takes about 2.9 seconds of rubbing to
        // fade (1 / 0.34).
        var eraser = AddTool(
            root,
            "Sponge",
            "sponge",
            -7,
            "mud",
            new EraserHoverAction
            {
                AlphaChangePerSecond = 0.34f,
                NumItemsToErase = 1,
                AutoResetPosition = true,
                TemplateToInstantiate = SparkleBurst.Template,
            }
        );
        eraser.OnItemErase.Add(_ => done());
        return HandAnimation.Drag(eraser.Transform, mud.Transform);
    }

    private static void AddPicking(SceneObject root, Action done)
    {
        var basket = root.AddSprite("Basket", Art.Sprite("tools/basket"), -2, -1.2f, order: 2)
            .MakeEntity(new Container { tagToCompare = "basket" });
        // The basket reports the chore, not the tongs, so either pair can bring either fruit.
        basket.onHandleInteraction.Add(_ => done());
        foreach (
            var (name, page, x) in new[]
            {
                ("Apple", "FruitsAndVeggies_1", -3f),
                ("Strawberry", "FruitsAndVeggies_8", -0.9f),
            }
        )
            root.AddSprite(name, Pictures.Subject(page, 170), x, 3.2f, order: 1)
                .MakeEntity(new Container { tagToCompare = "fruit" });

        // Both pairs of tongs share this anchor and offset, so they hold a fruit in the same way.
        const Draggable.AnchorDirection tip = Draggable.AnchorDirection.TopCenter;
        var grip = new Vector3(0, -0.9f, 0);
        AddTool(
            root,
            "Tongs",
            "tongs",
            -3,
            "",
            new ForcepsHoverAction
            {
                pickContainerTag = "fruit",
                dropContainerTag = "basket",
                anchorDirection = tip,
                followOffset = grip,
                dropOffset = new(-0.6f, 0.8f, 0),
            }
        );
        // The same chore done by the Forceps component instead of ForcepsHoverAction. Its drop
        // offset has x = 0.6 where the other has -0.6, so fruits brought by different tongs lie
        // side by side in the basket.
        AddTool(
            root,
            "Old Tongs",
            "tongs",
            -1,
            "",
            new Forceps
            {
                pickContainerTag = "fruit",
                dropContainerTag = "basket",
                anchorDirection = tip,
                followOffset = grip,
                dropOffset = new(0.6f, 0.8f, 0),
            }
        );
    }

    private static void AddWatering(SceneObject root, Action done)
    {
        // With its pivot at the bottom the flower grows upwards from y = -2.5; a pivot in the
        // middle would push its foot down as it scales from 0.6 to 1.
        var flower = root.AddSprite(
                "Flower",
                Pictures.Subject("TapAndFill_3", 420) with
                {
                    Pivot = Anchor.Bottom,
                },
                2.3f,
                -2.5f
            )
            .MakeEntity(new Container { tagToCompare = "plant" });
        flower.Transform.Scale = new Vector3(0.6f);
        // The flower only grows here; the chore is counted by the can's OnTimerEnd below. Refusing
        // objects first closes the flower to the can while it grows.
        flower.OnHoverInteractionEvent.Add(() =>
        {
            flower.acceptObjects = false;
            flower.Transform.ScaleTo(1, seconds: 0.6f).Ease(Ease.OutBack);
        });

        var timer = AddTool(
            root,
            "Can",
            "can",
            2.3f,
            "plant",
            new TimerHoverAction { TimeInSeconds = 1.5f, AutoResetPosition = true }
        );
        timer.OnTimerEnd.Add(done);

        var water = root.Add(new LoopingAudio { audioClip = Sound.Named("kit/Water") });
        // The sound follows the hover and not the timer, so it stops when the can is taken away
        // early.
        flower.OnHoverEnterEvent.Add(water.PlaySound);
        flower.OnHoverExitEvent.Add(water.StopSound);
    }

    private static void AddLighting(SceneObject root, Action done)
    {
        var picture = root.AddSprite("Bulb", Pictures.Subject("Kawaii_2", 380), 6.3f, -0.4f);
        var bulb = picture.MakeEntity(new Container { tagToCompare = "bulb" });
        // Starts dim, so that the fade to plain white reads as the light going on.
        picture.Color = Color.White.Darker(0.45f);

        var contacts = AddTool(root, "Wand", "wand", 6.3f, "bulb", new TriggerHoverAction { AutoResetPosition = true });
        // The bulb stops accepting before the chore is counted, so that one bulb gives one chore.
        contacts.OnContactEnterEvent.Add(_ =>
        {
            bulb.acceptObjects = false;
            picture.ColorTo(Color.White, seconds: 0.3f);
            done();
        });

        // The tip sparkles at every touch, lit or not.
        var tip = contacts.Object.AddZone(
            "Tip",
            new Rect(-0.4f, 0.2f, 0.8f, 0.8f),
            new Trigger { tagToCompare = "bulb" }
        );
        // The zone is a child of the wand and moves with it, so its position is read at each
        // touch, not once here.
        tip.OnContactEnter.Add(() => root.Sparkle(tip.Transform.Position));
    }

    /// <summary>
    /// Makes the sprite a Draggable first, then adds the action to the same object and returns it
    /// with its own type, so the caller can listen to events such as OnTimerEnd without a cast.
    /// </summary>
    private static T AddTool<T>(SceneObject root, string name, string art, float x, string tag, T action)
        where T : HoverAction
    {
        var tool = root.AddSprite(name, Art.Sprite("tools/" + art), x, ToolRow, order: 5)
            .MakeEntity(
                new Draggable
                {
                    tagToCompare = tag,
                    isHover = true,
                    dragDelay = 0.2f,
                    onIncorrectHandle = Draggable.ObjectResetType.ResetPosition,
                }
            );
        tool.onPointerDownEvent.Add(root.Playing("common/ItemPick"));
        return tool.Object.Add(action);
    }
}
