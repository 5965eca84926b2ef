/*
 * Gives an object the idle motion chosen in floatType, which may change while it runs. The first
 * frame records the position and scale that the motions work from; Rotation instead adds to the
 * present angle. Each Update asks Offset first, and only when that is null does it try the motions
 * that turn or scale. A motion with an offset writes the whole position, and so overrides other
 * movers.
 */
namespace Rumblo.Shell.Effects;

/// <summary>One of ten idle motions, in game time.</summary>
public sealed class FloatingEffect : Component
{
    public enum FloatType
    {
        None,
        UpDown,
        SideToSide,
        Rotation,

        /// <summary>Up and down, out of step with others.</summary>
        Bobbing,
        Diagonal,

        /// <summary>Up and down, with a rest at the top.</summary>
        Hovering,
        Wobble,

        /// <summary>Round and round in the horizontal plane.</summary>
        Circular,
        RandomDrift,
        Breathing,
    }

    public FloatType floatType { get; set; } = FloatType.UpDown;
    public float speed { get; set; } = 1;
    /// <summary>
    /// The reach of most moves. Wobble multiplies it by ten, so 0.5 tilts by 5 each way.
    /// </summary>
    public float amount { get; set; } = 0.5f;
    public float rotationSpeed { get; set; } = 20;
    public float circularRadius { get; set; } = 0.5f;
    /// <summary>
    /// Added to the scale, not multiplied; at 0 Breathing shows no change.
    /// </summary>
    public float breathingScale { get; set; }
    public bool invertDrift { get; set; }

    private Vector3 startPos;
    private Vector3 originalScale;
    /// <summary>
    /// Starts at a random point of the cycle and grows by steps, so a new speed causes no jump,
    /// unlike in Phase.
    /// </summary>
    private float timer;

    private float Phase => Time.Now * speed;
    private float Swing => MathF.Sin(Phase);

    protected override void OnFirstFrame() =>
        (startPos, originalScale, timer) = (Transform.Position, Transform.Scale, Rng.Range(0, MathF.Tau));

    protected override void Update()
    {
        timer += Time.Delta * speed;
        if (Offset() is { } offset)
            Transform.Position = startPos + offset;
        else if (floatType == FloatType.Rotation)
            Transform.Rotate(0, rotationSpeed * Time.Delta, 0);
        else if (floatType == FloatType.Wobble)
            Transform.Angles = new Vector3(0, 0, amount * Swing * 10);
        else if (floatType == FloatType.Breathing)
            Transform.Scale = originalScale + new Vector3(breathingScale * Swing);
    }

    /// <returns>Null for the motions that stay in place.</returns>
    private Vector3? Offset() =>
        floatType switch
        {
            FloatType.UpDown => Vector3.UnitY * amount * Swing,
            FloatType.SideToSide => Vector3.UnitX * amount * Swing,
            FloatType.Bobbing => Vector3.UnitY * amount * MathF.Sin(timer),
            FloatType.Diagonal => new Vector3(1, 1, 0) * amount * Swing,
            FloatType.Hovering => Vector3.UnitY * amount * (Swing > 0.8f ? 1 : Swing),
            FloatType.Circular => new Vector3(MathF.Cos(Phase), 0, Swing) * circularRadius,
            FloatType.RandomDrift => Drift() * (invertDrift ? -amount : amount),
            _ => null,
        };

    /// <summary>
    /// Taking off 0.5 centres the noise on zero, so an amount of 0.5 drifts at most 0.25 along each
    /// axis.
    /// </summary>
    private Vector3 Drift() =>
        new Vector3(Noise.At(Phase, 0), Noise.At(0, Phase), Noise.At(Phase, Phase)) - new Vector3(0.5f);
}
