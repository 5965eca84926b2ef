namespace Rumblo.Toys3D.HayBlocks;

/// <summary>One bale of a block, and the cell of the grid that it was last registered in.</summary>
public sealed class Box : Component
{
    /// <summary>The first index of the cell, along x; -1 while it has none.</summary>
    public int myRow { get; private set; } = -1;

    /// <summary>The second index of the cell, along y.</summary>
    public int myCol { get; private set; } = -1;

    public void SetIndexes(int row, int column)
    {
        (myRow, myCol) = (row, column);
        EngineLog.Info("My Row " + row + " my Col " + column);
    }

    public void ResetIndexes() => (myRow, myCol) = (-1, -1);

    public int GetRow() => myRow;

    public int GetCol() => myCol;
}
