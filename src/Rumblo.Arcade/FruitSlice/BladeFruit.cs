namespace Rumblo.Arcade.FruitSlice;

/// <summary>A fruit that the moving blade cuts, leaving its sliced version turned towards the blade.</summary>
public sealed class BladeFruit : Component, ITriggerEnter2D
{
    public required Template fruitSlicedTemplate { get; init; }

    /// <summary>Raised with the sliced copy, as it is made.</summary>
    public EventList<SceneObject> OnSliced { get; } = new();

    private bool _sliced;

    public void OnTriggerEnter(Collider2D other)
    {
        if (FruitBlade.Instance is { } blade && other == blade.Collider2D)
            Slice(blade);
    }

    public void Slice(FruitBlade blade)
    {
        if (_sliced || !blade.IsCutting)
            return;

        _sliced = true;
        var d = (blade.Transform.Position2D - Transform.Position2D).Normalized;
        var halves = fruitSlicedTemplate.Instantiate(Transform.Position, Object.Parent);
        halves.Transform.LocalAngle = MathF.Atan2(d.Y, d.X) * Scalar.ToDegrees;
        halves.DestroyAfter(3);
        OnSliced.Raise(halves);
        Object.Destroy();
    }
}
