namespace Rumblo.Toys3D.PopIt;

/// <summary>A bubble of the toy, pushed in by bending its mesh toward one of its blend shapes.</summary>
public sealed class Poppable : Component
{
    public int _blendShapeIndex { get; init; }
    public float _blendShapeTarget { get; init; } = 100;
    public float _duration { get; init; } = 1;
    public bool _playVfx { get; init; } = true;
    public Vector3 _vfxOffset { get; init; }

    public EventList Pop { get; } = new();

    public bool Popped => _isInvoked;

    /// <summary>Still bending in, or springing back, toward where it will rest.</summary>
    public bool IsBending => _bending is { IsRunning: true };
    public PopableObjectManager? myManager { get; private set; }

    private bool _isInvoked;
    private Routine? _bending;
    private MeshRenderer? _skinnedMeshRenderer;
    private float _defaultBlendShape;

    private Collider3D? Collider => Object.Get<Collider3D>();

    public void PopIt()
    {
        if (_isInvoked || !Enabled)
            return;

        if (_playVfx && myManager?.GetRandomPoppingVfx() is { } vfx)
        {
            var burst = vfx.Instantiate(Object);
            burst.Transform.LocalPosition = _vfxOffset;
            burst.DestroyAfter(5);
        }
        Collider?.Enabled = false;
        _bending = StartRoutine(Bend(_blendShapeTarget, _duration, then: () => myManager?.CheackSide()));
        _isInvoked = true;
        Pop.Raise();
    }

    /// <summary>Springs back over <paramref name="duration"/> seconds, taking no touches until it is up.</summary>
    public void Reset(float duration)
    {
        StopAllRoutines();
        Enabled = false;
        _isInvoked = false;
        Collider?.Enabled = true;
        _bending = StartRoutine(Bend(_defaultBlendShape, duration, then: () => Enabled = true));
    }

    protected override void OnFirstFrame()
    {
        _skinnedMeshRenderer = Object.Get<MeshRenderer>();
        myManager = Object.Parent?.GetInParents<PopableObjectManager>();
        if (myManager is null)
            Log.ToConsole("PopableObjectManager not found in any parent.");
        _defaultBlendShape = _skinnedMeshRenderer?.GetBlendShapeWeight(_blendShapeIndex) ?? 0;
    }

    /// <summary>Each frame it closes the share of the gap that the time gone is of the whole, so it speeds up, and lands at the end.</summary>
    private IEnumerator<Wait> Bend(float target, float duration, Action then)
    {
        var weight = _skinnedMeshRenderer?.GetBlendShapeWeight(_blendShapeIndex) ?? 0;
        for (var t = 0f; t < duration; t += Time.Delta)
        {
            weight += (target - weight) * Math.Clamp(t / duration, 0, 1);
            _skinnedMeshRenderer?.SetBlendShapeWeight(_blendShapeIndex, weight);
            yield return Wait.Frame;
        }
        _skinnedMeshRenderer?.SetBlendShapeWeight(_blendShapeIndex, target);
        then();
    }
}
