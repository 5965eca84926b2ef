using System.Text.Json.Serialization;

namespace Rumblo.Pottery.Clay;

/// <summary>The outer wall's profile, which is all of a pot's shape that is saved.</summary>
public sealed class MeshData : RingProfile
{
    private const float StartingRadius = 0.5f;

    public MeshData() { }

    /// <summary>A straight cylinder with another profile's spacing and columns, and its rings unless a number is given.</summary>
    public MeshData(MeshData meshData, bool isInnerPot = false, int initialSegments = -1)
    {
        TakeLayout(meshData, initialSegments == -1 ? meshData.heightSegments : initialSegments);
        this.isInnerPot = isInnerPot;
        radius = [.. Enumerable.Repeat(StartingRadius, heightSegments)];
    }

    /// <summary>Insets every ring between the base and the rim by the wall thickness.</summary>
    [JsonIgnore]
    public bool isInnerPot { get; }

    /// <summary>One spacing more than the height of the top ring.</summary>
    [JsonIgnore]
    public float PotHeight => height * heightSegments;

    protected override float RadiusOf(int ring, float wallThickness) =>
        isInnerPot && ring > 0 && ring < heightSegments - 1 ? radius[ring] - wallThickness : radius[ring];
}
