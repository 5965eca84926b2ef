namespace Rumblo.Coloring.Regions;

/// <summary>
/// Splits the fillable pixels of a picture into regions that hang together left, right, up and down. A region is
/// its pixels' indices, and no pixel is given out twice.
/// </summary>
public sealed class SplitTexture(Picture filtered, int threshold)
{
    private readonly bool[] textureArray = Array.ConvertAll(filtered.Pixels, pixel => pixel.A > threshold);
    private readonly uint[] visitedBitmask = new uint[(filtered.Pixels.Length + 31) / 32];
    private readonly int textureWidth = filtered.Width;
    private readonly int textureHeight = filtered.Height;
    private readonly List<int> _reached = new(filtered.Pixels.Length);

    /// <summary>The seed itself is always taken: one on a line gathers the regions that touch it.</summary>
    public int[] Split(int startX, int startY)
    {
        Span<int> neighbors = stackalloc int[4];
        _reached.Clear();
        Take(GetIndex(startX, startY));

        // What has been reached is the queue of the walk and, in the end, the region.
        for (var next = 0; next < _reached.Count; next++)
            foreach (var neighbor in GetNeighbors(_reached[next], neighbors))
                if (IsValid(neighbor) && !IsVisited(neighbor))
                    Take(neighbor);
        return [.. _reached];
    }

    /// <summary>
    /// Every region of more than one pixel, lowest first, in one go. It is pure work on arrays, so a worker runs it and
    /// no frame waits for it.
    /// </summary>
    public List<int[]> SplitAll()
    {
        List<int[]> regions = [];
        for (var k = NextFree(0); k < textureArray.Length; k = NextFree(k + 1))
            if (Split(k % textureWidth, k / textureWidth) is { Length: > 1 } region)
                regions.Add(region);
        return regions;
    }

    public int GetIndex(int x, int y) => x + y * textureWidth;

    public bool IsValid(int k) => textureArray[k];

    public bool IsVisited(int k) => (visitedBitmask[k >> 5] & BitOf(k)) != 0;

    public void SetVisited(int k) => visitedBitmask[k >> 5] |= BitOf(k);

    /// <param name="room">Space for four.</param>
    public Span<int> GetNeighbors(int k, Span<int> room)
    {
        var (y, x) = Math.DivRem(k, textureWidth);
        var count = 0;
        if (x > 0)
            room[count++] = k - 1;
        if (x < textureWidth - 1)
            room[count++] = k + 1;
        if (y > 0)
            room[count++] = k - textureWidth;
        if (y < textureHeight - 1)
            room[count++] = k + textureWidth;
        return room[..count];
    }

    private static uint BitOf(int k) => 0x8000_0000 >> (k & 31);

    private int NextFree(int k)
    {
        while (k < textureArray.Length && (!IsValid(k) || IsVisited(k)))
            k++;
        return k;
    }

    private void Take(int k)
    {
        SetVisited(k);
        _reached.Add(k);
    }
}
