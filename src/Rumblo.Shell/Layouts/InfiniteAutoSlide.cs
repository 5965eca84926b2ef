namespace Rumblo.Shell.Layouts;

/// <summary>Turns a strip one panel back every few seconds, while its object is active.</summary>
public sealed class InfiniteAutoSlide : Component
{
    public required SnapStrip scrollSnap { get; init; }
    public float slideInterval { get; init; } = 2.5f;

    protected override void OnFirstFrame() => StartRoutine(AutoSlide());

    private IEnumerator<Wait> AutoSlide()
    {
        while (true)
        {
            yield return Wait.Seconds(slideInterval);
            scrollSnap.GoTo(scrollSnap.Centered - 1);
        }
    }
}
