namespace Rumblo.Puzzles.WhackAMole;

/// <summary>One of the creatures that pop up out of the holes. It can be whacked only while it is all the way up.</summary>
public sealed class Character : Component
{
    public required SortingGroup _sortingGroup { get; init; }

    public EventList OnShow { get; } = new();
    public EventList OnHide { get; } = new();
    public EventList OnClick { get; } = new();

    /// <summary>It is up, and a tap whacks it.</summary>
    public bool AcceptInput { get; set; }

    /// <summary>It has been whacked, and rises no more.</summary>
    public bool IsClicked { get; private set; }

    /// <summary>The hole that it holds, or last held.</summary>
    public int PositionOccupied { get; set; }

    public WhackAMoleManager? Manager { get; set; }

    public void OnTap()
    {
        // A whacked character stays up until its time runs out, and one whack is all it gives.
        if (!AcceptInput || IsClicked)
            return;

        IsClicked = true;
        OnClick.Raise();
    }

    /// <summary>Gives its hole back, once it has gone down for good.</summary>
    public void FreePosition() => Manager?.FreePosition(PositionOccupied);
}
