/*
 * Drives the player's ship from two sources: pointer events on the Draggable set _isFiring, and
 * Update turns that flag into volleys. FireBullets takes bullets from the manager's shared pool
 * and starts ShotCD, which holds _canFire down between volleys. LateUpdate clamps the position to
 * the limits in RestrictMovement, so OnFirstFrame has to run before either works.
 */
using Rumblo.Kit.Placement;

namespace Rumblo.Arcade.SkyShooter;

/// <summary>Slides along its line under the finger, and fires volleys for as long as the finger stays on it.</summary>
public sealed class Vertical2dShooter_Player : Component
{
    public BulletData? CurrentBulletData { get; set; }

    public EventList OnVolley { get; } = new();

    public bool IsFiring => _isFiring;

    /// <summary>False from a volley until it has aged long enough for the next.</summary>
    public bool CanFire => _canFire;

    private Collider2D _playerCollider = null!;
    private Draggable _playerDraggable = null!;
    private RestrictMovement _playerBounds = null!;
    private bool _canFire;
    private bool _isFiring;

    public void InitializePlayerBounds()
    {
        // The collider's half width is taken off the screen's, so the whole ship stays in view: 5
        // and 0.5 give -4.5 to 4.5. Both Y limits are the present height, which leaves only
        // sideways movement.
        var (w, e) = (ScreenBoundsManager.GetScreenHalfWidth(), _playerCollider.Bounds.Extents.X);
        _playerBounds.UseLocalPosition = true;
        (_playerBounds.MinimumY, _playerBounds.MaximumY) = (Transform.LocalPosition.Y, Transform.LocalPosition.Y);
        (_playerBounds.MinimumX, _playerBounds.MaximumX) = (e - w, w - e);
    }

    public void FireBullets()
    {
        if (!_canFire || CurrentBulletData is not { } data || Vertical2dShooter_Manager.BulletPool is not { } pool)
            return;

        var n = data.BulletLocations.Length;
        for (var i = 0; i < n; i++)
        {
            var bullet = pool.Get();
            // A lone bullet strays at random, which also avoids dividing by n - 1 = 0. Several fan
            // out evenly: three with a deviation of 10 get -10, 0 and 10 degrees.
            var offset =
                n < 2
                    ? Rng.Range(-data.RotationDeviation, data.RotationDeviation)
                    : -data.RotationDeviation + 2 * data.RotationDeviation * i / (n - 1);
            var s = data.Speed + Rng.Range(-data.SpeedDeviation, data.SpeedDeviation);
            // The angle is measured from straight up, so sine goes to X and cosine to Y: 0 flies
            // up, 90 flies right.
            var theta = (data.Rotation + offset) * Scalar.ToRadians;
            bullet.Transform.Position = Transform.Position + data.BulletLocations[i];
            bullet.BulletRigidbody.AddForce(new Vector2(s * MathF.Sin(theta), s * MathF.Cos(theta)));
        }
        OnVolley.Raise();
        StartRoutine(ShotCD());
    }

    protected override void OnFirstFrame()
    {
        _playerCollider = Object.Require<Collider2D>();
        _playerDraggable = Object.GetOrAddComponent<Draggable>();
        _playerDraggable.onPointerDownEvent.Add(() => _isFiring = true);
        _playerDraggable.onPointerUpEvent.Add(() => _isFiring = false);

        // Bounds already on the object keep their own limits; only newly added ones are computed
        // from the screen.
        if (Object.Get<RestrictMovement>() is { } bounds)
            _playerBounds = bounds;
        else
        {
            _playerBounds = Object.Add(new RestrictMovement());
            InitializePlayerBounds();
        }
        _canFire = true;
    }

    protected override void Update()
    {
        if (_isFiring)
            FireBullets();
    }

    /// <summary>The drag's tween moves the player after the bounds have had their turn, so they have another.</summary>
    protected override void LateUpdate()
    {
        var (bounds, local) = (_playerBounds, Transform.LocalPosition);
        Transform.LocalPosition = new Vector3(
            MathF.Max(bounds.MinimumX, MathF.Min(local.X, bounds.MaximumX)),
            MathF.Max(bounds.MinimumY, MathF.Min(local.Y, bounds.MaximumY)),
            local.Z
        );
    }

    private IEnumerator<Wait> ShotCD()
    {
        _canFire = false;
        // The rate is read as the wait begins, so data swapped meanwhile affects the next wait.
        // Without data it is one second.
        yield return Wait.Seconds(1 / (CurrentBulletData?.FireRate ?? 1));
        _canFire = true;
    }
}
