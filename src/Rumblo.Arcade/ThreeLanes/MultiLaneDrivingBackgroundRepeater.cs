namespace Rumblo.Arcade.ThreeLanes;

/// <summary>Moves the piece of background that the view has left behind to the far end of the others.</summary>
public sealed class MultiLaneDrivingBackgroundRepeater : Component
{
    /// <summary>Laid end to end, in road order.</summary>
    public required SpriteRenderer[] _backgrounds { get; init; }

    /// <summary>Travels with the view.</summary>
    public required Transform _referenceTransform { get; init; }
    public required float _threshold { get; init; }
    public MultiLaneCarController.MoveDirection Direction { get; init; } = MultiLaneCarController.MoveDirection.Right;

    private readonly List<Transform> _backgroundList = [];
    private float _trackLength;

    protected override void OnFirstFrame()
    {
        _trackLength = _backgrounds.Sum(piece => piece.Bounds.Size.X);
        _backgroundList.AddRange(_backgrounds.Select(piece => piece.Transform));
    }

    protected override void Update()
    {
        if (_backgroundList.Count == 0)
            return;

        var forward = Direction == MultiLaneCarController.MoveDirection.Right;
        var piece = forward ? _backgroundList[0] : _backgroundList[^1];
        if (Vector3.Distance(_referenceTransform.Position, piece.Position) < _threshold)
            return;

        _backgroundList.Remove(piece);
        _backgroundList.Insert(forward ? _backgroundList.Count : 0, piece);
        piece.Position += new Vector3(forward ? _trackLength : -_trackLength, 0, 0);
    }
}
