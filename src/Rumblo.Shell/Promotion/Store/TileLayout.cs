namespace Rumblo.Shell.Promotion.Store;

/// <summary>Packs tiles of one or two cells each way into two rows, each in the first gap from the left that holds it.</summary>
internal sealed class TileLayout : Layout
{
    private const int Rows = 2;
    private const float Cell = 340;
    private const float Gap = 36;
    private const float Pitch = Cell + Gap;

    protected override int Settings => 0;

    public static Vector2 SizeOf(int columns, int rows) => new Vector2(columns, rows) * Pitch - new Vector2(Gap);

    protected override Vector2 Measure(List<Box> children) =>
        Pack(children).Aggregate(SizeOf(1, Rows), (size, place) => Vector2.Max(size, place.Max));

    protected override void Place(List<Box> children, Rect area)
    {
        foreach (var (child, place) in children.Zip(Pack(children)))
            Put(child, new Vector2(area.X + place.Center.X, area.Max.Y - place.Center.Y));
    }

    /// <returns>Each tile's place, measured from the top left.</returns>
    private static List<Rect> Pack(List<Box> tiles)
    {
        List<Rect> taken = [];
        foreach (var tile in tiles)
        {
            var cell = 0;
            while (PlaceAt(cell).Max.Y > Rows * Pitch || taken.Exists(PlaceAt(cell).Overlaps))
                cell++;
            taken.Add(PlaceAt(cell));

            Rect PlaceAt(int index) => new(index / Rows * Pitch, index % Rows * Pitch, tile.Size.X, tile.Size.Y);
        }
        return taken;
    }
}
