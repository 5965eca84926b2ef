namespace Rumblo.Kit.Placement;

/// <summary>Switches its object off where the view is no wider than a given shape.</summary>
public sealed class DisableByScreenAspectRatio : Component
{
    public float minScreenRatioToDisable { get; init; } = 1.5f;

    protected override void OnCreated()
    {
        if (Camera.MainIfAny?.Aspect <= minScreenRatioToDisable)
            Object.Active = false;
    }
}
