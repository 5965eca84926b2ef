namespace Rumblo.Pottery.Clay;

/// <summary>One point of a profile's grid.</summary>
/// <param name="normal">The direction from the middle of the base, not that of the surface.</param>
/// <param name="index">Its place in the mesh's flat list.</param>
public readonly record struct Vertex(Vector3 position, Vector3 normal, int index);
