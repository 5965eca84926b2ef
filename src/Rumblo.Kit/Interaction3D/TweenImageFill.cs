/*
 * Restarts an image's fill at empty and tweens it to full, on the first frame or whenever asked.
 */
namespace Rumblo.Kit.Interaction3D;

/// <summary>Fills an image from nothing to whole, as a bar or a clock does.</summary>
public sealed class TweenImageFill : Component
{
    public float Duration { get; init; } = 1;
    public bool AutoPlay { get; init; }
    public Ease Ease { get; init; } = Ease.Linear;

    public EventList OnStart { get; } = new();
    public EventList OnComplete { get; } = new();

    private Image? _image;

    public void Play()
    {
        // A play may come before the first frame, so the image is looked up here too. Without one,
        // neither event is raised.
        if ((_image ??= Object.Get<Image>()) is not { } image)
            return;
        image.FillAmount = 0;
        image.FillTo(1, Duration).Ease(Ease).OnStart(OnStart.Raise).Then(OnComplete.Raise);
    }

    protected override void OnFirstFrame()
    {
        _image = Object.Get<Image>();
        if (AutoPlay)
            Play();
    }
}
