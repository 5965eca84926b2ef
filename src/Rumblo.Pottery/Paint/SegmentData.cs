namespace Rumblo.Pottery.Paint;

/// <summary>One of the pot's twelve height bands: its rows in the layers, from the top, and its reach down from the rim.</summary>
public sealed record SegmentData(
    int segmentNumber,
    int lowerYPixel,
    int upperYPixel,
    float lowerYHeight,
    float upperYHeight
)
{
    public int Rows => upperYPixel - lowerYPixel;
}
