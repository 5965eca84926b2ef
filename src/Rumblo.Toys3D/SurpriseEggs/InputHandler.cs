namespace Rumblo.Toys3D.SurpriseEggs;

/// <summary>Hands the manager the egg under a touch that has just begun.</summary>
public sealed class InputHandler : Component
{
    private const float Reach = 100;

    public required SurpriseEggManager _surpriseEggManager { get; init; }
    public LayerSet _layerMask { get; init; } = Layer.Default;

    protected override void Update()
    {
        if (Touches.First is not { Began: true } touch || Camera.MainIfAny is not { } camera)
            return;
        if (Query3D.Raycast(camera.RayThrough(touch.Position), _layerMask, Reach) is { } hit)
            _surpriseEggManager.OnClick(hit.Collider);
    }
}
