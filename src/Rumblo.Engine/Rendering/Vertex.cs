/*
 * Packs a point's position, texture coordinates and colour into one value.
 */
using System.Runtime.InteropServices;

namespace Rumblo.Engine.Rendering;

/// <summary>
/// Parameter order sets the memory layout, so reordering changes field offsets.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector2 Uv, Color32 Color);
