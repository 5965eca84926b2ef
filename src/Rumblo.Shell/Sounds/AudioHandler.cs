/*
 * Owns two sources, a looping one for music and one for effects. Sounds go through TryPlay, which
 * checks the sounds switch, ends a running fade and sets volume and pitch before playing.
 * ChangeBgMusic checks the music switch itself. Shared sounds come from GetCommonAudioClip, and
 * _fade holds the latest fade of the effects source so that the next request can end it.
 */
using static Rumblo.Shell.Sounds.StoredSettingsHandler;

namespace Rumblo.Shell.Sounds;

/// <summary>Plays the music and the sound effects, as far as the parent's switches allow, across scene changes.</summary>
public sealed class AudioHandler : SingletonComponent<AudioHandler>
{
    private readonly Dictionary<CommonSound, Sound> _commonSounds = [];
    private Tween? _fade;

    public AudioSource Music { get; } = new() { Loop = true, Volume = 0.85f };
    public AudioSource Effects { get; } = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        Object.Add(Music);
        Object.Add(Effects);
    }

    /// <summary>
    /// Looks a sound up by its enum name the first time and keeps it. A number outside the enum
    /// gives null, which TryPlay ignores.
    /// </summary>
    public Sound? GetCommonAudioClip(CommonSound name)
    {
        if (!_commonSounds.TryGetValue(name, out var clip) && Enum.IsDefined(name))
            _commonSounds[name] = clip = Sound.Named("common/" + name);
        return clip;
    }

    /// <summary>Plays or resumes the music whatever the music switch says: callers test it.</summary>
    public void PlayBgMusic() => Music.Play();

    public void PauseBgMusic() => Music.Pause();

    /// <summary>The piece that is already playing just goes on.</summary>
    public void ChangeBgMusic(Sound? clip)
    {
        Music.Pause();
        // Set even when the music switch is off, so a later PlayBgMusic starts with the right
        // piece.
        Music.Clip = clip;
        if (GetStatus(PrefsAttribute.MusicStatus))
            Music.Play();
    }

    public void PlayDefaultBgMusic() => ChangeBgMusic(GetCommonAudioClip(CommonSound.MainAppBgMusic));

    public void PlayInGameBgMusic() => ChangeBgMusic(GetCommonAudioClip(CommonSound.InGameBGMusic));

    public void PlaySound(Sound? clip) => TryPlay(clip, volume: 1, pitch: 1);

    public void PlaySound(Sound? clip, float fadeInDuration)
    {
        // Starts silent and rises to full volume. When nothing was played there is no fade, and
        // the volume is left as it was.
        if (TryPlay(clip, volume: 0, pitch: 1))
            _fade = Effects.FadeTo(1, fadeInDuration).InRealTime();
    }

    /// <summary>
    /// Picks a new volume and pitch each time, so a sound that is often repeated does not seem
    /// identical.
    /// </summary>
    public void PlaySoundWithVariation(Sound? clip) => TryPlay(clip, Rng.Range(0.65f, 1), Rng.Range(0.65f, 1.35f));

    public void StopSound() => Effects.Stop();

    public void StopSound(float fadeDuration)
    {
        // A fade-in still under way would pull the volume up against this one.
        _fade?.Kill();
        _fade = Effects
            .FadeTo(0, fadeDuration)
            .InRealTime()
            .Then(() =>
            {
                Effects.Stop();
                // Put back only after the stop, so the end of the sound is not heard at full
                // volume and the source is not left silent.
                Effects.Volume = 1;
            });
    }

    public void PlayWrongSound() => PlaySound(GetCommonAudioClip(CommonSound.WrongFeedback));

    public void PlayRightSound() => PlaySound(GetCommonAudioClip(CommonSound.RightFeedback));

    public void PlayButtonClickSound() => PlaySound(GetCommonAudioClip(CommonSound.PlayButtonClick));

    public void ButtonClickSound() => PlaySound(GetCommonAudioClip(CommonSound.ButtonClick));

    public void PlayItemTapSound() => PlaySound(GetCommonAudioClip(CommonSound.ItemPick));

    private bool TryPlay(Sound? clip, float volume, float pitch)
    {
        // The result tells the fading overload whether there is a sound to fade in.
        if (clip is null || !GetStatus(PrefsAttribute.SoundsStatus))
            return false;

        // A fade under way would take the new sound with it, so it ends now.
        _fade?.Complete();
        (Effects.Volume, Effects.Pitch) = (volume, pitch);
        Effects.PlayOnce(clip);
        return true;
    }
}
