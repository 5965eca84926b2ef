namespace Rumblo.Kit.Placement;

/// <summary>Looks now and then whether its object has left the view, and if so destroys it. The edges count as in view.</summary>
public sealed class DestroyOutOfScreenObject : Component
{
    public float checkInterval { get; init; } = 10;

    private Camera? _camera;

    protected override void OnFirstFrame()
    {
        _camera = Camera.MainIfAny;
        StartRoutine(Check());
    }

    private IEnumerator<Wait> Check()
    {
        while (true)
        {
            yield return Wait.Seconds(checkInterval);
            if (_camera is { IsDestroyed: false } camera && !camera.Sees(Transform.Position))
            {
                Object.Destroy();
                yield break;
            }
        }
    }
}
