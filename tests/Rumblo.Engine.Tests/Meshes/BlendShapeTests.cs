/*
 * Tests how a renderer mixes a blend shape into its mesh: weights run to 100 for the full delta,
 * and ShownMesh gives the mixed result while the source mesh keeps its own positions.
 */
namespace Rumblo.Engine.Tests.Meshes;

public sealed class BlendShapeTests
{
    [Fact]
    public void A_weight_moves_the_vertices_by_its_share_of_the_delta_and_the_normals_with_them()
    {
        var dome = Solids.Sphere(1, columns: 8);
        // A delta of -2y takes y to -y, so the full weight turns the dome upside down and its
        // normals with it.
        var flat = Array.ConvertAll(dome.Positions, p => new Vector3(0, -2 * p.Y, 0));
        var normals = Array.ConvertAll(dome.Normals, n => new Vector3(0, -2 * n.Y, 0));
        var mesh = new Mesh
        {
            Positions = dome.Positions,
            Normals = dome.Normals,
            Triangles = dome.Triangles,
            BlendShapes = [new BlendShape("pushed", flat, normals)],
        };
        var renderer = new SceneObject("Bubble").Add(new MeshRenderer { Mesh = mesh });

        Assert.Same(mesh, renderer.ShownMesh);
        renderer.SetBlendShapeWeight(0, 100);
        var pushed = renderer.ShownMesh!;
        Assert.All(pushed.Positions.Index(), it => Near.Equal(mesh.Positions[it.Index] + flat[it.Index], it.Item));
        Assert.Equal(-dome.Normals[^1].Y, pushed.Normals[^1].Y, 3);

        renderer.SetBlendShapeWeight(0, 25);
        Near.Equal(mesh.Positions[^1] + flat[^1] / 4, renderer.ShownMesh!.Positions[^1]);
        // Asking twice at the same weight must give the same mesh, not a new mix each time. The
        // mesh has one shape, so index 1 is out of range.
        Assert.Same(renderer.ShownMesh, renderer.ShownMesh);
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.SetBlendShapeWeight(1, 50));
    }
}
