namespace Rumblo.Arcade.BasketCatch;

/// <summary>Gives a falling thing a push down and to one side, and a spin, each time it is switched on or dropped again.</summary>
public sealed class SimpleRigidbody2D : Component
{
    public bool haveInitialDeviation { get; init; }
    public float minDeviation { get; init; } = -1;
    public float maxDeviation { get; init; } = 1;
    public float force { get; init; } = 1;
    public bool haveInitialAngularVelocity { get; init; }

    /// <summary>The least (x) and the most (y) degrees a second.</summary>
    public Vector2 angularVelocityRange { get; init; }

    private Body2D Body => Object.Require<Body2D>();

    public void UpdateBodyType(string kind)
    {
        if (Enum.TryParse<Body2D.Kinds>(kind, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed))
            Body.Kind = parsed;
        else
            EngineLog.Error($"\"{kind}\" can't be parsed as a body type.");
    }

    protected override void OnEnabled() => Push();

    public void Push()
    {
        if (haveInitialDeviation)
        {
            Body.Velocity = Vector2.Zero;
            Body.AddImpulse(new Vector2(Rng.Range(minDeviation, maxDeviation) * force, -force));
        }
        if (haveInitialAngularVelocity)
            Body.AngularVelocity = Rng.Range(angularVelocityRange.X, angularVelocityRange.Y);
    }
}
