/*
 * Builds a board of tiles and turns pointer input on it into edits or into a traced path,
 * depending on the mode. A MazeTile passes on its presses, drags and releases, and Sweep breaks a
 * drag into points and hands the tiles under them to Tile_OnPointerEnter. In Draw and Erase that
 * changes the links between tiles, while in Play it lights tiles along those links or puts them
 * out. The private fields carry a gesture from one call to the next, so a drag has no effect
 * without a press before it. Once the maze is complete, presses and drags change nothing more.
 */
namespace Rumblo.Puzzles.Maze;

/// <summary>A grid of tiles on which a designer draws and erases corridors, and a child traces a path along them.</summary>
public sealed class MazeGenerator : MazeEvents
{
    /// <summary>
    /// ChangeTool casts an integer to this, so the order counts: 0 draws, 1 erases and 2 plays.
    /// </summary>
    public enum Mode
    {
        Draw,
        Erase,
        Play,
    }

    public enum Orientation
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    public required MazeSprites _mazeTileTextures { get; init; }
    public required Sprite _startTileTexture { get; init; }
    public required Sprite _endTileTexture { get; init; }
    public required Color _mazeTileColor { get; init; }
    public required int _width { get; init; }
    public required int _height { get; init; }
    public float _size { get; init; } = 1;
    public float _spacing { get; init; }
    /// <summary>
    /// GenerateMaze destroys all the children of this transform, so it should hold nothing but
    /// tiles. It has to sit below the generator, because tiles look for theirs among their parents.
    /// </summary>
    public required Transform _mazeParent { get; init; }

    /// <summary>A tile one unit wide, with a sprite renderer and a collider.</summary>
    public required Template _mazeTileTemplate { get; init; }

    /// <summary>The colour of a tile that no corridor has been drawn on.</summary>
    public Color _defaultColor { get; init; } = Color.White;

    /// <summary>New corridors take these in turn.</summary>
    public IReadOnlyList<Color> _highlightColors { get; init; } = Palette.Bright;

    /// <summary>
    /// Read on the first frame: any mode but Play replaces the tiles, so a finished maze needs Play
    /// set before then.
    /// </summary>
    public Mode _currentMode { get; set; }

    /// <summary>Bottom row first, from left to right.</summary>
    public List<MazeTile> _mazeTiles { get; } = [];

    /// <summary>The tile that the traced path ends on, or the start.</summary>
    public MazeTile Head =>
        _mazeTiles.Find(tile => tile.IsTileEnabled && Lit(tile.GetOutlets()) is null)
        ?? _mazeTiles.Single(tile => tile.IsStartTile);

    private int _colorIndex;
    private Color _selectedColor;
    /// <summary>
    /// True while a drag may act on tiles. In Play, only BeginTrace sets it, once it has accepted
    /// the pressed tile.
    /// </summary>
    private bool _startConnecting;
    private bool _mazeStartInvoked;
    private bool _mazeCompleteInvoked;
    private MazeTile? _previousTile;
    /// <summary>
    /// The direction in which _previousTile was entered, needed to pick its piece when the path
    /// leaves it.
    /// </summary>
    private Orientation _previousOrientation;

    /// <summary>
    /// Steps within 30 degrees of level count as left or right, steeper ones as up or down. A step
    /// of (2, 1) normalizes to about (0.89, 0.45), so it is Right; (1, 1) gives a Y of 0.71, so it
    /// is Top.
    /// </summary>
    public static Orientation GetOrientation(Vector3 from, Vector3 to) =>
        (to - from).Normalized switch
        {
            { Y: > -0.5f and < 0.5f, X: var x } => x < -0.5f ? Orientation.Left : Orientation.Right,
            { Y: var y } => y > 0.5f ? Orientation.Top : Orientation.Bottom,
        };

    protected override void OnFirstFrame()
    {
        if (_currentMode == Mode.Play)
            OnTileChanged.Add(step => CorrectAndIncorrectHandle(step.Previous, step.Current));
        else
            GenerateMaze();
    }

    public void ChangeTool(int tool)
    {
        if (Enum.IsDefined((Mode)tool))
            _currentMode = (Mode)tool;
    }

    public void ResetMaze() => _mazeTiles.ForEach(tile => tile.DisableTile());

