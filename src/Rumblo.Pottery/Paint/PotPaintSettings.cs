namespace Rumblo.Pottery.Paint;

/// <summary>What the painter asks of the paint pass: one band to fill on its next run.</summary>
public sealed class PotPaintSettings
{
    public const int NoSegment = -1;

    /// <summary>1 to 12, or <see cref="NoSegment"/>. A request is used once.</summary>
    public int segmentNumber { get; set; } = NoSegment;
}
