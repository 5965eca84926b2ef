namespace Rumblo.Arcade.HillDrive;

/// <summary>A thing on the road in a colour of its own, that pops into confetti when it is tapped or pushed for 2 s.</summary>
public sealed class ObjectController : Component, IPointerDown, IContactStay2D
{
    private const float PushSeconds = 2;

    public required Color _color { get; init; }

    /// <summary>The confetti: its own burst, and two more on its second and third children.</summary>
    public required ParticleEmitter _particle { get; init; }

    public EventList OnPopped { get; } = new();

    public float TimeElapsed => _timeElapsed;
    public bool IsPopped => _processed;

    private SpriteRenderer? _spriteRenderer;
    private float _timeElapsed;
    private bool _processed;

    protected override void OnFirstFrame()
    {
        _spriteRenderer = Object.Get<SpriteRenderer>() ?? Object.GetInChildren<SpriteRenderer>();
        if (_spriteRenderer is not null)
            _spriteRenderer.Color = _color;

        _particle.ColorOverLife = new Gradient((0, Color.White), (1, _color with { A = 0 }));
        var children = _particle.Object.Children;
        for (var i = 1; i < Math.Min(3, children.Count); i++)
            if (children[i].Get<ParticleEmitter>() is { } burst)
                burst.ColorOverLife = new Gradient((0, Color.White), (1, _color));
    }

    public void OnPointerDown(Pointer pointer) => DestroyObject(0);

    public void OnContactStay(Contact2D contact)
    {
        if (contact.OtherObject.Tag != "Player")
            return;

        // Fifty steps a second add up to a hair under a second each.
        _timeElapsed += Time.PhysicsStep;
        if (_timeElapsed >= PushSeconds - 0.0001f)
            DestroyObject(0);
    }

    /// <summary>Pops, after a delay; only the first call does.</summary>
    public void DestroyObject(float delay) => StartRoutine(Pop(delay));

    private IEnumerator<Wait> Pop(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        if (_processed)
            yield break;

        _processed = true;
        if (_spriteRenderer is not null)
            _spriteRenderer.Enabled = false;
        foreach (var collider in Object.GetAllInChildren<Collider2D>())
            collider.Enabled = false;
        _particle.Object.SetParent(Object.Parent);
        foreach (
            var burst in _particle
                .Object.SelfAndDescendants()
                .Select(o => o.Get<ParticleEmitter>())
                .OfType<ParticleEmitter>()
        )
            burst.Play();
        OnPopped.Raise();

        // The confetti outlives the object, and goes when it has fallen.
        var confetti = _particle;
        confetti.Object.DestroyAfter(3);
        Object.Destroy();
    }
}
