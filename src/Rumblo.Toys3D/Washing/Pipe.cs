/*
 * Runs the washing tool from pick-up to its exit. DragDropHandler events drive it: TakeUp starts
 * the water and lets Update shrink the mud that the hit box overlaps, and LetGo stops the water
 * and sends the hose home. When it arrives, Rested either allows another drag or, with the mud
 * gone, flies it out and raises OnGameComplete. While the hose is held, the scene's InputHandler
 * is kept from turning the toy.
 */
namespace Rumblo.Toys3D.Washing;

/// <summary>The hose: held against the toy it shrinks each patch of mud it touches, and once all are gone it flies away.</summary>
public sealed class Pipe : Component
{
    /// <summary>
    /// An absolute x scale, not a share of the starting size.
    /// </summary>
    private const float Clean = 0.1f;

    public SceneObject? _pipeTouchLayer { get; init; }
    public ParticleEmitter? _waterParticleSystem { get; init; }
    public required Collider3D[] _mudColliders { get; init; }
    public required Collider3D _pipeHitBox { get; init; }
    public float _timeRequiredToClean { get; init; } = 1;
    public required Vector3 _pipeOutPosition { get; init; }

    public EventList OnGameComplete { get; } = new();
    public EventList OnWaterStarted { get; } = new();
    public EventList OnWaterStopped { get; } = new();

    /// <summary>Raised once for each patch, in the frame that it comes to count as clean.</summary>
    public EventList<Collider3D> OnPatchCleaned { get; } = new();

    public bool IsComplete => _gameComplete;

    private bool _isActive;
    private bool _gameComplete;
    private Vector3 _startPosition;
    private InputHandler? _inputHandler;
    private DragDropHandler? _dragDropHandler;
    private Vector3[] _initialScales = [];

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    protected override void OnFirstFrame()
    {
        _startPosition = Transform.Position;
        _inputHandler = Scene.Find<InputHandler>();
        _dragDropHandler = Object.Require<DragDropHandler>();
        // Taken before any washing, so the shrinking speed stays constant instead of slowing as a
        // patch gets smaller.
        _initialScales = Array.ConvertAll(_mudColliders, static mud => mud.Transform.Scale);

        _dragDropHandler.PointerDownEvent.Add(TakeUp);
        _dragDropHandler.IncorrectEvent.Add(LetGo);
    }

    protected override void Update()
    {
        if (!_isActive || _gameComplete)
            return;

        var allClean = true;
        for (var i = 0; i < _mudColliders.Length; i++)
        {
            var mud = _mudColliders[i].Transform;
            if (mud.Scale.X <= Clean)
                continue;
            // Set even if the patch finishes below, so completion is noticed one Update later.
            // With no patches at all, the first Update in the hand completes.
            allClean = false;
            if (Query3D.Overlaps(_pipeHitBox, _mudColliders[i]))
            {
                // Takes the same share off all axes, which keeps the shape. A patch of 0.42 with a
                // time of 1 loses 0.42 a second and counts as clean after about 0.76 seconds.
                mud.Scale -= _initialScales[i] * Time.Delta / _timeRequiredToClean;
                if (mud.Scale.X <= Clean)
                    OnPatchCleaned.Raise(_mudColliders[i]);
            }
        }
        if (allClean)
        {
            // The hose stays in the hand until LetGo, which raises OnWaterStopped again, so
            // listeners must bear a second stop.
            _gameComplete = true;
            Water(false);
        }
    }

    private void TakeUp()
    {
        _isActive = true;
        _inputHandler?.RotateObject = false;
        Water(true);
    }

    private void LetGo()
    {
        // The last patch may have gone in the very frame that the hose was let go, before a pass could see it.
        _gameComplete |= _mudColliders.All(static mud => mud.Transform.Scale.X <= Clean);
        _isActive = false;
        _inputHandler?.RotateObject = true;
        // Blocks a new grab during the flight home; Rested lifts it if mud remains.
        _dragDropHandler!.IsDraggable = false;
        Water(false);
        Transform.MoveTo(_startPosition, seconds: 0.5f).Then(Rested);
    }

    private void Rested()
    {
        if (!_gameComplete)
        {
            _dragDropHandler!.IsDraggable = true;
            return;
        }
        Transform
            .MoveTo(_pipeOutPosition, seconds: 0.5f)
            .Ease(Ease.OutBack)
            .Then(() =>
            {
                // Listeners run before Hide deactivates the hose.
                OnGameComplete.Raise();
                Hide();
            });
    }

    private void Water(bool on)
    {
        if (_waterParticleSystem is { } water)
        {
            if (on)
                water.Play();
            else
                water.Stop();
        }
        (on ? OnWaterStarted : OnWaterStopped).Raise();
    }

    private void SetShown(bool shown)
    {
        Object.Active = shown;
        _pipeTouchLayer?.Active = shown;
    }
}
