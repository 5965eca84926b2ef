namespace Rumblo.Arcade.Fishing;

/// <summary>Swims to and fro across the pond, turning round at the banks and bobbing as it goes.</summary>
public sealed class SwimmingFish : Component
{
    public float speed { get; set; } = 1.5f;
    public float leftBank { get; init; } = -3;
    public float rightBank { get; init; } = 9;
    public float bob { get; init; } = 0.12f;

    /// <summary>The drawing that faces the way it swims; it faces +x when it is not turned.</summary>
    public Transform? body { get; init; }

    public bool IsSwimming { get; private set; } = true;

    /// <summary>+1 swimming towards +x, −1 towards −x.</summary>
    public int Heading { get; set; } = 1;

    private float _depth;
    private float _phase;

    protected override void OnFirstFrame()
    {
        _depth = Transform.Position.Y;
        _phase = Rng.Range(0f, MathF.Tau);
        Face();
    }

    protected override void Update()
    {
        if (!IsSwimming)
            return;
        var position = Transform.Position;
        var x = position.X + Heading * speed * Time.Delta;
        if (x > rightBank || x < leftBank)
        {
            x = Math.Clamp(x, leftBank, rightBank);
            Heading = -Heading;
            Face();
        }
        _phase += Time.Delta * 2.4f;
        Transform.Position = new Vector3(x, _depth + bob * MathF.Sin(_phase), position.Z);
    }

    public void StopSwimming() => IsSwimming = false;

    private void Face()
    {
        if (body is not null)
            body.Scale = body.Scale with { X = Heading * MathF.Abs(body.Scale.X) };
    }
}
