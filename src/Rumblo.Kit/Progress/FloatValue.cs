namespace Rumblo.Kit.Progress;

/// <summary>A shared number, such as the fraction that a <see cref="ProgressBar"/> shows.</summary>
public sealed class FloatValue(float initialValue = 0) : RuntimeDataAsset
{
    private readonly float _initialValue = initialValue;

    public float CurrentValue
    {
        get;
        set
        {
            field = value;
            Enable();
        }
    } = initialValue;

    protected override void OnReset() => CurrentValue = _initialValue;
}
