using Rumblo.Puzzles.Jigsaws;

namespace Rumblo.Puzzles.JigsawParts;

/// <summary>Pairs pieces with their slots, brings the pieces in, and shows the finished picture after the last.</summary>
public sealed class JigsawPuzzlePartsManager : Component
{
    /// <summary>Its children are a piece, then that piece's slot, and so on.</summary>
    public required Transform _splitArea { get; init; }

    /// <summary>The pose in which each piece waits. As many placements as there are poses complete the puzzle.</summary>
    public required LocalPositionRotationAndScale[] _partsData { get; init; }

    /// <summary>The outline. At the end it is hidden, with all its children but <see cref="_finalImage"/>.</summary>
    public required Transform _dottedLine { get; init; }
    public required Transform _finalImage { get; init; }
    public Sound? _partsEnterClip { get; init; }

    public EventList OnPointerDown { get; } = new();
    public EventList OnPointerUp { get; } = new();
    public EventList OnCorrectPlacement { get; } = new();
    public EventList OnIncorrectPlacement { get; } = new();
    public EventList OnGameOver { get; } = new();

    private readonly List<Draggable> _parts = [];
    private int _counter;

    protected override void OnFirstFrame()
    {
        var children = _splitArea.Object.Children;
        for (var i = 0; i < children.Count; i += 2)
            SetUpPiece(children[i].Require<Draggable>(), "Part_" + i);
        for (var i = 1; i < children.Count; i += 2)
            SetUpSlot(children[i].Require<Container>(), "Part_" + (i - 1));
    }

    public void OnGameInit()
    {
        foreach (var (k, (piece, pose)) in _parts.Zip(_partsData).Index())
        {
            // A piece that was taken while it grew would go back to that half size for good.
            piece.isDraggable = false;
            (piece.Transform.LocalPosition, piece.Transform.LocalAngles) = (pose.LocalPosition, pose.LocalRotation);
            piece
                .Transform.ScaleTo(pose.LocalScale, seconds: 0.5f)
                .Ease(Ease.OutBack)
                .Delay(0.25f * (k + 1))
                .OnStart(() => PluginManager.Instance.PlaySound(_partsEnterClip))
                .Then(() => piece.isDraggable = true);
        }
    }

    public void OnGameComplete() =>
        this.Sequence()
            .AppendInterval(0.25f)
            .AppendCall(ShowFinalImage)
            .Append(_dottedLine.PunchScale(0.1f, seconds: 0.5f, vibrato: 1, elasticity: 0))
            .Then(OnGameOver.Raise);

    public void ShowFinalImage()
    {
        _dottedLine.Object.Require<SpriteRenderer>().Enabled = false;
        foreach (var child in _dottedLine.Object.Children)
            child.Active = false;
        _finalImage.Object.Active = true;
    }

    private void SetUpPiece(Draggable piece, string tag)
    {
        (piece.tagToCompare, piece.isDraggable) = (tag, true);
        piece.onPointerDownEvent.Add(OnPointerDown.Raise);
        piece.onPointerUpEvent.Add(OnPointerUp.Raise);
        piece.onIncorrectHandledEvent.Add(OnIncorrectPlacement.Raise);
        _parts.Add(piece);
    }

    private void SetUpSlot(Container slot, string tag)
    {
        slot.tagToCompare = tag;
        slot.SnapPiecesIn();
        slot.onHandleInteraction.Add(taken =>
        {
            var piece = taken.Object.Require<Draggable>();
            piece.isDraggable = false;
            piece.SetColliderActive(false);
        });
        slot.onHandleTweenCompletion.Add(() =>
        {
            OnCorrectPlacement.Raise();
            slot.acceptObjects = false;
            slot.SetColliderActive(false);
            if (++_counter == _partsData.Length)
                OnGameComplete();
        });
    }
}

/// <param name="LocalRotation">Angles in degrees.</param>
public sealed record LocalPositionRotationAndScale(Vector3 LocalPosition, Vector3 LocalRotation, Vector3 LocalScale);
