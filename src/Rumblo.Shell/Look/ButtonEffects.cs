namespace Rumblo.Shell.Look;

/// <summary>Makes a button sink or shrink under the finger, and spring back when it is let go.</summary>
public sealed class ButtonEffects : Component, IPointerDown, IPointerUp
{
    public enum Effect
    {
        CLICK,
        SCALE,
    }

    public Effect effect { get; set; }
    public float translateY { get; set; } = -10;
    public float scale { get; set; } = 0.9f;
    public float duration { get; set; } = 0.2f;

    private Vector2 _originalPos;
    private Vector3 _originalScale;
    private Tween? _motion;

    /// <summary>Also takes the button's present place and size as the ones to spring back to.</summary>
    public void SetEffect(Effect effect, float translateY, float scale, float duration)
    {
        (this.effect, this.translateY, this.scale, this.duration) = (effect, translateY, scale, duration);
        RememberPose();
    }

    /// <summary>
    /// A press also takes the button's place and size as it is now, unless the last press is still springing back:
    /// a button that grew from nothing after it was made springs back to its full size, not to nothing.
    /// </summary>
    public void OnPointerDown(Pointer pointer)
    {
        if (_motion is not { IsActive: true })
            RememberPose();
        AnimateDown();
    }

    public void OnPointerUp(Pointer pointer) => AnimateUp();

    protected override void OnCreated() => RememberPose();

    private void RememberPose() => (_originalPos, _originalScale) = (Transform.Box.AnchoredPosition, Transform.Scale);

    private void AnimateDown() => Animate(_originalPos.Y + translateY, new Vector3(scale));

    private void AnimateUp() => Animate(_originalPos.Y, _originalScale);

    // In real time, so that the buttons of a pause menu answer too.
    private void Animate(float y, Vector3 size) =>
        _motion = (effect == Effect.CLICK ? Transform.Box.MoveYTo(y, duration) : Transform.ScaleTo(size, duration))
            .Ease(Ease.OutSine)
            .InRealTime();
}
