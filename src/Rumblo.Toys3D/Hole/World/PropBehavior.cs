namespace Rumblo.Toys3D.Hole.World;

/// <summary>
/// A thing on the ground that the hole can swallow. It rests, out of the physics, until the hole of its kind comes
/// near, or any hole opens under it; then it falls under its own weight, and once it is below the ground it counts as
/// eaten and goes.
/// </summary>
public sealed class PropBehavior : Component
{
    /// <summary>The height below which a falling prop is eaten.</summary>
    private const float EatenDepth = -0.75f;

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
        if (!IsActive)
        {
            if (PlayerBehavior.instance.IsAlive() && HoleGameManager.CurrentPropTag is { } chosen && Reached(chosen))
                Wake();
        }
        else if (Transform.Position.Y < EatenDepth)
            StartRoutine(Eaten());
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
