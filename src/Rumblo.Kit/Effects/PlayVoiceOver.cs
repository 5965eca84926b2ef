namespace Rumblo.Kit.Effects;

/// <summary>Plays a clip on a source of its own, as far as the sounds or the music setting allows.</summary>
public sealed class PlayVoiceOver : Component
{
    public enum AudioType
    {
        SFX,
        BGM,
    }

    public Sound? _voiceOverClip { get; set; }
    public AudioType _audioType { get; init; }
    public AudioSource? _audioSource { get; set; }

    public void SetVoiceOverClip(Sound? clip) => _voiceOverClip = clip;

    public void PlaySelectedClip()
    {
        if (_voiceOverClip is null)
            return;

        _audioSource ??= Object.Add(new AudioSource());
        _audioSource.Clip = _voiceOverClip;
        if (_audioType == AudioType.SFX ? PluginManager.Instance.IsSfxEnabled : PluginManager.Instance.IsBgmEnabled)
            _audioSource.Play();
    }

    public void StopPlaying() => _audioSource?.Stop();
}
