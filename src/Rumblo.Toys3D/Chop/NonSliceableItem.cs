namespace Rumblo.Toys3D.Chop;

/// <summary>Something the blade must not cut: the first chop that meets it is reported, and no other.</summary>
public sealed class NonSliceableItem : Component
{
    public EventList OnCut { get; } = new();

    private bool _invoke;

    public bool isInvoked => _invoke;

    public void Cut()
    {
        if (_invoke)
            return;
        _invoke = true;
        OnCut.Raise();
    }
}
