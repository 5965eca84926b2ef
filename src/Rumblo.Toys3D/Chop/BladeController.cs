namespace Rumblo.Toys3D.Chop;

/// <summary>A finger put down starts the blade chopping, and it goes on chopping for as long as the finger stays.</summary>
public sealed class BladeController : Component
{
    public required Blade _blade { get; init; }

    /// <summary>Lowers the blade and raises it again; its lowest point cuts, and its top asks for another chop.</summary>
    public required TweenAnimation _downTweensAnimation { get; init; }

    public EventList OnCuttingStart { get; } = new();

    private bool _isHolding;

    public bool IsHolding => _isHolding;

    public void Cut() => _blade.CutEvent();

    public void OnBladeUp()
    {
        if (_isHolding)
            _downTweensAnimation.Play();
    }

    protected override void Update()
    {
        if (Touches.First is not { } touch)
        {
            _isHolding = false;
            return;
        }
        if (touch.Began)
        {
            OnCuttingStart.Raise();
            _isHolding = true;
        }
        else if (touch.Ended)
            _isHolding = false;
    }
}
