namespace Rumblo.Engine.Meshes;

/// <summary>A way to bend a mesh: at full weight each vertex moves by its delta, and its normal turns by its own.</summary>
/// <param name="PositionDeltas">One for each position of the mesh.</param>
/// <param name="NormalDeltas">One for each normal, or none to keep the normals.</param>
public sealed record BlendShape(string Name, Vector3[] PositionDeltas, Vector3[] NormalDeltas);
