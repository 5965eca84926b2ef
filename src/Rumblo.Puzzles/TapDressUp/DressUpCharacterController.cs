namespace Rumblo.Puzzles.TapDressUp;

/// <summary>Plays the character's moods.</summary>
public sealed class DressUpCharacterController : Component
{
    private Animator? _anim;

    public void PlayAnimation(string state)
    {
        // A mood that is already playing runs on, rather than jerking back to its start.
        if (_anim is null || _anim.IsPlaying(state))
            return;

        _anim.Play(state);
    }

    protected override void OnFirstFrame() => _anim = Object.GetInChildren<Animator>();
}
