namespace Rumblo.Kit.Placement;

/// <summary>Scales its object to a share of what the main camera sees, and then anchors it.</summary>
public sealed class AutoScale : Component
{
    /// <summary>The content's size at scale 1.</summary>
    public Vector2 _size { get; set; } = Vector2.One;

    /// <summary>When there is one, the size is measured from it.</summary>
    public BoxCollider2D? _boxCollider { get; init; }

    /// <summary>0 fits the width, 1 the height, and values between blend the two.</summary>
    public float _matchWidthOrHeight { get; init; }
    public float _scalePercent { get; init; } = 1;
    public float _minScale { get; init; } = 0.25f;
    public float _maxScale { get; init; } = 1;

    private float _scaleValue;

    public void Scale() => StartRoutine(Fit());

    public float GetScaleValue() => _scaleValue;

    protected override void OnCreated() => Scale();

    private IEnumerator<Wait> Fit()
    {
        if (_boxCollider is { } box)
        {
            Transform.Scale = Vector3.One;
            yield return Wait.Frame;
            _size = box.Bounds.Size.XY;
        }

        var ratio = Camera.Main.Visible.Size / _size;
        _scaleValue = Scalar.Clamp(
            _scalePercent * Scalar.Lerp(ratio.X, ratio.Y, _matchWidthOrHeight),
            _minScale,
            _maxScale
        );
        Transform.Scale = new Vector3(_scaleValue);
        yield return Wait.Seconds(0.1f);
        Object.Get<AnchorToSide>()?.Anchor();
    }
}
