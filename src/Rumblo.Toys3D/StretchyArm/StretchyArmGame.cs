/*
 * Builds one round of a reaching game and joins the parts of the arm through events. The generator
 * and the motion share one spline: the first lengthens it behind the dragged hand, the second
 * reads the arm's direction from it. Letting go or grabbing an apple starts SplineMotion, which
 * shortens a hidden line step by step. When the line is back at its resting length, one of two
 * return events leads to LetGoAgain, which readies the arm for the next reach. ArmFeed carries the
 * spline to the hidden line, and that line to the two visible ones.
 */
using Rumblo.Engine.Splines;

namespace Rumblo.Toys3D.StretchyArm;

/// <summary>A stretchy arm in the meadow: the child reaches the hand out to the apple tree and winds it back with apples.</summary>
public static class StretchyArmGame
{
    /// <summary>
    /// Given to the hand and to the apples alike, so that the two match; the picture is chosen
    /// apart from it, by the kind passed to AddFruit.
    /// </summary>
    private const string Tag = "Apple";

    /// <summary>Units between the drawn arm's points: it winds back two of them every tenth of a second.</summary>
    private const float ArmSpacing = 0.45f;

    private static readonly Vector2 Shoulder = new(-8.8f, -2.2f);
    /// <summary>
    /// At 2.2 from the shoulder the hand is within the generator's limit of 3, so pulled straight
    /// to the right it lays its first new point after 0.8.
    /// </summary>
    private static readonly Vector2 Home = new(-6.6f, -2.2f);

    /// <summary>
    /// A round needs at least one apple, because the count that ends it is checked only when the
    /// hand comes home with something.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "StretchyArm",
            icon: "toys3d/stretchy-icon",
            Build,
            new Round(Apples: [new(3.0f, 1.6f)], Pears: []),
            new Round(Apples: [new(2.4f, 2.6f), new(5.6f, 0.2f)], Pears: [new(4.2f, 3.6f), new(7.4f, 2.2f)]),
            new Round(
                Apples: [new(3.4f, 0.2f), new(7.8f, 0.6f), new(6.4f, 3.6f)],
                Pears: [new(1.6f, 3.2f), new(3.8f, 4.2f), new(6.0f, 1.8f), new(8.0f, 2.8f)]
            )
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/meadow");
        root.AddSprite("Tree", Art.Sprite("toys3d/apple-tree"), 4.6f, 0.2f, order: 1);
        var basket = root.AddSprite("Basket", Art.Sprite("toys3d/basket"), -5.0f, -4.4f, order: 6);
        basket.Transform.Scale = new Vector3(0.8f);

        // The list is needed: the hint and the count read it again and again, and a lazy Select
        // would hang new apples on the tree each time.
        var apples = round.Apples.Select(at => AddFruit(root, "Apple", at, Tag)).ToList();
        foreach (var at in round.Pears)
            AddFruit(root, "Pear", at, "Pear");

        var spline = new Spline([new Vector3(Shoulder, 0), new Vector3(Home, 0)]);
        // The arm's points, which wind back in steps; what shows is drawn from them up to the hand.
        var line = AddLine(root, "Arm", Palette.Yellow, 0.42f, 3);
        line.Enabled = false;
        // SplineMotion takes this line's point count on its first frame as the length at which
        // winding back ends, so the resting arm must be laid by then.
        line.Show(spline, ArmSpacing);
        // The outline is 0.18 wider and sorted one lower, so 0.09 of ink shows on either side of
        // the skin.
        LineRenderer[] looks =
        [
            AddLine(root, "Arm Skin", Palette.Yellow, 0.42f, 3),
            AddLine(root, "Arm Outline", Palette.Ink, 0.6f, 2),
        ];
        root.AddSprite("Shoulder", Art.Sprite("toys3d/stretchy-shoulder"), Shoulder.X - 0.4f, Shoulder.Y, order: 4);

        var hand = AddHand(root, out var handSprite);
        var generator = hand.Object.Add(new SplineCurveGenerator { _spline = spline });
        var motion = hand.Object.Add(new SplineMotion { _lineRenderer = line, _spline = spline });
        root.Add(new ArmFeed(generator, motion, spline, line, looks, ArmSpacing));

        hand.onPointerDownEvent.Add(root.Playing("toys3d/Boing"));
        hand.onPointerUpEvent.Add(() =>
        {
            // Keeps the hand from being dragged off while the arm winds back; LetGoAgain allows it
            // again.
            hand.isDraggable = false;
            root.Playing("toys3d/Zip")();
            motion.DeleteLine();
        });
        hand.OnCorrectPlacement.Add(_ =>
        {
            root.Playing("toys3d/Pop")();
            root.Playing("toys3d/Zip")();
            // Decides which return event SplineMotion raises at the end, so it must be set before
            // the hand is home.
            motion.HasMatched = true;
            motion.DeleteLine();
        });
        hand.OnIncorrectPlacement.Add(pear =>
        {
            root.Playing("toys3d/Bonk")();
            pear?.Transform.ShakeNo();
        });

