namespace Rumblo.Toys3D.Planet;

/// <summary>The sign by which a swipe turns the planet.</summary>
public enum RotationMode
{
    Inverted = 1,
    Normal = -1,
}
