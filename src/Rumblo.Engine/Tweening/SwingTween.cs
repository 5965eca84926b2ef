namespace Rumblo.Engine.Tweening;

/// <summary>
/// A punch or a shake: swings that die away and leave the property as it was. One that cuts another tween short
/// settles where that one was heading, so a child's drumming never leaves a button swollen or half grown.
/// </summary>
internal sealed class SwingTween : PropertyTween
{
    private readonly Vector3[] _offsets;

    private SwingTween(IDestructible target, Property property, float seconds, int vibrato, Func<int, Vector3> swing)
        : base(target, property, Lanes.XYZ, Vector4.Zero, seconds, Tweening.Ease.Linear)
    {
        var legs = Math.Max(2, (int)(vibrato * seconds));
        _offsets = new Vector3[legs + 1];
        for (var i = 0; i < legs - 1; i++)
            _offsets[i + 1] = swing(i) * (1 - (float)i / legs);
    }

    public static Tween Punch(
        IDestructible target,
        Property property,
        Vector3 punch,
        float seconds,
        int vibrato,
        float elasticity
    ) =>
        new SwingTween(
            target,
            property,
            seconds,
            vibrato,
            i => i % 2 == 0 ? punch : -punch * Scalar.Clamp01(elasticity)
        );

    public static Tween Shake(IDestructible target, Property property, Vector3 strength, float seconds, int vibrato)
    {
        var heading = Rng.Range(0f, 360f);
        return new SwingTween(target, property, seconds, vibrato, Swing);

        // Each swing goes roughly back across the last, so that the shake never seems to stall.
        Vector3 Swing(int i)
        {
            heading += 180 + Rng.Range(-60f, 60f);
            return strength * Vector2.FromAngle(heading).WithZ(Rng.Range(0.6f, 1f) * (i % 2 == 0 ? 1 : -1));
        }
    }

    private protected override void Plan(bool relative) => Last = First;

    private protected override Lanes TakeOver(PropertyTween earlier)
    {
        var taken = InheritGoal(earlier);
        if (Property.Name == nameof(Transform.Rotation))
            First = Last - new Vector4(Turn(First.X, Last.X), Turn(First.Y, Last.Y), Turn(First.Z, Last.Z), 0);
        return taken;

        static float Turn(float from, float to) => Scalar.DeltaAngle(from, to);
    }

    private protected override Vector4 ValueAt(float share)
    {
        // Once it has settled, further passes swing about that value.
        if (share >= 1)
            First = Last;

        // The first swing is the quickest, and each one after it takes longer.
        var legs = _offsets.Length - 1;
        var time = Scalar.Clamp01(share) * legs * (legs + 1) / 2;
        var leg = 0;
        for (; leg < legs - 1 && time > leg + 1; leg++)
            time -= leg + 1;

        var offset = Vector3.Lerp(_offsets[leg], _offsets[leg + 1], Tweening.Ease.OutQuad.At(time / (leg + 1)));
        return base.ValueAt(share) + offset.AsVector4();
    }
}
