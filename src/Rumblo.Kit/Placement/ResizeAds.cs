namespace Rumblo.Kit.Placement;

/// <summary>Gives its object the place and size at which it leaves room for the banner.</summary>
public sealed class ResizeAds : Component
{
    public required float scale { get; init; }
    public required Vector3 position { get; init; }

    protected override void OnCreated() => (Transform.LocalPosition, Transform.Scale) = (position, new Vector3(scale));
}
