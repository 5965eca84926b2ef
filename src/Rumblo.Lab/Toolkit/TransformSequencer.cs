/*
 * Works through an array of poses, handing the next one to the controller only when the current
 * one has been fully reached. Initialize finds the controller, fills the queue and subscribes to
 * the three end events; Advance takes the next entry and starts QueueAfterDelay, which waits and
 * then queues the action. The end events come back through Reached, which sets one flag each, and
 * once all three are set FinishEntry reports the entry and calls Advance again. tempTargetSequence
 * is the entry being played, and null between entries.
 */
namespace Rumblo.Lab.Toolkit;

/// <summary>Plays a list of poses one after another through the <see cref="ObjectController"/>.</summary>
public sealed class TransformSequencer : Component
{
    private const float DegreesToRadians = 0.017453292f;

    /// <summary>One pose to reach, after a delay.</summary>
    public sealed class SequenceDataHolder
    {
        public SceneObject? TargetObject { get; init; }
        public Vector3 TargetPos { get; init; }

        /// <summary>In degrees.</summary>
        public Vector3 TargetRot { get; init; }
        /// <summary>
        /// The scale is always part of the queued action, so an entry that leaves this out brings
        /// its object to a scale of one.
        /// </summary>
        public Vector3 TargetScale { get; init; } = Vector3.One;
        public int SequenceID { get; init; }
        public float SequenceStartDelay { get; init; }
        public float TrackSpeed { get; init; } = 3;
        public bool MoveOnLocalAxis { get; init; }
    }

    /// <summary>
    /// Keeps the handlers from being added twice, and tells Play whether a run is under way.
    /// </summary>
    private bool _subscribed;

    public SequenceDataHolder[] SequenceInArray { get; init; } = [];
    public bool playOnAwake { get; init; } = true;
    public bool loopSequence { get; set; }
    public ObjectController? objCont { get; set; }

    public SequenceDataHolder? tempTargetSequence { get; private set; }
    public Queue<SequenceDataHolder>? CurrentSequences { get; private set; }
    public bool isActive { get; private set; } = true;
    public bool isPaused { get; private set; }
    public bool posReached { get; private set; }
    public bool rotReached { get; private set; }
    public bool scaleReached { get; private set; }

    /// <summary>Raised with an entry's number as it finishes.</summary>
    public EventList<int> OnSequenceEnd { get; } = new();

    /// <summary>Raised when the last entry has finished, unless the list loops.</summary>
    public EventList OnSequenceListEnd { get; } = new();

    private bool AllReached => posReached && rotReached && scaleReached;

    /// <summary>Starts a sequencer that is not playing; one that is goes on as it was.</summary>
    public void Play()
    {
        // isActive is true from construction on, so it doesn't prove by itself that anything is
        // playing; a subscription or a current entry does.
        if (isActive && (_subscribed || tempTargetSequence is not null))
            return;

        isActive = true;
        Initialize();
        Advance();
    }

    /// <summary>
    /// Holds back the next entry only. The controller knows nothing of the pause and carries on
    /// with an action it already has.
    /// </summary>
    public void PauseSequence() => isPaused = true;

    public void ResumeSequecnce()
    {
        isPaused = false;
        // The last target may have been reached during the pause. The flags were still recorded
        // then, so the entry is finished here.
        if (AllReached && tempTargetSequence is not null)
            FinishEntry();
    }

    public void CheckSequenceStatus()
    {
        // The flags stay set after an entry has finished, so the null check is what prevents it
        // from finishing twice.
        if (!isPaused && AllReached && tempTargetSequence is not null)
            FinishEntry();
    }

    protected override void OnFirstFrame()
    {
        isActive = playOnAwake;
        Initialize();
    }

    protected override void OnDisabled() => Unsubscribe();

    private void Initialize()
    {
        // A controller assigned beforehand is kept; the scene is searched only when there is none.
        objCont ??= Scene.Find<ObjectController>();
        if (objCont is null)
        {
            EngineLog.Warning("Can not find object controller, transform sequencer will not work!");
            // Lets a later Play get past its guard and search again.
            isActive = false;
            return;
        }
        if (!isActive)
            return;

        // A fresh queue is filled from the array, since playing empties the queue and the array
        // has to last for further rounds.
        CurrentSequences = new Queue<SequenceDataHolder>(SequenceInArray);
        if (CurrentSequences.Count > 0)
            Subscribe();
        if (playOnAwake)
            Advance();
    }

    private void Advance()
    {
        if (CurrentSequences is { Count: > 0 } queue)
        {
            // Set before the routine starts, because the routine compares its entry with this one.
            tempTargetSequence = queue.Dequeue();
            posReached = rotReached = scaleReached = false;
            StartRoutine(QueueAfterDelay(tempTargetSequence));
            return;
        }

        Unsubscribe();
        tempTargetSequence = null;
        // An empty list ends at once, looping or not: starting it again would never stop.
        if (loopSequence && SequenceInArray.Length > 0)
            Initialize();
        else
        {
            isActive = false;
            OnSequenceListEnd.Raise();
        }
    }

    private IEnumerator<Wait> QueueAfterDelay(SequenceDataHolder entry)
    {
        if (entry.SequenceStartDelay > 0)
            yield return Wait.Seconds(entry.SequenceStartDelay);
        // Checked after the wait, during which the object may have been destroyed or the entry may
        // have stopped being the current one.
        if (entry != tempTargetSequence || entry.TargetObject is not { IsDestroyed: false } target || objCont is null)
            yield break;

        // CreateFromYawPitchRoll expects radians, with yaw about Y, pitch about X and roll about
        // Z: (0, 90, 0) degrees becomes a yaw of about 1.571.
        var turn = entry.TargetRot * DegreesToRadians;
        // This overload sets all three targets, which AllReached relies on: an action without one
        // of them would never raise that end event.
        objCont.AddEvent(
            target,
            entry.TargetPos,
            Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z),
            entry.TargetScale,
            entry.TrackSpeed,
            entry.MoveOnLocalAxis,
            AvailableUpdateModes.Fixed
        );
    }

    private void Subscribe()
    {
        if (_subscribed || objCont is null)
            return;
        objCont.OnMovementEnd.Add(MovementReached);
        objCont.OnRotationEnd.Add(RotationReached);
        objCont.OnScaleEnd.Add(ScaleReached);
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!_subscribed || objCont is null)
            return;
        objCont.OnMovementEnd.Remove(MovementReached);
        objCont.OnRotationEnd.Remove(RotationReached);
        objCont.OnScaleEnd.Remove(ScaleReached);
        _subscribed = false;
    }

    private void MovementReached(SceneObject target) => Reached(target, () => posReached = true);

    private void RotationReached(SceneObject target) => Reached(target, () => rotReached = true);

    private void ScaleReached(SceneObject target) => Reached(target, () => scaleReached = true);

    private void Reached(SceneObject target, Action mark)
    {
        // The controller reports on every object it moves, so others are ignored here. The match
        // is by object and not by action, so another action on the same object sets the flags too.
        if (target != tempTargetSequence?.TargetObject)
            return;
        mark();
        CheckSequenceStatus();
    }

    private void FinishEntry()
    {
        var finished = tempTargetSequence!;
        // Cleared before the event is raised, so a handler that resumes or checks the sequence
        // can't finish this entry again.
        tempTargetSequence = null;
        OnSequenceEnd.Raise(finished.SequenceID);
        Advance();
    }
}
