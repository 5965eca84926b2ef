namespace Rumblo.Arcade.PathDodge;

/// <summary>Something in the way, which reports when the rider touches it.</summary>
public sealed class PathTracingObstacle : Component
{
    public Action? HitAction { get; set; }

    public void InvokeHit() => HitAction?.Invoke();
}
