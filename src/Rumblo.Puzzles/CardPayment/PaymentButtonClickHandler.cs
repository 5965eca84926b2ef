namespace Rumblo.Puzzles.CardPayment;

/// <summary>A keypad key. Its sprite, named like "key_star", says which symbol it enters.</summary>
public sealed class PaymentButtonClickHandler : Tappable
{
    public EventList playCorrectSoundEvent { get; } = new();
    public EventList playWrongSoundEvent { get; } = new();

    public override void OnPointerUp(Pointer pointer)
    {
        // A long press does nothing at all, and once the code is in there is nothing to compare with.
        if (!isTappable || !EndsTap(pointer))
            return;
        if (CardPaymentHandler.Instance is not { IsDone: false } game)
            return;

        if (!game.CheckPattern(Object))
        {
            playWrongSoundEvent.Raise();
            return;
        }
        onTap.Raise();
        playCorrectSoundEvent.Raise();
    }
}
