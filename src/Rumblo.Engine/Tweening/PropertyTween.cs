namespace Rumblo.Engine.Tweening;

/// <summary>
/// A tween of one property. When it starts, tweens made earlier stop writing the same axes of that property, though
/// they still run out their time and call back. Only an endless one shows again afterwards.
/// </summary>
public class PropertyTween : Tween
{
    private readonly Lanes _lanes;
    private Lanes _lost;
    private Vector4 _goal;
    private Vector4? _from;
    private bool _relative;
    private float? _speed;
    private bool _planned;

    internal PropertyTween(
        IDestructible target,
        Property property,
        Lanes lanes,
        Vector4 goal,
        float seconds,
        Ease ease = Tweening.Ease.OutQuad
    )
        : base(target, seconds, ease) => (Property, _lanes, _goal) = (property, lanes, goal);

    private protected Property Property { get; }
    private protected Vector4 First { get; set; }
    private protected Vector4 Last { get; set; }
    private protected virtual float Distance => Pick(_lanes, Last - First, default).Length();

    /// <summary>Takes the given value as a change, not as a destination.</summary>
    public PropertyTween Relative()
    {
        _relative = true;
        return this;
    }

    /// <summary>Goes the other way: jumps to the given value now, and tweens back to the present one.</summary>
    public PropertyTween From()
    {
        var present = Property.Get(Target);
        var start = _relative ? present + _goal : _goal;
        (_goal, _relative) = (present, false);
        return StartAt(start);
    }

    /// <summary>Jumps to a start value now, even when there is a delay.</summary>
    public PropertyTween From(float start) => StartAt(new Vector4(start));

    /// <inheritdoc cref="From(float)"/>
    public PropertyTween From(Vector2 start) => StartAt(Property.Get(Target) with { X = start.X, Y = start.Y });

    /// <inheritdoc cref="From(float)"/>
    public PropertyTween From(Vector3 start) => StartAt(start.AsVector4());

    /// <inheritdoc cref="From(float)"/>
    public PropertyTween From(Color start) => StartAt(start.ToVector());

    /// <summary>Takes as long as the way needs at that speed, in place of the given seconds.</summary>
    public PropertyTween AtSpeed(float unitsPerSecond)
    {
        // A sequence needs the duration now; on its own the tween measures again when it starts.
        _speed = unitsPerSecond;
        Measure();
        Duration = Distance / unitsPerSecond;
        return this;
    }

    internal override void GiveWayTo(PropertyTween later)
    {
        if (later.Target == Target && Property.Name is { } name && later.Property.Name == name)
            _lost |= later.TakeOver(this);
    }

    private protected override void Start()
    {
        _lost = Lanes.None;
        if (!_planned)
            Measure();
        if (_speed is { } speed && Parent is null)
            Duration = Distance / speed;
        _planned = true;
        TweenRunner.MakeWayFor(this);
    }

    /// <summary>Works out the way, once <see cref="First"/> and <see cref="Last"/> are known.</summary>
    private protected virtual void Plan(bool relative) { }

    private protected virtual Vector4 ValueAt(float share) => share == 1 ? Last : First + (Last - First) * share;

    /// <summary>The lanes that an earlier tween of the same property must leave alone from now on.</summary>
    private protected virtual Lanes TakeOver(PropertyTween earlier) => _lanes;

    /// <summary>Ends where the earlier tween would have, if the two speak of the property in the same terms.</summary>
    private protected Lanes InheritGoal(PropertyTween earlier)
    {
        if (earlier.Property != Property)
            return Lanes.None;
        var lanes = earlier._lanes & ~earlier._lost;
        Last = Pick(lanes, earlier.FinalValue(), Last);
        return lanes;
    }

    private protected override void Apply(float share, int passesAdded) =>
        Write(ValueAt(share) + (Last - First) * passesAdded);

    private static Vector4 Pick(Lanes lanes, Vector4 chosen, Vector4 others)
    {
        for (var i = 0; i < 4; i++)
            if (((int)lanes & (1 << i)) != 0)
                others[i] = chosen[i];
        return others;
    }

    private Vector4 FinalValue() => First + (Last - First) * FinalShare;

    private PropertyTween StartAt(Vector4 start)
    {
        _from = start;
        Write(start);
        return this;
    }

    private void Measure()
    {
        First = _from ?? Property.Get(Target);
        Last = _relative ? First + _goal : _goal;
        Plan(_relative);
    }

    private void Write(Vector4 value)
    {
        var lanes = _lanes & ~_lost;
        if (lanes != Lanes.None)
            Property.Set(Target, Pick(lanes, value, Property.Get(Target)));
    }
}
