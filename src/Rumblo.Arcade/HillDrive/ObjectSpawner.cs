namespace Rumblo.Arcade.HillDrive;

/// <summary>A zone that lets its things fall onto the road, once, when the car drives in.</summary>
public sealed class ObjectSpawner : Component, ITriggerEnter2D
{
    public float _minDeviation { get; init; } = -1;
    public float _maxDeviation { get; init; } = 1;
    public float _force { get; init; } = 1;

    /// <summary>Held in the zone until they fall; each carries an <see cref="ObjectController"/>.</summary>
    public required Body2D[] _rigidbodies { get; init; }

    public EventList OnFall { get; } = new();

    public bool HasFallen => _processed;

    private bool _processed;

    public void OnTriggerEnter(Collider2D other)
    {
        if ((other.Body?.Object ?? other.Object).Tag == "Player" && !_processed)
            StartRoutine(Fall());
    }

    private IEnumerator<Wait> Fall()
    {
        _processed = true;
        OnFall.Raise();
        foreach (var body in _rigidbodies)
        {
            if (body.IsDestroyed)
                continue;
            body.Object.SetParent(Object.Parent);
            body.Kind = Body2D.Kinds.Dynamic;
            body.AddImpulse(new Vector2(Rng.Range(_minDeviation, _maxDeviation) * _force, -_force));
            body.Object.Get<ObjectController>()?.DestroyObject(Rng.Range(10f, 15f));
            yield return Wait.Seconds(Rng.Range(0.01f, 0.1f));
        }
    }
}
