namespace Rumblo.Toys3D.Planet;

internal static class Looks
{
    /// <summary>Gives every renderer that is still there the material.</summary>
    public static void Dress(this IReadOnlyList<MeshRenderer> renderers, MeshMaterial material)
    {
        foreach (var renderer in renderers)
            if (renderer.IsAlive())
                renderer.Look = material;
    }
}
