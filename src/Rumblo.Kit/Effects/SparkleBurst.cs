namespace Rumblo.Kit.Effects;

/// <summary>The little burst of stars that answers a right move.</summary>
public static class SparkleBurst
{
    public static Template Template { get; } = new("Sparkles", root => root.Add(Burst()));

    /// <summary>Bursts once at a world position. The stars belong to <paramref name="owner"/>, and go with it.</summary>
    public static void Sparkle(this SceneObject owner, Vector3 position) =>
        Template.Instantiate(position, owner).Require<ParticleEmitter>().DestroyWhenDone = true;

    private static ParticleEmitter Burst() =>
        new()
        {
            SortingLayer = SortingLayer.Overlay,
            Sprites = [HouseArt.Icon("star")],
            Colors = Palette.Bright,
            Bursts = [(0, 14)],
            Shape = EmitterShape.Ring(0.4f),
            Speed = (4, 8),
            Drag = 3.5f,
            Size = (0.3f, 0.55f),
            Spin = (-200, 200),
            Lifetime = (0.5f, 0.8f),
            SizeOverLife = Curve.Of(1, 1, 0),
        };
}
