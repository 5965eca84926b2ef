using System.Runtime.InteropServices;

namespace Rumblo.Engine.Rendering.Device;

/// <param name="Shift">For the clear side of a fringe, how far it is moved on the screen, in clip space.</param>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector2 Shift = default)
{
    public static MeshVertex Of(Mesh mesh, int index) =>
        new(mesh.Positions[index], mesh.Normals[index], mesh.Uvs[index]);
}
