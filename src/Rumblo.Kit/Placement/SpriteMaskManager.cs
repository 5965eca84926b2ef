namespace Rumblo.Kit.Placement;

/// <summary>Makes its object's mask cut only what sorts with one sprite, wherever that sprite is re-layered to.</summary>
public sealed class SpriteMaskManager : Component
{
    public SpriteRenderer? _maskTarget { get; set; }

    public void SetMaskTarget(SpriteRenderer target) => _maskTarget = target;

    protected override void LateUpdate()
    {
        if (_maskTarget is { SortingLayer: var layer, SortingOrder: var order })
            Object.Require<SpriteMask>().Range = ((layer, order - 1), (layer, order));
    }
}
