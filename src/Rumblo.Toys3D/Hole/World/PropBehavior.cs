namespace Rumblo.Toys3D.Hole.World;

/// <summary>
/// A thing on the ground that the hole can swallow. It rests, out of the physics, until the hole of its kind comes
/// near, or any hole opens under a good part of it; then it falls under its own weight, and once it is below the
/// ground it counts as eaten and goes.
/// </summary>
public sealed class PropBehavior : Component
{
    /// <summary>The height below which a falling prop is eaten.</summary>
    private const float EatenDepth = -0.75f;

    /// <summary>The share of its width that may hang over the gap before it tips in.</summary>
    private const float TipShare = 0.25f;

    /// <summary>How long a thing rests hanging over the gap before it tips: time for a passing hole to go by.</summary>
    private const float TipAfter = 0.3f;

    /// <summary>The speed, in units a second, below which a woken thing that is still awake is at rest.</summary>
    private const float StillSpeed = 0.5f;

    /// <summary>How long a woken thing stays still, awake, before it counts as resting: longer than it takes to sleep.</summary>
    private const float HeldAfter = 1;

    /// <summary>How fast, in units a second, a tipping thing slides off the rim towards the hole's middle.</summary>
    private const float TipSpeed = 4;

    public required MeshRenderer meshRenderer { get; init; }
    public required string _propTag { get; init; }
    public Sound? _fallAudio { get; init; }
    public float _propWeight { get; init; } = 1;

    public EventList<float> OnFallCallback { get; } = new();

    public RigidBody3D Body { get; private set; } = null!;
    public List<Collider3D> colliders { get; } = [];
    public bool IsActive { get; private set; }
    public bool IsEaten { get; private set; }

    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private float _overhung;
    private float _still;
    private bool _tipping;

    public string PropTag => _propTag;

    protected override void OnCreated()
    {
        Body = Object.Require<RigidBody3D>();
        colliders.AddRange(Object.GetAllInChildren<Collider3D>(includeInactive: true));
    }

    public void Init(Vector3 position, Quaternion rotation)
    {
        (_position, _rotation) = (position, rotation);
        ResetPosition();
    }

    public void ResetPosition()
    {
        Body.IsKinematic = true;
        Body.Sleep();
        (Transform.Position, Transform.Rotation) = (_position, _rotation);
        SetColliders(false);
        (IsActive, IsEaten) = (false, false);
        (_overhung, _tipping, _still) = (0, false, 0);
    }

    /// <summary>Scales it to one unit across its largest side, as it stands now.</summary>
    public void Shrink()
    {
        var size = meshRenderer.Bounds.Size;
        var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        if (largest > 0)
            Transform.Scale = Vector3.One / largest;
    }

    protected override void Update()
    {
        if (IsEaten)
            return;
        if (IsActive && Transform.Position.Y < EatenDepth)
        {
            StartRoutine(Eaten());
            return;
        }
        if (!PlayerBehavior.instance.IsAlive() || HoleGameManager.CurrentPropTag is not { } chosen)
            return;
        if (!IsActive && Reached(chosen))
            Wake();
        TipOverTheRim();
    }

    /// <summary>
    /// The hole draws in its chosen kind from a little beyond its rim; anything else falls in only once it stands over
    /// the gap, since a thing hanging over nothing looks broken to a child.
    /// </summary>
    private bool Reached(string chosen)
    {
        if (_propTag == chosen)
            return PlayerBehavior.DistanceSqr(Transform) < PlayerBehavior.RadiusSqr * 1.1f;
        var (at, hole) = (Transform.Position, PlayerBehavior.Position);
        return new Vector2(at.X - hole.X, at.Z - hole.Z).LengthSquared() < PlayerBehavior.RadiusSqr;
    }

    /// <summary>
    /// A thing that rests with a good part of itself over the gap tips in a moment later. The lawn would hold it up by
    /// the little of it that still stands there, or the hole would pass it by as not its kind, and a thing left hanging
    /// half over a hole looks broken to a child.
    /// </summary>
    private void TipOverTheRim()
    {
        var (at, hole) = (Transform.Position, PlayerBehavior.Position);
        var inward = new Vector2(hole.X - at.X, hole.Z - at.Z);
        var beyondRim = inward.Length() - PlayerBehavior.Radius;
        if (beyondRim > 0 && beyondRim >= (1 - 2 * TipShare) * HalfWidthAlong(inward))
        {
            (_overhung, _tipping, _still) = (0, false, 0);
            return;
        }

        // A woken thing waits until it has come to rest there. It need not sleep: the lawn's edge is remade under it
        // every frame that the hole creeps, as it does under a finger resting on the stick, and that keeps it awake, so
        // a thing that has stayed still a while is at rest too.
        var still = IsActive && Body.Velocity.LengthSquared() < StillSpeed * StillSpeed;
        _still = still ? _still + Time.Delta : 0;
        var resting = !IsActive || Body.IsSleeping || _still >= HeldAfter;
        if (!_tipping && resting && (_overhung += Time.Delta) >= TipAfter)
        {
            _tipping = true;
            if (!IsActive)
                Wake();
        }
        if (!_tipping || inward.LengthSquared() < 1e-6f)
            return;

        // Off the rim, towards the middle; the world's strong pull does the rest.
        var slide = Vector2.Normalize(inward) * TipSpeed;
        var velocity = Body.Velocity;
        if (Vector2.Dot(new Vector2(velocity.X, velocity.Z), Vector2.Normalize(inward)) < TipSpeed)
        {
            Body.WakeUp();
            Body.Velocity = new Vector3(slide.X, velocity.Y, slide.Y);
        }
    }

    /// <summary>How far its model reaches from its middle across the lawn, that way.</summary>
    private float HalfWidthAlong(Vector2 way)
    {
        var reach = meshRenderer.Bounds.Size / 2;
        var along = Vector2.Normalize(way);
        return new Vector2(along.X * reach.X, along.Y * reach.Z).Length();
    }

    private void Wake()
    {
        IsActive = true;
        SetColliders(true);
        Body.IsKinematic = false;
        Body.WakeUp();
    }

    private IEnumerator<Wait> Eaten()
    {
        SetColliders(false);
        IsEaten = true;
        if (_fallAudio is { } gulp)
            AudioHandler.Instance?.PlaySound(gulp);

        yield return Wait.Seconds(PlayerBehavior.Radius / 20);

        OnFallCallback.Raise(_propWeight);
        Object.Active = false;
        SetColliders(true);
    }

    private void SetColliders(bool on)
    {
        foreach (var collider in colliders)
            collider.Enabled = on;
    }
}
