namespace Rumblo.Toys3D.StackingFarm;

/// <summary>A piece cut from a crop, with how much height it takes in the hands and on a cart.</summary>
public sealed class ItemObject : Component
{
    private float _handStackingDistance;
    private float _cartStackingDistance;

    public float HandStackingDistance => _handStackingDistance;
    public float CartStackingDistance => _cartStackingDistance;

    public void SetHandDistance(float distance) => _handStackingDistance = distance;

    public void SetCartDistance(float distance) => _cartStackingDistance = distance;
}
