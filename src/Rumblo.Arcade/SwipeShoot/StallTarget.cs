namespace Rumblo.Arcade.SwipeShoot;

/// <summary>A can or a balloon on the stall: the first character to touch it pops it, and it counts once.</summary>
public sealed class StallTarget : Component, ITriggerEnter2D
{
    public EventList OnPopped { get; } = new();

    public bool IsPopped { get; private set; }

    public void OnTriggerEnter(Collider2D other)
    {
        if (IsPopped || (other.Body?.Object ?? other.Object).Get<SwipeToShoot_Object>() is not { } character)
            return;

        IsPopped = true;
        Object.Require<Collider2D>().Enabled = false;
        character.OnContact();
        OnPopped.Raise();
        Transform.KillTweens();
        Transform.ScaleTo(0, 0.2f).Ease(Ease.InBack).Then(Object.Destroy);
    }
}
