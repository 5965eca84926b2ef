/*
 * Plays background music on one source and effects on another, each under its own switch. On
 * becoming the instance it loads both switches and then applies them, in that order because the
 * update methods read them. Changing a switch stores nothing until SaveSettings is called. An
 * effect asked for by state is checked against the sounds switch, while PlaySfx goes straight to
 * the source.
 */
namespace Rumblo.Pottery.Flow;

/// <summary>The pottery's own music, and one effect at a time. Its two switches are stored under the shell's keys.</summary>
public sealed class PotterySoundManager : FirstInstanceComponent<PotterySoundManager>
{
    private const string MusicKey = "music";
    private const string SoundsKey = "sounds";

    public required AudioSource MusicSource_prop { get; init; }
    public required AudioSource EffectsSource { get; init; }
    public required Sound audioBG { get; init; }
    public required IReadOnlyDictionary<SoundState, Sound> Effects { get; init; }
    public float LowPitchRange { get; init; } = 0.95f;
    public float HighPitchRange { get; init; } = 1.05f;

    /// <summary>Takes effect at <see cref="UpdateMusicSounds"/>.</summary>
    public bool IsMusicOn { get; set; }

    public bool IsSoundsOn { get; set; }

    /// <summary>Cuts off the effect that is playing.</summary>
    public void PlaySoundEffect(SoundState state)
    {
        if (!IsSoundsOn || !Effects.TryGetValue(state, out var clip))
            return;
        // The middle of the range, which is 1 with the default 0.95 and 1.05.
        EffectsSource.Pitch = (LowPitchRange + HighPitchRange) / 2;
        PlaySfx(clip);
    }

    /// <summary>Plays even while sounds are off.</summary>
    public void PlaySfx(Sound clip)
    {
        EffectsSource.Clip = clip;
        EffectsSource.Play();
    }

    public void StopSoundEffect() => EffectsSource.Stop();

    public void PlayMusic(Sound clip)
    {
        // The clip is set even while music is off, but only starts when the switch is on.
        MusicSource_prop.Clip = clip;
        if (!IsMusicOn)
            return;
        // GameManager.OnFirstFrame may have disabled the source, so it is enabled before it plays.
        MusicSource_prop.Enabled = true;
        MusicSource_prop.Play();
    }

    public void UpdateMusicSounds()
    {
        if (IsMusicOn)
            PlayMusic(audioBG);
        else
            MusicSource_prop.Stop();
    }

    public void UpdateSfxSounds()
    {
        // Switching sounds on starts nothing; it only lets the next effect through.
        if (!IsSoundsOn)
            StopSoundEffect();
    }

    /// <summary>
    /// With nothing stored, both switches come out on. Any stored number but 0 also counts as on.
    /// </summary>
    public void LoadSoundSettings() =>
        (IsMusicOn, IsSoundsOn) = (
            StoredSettings.GetFloat(MusicKey, 1) != 0,
            StoredSettings.GetFloat(SoundsKey, 1) != 0
        );

    public void SaveSettings()
    {
        StoredSettings.Set(MusicKey, IsMusicOn ? 1f : 0f);
        StoredSettings.Set(SoundsKey, IsSoundsOn ? 1f : 0f);
    }

    protected override void OnBecameInstance()
    {
        LoadSoundSettings();
        UpdateMusicSounds();
        UpdateSfxSounds();
    }
}
