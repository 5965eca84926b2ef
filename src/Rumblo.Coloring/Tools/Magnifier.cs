namespace Rumblo.Coloring.Tools;

/// <summary>The ring over the strips. Ten times a second it hands over the swatch that lies under it.</summary>
public abstract class Magnifier : Component
{
    private const float FirstLookSeconds = 0.2f;
    private const float LookSeconds = 0.1f;

    /// <summary>Adds a repetition to those that run already.</summary>
    public void StartMagniFierRoutine() => StartRoutine(KeepLooking());

    public void CancelMagniFierRoutine() => StopAllRoutines();

    /// <summary>One look. Only its own canvas counts, so a curtain or a dialog is not in the way.</summary>
    public void MagniFierRoutine()
    {
        if (Object.GetInParents<Canvas>() is not { } canvas)
            return;
        if (canvas.HitAt(canvas.WorldToScreen(Transform.Position))?.Get<ColorType>() is { } swatch)
            Pick(swatch);
    }

    protected abstract void Pick(ColorType swatch);

    // Its routine ends whenever the tool bar is put away.
    protected override void OnEnabled()
    {
        CancelMagniFierRoutine();
        StartMagniFierRoutine();
    }

    private IEnumerator<Wait> KeepLooking()
    {
        yield return Wait.Seconds(FirstLookSeconds);
        while (true)
        {
            MagniFierRoutine();
            yield return Wait.Seconds(LookSeconds);
        }
    }
}
