/*
 * Turns a table of pad types into a grid of tappable pads on the first frame, and puts the
 * character at the foot of the left column. A tap on a pad goes to the character's
 * TryJumpCharacter, which checks the jump against the coordinates kept here. When the character
 * lands in row 0 it sets _isGameOver and raises OnGameOverEvent itself.
 */
namespace Rumblo.Arcade.PlatformJump;

/// <summary>Builds the rows of pads above the floor, and says when the character has reached the top one.</summary>
public sealed class JumpOnPlatformManager : SingletonComponent<JumpOnPlatformManager>
{
    public required Transform _floorTransform { get; init; }
    public required JumpCharacter _character { get; init; }
    public required Transform _platformParent { get; init; }
    /// <summary>
    /// Needs an entry for each type above 0 in the level data, since a dictionary's indexer throws
    /// on a missing key.
    /// </summary>
    public required IReadOnlyDictionary<int, Template> _platformTemplates { get; init; }
    public float _platformSpacing { get; init; } = 2.5f;
    public float _platformXDeviation { get; init; } = 5;

    /// <summary>One row each, the top row first: the platform type in columns 0, 1 and 2, none where 0 or less.</summary>
    public required IReadOnlyList<(int, int, int)> _levelData { get; init; }

    public EventList OnGameOverEvent { get; } = new();

    /// <summary>
    /// Has no rows until the first frame, so HighestReachable gives null before then. A cell
    /// without a pad is null.
    /// </summary>
    public IJumpPlatform?[,] JumpPlatforms { get; private set; } = new IJumpPlatform?[0, 3];

    public int Rows => _levelData.Count;

    public bool IsGameOver
    {
        get => _isGameOver;
        set
        {
            _isGameOver = value;
            if (value)
                OnGameOverEvent.Raise();
        }
    }

    internal bool _isGameOver;

    /// <summary>The free pad that the character may jump to and that lies highest, for the hint.</summary>
    public IJumpPlatform? HighestReachable =>
        JumpPlatforms
            .Cast<IJumpPlatform?>()
            .OfType<IJumpPlatform>()
            .Where(platform =>
                !platform.IsOccupied
                && platform.RowColumnValues.Column != _character.CurrentCoords.Column
                && Math.Abs(platform.RowColumnValues.Row - _character.CurrentCoords.Row) <= platform.ValidJumpRange
            )
            .MinBy(platform => platform.RowColumnValues.Row);

    protected override void OnFirstFrame()
    {
        var offset = _character.StartOffset;
        _character.Transform.Position = new Vector3(
            offset.X - _platformXDeviation,
            _floorTransform.Position.Y + offset.Y,
            offset.Z
        );
        // On the floor the character counts as being in the bottom row, column 0, so its first
        // jump has to go to column 1 or 2. With three rows it starts at (2, 0), and a pad of range
        // 1 is in reach in rows 2 and 1.
        _character.CurrentCoords = (Rows - 1, 0);
        JumpPlatforms = new IJumpPlatform?[Rows, 3];

        for (var row = Rows - 1; row >= 0; row--)
        {
            var (left, middle, right) = _levelData[row];
            foreach (var (column, type) in new[] { left, middle, right }.Index())
                if (type > 0)
                    JumpPlatforms[row, column] = CreatePlatform(row, column, type);
        }
    }

    private IJumpPlatform? CreatePlatform(int row, int column, int type)
    {
        var copy = _platformTemplates[type].Instantiate(_platformParent.Object);
        // Rows count from the top, so the height is turned round: with three rows and a spacing of
        // 2.5, row 2 lies 2.5 above the floor and row 0 lies 7.5 above it. The floor's world
        // height goes into a local position, so the parent has to stand at height 0.
        copy.Transform.LocalPosition = new Vector3(
            _platformXDeviation * (column - 1),
            _floorTransform.Position.Y + _platformSpacing * (Rows - row),
            0
        );
        if (copy.GetAllInChildren<Component>().OfType<IJumpPlatform>().FirstOrDefault() is not { } platform)
        {
            Log.ToConsole("The platform template has no platform component.");
            return null;
        }

        platform.Position = copy.Transform.Position;
        platform.RowColumnValues = (row, column);
        // A Tappable that the template brings is kept, along with its own settings.
        var tappable = copy.Get<Tappable>() ?? copy.Add(new Tappable());
        tappable.onTap.Add(() => _character.TryJumpCharacter(platform));
        return platform;
    }
}
