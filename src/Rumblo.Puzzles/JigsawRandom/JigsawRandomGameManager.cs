namespace Rumblo.Puzzles.JigsawRandom;

/// <summary>
/// Slides the pieces in, lights a held piece's slot, and ends the game when every slot is filled. Its object has a
/// <see cref="Counter"/> and the renderer of the whole picture; under it, pieces and slots come in the same order.
/// </summary>
public sealed class JigsawRandomGameManager : Component
{
    /// <summary>The local x at which a piece waits to come in.</summary>
    public const float WaitingX = 2.25f;

    private List<Draggable> _pieces = [];

    protected override void OnFirstFrame()
    {
        var slots = Object.GetAllInChildren<Container>();
        var counter = Object.Require<Counter>();
        counter.targetValue = slots.Count;
        counter.onTargetReached.Add(_ => Finish());
        foreach (var slot in slots)
            slot.onHandleInteraction.Add(piece =>
            {
                piece.Object.Require<Draggable>().isDraggable = false;
                counter.IncreaseValueBy(1);
            });

        _pieces = Object.GetAllInChildren<Draggable>();
        foreach (var (piece, slot) in _pieces.Zip(slots))
        {
            var hint = slot.Object.Require<SpriteRenderer>();
            piece.onPointerDownEvent.Add(() => hint.Enabled = true);
            piece.onPointerUpEvent.Add(() => hint.Enabled = false);
            piece.Transform.LocalMoveXTo(WaitingX, seconds: 0).Delay(0.1f);
        }
    }

    public void OnGameInit()
    {
        foreach (var (k, piece) in _pieces.Index())
        {
            // A piece that was caught on its way would go back to that spot, which may be off the screen.
            piece.isDraggable = false;
            piece
                .Transform.LocalMoveXTo(0, seconds: 0.66f)
                .Ease(Ease.OutBack)
                .Delay(1 + 0.2f * k)
                .Then(() => piece.isDraggable = true);
        }
    }

    private void Finish()
    {
        Object.Require<SpriteRenderer>().Color = Color.White;
        _pieces.ForEach(piece => piece.Object.Active = false);
        Object.Get<MiniGame>()?.EndOnce(delay: 2);
    }
}
