namespace Rumblo.Toys3D.PopIt;

/// <summary>Pushes in the bubble under a touch that has just begun, while it is the only finger down.</summary>
public sealed class RayCaster : Component
{
    protected override void Update()
    {
        if (Touches.Count != 1 || Touches.First is not { Began: true } touch || Camera.MainIfAny is not { } camera)
            return;
        if (Query3D.Raycast(camera.RayThrough(touch.Position))?.Object.Get<Poppable>() is { } poppable)
            poppable.PopIt();
    }
}
