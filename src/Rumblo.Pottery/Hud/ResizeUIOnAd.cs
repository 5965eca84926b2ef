namespace Rumblo.Pottery.Hud;

/// <summary>Lists the panels that a banner would have to move, a second after they appear. The pottery shows no banner.</summary>
public sealed class ResizeUIOnAd : Component
{
    private bool _autoHeight = true;
    private Routine? _resizeAfter;

    /// <summary>While off, its own object is the only panel.</summary>
    public bool autoChildHeights { get; init; } = true;

    public IReadOnlyList<SceneObject> panelsToResize { get; private set; } = [];

    public bool GetAutoHeight() => _autoHeight;

    public void SetAutoHeight(bool autoHeight)
    {
        _autoHeight = autoHeight;
        Resize();
    }

    public void Resize()
    {
        _resizeAfter?.Stop();
        _resizeAfter = (GameManager.Instance as Component ?? this).StartRoutine(ResizeLater());
    }

    protected override void OnEnabled() => Resize();

    private IEnumerator<Wait> ResizeLater()
    {
        yield return Wait.Seconds(1);
        if (_autoHeight && autoChildHeights)
            panelsToResize = [.. Object.Children];
    }
}
