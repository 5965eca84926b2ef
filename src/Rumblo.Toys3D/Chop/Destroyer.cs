namespace Rumblo.Toys3D.Chop;

/// <summary>At the end of the run: whatever comes into it is gone.</summary>
public sealed class Destroyer : Component, ITriggerEnter3D
{
    public void OnTriggerEnter(Collider3D other) => other.Object.Destroy();
}
