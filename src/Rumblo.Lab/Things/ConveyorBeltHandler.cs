namespace Rumblo.Lab.Things;

/// <summary>Runs a belt, and turns it round.</summary>
public sealed class ConveyorBeltHandler : Component
{
    public const string Reverse = nameof(Reverse);

    /// <summary>The speed at which the animation plays as it was made.</summary>
    public const float NormalSpeed = 3;

    public float speed { get; set; }
    public required Collider2D surfaceEffector2D { get; init; }
    public Animator? animator { get; init; }

    private bool _reverse;

    protected override void OnFirstFrame() => Run();

    public void ReverseDirection(SceneObject pressed)
    {
        (speed, _reverse) = (-speed, !_reverse);
        Run();

        // A punch that is cut short would leave the button askew.
        pressed.Transform.KillTweens();
        pressed.Transform.LocalAngle = 0;
        pressed.Transform.PunchRotation(45, seconds: 0.52f, vibrato: 1, elasticity: 1);
    }

    private void Run()
    {
        surfaceEffector2D.SurfaceSpeed = speed;
        animator?.SetBool(Reverse, _reverse);
        animator?.Speed = MathF.Abs(speed / NormalSpeed);
    }
}