    /// <summary>Replaces the tiles with blank ones, around the origin of their parent.</summary>
    public void GenerateMaze()
    {
        if (_width == 0 || _height == 0 || _size < 0.5f)
        {
            EngineLog.Error("Width and Height cannot be zero. And Size cannot be less than 0.5");
            return;
        }

        while (_mazeParent.Object.Children is [var old, ..])
            old.DestroyNow();
        _mazeTiles.Clear();
        for (var row = 0; row < _height; row++)
        for (var column = 0; column < _width; column++)
        {
            var tile = _mazeTileTemplate.Instantiate(_mazeParent.Object);
            // Offsets count from the middle: with a width of 4, a size of 1 and no spacing, the
            // columns lie at -1.5, -0.5, 0.5 and 1.5.
            tile.Transform.LocalPosition =
                (_size + _spacing) * new Vector3(column - (_width - 1) / 2f, row - (_height - 1) / 2f, 0);
            tile.Transform.Scale = new Vector3(_size);
            _mazeTiles.Add(tile.Require<MazeTile>());
        }
    }

    /// <summary>The way from the start to the end.</summary>
    public List<MazeTile> GetCorrectTiles()
    {
        List<MazeTile> way = [_mazeTiles.Single(tile => tile.IsStartTile)];
        // Single throws unless exactly one outlet is marked correct, so the marked tiles must form
        // one unforked chain that includes the end.
        while (!way[^1].IsEndTile)
            way.Add(way[^1].GetOutlets().Single(tile => tile.IsCorrectTile));
        return way;
    }

    public void CorrectAndIncorrectHandle(MazeTile previous, MazeTile current) =>
        (current.IsCorrectTile ? OnCorrectTileEnter : OnIncorrectTileEnter).Raise(current);

    public void Tile_OnPointerDown(MazeTile tile)
    {
        if (_mazeCompleteInvoked)
            return;

        (_previousTile, _startConnecting) = (tile, _currentMode != Mode.Play);
        if (_currentMode == Mode.Draw)
            BeginCorridor(tile);
        else if (_currentMode == Mode.Erase)
            tile.ClearInletsAndOutlets();
        else
            BeginTrace(tile);
    }

    public void Tile_OnPointerEnter(MazeTile tile)
    {
        if (_mazeCompleteInvoked || !_startConnecting || _previousTile is not { } previous || previous == tile)
            return;

        if (_currentMode == Mode.Draw)
            ExtendCorridor(previous, tile);
        else if (_currentMode == Mode.Erase)
            (_previousTile = tile).ClearInletsAndOutlets();
        else if (CanStep(previous, tile))
            Step(previous, tile);
    }

    public void Tile_OnPointerUp(MazeTile tile)
    {
        var wasConnecting = _startConnecting;
        _startConnecting = false;
        if (_currentMode != Mode.Play || _mazeCompleteInvoked)
            return;

        if (wasConnecting && _previousTile is not null)
            OnPointerUp.Raise(_previousTile);
        // Step completes a path that is dragged on to the end. This covers a tap on the end tile
        // itself, when the path already stands at one of its inlets.
        if (tile.IsEndTile && Lit(tile.GetInlets()) is not null)
            Complete(tile);
    }

    /// <summary>Enters every tile on a stretch that the finger covered in one frame, however long.</summary>
    public void Sweep(Vector2 from, Vector2 to)
    {
        // Samples lie at most an eighth of a tile apart: with a size of 1, a stretch of 0.5 gives
        // 4. A stretch of no length gives none.
        var samples = Scalar.Ceiling(Vector2.Distance(from, to) / (_size / 8));
        for (var i = 1; i <= samples && _startConnecting; i++)
        {
            var point = Vector2.Lerp(from, to, (float)i / samples);
            if (_mazeTiles.Find(each => each.Object.Require<Collider2D>().Contains(point)) is not { } tile)
                continue;

            // The corner goes first, as it becomes the _previousTile from which the step to this
            // tile is allowed.
            if (CutCorner(tile) is { } corner)
                Tile_OnPointerEnter(corner);
            Tile_OnPointerEnter(tile);
        }
    }

    private static MazeTile? Lit(IEnumerable<MazeTile> tiles) => tiles.FirstOrDefault(tile => tile.IsTileEnabled);

