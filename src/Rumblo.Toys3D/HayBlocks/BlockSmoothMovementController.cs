namespace Rumblo.Toys3D.HayBlocks;

/// <summary>A hay block that answers with motions of its own: a wiggle when tapped, a sway while dragged, a squash as it lands.</summary>
public sealed class BlockSmoothMovementController : BlockMovementController
{
    public const string TappedState = "Anim_01";
    public const string DraggedState = "Anim_02";
    public const string PlacedState = "Anim_03";

    /// <summary>What squashes as it lands. Only the picture squashes, so that the boxes stay on their cells meanwhile.</summary>
    public required Transform squashedPart { get; init; }

    /// <summary>Added to the resting scale at the peak of the squash; its z is not used.</summary>
    public Vector3 tweenScale { get; init; } = new(0.5f, -0.5f, 1);

    private Animator? _animator;

    public override bool IsMyNewPositionIsValidPosition() => IsMyNewPositionIsValidPosition(Cells.Ceil);

    protected override void OnFirstFrame()
    {
        InitScale = squashedPart.Scale;
        _animator = Object.GetInChildren<Animator>();
        onBlockTapped.Add(() => PlayState(TappedState));
        onBlockDragged.Add(() => PlayState(DraggedState));
        onBlockPlaced.Add(() =>
        {
            PlayState(PlacedState);
            Squash();
        });
    }

    protected override IEnumerator<Wait> FallRoutine()
    {
        var fall = base.FallRoutine();
        while (fall.MoveNext())
            yield return fall.Current;
        EngineLog.Info($"{Name} landed at {Transform.Position.XY}");
    }

    private void PlayState(string state)
    {
        if (_animator is null || _animator.IsPlaying(state))
            return;
        EngineLog.Info(state);
        _animator.Play(state);
    }

    private void Squash()
    {
        squashedPart.KillTweens();
        var flat = new Vector3(InitScale.X + tweenScale.X, InitScale.Y + tweenScale.Y, InitScale.Z);
        squashedPart
            .Sequence()
            .Append(squashedPart.ScaleTo(flat, seconds: 0.1f).Ease(Ease.InQuad))
            .Append(squashedPart.ScaleTo(InitScale, seconds: 0.2f).Ease(Ease.OutBack));
    }
}
