namespace Rumblo.Toys3D.Planet;

/// <summary>
/// Something that changes the rules for a while. An activation calls <see cref="OnActivated"/>, then
/// <see cref="WhileActivated"/> on each frame, and <see cref="OnDeactivated"/> once when its time is up; one that comes
/// while it is active only starts its clock again.
/// </summary>
public abstract class PowerUp : Component
{
    /// <summary>Seconds an activation lasts.</summary>
    public required float _duration { get; init; }

    /// <summary>Seconds left.</summary>
    public float CurrDuration { get; set; }

    public bool IsActive => _isActive;

    private bool _isActive;

    public void ActivatePowerUp() => StartRoutine(Activation());

    protected abstract void OnActivated();

    protected abstract void WhileActivated();

    protected abstract void OnDeactivated();

    private IEnumerator<Wait> Activation()
    {
        CurrDuration = _duration;
        OnActivated();
        if (_isActive)
            yield break;
        _isActive = true;
        while (true)
        {
            if (CurrDuration <= 0)
            {
                OnDeactivated();
                _isActive = false;
                yield break;
            }
            yield return Wait.EndOfFrame;
            CurrDuration = Scalar.MoveTowards(CurrDuration, 0, Time.Delta);
            WhileActivated();
        }
    }
}