    /// <summary>
    /// A lit tile can only be stepped back on to, and an unlit one only entered along a corridor's
    /// direction. With S and A lit on the way S, A, B, the path can go from A on to B or back to S.
    /// </summary>
    private static bool CanStep(MazeTile from, MazeTile to) =>
        (to.IsTileEnabled ? to.GetOutlets() : to.GetInlets()).Contains(from);

    private static Orientation Way(MazeTile from, MazeTile to) =>
        GetOrientation(from.Transform.Position, to.Transform.Position);

    /// <summary>The tile that a finger missed when it took a bend on the inside.</summary>
    private MazeTile? CutCorner(MazeTile tile) =>
        _currentMode == Mode.Play && _previousTile is { } previous && previous != tile
            ? previous
                .GetOutlets()
                .Concat(previous.GetInlets())
                .FirstOrDefault(next => CanStep(previous, next) && CanStep(next, tile))
            : null;

    private void BeginCorridor(MazeTile tile)
    {
        var isBlank = Vector4.DistanceSquared(tile.CurrentColor.ToVector(), _defaultColor.ToVector()) < 1e-10f;
        // A press on a coloured tile carries its colour on, so branches match. A blank one takes
        // the next colour, and the count wraps: with 3 colours, the fourth corridor gets the first
        // again.
        _selectedColor = isBlank ? _highlightColors[_colorIndex++ % _highlightColors.Count] : tile.CurrentColor;
        tile.SetColor(_selectedColor);
    }

    private void ExtendCorridor(MazeTile previous, MazeTile tile)
    {
        // Keeps a corridor one-way. Once A to B is drawn, A is among B's inlets and B among A's
        // outlets, so dragging back from B to A adds neither link.
        if (!previous.GetInlets().Contains(tile))
            previous.AddOutlets(tile);
        if (!tile.GetOutlets().Contains(previous))
            tile.AddInlets(previous);
        tile.SetColor(_selectedColor);
        _previousTile = tile;
    }

    private void BeginTrace(MazeTile tile)
    {
        OnPointerDown.Raise(tile);
        if (tile.IsStartTile)
            Retrace(tile);
        // Only the end of the path can be picked up: a lit tile with a lit outlet lies in its
        // middle.
        if (!(tile.IsStartTile || tile.IsTileEnabled) || Lit(tile.GetOutlets()) is not null)
            return;

        _startConnecting = true;
        tile.EnableTile(_startTileTexture, _mazeTileColor);
        if (_mazeStartInvoked)
            return;

        _mazeStartInvoked = true;
        OnMazeStart.Raise(tile);
    }

    /// <summary>
    /// A child who sets off from the start again, where the animal waits, begins a new path: the old one is rubbed out.
    /// </summary>
    private void Retrace(MazeTile start)
    {
        // Taken before the tiles go dark, because Head would be the start afterwards, and
        // listeners are told where the path ended.
        var head = Head;
        if (head == start)
            return;

        for (var tile = Lit(start.GetOutlets()); tile is not null; tile = Lit(tile.GetOutlets()))
            tile.DisableTile();
        OnTileChanged.Raise((head, start));
    }

    private void Step(MazeTile previous, MazeTile tile)
    {
        OnTileChanged.Raise((previous, tile));
        _previousTile = tile;
        if (tile.IsTileEnabled)
        {
            // On a step back, _previousOrientation still describes the tile being left, so it is
            // worked out afresh from the inlet the path came by.
            if (Lit(tile.GetInlets()) is { } inlet)
                _previousOrientation = Way(inlet, tile);
            previous.DisableTile();
            return;
        }

        var way = Way(previous, tile);
        // A tile's piece depends on how the path leaves it, so it is redrawn now. Entered going
        // Right and left going Top, it becomes BottomRight, and the new tile is Vertical until the
        // next step.
        if (!previous.IsStartTile)
            previous.EnableTile(_mazeTileTextures.Joining(_previousOrientation, way), _mazeTileColor);
        tile.EnableTile(tile.IsEndTile ? _endTileTexture : _mazeTileTextures.Joining(way, way), _mazeTileColor);
        _previousOrientation = way;
        if (tile.IsEndTile)
            Complete(tile);
    }

    private void Complete(MazeTile end)
    {
        // Set before the event, so a handler that leads to more input finds the maze closed.
        _mazeCompleteInvoked = true;
        OnMazeComplete.Raise(end);
    }
}
