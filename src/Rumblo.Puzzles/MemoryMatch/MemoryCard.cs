/*
 * Runs one card: its tap, its turn and its reactions to being judged. InitializeCard ties the tap
 * to FlipCard, and when that turn is over the card passes itself to
 * MemoryMatchManager.ValidateCard. The manager answers with CorrectSelection or
 * IncorrectSelection, and the latter turns the card down again.
 */
namespace Rumblo.Puzzles.MemoryMatch;

/// <summary>A card that turns over when it is tapped, and then asks to be judged.</summary>
public sealed class MemoryCard : Component
{
    /// <summary>
    /// Each flip makes two of these, so the face can change while the card is edge on.
    /// </summary>
    private static readonly Vector3 QuarterTurn = new(0, 90, 0);

    public required SpriteRenderer _backFace { get; init; }
    public required SpriteRenderer _frontFace { get; init; }
    public bool _hideBackFaceOnFlip { get; init; }

    public EventList OnTapEvent { get; } = new();
    public EventList OnFlipEvent { get; } = new();
    public EventList OnIncorrectEvent { get; } = new();
    public EventList OnCorrectEvent { get; } = new();

    public string TagToCompare { get; private set; } = "";

    /// <summary>It belongs to a pair that has been found, and turns no more.</summary>
    public bool HasLockedIn { get; set; }

    /// <summary>Changes as a turn begins.</summary>
    public bool IsFaceDown { get; private set; } = true;

    /// <summary>
    /// A card on its way down already fails this, because IsFaceDown changes before the turn.
    /// </summary>
    public bool CanBeJudged => !IsFaceDown && !HasLockedIn;

    private Tappable Tappable => Object.GetOrAddComponent<Tappable>();

    public void InitializeCard(Sprite front, MemoryMatchManager manager)
    {
        (IsFaceDown, TagToCompare) = (true, front.Name);
        (_frontFace.Sprite, _frontFace.Enabled) = (front, false);
        Tappable.onTap.Add(() =>
        {
            FlipCard(() =>
            {
                OnFlipEvent.Raise();
                manager.ValidateCard(this);
            });
            OnTapEvent.Raise();
        });
    }

    public void FlipCard(Action? onTurned = null)
    {
        if (HasLockedIn)
            return;

        IsFaceDown = !IsFaceDown;
        // The rotations are relative and add up, so a tap halfway must not start another turn.
        Tappable.isTappable = false;
        this.Sequence()
            .Append(Transform.LocalRotateTo(QuarterTurn, seconds: 0.25f).Relative().Ease(Ease.OutQuint))
            .AppendCall(ShowUpperFace)
            .Append(Transform.LocalRotateTo(QuarterTurn, seconds: 0.5f).Relative().Ease(Ease.OutBack))
            .Then(() => Tappable.isTappable = true)
            .Then(onTurned);
    }

    public void CorrectSelection() => Transform.BounceYes().OnStart(OnCorrectEvent.Raise);

    public void IncorrectSelection()
    {
        // Blocks taps during the shake, as FlipCard's own block starts only after it. That flip
        // passes no callback, so the card is not judged again.
        Tappable.isTappable = false;
        Transform.ShakeNo().OnStart(OnIncorrectEvent.Raise).Then(() => FlipCard());
    }

    private void ShowUpperFace()
    {
        _frontFace.Enabled = !IsFaceDown;
        if (_hideBackFaceOnFlip)
            _backFace.Enabled = IsFaceDown;
    }
}
