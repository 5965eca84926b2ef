namespace Rumblo.Shell.TouchEffects;

/// <summary>
/// A scene's own touch effects, on an overlay canvas: tap effects from a pool, and one trail that lags behind the finger.
/// </summary>
public sealed class TouchFeedbackHandler : SingletonComponent<TouchFeedbackHandler>
{
    /// <summary>Each new object of the pool is one of these, at random.</summary>
    public required IReadOnlyList<Template> TapEffects { get; init; }

    /// <summary>Its emitters play while a finger is down.</summary>
    public required SceneObject DragEffect { get; init; }

    /// <summary>How long a tap effect stays out of the pool.</summary>
    public float ReleaseTime { get; init; } = 2;

    /// <summary>The share of the way to the finger that the trail covers in a frame.</summary>
    public float FollowDelay { get; init; } = 0.1f;

    public bool CanShowTapEffect { get; set; } = true;
    public bool CanShowDragEffect { get; set; } = true;

    private readonly Stack<SceneObject> _tapEffectPool = new(capacity: 10);

    protected override void OnFirstFrame() => PlayParticleEffect(false);

    protected override void Update()
    {
        if (Touches.First is not { } touch)
            return;

        var (finger, trail) = (touch.Position.WithZ(), DragEffect.Transform);
        if (CanShowDragEffect)
        {
            trail.Position = Vector3.Lerp(trail.Position, finger, touch.Began ? 1 : Scalar.Clamp01(FollowDelay));
            if (touch.Began || touch.Ended)
                PlayParticleEffect(touch.Began);
        }
        if (touch.Began && CanShowTapEffect)
            ShowTapEffect(finger);
    }

    public void PlayParticleEffect(bool play)
    {
        foreach (var emitter in DragEffect.GetAllInChildren<ParticleEmitter>())
        {
            if (play)
                emitter.Play();
            else
                emitter.Stop();
        }
    }

    /// <summary>Shows or hides all the effects, which go on unseen.</summary>
    public void EnableTouchParticles(bool status) => Object.Require<Canvas>().Enabled = status;

    private void ShowTapEffect(Vector3 position)
    {
        var effect = _tapEffectPool.TryPop(out var idle) ? idle : TapEffects.GetRandomElement().Instantiate(Object);
        (effect.Transform.Position, effect.Active) = (position, true);
        this.Invoke(
            () =>
            {
                effect.Active = false;
                _tapEffectPool.Push(effect);
            },
            ReleaseTime
        );
    }
}
