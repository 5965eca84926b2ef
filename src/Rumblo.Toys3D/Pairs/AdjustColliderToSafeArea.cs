/*
 * Fits the blanket's ground and walls to what a flat camera shows, working from its half height
 * and aspect. Nothing moves until AdjustSafeArea is called, which MatchingPairGameManager does
 * through Instance before it makes its pieces. Instance is set on the first frame, so an earlier
 * call does not reach this component.
 */
namespace Rumblo.Toys3D.Pairs;

/// <summary>Puts the walls at the edges of what the flat camera sees, and stretches the blanket to fill it.</summary>
public sealed class AdjustColliderToSafeArea : Component
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static AdjustColliderToSafeArea? Instance
    {
        get => Ours.Instance;
        private set => Ours.Instance = value;
    }

    public Transform? _frontCollider { get; init; }
    public Transform? _leftCollider { get; init; }
    public Transform? _rightCollider { get; init; }
    public Transform? _touchPlane { get; init; }

    private Camera? _mainCamera;

    public void AdjustSafeArea()
    {
        var camera = _mainCamera ?? Camera.Main;
        var h = 2 * camera.HalfHeight;
        var w = h * camera.Aspect;
        // The factor goes with the wall's thickness: at a half height of 5 the middle lands at
        // 5.05 * 0.8 = 4.04, and a wall 1.6 thick reaches in to 3.24.
        _frontCollider?.Position = new Vector3(0, 0, (h / 2 + 0.05f) * 0.8f);
        _leftCollider?.Position = new Vector3(-(w / 2 + 0.05f) * 1.4f, 0, 0);
        _rightCollider?.Position = new Vector3((w / 2 + 0.05f) * 1.4f, 0, 0);
        if (_touchPlane is { } plane)
        {
            plane.Scale = new Vector3(w * 1.5f, 1, 2 * h);
            Log.ToConsole("SCREEN SIZE");
        }
    }

    protected override void OnFirstFrame()
    {
        Instance = this;
        _mainCamera = Camera.Main;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private sealed class PerRun
    {
        public AdjustColliderToSafeArea? Instance;
    }
}
