namespace Rumblo.Puzzles.Maze;

/// <summary>What a maze reports. Its manager reports the same, so that a template can wire a maze that is made later.</summary>
public abstract class MazeEvents : Component
{
    public EventList<MazeTile> OnPointerDown { get; } = new();
    public EventList<MazeTile> OnPointerUp { get; } = new();
    public EventList<MazeTile> OnMazeStart { get; } = new();
    public EventList<MazeTile> OnMazeComplete { get; } = new();
    public EventList<MazeTile> OnCorrectTileEnter { get; } = new();
    public EventList<MazeTile> OnIncorrectTileEnter { get; } = new();

    /// <summary>Raised by every step of the trace, forward or back.</summary>
    public EventList<(MazeTile Previous, MazeTile Current)> OnTileChanged { get; } = new();

    protected void Relay(MazeEvents source)
    {
        source.OnPointerDown.Add(OnPointerDown.Raise);
        source.OnPointerUp.Add(OnPointerUp.Raise);
        source.OnMazeStart.Add(OnMazeStart.Raise);
        source.OnMazeComplete.Add(OnMazeComplete.Raise);
        source.OnCorrectTileEnter.Add(OnCorrectTileEnter.Raise);
        source.OnIncorrectTileEnter.Add(OnIncorrectTileEnter.Raise);
        source.OnTileChanged.Add(OnTileChanged.Raise);
    }
}
