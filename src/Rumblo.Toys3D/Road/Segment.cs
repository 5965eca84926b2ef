namespace Rumblo.Toys3D.Road;

/// <summary>One dash of a drawn road, shown again whenever it is switched on.</summary>
public sealed class Segment : Component
{
    public required MeshRenderer _meshRenderer { get; init; }

    protected override void OnEnabled() => _meshRenderer.Enabled = true;
}
