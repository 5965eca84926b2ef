namespace Rumblo.Shell.TouchEffects;

/// <summary>
/// A burst where the finger goes down and a trail while it moves. It sits on an overlay canvas of its own, which
/// lies over every scene and which no camera draws, so the effects never appear twice or in a photo.
/// </summary>
public sealed class TouchScreenEffects : Component
{
    public required Template tapEffectTemplate { get; init; }
    public required Template dragEffectTemplate { get; init; }
    public float tapEffectDestroyTime { get; init; } = 1;

    /// <summary>How long the trail lives after the release.</summary>
    public float dragEffectDestroyTime { get; init; } = 1;

    /// <summary>While off, no new effect of the kind starts; those under way finish.</summary>
    public bool CanShowTapEffect { get; set; } = true;

    /// <inheritdoc cref="CanShowTapEffect"/>
    public bool CanShowDragEffect { get; set; } = true;

    private SceneObject? _dragEffect;

    protected override void Update()
    {
        if (Touches.First is not { } touch)
            return;

        if (touch.Began && View.Rect.Contains(touch.Position))
        {
            TapEffectMethod(touch.Position);
            DragEffectStartMethod(touch.Position);
        }
        DragEffectUpdateMethod(touch.Position);
        if (touch.Ended)
            DragEffectEndMethod();
    }

    public void TapEffectMethod(Vector2 position)
    {
        if (CanShowTapEffect)
            DestroyLater(tapEffectTemplate.Instantiate(position.WithZ(), Object), tapEffectDestroyTime);
    }

    public void DragEffectStartMethod(Vector2 position)
    {
        DragEffectEndMethod();
        if (CanShowDragEffect)
            _dragEffect = dragEffectTemplate.Instantiate(position.WithZ(), Object);
    }

    public void DragEffectUpdateMethod(Vector2 position) => _dragEffect?.Transform.Position = position.WithZ();

    public void DragEffectEndMethod()
    {
        if (_dragEffect is not null)
            DestroyLater(_dragEffect, dragEffectDestroyTime);
        _dragEffect = null;
    }

    // In real time, or they would pile up in a paused game.
    private static void DestroyLater(SceneObject effect, float seconds) =>
        effect.After(seconds, effect.Destroy).InRealTime();
}
