namespace Rumblo.Kit.Effects;

/// <summary>Springs up from nothing whenever its object is switched on.</summary>
public sealed class PopIn : Component
{
    public float Delay { get; init; }

    private Vector3 _fullScale;

    protected override void OnCreated() => _fullScale = Transform.Scale;

    protected override void OnEnabled() =>
        Transform.ScaleTo(_fullScale, seconds: 0.4f).From(0).Delay(Delay).Ease(Ease.OutBack, overshoot: 2.5f);
}
