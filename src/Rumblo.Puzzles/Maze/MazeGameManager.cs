namespace Rumblo.Puzzles.Maze;

/// <summary>Brings in one of its mazes. When that is solved, it ends the game or sends a character along the way.</summary>
public sealed class MazeGameManager : MazeEvents
{
    public required IReadOnlyList<Template> _mazeObjects { get; init; }
    public required int _mazeIndex { get; init; }
    public required Template _startObject { get; init; }
    public required Template _endObject { get; init; }
    public required ParticleEmitter _sparkleParticle { get; init; }
    public Sound? _gameOverSound { get; init; }

    /// <summary>Jumps to each tile that is entered.</summary>
    public Transform? _indicator { get; init; }

    /// <summary>Has a character walk the solved maze. The template then ends the game, from <see cref="_onMovementEnd"/>.</summary>
    public bool _moveObjectOnMaze { get; init; }

    /// <summary>The character, standing where it sets off.</summary>
    public Transform? _objectToMoveTemplate { get; init; }
    public float _moveStartDelay { get; init; }

    /// <summary>In units a second.</summary>
    public float _moveSpeed { get; init; } = 1;

    /// <summary>Turns the character, which is drawn facing right, the way it walks.</summary>
    public bool _rotateObject { get; init; }

    public EventList _onMovementStart { get; } = new();
    public EventList _onMovementEnd { get; } = new();

    public MazeGenerator Maze =>
        _mazeGenerator ??= _mazeObjects[_mazeIndex].Instantiate(Object).Require<MazeGenerator>();

    private MazeGenerator? _mazeGenerator;
    private Vector3 _initialScale;
    private Vector2 _endObjectPosition;

    protected override void OnCreated()
    {
        _initialScale = Maze.Transform.Scale;
        _startObject.Instantiate(Object);
        _endObjectPosition = _endObject.Instantiate(Object).Transform.Position2D;
        Maze.OnMazeComplete.Add(OnGameComplete);
        Relay(Maze);
        OnTileChanged.Add(step => _indicator?.MoveTo(step.Current.Transform.Position, seconds: 0.1f));
    }

    protected override void OnFirstFrame()
    {
        Maze.Transform.Scale = Vector3.Zero;
        this.Invoke(OnGameInit, delay: 0.33f);
    }

    public void OnGameInit() => Maze.Transform.ScaleTo(_initialScale, seconds: 0.5f).Ease(Ease.OutBack);

    public void OnGameComplete(MazeTile end)
    {
        if (_moveObjectOnMaze && _objectToMoveTemplate is { } character)
        {
            StartRoutine(MoveObjectOnMaze(character));
            return;
        }

        _sparkleParticle.Play();
        PluginManager.Instance.PlaySound(_gameOverSound);
        Object.Get<MiniGame>()?.EndOnce();
    }

    private IEnumerator<Wait> MoveObjectOnMaze(Transform character)
    {
        _onMovementStart.Raise();
        var way = Maze.GetCorrectTiles().ConvertAll(tile => tile.Transform.Position2D);
        yield return Wait.For(WalkTo(way[0]).Delay(_moveStartDelay));
        foreach (var (from, to) in way.Zip(way.Skip(1)))
        {
            Face(character, to - from);
            yield return Wait.For(WalkTo(to));
        }
        Face(character, _endObjectPosition - way[^1]);
        _onMovementEnd.Raise();

        Tween WalkTo(Vector2 place) =>
            character.MoveTo(place, Vector2.Distance(character.Position2D, place) / _moveSpeed).Ease(Ease.Linear);
    }

    private void Face(Transform character, Vector2 step)
    {
        if (!_rotateObject)
            return;

        character.Angles = character.Angles.SetZ(
            step.Normalized switch
            {
                { X: > -0.5f and < 0.5f, Y: var y } => y > 0.5f ? 90 : -90,
                { X: var x } => x > 0.5f ? 0 : 180,
            }
        );
    }
}
