/*
 * Turns swipes into launches with a fixed ring of characters, made on the first frame and kept
 * inactive. SpawnTheObject takes the front one, places and turns it by the base class's
 * StartTouchPosition and SwipeDirection, lets MoveTheObject set it going, and puts it at the back
 * at once. A routine per launch hides the character when it leaves the view. The owner must add
 * SpawnTheObject and ChooseAndPlayRandomFallClip to the swipe event, as nothing here does so.
 */
namespace Rumblo.Arcade.SwipeShoot;

/// <summary>
/// Flings a character from where each swipe began, in its direction. The characters are made once and handed out in
/// turn, so after as many launches as there are characters the first one is taken again, even in flight.
/// </summary>
public sealed class SwipeToShootGameHandler : SwipeInAnyDirection
{
    /// <summary>
    /// Must not be empty unless maxSpawnableObjects is 0, because each copy picks one at random.
    /// </summary>
    public required Template[] spawnableTemplates { get; init; }

    /// <summary>The states of the eyes' animator that a launch picks from.</summary>
    public string[] expressionAnimations { get; init; } = [];

    /// <summary>Played in turn, one a launch.</summary>
    public Sound[] moveSounds { get; init; } = [];
    public int maxSpawnableObjects { get; init; } = 50;
    public float minimumMoveSpeed { get; init; } = 6;
    public float maximumMoveSpeed { get; init; } = 10;
    public Sound? targetHitSound { get; init; }

    /// <summary>Raised with each character as it is launched.</summary>
    public EventList<SceneObject> OnLaunched { get; } = new();

    private MiniGameAudioHandler? _gameAudio;
    private ParticleEffectsHelper? _particleEffectsHelper;
    /// <summary>
    /// Counts the sounds played; the remainder by the number of sounds picks the next, so three go
    /// 0, 1, 2, 0.
    /// </summary>
    private int _previousIndex;
    private Queue<SceneObject> _spawnedObjects = new();

    public void GenerateSpawnableObjects()
    {
        _spawnedObjects = new Queue<SceneObject>(maxSpawnableObjects);
        for (var i = 0; i < maxSpawnableObjects; i++)
        {
            var made = spawnableTemplates[Rng.Range(0, spawnableTemplates.Length)].Instantiate(Object);
            made.Transform.Position = Vector3.Zero;
            made.Active = false;
            _spawnedObjects.Enqueue(made);
            // Added once per copy as it is made, so launching the same copy again does not stack
            // up effects.
            if (made.Get<SwipeToShoot_Object>() is { } character)
                character.onContactEvent.Add(() =>
                {
                    _particleEffectsHelper?.PlayParticleOnMultipleLocations(made.Transform);
                    if (targetHitSound is not null)
                        _gameAudio?.PlaySound(targetHitSound);
                });
        }
    }

    public void SpawnTheObject()
    {
        // The queue is empty until the first frame has filled it, and a swipe before that launches
        // nothing.
        if (!_spawnedObjects.TryDequeue(out var thing))
            return;

        thing.Transform.Position = Camera.ScreenToWorld(StartTouchPosition).WithZ();
        // The character's own right side points along the swipe: straight up gives 90 degrees,
        // left gives 180.
        thing.Transform.LocalAngle = MathF.Atan2(SwipeDirection.Y, SwipeDirection.X) * Scalar.ToDegrees;
        thing.Active = true;
        MoveTheObject(thing, SwipeDirection);
        _spawnedObjects.Enqueue(thing);
        OnLaunched.Raise(thing);
    }

    public void MoveTheObject(SceneObject thing, Vector2 direction)
    {
        var speed = Rng.Range(minimumMoveSpeed, maximumMoveSpeed);
        // The direction comes in with length 1, so the random speed is the true one; a longer
        // vector would scale it.
        if (thing.Get<Body2D>() is { } body)
            body.Velocity = speed * direction;
        else
            EngineLog.Error($"{thing} has no 2D physics body to move it.");

        if (thing.Get<SwipeToShoot_Object>() is { } character)
        {
            // Leftward flight has turned the whole character over, so its eyes are turned back.
            // The other branch is needed too, since a reused copy may still have its eyes turned
            // from an earlier launch.
            if (direction.X < 0)
                character.SetRotations();
            else
                character.ResetEyesRotation();
            if (expressionAnimations.Length > 0)
                character.SetExpressionAnimation(expressionAnimations[Rng.Range(0, expressionAnimations.Length)]);
        }
        StartRoutine(AddObjectBackToQueueWhenOutOfBounds(thing));
    }

    public void ChooseAndPlayRandomFallClip()
    {
        if (_gameAudio is null || moveSounds.Length == 0)
            return;
        _gameAudio.PlaySound(moveSounds[_previousIndex % moveSounds.Length]);
        _previousIndex++;
    }

    protected override void OnFirstFrame()
    {
        _particleEffectsHelper = Object.Get<ParticleEffectsHelper>();
        _gameAudio = Object.GetInParents<MiniGameAudioHandler>();
        GenerateSpawnableObjects();
    }

    /// <summary>
    /// Only hides the character, as SpawnTheObject has already queued it again. The view spans 0 to
    /// 1 on both axes, and the position is tested, so half the picture may still show when it goes.
    /// </summary>
    private IEnumerator<Wait> AddObjectBackToQueueWhenOutOfBounds(SceneObject thing)
    {
        while (!thing.IsDestroyed)
        {
            if (Camera.WorldToViewport(thing.Transform.Position) is { X: < 0 or > 1 } or { Y: < 0 or > 1 })
            {
                thing.Active = false;
                yield break;
            }
            yield return Wait.Frame;
        }
    }
}
