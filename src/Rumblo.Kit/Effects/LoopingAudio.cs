namespace Rumblo.Kit.Effects;

/// <summary>A sound that goes on, like an engine, fading in and out. It obeys the sounds setting.</summary>
public sealed class LoopingAudio : Component
{
    private const float FadeSeconds = 0.5f;

    public Sound? audioClip { get; init; }

    /// <summary>Unless one is given, it is added when first needed.</summary>
    public AudioSource audioSource
    {
        get => field ??= Object.Add(new AudioSource { Clip = audioClip, Loop = true });
        init;
    }

    public void PlaySound()
    {
        if (TryPlay(volume: 0, pitch: 1))
            audioSource.FadeTo(0.8f, FadeSeconds);
    }

    public void PlaySoundWithVariation() => TryPlay(Rng.Range(0.65f, 1), Rng.Range(0.65f, 1.35f));

    public void StopSound() => audioSource.FadeTo(0, FadeSeconds).Then(audioSource.Stop);

    public void ChangeClip(Sound clip) => audioSource.Clip = clip;

    private bool TryPlay(float volume, float pitch)
    {
        audioSource.KillTweens();
        if (!PluginManager.Instance.IsSfxEnabled)
            return false;

        (audioSource.Volume, audioSource.Pitch) = (volume, pitch);
        audioSource.Play();
        return true;
    }
}