        var picked = 0;
        motion.OnReachedStartPosition.Add(LetGoAgain);
        motion.OnMatchedReturnToStartPos.Add(() =>
        {
            // Copied first, because DropInBasket moves the fruit to another parent and so changes
            // the children being walked.
            foreach (var fruit in hand.ObjectInHandPlaceHolder.Object.Children.ToList())
                DropInBasket(fruit, basket, picked++);
            LetGoAgain();
            if (picked >= apples.Count)
                game.EndOnce();
        });

        // Points at the first apple not yet in the basket, and at nothing while the hand can't be
        // dragged.
        root.AddHint(() =>
            apples.FirstOrDefault(apple => apple.acceptObjects) is { } next && hand.isDraggable
                ? HandAnimation.Drag(hand.Transform, next.Transform, duration: 1.6f)
                : null
        );

        void LetGoAgain()
        {
            // The motion shortened only the line, and the spline still has its full length.
            // Without this, ArmFeed would draw the whole arm out again in its next update.
            generator.DestroyCreatedPoints();
            motion.HasMatched = hand._hasMatched = false;
            // A grab turned the collider off in DisableDraggingOnMatch; left so, the hand could
            // not be taken hold of again.
            hand.SetColliderActive(true);
            hand.isDraggable = true;
            handSprite.Transform.BounceYes();
        }
    }

    private static DragHandler AddHand(SceneObject root, out SpriteRenderer sprite)
    {
        var hand = root.AddChild("Hand", Home.X, Home.Y);
        // SplineMotion counts the hand's up as this angle plus 90 degrees, so -90 gives 0: the
        // hand points right, along the resting arm, and has no turn to make at the start.
        hand.Transform.LocalAngle = -90;
        sprite = hand.AddSprite("Glove", Art.Sprite("toys3d/stretchy-hand"), 0, 0.2f, order: 8);
        sprite.Transform.Scale = new Vector3(1.05f);
        hand.Add(new CircleCollider2D { Radius = 0.6f });
        var placeHolder = hand.AddChild("Held", 0, 0.75f);
        return hand.Add(
            new DragHandler
            {
                ObjectInHandPlaceHolder = placeHolder.Transform,
                tagToCompare = Tag,
                dragDelay = 0.3f,
                useSelectionLayer = false,
                onIncorrectHandle = Draggable.ObjectResetType.None,
            }
        );
    }

    private static Container AddFruit(SceneObject root, string kind, Vector2 at, string tag)
    {
        var fruit = root.AddChild(kind, at.X, at.Y);
        fruit.AddSprite("Picture", Art.Sprite($"toys3d/{kind.ToLowerInvariant()}"), order: 5).Transform.Scale =
            new Vector3(0.8f);
        fruit.Add(new CircleCollider2D { Radius = 0.45f });
        return fruit.Add(new Container { tagToCompare = tag, setPositionOnHandle = false });
    }

    private static void DropInBasket(SceneObject fruit, SpriteRenderer basket, int index)
    {
        var container = fruit.Require<Container>();
        // Takes the apple out of the hint's search.
        container.acceptObjects = false;
        container.SetColliderActive(false);
        fruit.SetParent(basket.Object);
        fruit.Transform.LocalRotateTo(new Vector3(0, 0, 0), 0.4f);
        // Rows of three in the basket's own units: index 0 gives (-0.8, 0.2), index 2 gives (0.8,
        // 0.2), and index 3 would start a second row at (-0.8, 0.5).
        var slot = new Vector3((index % 3 - 1) * 0.8f, 0.2f + index / 3 * 0.3f, 0);
        fruit.Transform.LocalJumpTo(slot, 1.2f, 0.5f).Then(() => fruit.Sparkle(fruit.Transform.Position));
    }

    private static LineRenderer AddLine(SceneObject root, string name, Color color, float width, int order) =>
        root.AddChild(name)
            .Add(
                new LineRenderer
                {
                    Width = width,
                    RoundCaps = true,
                    Color = color,
                    SortingOrder = order,
                }
            );

    /// <summary>
    /// Lays the arm's points from its spline while it grows, and draws them on to the hand, which trails a little
    /// behind the end while the arm winds back.
    /// </summary>
    private sealed class ArmFeed(
        SplineCurveGenerator generator,
        SplineMotion motion,
        Spline spline,
        LineRenderer line,
        LineRenderer[] looks,
        float spacing
    ) : Component
    {
        protected override void LateUpdate()
        {
            // While winding back, the line belongs to SplineMotion; laying it from the spline here
            // would undo each shortening, and the arm would never get home.
            if (!motion.IsWindingBack)
            {
                // Comes before Show, so that the line is laid to where the hand is now and not to
                // where it was a frame ago.
                generator.FollowCurrentObject();
                line.Show(spline, spacing);
            }
            var hand = motion.Transform.Position with { Z = 0 };
            // A long frame can take the last points off the line; then nothing is drawn, rather
            // than a line of the hand's point alone.
            IReadOnlyList<Vector3> drawn =
                motion.IsWindingBack && line.Points.Count > 0 ? [.. line.Points, hand] : line.Points;
            foreach (var look in looks)
                look.Points = drawn;
        }
    }

    /// <param name="Apples">Where the apples hang, in the meadow's units.</param>
    /// <param name="Pears">Where the pears hang: they refuse the hand.</param>
    private sealed record Round(Vector2[] Apples, Vector2[] Pears);
}
