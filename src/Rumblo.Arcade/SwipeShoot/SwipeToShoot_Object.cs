namespace Rumblo.Arcade.SwipeShoot;

/// <summary>A character to be flung: its eyes turn the right way up when it flies leftwards, and show a face.</summary>
public sealed class SwipeToShoot_Object : Component
{
    public required Transform eyesTransform { get; init; }
    public required Transform bodyTransform { get; init; }

    public EventList onContactEvent { get; } = new();

    public void OnContact() => onContactEvent.Raise();

    public void SetRotations()
    {
        var world = eyesTransform.Angles;
        eyesTransform.LocalAngles = new Vector3(world.X, world.Y, 180);
    }

    public void ResetEyesRotation() => eyesTransform.LocalRotation = Quaternion.Identity;

    public void SetExpressionAnimation(string state)
    {
        if (
            eyesTransform.Object.Get<Animator>() is { } animator
            && !animator.IsPlaying(state, 0)
            && animator.HasState(state)
        )
            animator.Play(state);
    }
}
