using System.Text.Json.Serialization;

namespace Rumblo.Pottery.Clay;

/// <summary>A wall of the pot: equally spaced rings about the y axis, from the base up, each with its own radius.</summary>
public abstract class RingProfile : IJsonOnSerializing, IJsonOnDeserialized
{
    public const float NarrowestRadius = 0.12f;
    public const float WidestRadius = 1;

    /// <summary>The closest and the farthest that shaping sets the rings apart.</summary>
    public const float ClosestRings = 0.02f;
    public const float FarthestRings = 0.08f;

    private const float WallWithoutManager = 0.05f;

    // Far beyond any pot of ours; a file must not be able to ask for a grid of any size.
    private const int MostColumns = 512;

    /// <summary>The fewest and the most rings that a pot is shaped with.</summary>
    private const int FewestShapedRings = 10;
    private const int MostRings = 50;

    public float[] radius { get; set; } = [];

    /// <summary>The spacing of the rings.</summary>
    public float height { get; set; }

    /// <summary>The number of rings.</summary>
    public int heightSegments { get; set; }

    /// <summary>The number of columns; the last repeats the first.</summary>
    public int faces { get; set; }

    /// <summary>By column, then ring.</summary>
    [JsonIgnore]
    public Vertex[,] Vertices { get; set; } = new Vertex[0, 0];

    /// <summary>
    /// Whether it is a pot that the wheel could have made, and so a wall can be built from it. One that was read from
    /// a file may fall short, or hold a size that no pot has.
    /// </summary>
    [JsonIgnore]
    public bool IsValid =>
        faces is >= 2 and <= MostColumns
        && heightSegments is >= 2 and <= MostRings
        && radius.Length >= heightSegments
        && radius.Length <= MostRings
        && height is >= ClosestRings and <= FarthestRings
        && radius.All(ring => ring is >= 0 and <= WidestRadius);

    [JsonIgnore]
    public MeshGrid Grid => new(faces, heightSegments);

    /// <summary>To four decimals, with halves going to the even digit.</summary>
    public static float Rounded(float value) => (float)(Math.Round(value * 10_000.0) / 10_000);

    public static float ClampRadius(float value) => Math.Clamp(value, NarrowestRadius, WidestRadius);

    /// <summary>Computes the grid from the profile and the game's wall thickness.</summary>
    public void UpdateVertices()
    {
        var wall = GameManager.Instance?.PotThickness ?? WallWithoutManager;
        if (Vertices.GetLength(0) != faces || Vertices.GetLength(1) != heightSegments)
            Resize();

        for (var column = 0; column < faces; column++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau / (faces - 1) * column);
            for (var ring = 0; ring < heightSegments; ring++)
            {
                var reach = RadiusOf(ring, wall);
                var position = new Vector3(reach * cos, height * ring, reach * sin);
                Vertices[column, ring] = new Vertex(position, position.Normalized, ring * faces + column);
            }
        }
    }

    public Vector3[] VerticesToPositionArray() => Grid.Fill((column, ring) => Vertices[column, ring].position);

    void IJsonOnSerializing.OnSerializing()
    {
        for (var i = 0; i < radius.Length; i++)
            radius[i] = Rounded(radius[i]);
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (IsValid)
            UpdateVertices();
    }

    /// <summary>Where the wall stands at a ring.</summary>
    protected abstract float RadiusOf(int ring, float wallThickness);

    protected virtual void Resize() => Vertices = new Vertex[faces, heightSegments];

    /// <summary>Takes another profile's spacing and columns, with as many rings as shaping allows.</summary>
    protected void TakeLayout(RingProfile source, int rings)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(source.faces, 2);
        (height, faces, heightSegments) = (
            source.height,
            source.faces,
            Math.Clamp(rings, FewestShapedRings, MostRings)
        );
        Resize();
    }
}
