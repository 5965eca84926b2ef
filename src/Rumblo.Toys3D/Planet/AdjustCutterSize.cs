namespace Rumblo.Toys3D.Planet;

/// <summary>Widens the plough for a while, its end plates riding out with it.</summary>
public sealed class AdjustCutterSize : PowerUp
{
    private const float Seconds = 1;

    public required Transform _cutter { get; init; }
    public required Transform _cutterLeftEndCap { get; init; }
    public required Transform _cutterRightEndCap { get; init; }

    /// <summary>How far each end plate stands from the middle at the usual width.</summary>
    public required float _endCapDistance { get; init; }

    /// <summary>The plough's width while it runs, in usual widths.</summary>
    public required float _endSize { get; init; }

    public void SetScale(float size)
    {
        _cutter.ScaleXTo(size, Seconds).Ease(Ease.OutBack);
        _cutterLeftEndCap.LocalMoveXTo(-(_endCapDistance * size), Seconds).Ease(Ease.OutBack);
        _cutterRightEndCap.LocalMoveXTo(_endCapDistance * size, Seconds).Ease(Ease.OutBack);
    }

    protected override void OnActivated() => SetScale(_endSize);

    protected override void WhileActivated() { }

    protected override void OnDeactivated() => SetScale(1);
}
