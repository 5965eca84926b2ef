namespace Rumblo.Kit.Interaction3D;

/// <summary>Gives the sound source on its object its clip, a score by name, once it is on show; it doesn't play it.</summary>
public sealed class AudioSourceWrapper : Component
{
    public required string _audioClip { get; init; }

    protected override void OnFirstFrame() => StartRoutine(Load());

    private IEnumerator<Wait> Load()
    {
        var source = Object.Require<AudioSource>();
        var sound = Sound.Named(_audioClip);
        yield return Wait.Frame;
        source.Clip = sound;
    }
}
