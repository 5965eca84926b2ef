namespace Rumblo.Kit.Placement;

/// <summary>A grid whose children glide to their cells. A line that isn't full is centred.</summary>
public sealed class WorldSpaceGridLayoutGroup : WorldSpaceLayoutGroup
{
    public enum FillDirection
    {
        /// <summary>Row by row, from the top.</summary>
        Horizontal,

        /// <summary>Column by column from the left, each from the bottom.</summary>
        Vertical,
    }

    public enum LayoutConstraint
    {
        FixedRowCount,
        FixedColumnCount,
    }

    public FillDirection _fillDirection { get; init; }

    /// <summary>Which of the two limits holds; the other follows from the number of children.</summary>
    public LayoutConstraint _layoutConstraint { get; init; }
    public int _rowLimit { get; set; } = 1;
    public int _columnLimit { get; set; } = 1;
    public bool _refreshPositionsOnUpdate { get; set; }
    public float _repositionDuration { get; init; } = 0.5f;
    public Ease _repositionEase { get; init; } = Ease.OutQuad;

    protected override bool AlignsEveryFrame => _refreshPositionsOnUpdate;

    protected override void Place(Transform child, int index, int count)
    {
        if (_layoutConstraint == LayoutConstraint.FixedColumnCount)
            _rowLimit = Scalar.Ceiling((float)count / _columnLimit);
        else
            _columnLimit = Scalar.Ceiling((float)count / _rowLimit);

        var inRows = _fillDirection == FillDirection.Horizontal;
        var (lines, perLine) = inRows ? (_rowLimit, _columnLimit) : (_columnLimit, _rowLimit);
        var (line, item) = Math.DivRem(index, perLine);
        var (along, across) = (Along(item, Math.Min(count - line * perLine, perLine)), Along(line, lines));
        var cell = inRows ? new Vector3(along, -across, 0) : new Vector3(across, along, 0);
        child.LocalMoveTo(cell, _repositionDuration).Ease(_repositionEase);
    }
}
