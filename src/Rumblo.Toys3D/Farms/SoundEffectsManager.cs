namespace Rumblo.Toys3D.Farms;

/// <summary>The farm's sounds by tag, each on a source of its own so that it can tell whether it is still playing.</summary>
public sealed class SoundEffectsManager : SingletonComponent<SoundEffectsManager>
{
    public required IReadOnlyList<Audios> _audios { get; init; }

    private readonly Dictionary<string, AudioSource> _soundEffects = [];

    protected override void OnFirstFrame()
    {
        foreach (var audio in _audios)
            _soundEffects[audio.Tag] = audio.Source;
    }

    /// <summary>Plays the tag's sound, unless it is playing already.</summary>
    public void PlayAudioOnce(string tag)
    {
        if (Find(tag) is { IsPlaying: false } source)
            source.Play();
    }

    /// <summary>Plays the tag's sound from its start, also when it is playing.</summary>
    public void PlayAudioOnceForce(string tag)
    {
        if (Find(tag) is { } source)
        {
            source.Stop();
            source.Play();
        }
    }

    private AudioSource? Find(string tag)
    {
        if (!_soundEffects.TryGetValue(tag, out var source))
        {
            Log.ToConsole("Audio not found");
            return null;
        }
        return PluginManager.Instance.IsSfxEnabled ? source : null;
    }

    /// <summary>Adds a source for each score under <paramref name="owner"/>, tagged with its name.</summary>
    public static List<Audios> Sources(SceneObject owner, params (string Tag, string Score)[] sounds) =>
        [
            .. sounds.Select(sound => new Audios(
                sound.Tag,
                owner.AddChild(sound.Tag).Add(new AudioSource { Clip = Sound.Named(sound.Score) })
            )),
        ];

    public sealed record Audios(string Tag, AudioSource Source);
}
