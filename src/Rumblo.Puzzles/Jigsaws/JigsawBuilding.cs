namespace Rumblo.Puzzles.Jigsaws;

/// <summary>Pieces and slots that feel the same in all three jigsaws.</summary>
public static class JigsawBuilding
{
    private const float SnapSeconds = 0.25f;

    /// <summary>Makes an object a piece that grows to its true size in the hand. Give it its scale and parent first.</summary>
    public static Draggable MakePiece(this SceneObject piece, JigsawPiece shape, string tag = "")
    {
        piece.Add(new PolygonCollider2D { Points = shape.Outline });
        var draggable = piece.Add(
            new Draggable
            {
                tagToCompare = tag,
                dragDelay = 0.15f,
                shouldScale = true,
                draggingScale = 1 / (piece.Transform.Parent?.WorldScale.X ?? 1),
                scalingDuration = SnapSeconds,
                playIncorrectFeedbackSound = true,
                incorrectFeedbackClip = Sound.Named("puzzles/Miss"),
            }
        );
        draggable.onPointerDownEvent.Add(piece.Playing("puzzles/Lift"));
        return draggable;
    }

    /// <summary>Adds the place of a piece to a board. It takes the piece from anywhere near enough to cover its middle.</summary>
    public static Container AddSlot(this SceneObject board, JigsawPiece shape, string tag = "")
    {
        var slot = board.AddZone("Slot", Rect.Around(shape.Center, shape.Bounds.Size * 0.2f), new Container());
        slot.tagToCompare = tag;
        slot.SnapPiecesIn();
        (slot.animDuration, slot.scalingDuration, slot.rotationDuration) = (SnapSeconds, SnapSeconds, SnapSeconds);
        slot.onHandleTweenCompletion.Add(board.Playing("puzzles/Snap"));
        slot.onHandleTweenCompletion.Add(() => slot.Object.Sparkle(slot.Transform.Position));
        return slot;
    }

    /// <summary>Has the slot draw its piece onto itself, upright and at its true size.</summary>
    public static void SnapPiecesIn(this Container slot)
    {
        (slot.acceptObjects, slot.storageParent) = (true, slot.Transform);
        (slot.setPositionOnHandle, slot.useFixedPositions, slot.fixedPositions) = (true, true, [Vector3.Zero]);
        (slot.animate, slot.animationType) = (true, Container.AnimationType.Linear);
        (slot.setSortingLayer, slot.sortingLayer) = (true, SortingLayer.Default);
        (slot.setRotationOnHandle, slot.childLocalRotation) = (true, Vector3.Zero);
        (slot.setScaleOnHandle, slot.childLocalScale) = (true, 1);
    }

    /// <summary>Has the hand drag a loose piece to its slot. Call it once they are all there.</summary>
    public static void AddJigsawHint(this SceneObject root)
    {
        var pairs = root.GetAllInChildren<Draggable>().Zip(root.GetAllInChildren<Container>()).ToList();
        root.AddHint(() =>
            pairs.Find(pair => pair.First.isDraggable) is ({ } piece, { } slot)
                ? HandAnimation.Drag(piece.Transform, slot.Transform)
                : null
        );
    }
}
