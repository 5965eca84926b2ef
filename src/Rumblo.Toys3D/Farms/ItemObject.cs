namespace Rumblo.Toys3D.Farms;

/// <summary>A piece cut from a crop: its colour, and how much height it takes in the hands and on a cart.</summary>
public sealed class ItemObject : Component
{
    private float _handStackingDistance;
    private float _cartStackingDistance;
    private string _colorCode = "";

    public float HandStackingDistance => _handStackingDistance;
    public float CartStackingDistance => _cartStackingDistance;
    public string ColorCode => _colorCode;

    public void SetHandDistance(float distance) => _handStackingDistance = distance;

    public void SetCartDistance(float distance) => _cartStackingDistance = distance;

    public void SetColorCode(string code) => _colorCode = code;
}
