namespace Rumblo.Kit.Interaction3D;

/// <summary>Keeps a tween animation from playing: each tween it makes is killed at once, until this is undone.</summary>
public sealed class TweenDisabler : Component
{
    public required TweenAnimation Tween { get; init; }

    private bool _disabled;

    public void DisableTween()
    {
        if (!_disabled)
            Tween.OnTweenCreated.Add(Destroy);
        _disabled = true;
    }

    public void ReEnableTween()
    {
        if (_disabled)
            Tween.OnTweenCreated.Remove(Destroy);
        _disabled = false;
    }

    public void DestroyTween() => Tween.Kill();

    private void Destroy(Tween _) => DestroyTween();
}
