namespace Rumblo.Coloring.Desk;

/// <summary>Glides its object's flat camera onto a target, and back.</summary>
public sealed class OrthoCameraController : Component
{
    /// <summary>Frames the target's sprite. Otherwise the target's scale says how close to go.</summary>
    public bool useSpriteBounds { get; init; }

    /// <summary>The room around the sprite, as a fraction of it.</summary>
    public float padding { get; init; } = 0.1f;

    /// <summary>The camera's half height while it has no target.</summary>
    public float baseSize { get; init; } = 5;

    /// <summary>The scale of a target that is shown at <see cref="baseSize"/>.</summary>
    public float desiredScale { get; init; } = 2;

    public float animationDuration { get; init; } = 1;
    public Vector3 offset { get; init; } = new(0, 1, -10);

    public Transform? target { get; private set; }

    private Camera orthoCamera => Object.Require<Camera>();

    public void FocusOnTarget(Transform newTarget)
    {
        target = newTarget;
        if (!useSpriteBounds)
            Glide(target.Position2D, target.Scale.Y / desiredScale * baseSize);
        else if (target.Object.Get<SpriteRenderer>()?.Bounds.Extents is { } half)
            Glide(target.Position2D, MathF.Max(half.X / orthoCamera.Aspect, half.Y) * (1 + padding));
    }

    public void ResetToOriginal()
    {
        target = null;
        Glide(Vector2.Zero, baseSize);
    }

    protected override void OnFirstFrame()
    {
        if (orthoCamera.FieldOfView is not null)
            EngineLog.Warning("Camera is not orthographic! Please set it to Orthographic mode.");
    }

    private void Glide(Vector2 center, float halfHeight)
    {
        Transform.MoveTo((center + offset.XY).WithZ(2 * offset.Z), animationDuration).Ease(Ease.InOutQuad);
        orthoCamera.ZoomTo(halfHeight, animationDuration).Ease(Ease.InOutQuad);
    }
}
