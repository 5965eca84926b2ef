/*
 * Builds a picture cut into three upright strips that are dragged sideways into order. Each strip
 * carries the whole picture behind a window one third as wide, shifted so that its own part shows.
 * Build makes strips, slots and the hidden finished picture under one scaled row, so that they
 * share local coordinates, and hands them to SlidePuzzleManager. From then on pointer-down and
 * drop events drive the manager, which shifts the strips and judges the order.
 */
namespace Rumblo.Puzzles.SlidePuzzle;

/// <summary>The three panels of a stage picture stand in the wrong order.</summary>
public static class SlidePuzzleGame
{
    private const int PicturePixels = 1017;
    private const float Side = PicturePixels / Sprite.UsualPixelsPerUnit;

    /// <summary>
    /// The manager's places are 3.39 apart, a third of 10.17. Strips meet edge to edge only while
    /// Side agrees with that.
    /// </summary>
    private static readonly Vector2 StripSize = new(Side / 3, Side);

    /// <summary>
    /// Places is indexed by strip and gives its starting place, so it must be a permutation of 0 to
    /// 2 other than 0, 1, 2. With [2, 0, 1], dragging the left strip home pushes both others right
    /// and solves it; [2, 1, 0] takes two moves.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "SlidePuzzle",
            icon: "slide/icon",
            Build,
            new Round("Animal_2", Places: [1, 0, 2]),
            new Round("Vehicle_5", Places: [2, 0, 1]),
            new Round("Vehicle_9", Places: [2, 1, 0])
        );

    private static void Build(SceneObject root, Round round)
    {
        var (page, places) = round;
        root.AddMiniGame("places/puppet-stage");
        var row = root.AddChild("Row", 0, -0.8f);
        row.Transform.Scale = new Vector3(0.8f);
        row.AddFrame(new Vector2(Side), Palette.Yellow, order: -1);

        var rail = row.AddChild("Rail").Add(new BoxCollider2D { Size = new Vector2(Side + 1, 2 * Side) });
        var shadow = row.AddChild("Shadow")
            .Add(new SpriteRenderer { Color = new Color(0.4f, 0.35f, 0.55f), SortingOrder = -2 });
        var finalImage = row.AddChild("Final Image").Add(new SpriteRenderer { SortingOrder = 1 }).Object;
        var sparkles = SparkleBurst.Template.Instantiate(
            row,
            burst => (burst.Active, burst.Transform.Scale) = (false, new Vector3(2.5f))
        );
        finalImage.Active = false;

        // Strips are listed by part and slots by place, so a strip is home when both indexes are
        // equal.
        var manager = root.Add(
            new SlidePuzzleManager
            {
                _sprite = Pictures.Whole(page, PicturePixels),
                _draggables = [.. places.Select((place, part) => AddStrip(row, part, place, rail))],
                _containers =
                [
                    .. SlidePuzzleManager._positions.Select(place =>
                        row.AddZone("Slot", Rect.Around(place.XY, StripSize), new Container())
                    ),
                ],
                _shadow = shadow,
                _finalImage = finalImage,
                _sparkleEffect = sparkles,
            }
        );
        // The strips, shadow and final image have no sprite until this call.
        manager.SetupSprites();
        manager.OnSolved.Add(root.Playing("puzzles/Solved"));
        // Each pass has its own i for the lambdas to keep; the counter of a for loop would be
        // shared and read 3 in all of them. Pointer-down must reach the manager before the drop,
        // which relies on the start place noted there.
        foreach (var i in Enumerable.Range(0, places.Length))
        {
            manager._draggables[i].onPointerDownEvent.Add(() => manager.Draggable_OnPointerDown(i));
            manager._containers[i].onHandleInteraction.Add(_ => manager.Container_OnHandle(i));
        }
        root.AddHint(() => NextMove(manager));
    }

    /// <summary>
    /// Picture has to be the first child, where SetupSprites looks for it. It is shifted against
    /// the part's place: part 0 by +3.39, which brings the left third under the window.
    /// </summary>
    private static Draggable AddStrip(SceneObject row, int part, int place, BoxCollider2D rail)
    {
        var strip = row.AddChild($"Strip {part}", SlidePuzzleManager._positions[place].X, 0);
        strip
            .AddChild("Picture", -SlidePuzzleManager._positions[part].X, 0)
            .Add(new SpriteRenderer { Shown = Renderer.Masking.InsideMasks });
        strip.Add(new SortingGroup());
        strip.Add(new BoxCollider2D { Size = StripSize });
        strip.AddChild("Window").Add(new SpriteMask { Sprite = Shapes.Square }).Transform.Scale = StripSize.WithZ(1);
        foreach (var side in new[] { -1, 1 })
        {
            var edge = strip.AddSprite("Edge", Shapes.Square, side * StripSize.X / 2, order: 1);
            (edge.Size, edge.Color) = (new Vector2(0.1f, Side), Palette.Ink);
        }

        // Only its middle meets the slots, so that it lands on the place it covers most.
        strip.AddChild(Entity.InteractionColliderName).Add(new BoxCollider2D { Size = new Vector2(0.01f) });
        var draggable = strip.Add(
            new Draggable
            {
                dragDelay = 0.15f,
                restrictYAxis = true,
                boundingBox = rail,
                onIncorrectHandle = Draggable.ObjectResetType.ResetPosition,
                resetDuration = 0.2f,
            }
        );
        draggable.onPointerDownEvent.Add(row.Playing("puzzles/Lift"));
        draggable.onCorrectHandledEvent.Add(row.Playing("puzzles/Slide"));
        draggable.onIncorrectHandledEvent.Add(row.Playing("puzzles/Miss"));
        return draggable;
    }

    /// <summary>
    /// Offers the lowest-numbered strip that is out of place, with its own slot as the goal. While
    /// strips slide they are locked, so there is no hint then.
    /// </summary>
    private static HandAnimation? NextMove(SlidePuzzleManager manager) =>
        manager
            ._draggables.Index()
            .Where(strip => strip.Item.isDraggable && manager.PlaceOf(strip.Index) != strip.Index)
            .Select(strip => HandAnimation.Drag(strip.Item.Transform, manager._containers[strip.Index].Transform))
            .FirstOrDefault();

    /// <param name="Places">Where the picture's left, middle and right strips start.</param>
    private sealed record Round(string Page, int[] Places);
}
