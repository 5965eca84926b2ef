namespace Rumblo.Arcade.BasketCatch;

/// <summary>
/// Takes in what falls into its box: each catch settles at a random height, shrinks, and is drawn over the ones
/// before it. It keeps the latest catches only, and fades the oldest out as each new one comes.
/// </summary>
public sealed class Basket : Component
{
    public int basketSize { get; init; } = 30;
    public float objectScale { get; init; } = 0.75f;
    public required BoxCollider2D containerArea { get; init; }
    public Sound? catchSound { get; init; }

    public EventList<SceneObject> OnCaught { get; } = new();

    /// <summary>The catches kept, oldest first; one destroyed elsewhere stays until its turn comes.</summary>
    public IReadOnlyCollection<SceneObject> Objects => _objects;

    public int Counter => _counter;

    private readonly Queue<SceneObject> _objects = new();
    private int _counter;
    private AudioSource? _audioSource;
    private bool _hasCatchSound = true;

    public void HandleObject(Collider2D other) => HandleObject(other.Body?.Object ?? other.Object);

    public void HandleObject(SceneObject caught)
    {
        _counter++;
        caught.SetParent(containerArea.Object);

        var inside = GetRandomLocalPointInsideCollider(containerArea, caught.Transform);
        caught.Transform.LocalMoveTo(inside.WithZ(), 0.5f);
        caught.Transform.ScaleTo(objectScale, 0.5f);
        caught.GetInChildren<SpriteRendererGroup>(includeInactive: true)?.SetSortingOrder(_counter);

        _objects.Enqueue(caught);
        if (_hasCatchSound && PluginManager.Exists && PluginManager.Instance.IsSfxEnabled)
            _audioSource?.PlayOnce(catchSound);
        OnCaught.Raise(caught);

        if (_counter >= basketSize)
            FadeOutOldest();
    }

    /// <summary>Keeps the object's own x, in the box's space, inside the box, and picks a height in it.</summary>
    public static Vector2 GetRandomLocalPointInsideCollider(BoxCollider2D box, Transform target)
    {
        var half = box.Size / 2;
        var x = Math.Clamp(target.LocalPosition.X, -half.X, half.X);
        return new Vector2(x, box.Offset.Y + Rng.Range(-half.Y, half.Y));
    }

    protected override void OnCreated()
    {
        if (catchSound is null)
        {
            _hasCatchSound = false;
            return;
        }
        _audioSource =
            Object.Get<AudioSource>()
            ?? Object.Add(
                new AudioSource
                {
                    AutoPlay = false,
                    Loop = false,
                    Volume = 1,
                }
            );
    }

    private void FadeOutOldest()
    {
        // A catch that something else has removed already has nothing left to fade.
        while (_objects.TryDequeue(out var oldest))
        {
            if (oldest.IsDestroyed)
                continue;
            foreach (var sprite in oldest.GetAllInChildren<SpriteRenderer>())
                sprite.FadeTo(0, 0.5f);
            oldest.DestroyAfter(0.5f);
            return;
        }
    }
}
