namespace Rumblo.Kit.Placement;

/// <summary>Holds a camera still along some axes. Add it after whatever moves the camera.</summary>
public sealed class LockCameraAtPosition : Component
{
    public bool LockX { get; set; }
    public bool LockY { get; set; }
    public bool LockZ { get; set; }
    public Vector3 CameraPosition { get; set; }

    protected override void LateUpdate()
    {
        var (free, locked) = (Transform.Position, CameraPosition);
        Transform.Position = new Vector3(
            LockX ? locked.X : free.X,
            LockY ? locked.Y : free.Y,
            LockZ ? locked.Z : free.Z
        );
    }
}
