namespace Rumblo.Arcade.Driving;

/// <summary>A motor's hum on a source of its own, as loud as the motor is fast, and silent while sounds are off.</summary>
public sealed class EngineHum : Component
{
    public required Sound _hum { get; init; }

    /// <summary>From 0, at rest, to 1 at full speed.</summary>
    public required Func<float> _level { get; init; }

    public float _loudest { get; init; } = 0.7f;

    public AudioSource Source =>
        _source ??= Object.Add(
            new AudioSource
            {
                Clip = _hum,
                Loop = true,
                Volume = 0,
            }
        );

    private AudioSource? _source;

    protected override void Update()
    {
        if (!PluginManager.Instance.IsSfxEnabled)
        {
            if (Source.IsPlaying)
                Source.Stop();
            return;
        }

        if (!Source.IsPlaying)
            Source.Play();
        Source.Volume = _loudest * Math.Clamp(0.25f + 0.75f * _level(), 0, 1);
        Source.Pitch = 0.85f + 0.35f * Math.Clamp(_level(), 0, 1);
    }

    protected override void OnDisabled() => _source?.Stop();
}
