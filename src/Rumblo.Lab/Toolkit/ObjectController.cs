/*
 * Brings scene objects to a target position, rotation or scale over many frames. The AddEvent
 * overloads pack their targets into an ActionHolder, and Queue puts it into one of three lists,
 * one for each update phase. PhysicsStep, Update and LateUpdate each hand their own list to Step,
 * which has Advance carry the actions a little further and takes out those that are done or whose
 * object is gone. Advance raises the matching end event as a target is reached, while the action
 * is still in its list.
 */
namespace Rumblo.Lab.Toolkit;

/// <summary>
/// Picks the list an action waits in, and with it the callback and the time step that drive it.
/// </summary>
public enum AvailableUpdateModes
{
    Normal,
    Late,
    Fixed,
}

/// <summary>
/// Moves, turns and scales objects towards targets at a speed, one queued action at a time per object and phase, and
/// tells when each target is reached.
/// </summary>
public sealed class ObjectController : Component
{
    /// <summary>One queued change. Targets it doesn't set count as reached from the start.</summary>
    public sealed class ActionHolder
    {
        public ActionHolder(SceneObject target, float speed, bool isLocal) =>
            (TargetObject, MovementSpeed, IsLocal) = (target, speed, isLocal);

        public SceneObject TargetObject { get; }
        public Vector3 targetLocation { get; init; }
        public Vector3 targetScale { get; init; } = Vector3.One;
        public Quaternion targetRotation { get; init; } = Quaternion.Identity;
        /// <summary>
        /// Units a second for a move. For a turn or a scale it sets the share of the remaining way
        /// taken in a step: 3 at a step of 0.02 seconds takes 6% of what is left.
        /// </summary>
        public float MovementSpeed { get; }
        public bool ReachedPos { get; set; } = true;
        public bool ReachedRot { get; set; } = true;
        public bool ReachedScale { get; set; } = true;
        /// <summary>
        /// Chooses between local and overall position and rotation. The scale is read and written
        /// the same way in both cases.
        /// </summary>
        public bool IsLocal { get; }

        public bool IsDone => ReachedPos && ReachedRot && ReachedScale;
    }

    /// <summary>The distance for a move or a scale, and the angle in degrees for a turn, that counts as there.</summary>
    public float stoppingDist { get; set; } = 0.2f;

    public List<ActionHolder> FixedActiveEvents { get; } = [];
    public List<ActionHolder> ActiveEvents { get; } = [];
    public List<ActionHolder> LateActiveEvents { get; } = [];

    /// <summary>
    /// The end events carry the object alone, so a handler can't tell from them which of several
    /// actions on that object got there.
    /// </summary>
    public EventList<SceneObject> OnMovementEnd { get; } = new();
    public EventList<SceneObject> OnRotationEnd { get; } = new();
    public EventList<SceneObject> OnScaleEnd { get; } = new();

    /// <summary>
    /// Overloads without a mode end up in the fixed list, which is Queue's default.
    /// </summary>
    public void AddEvent(SceneObject target, Vector3 position, float speed, bool local) =>
        Queue(new(target, speed, local) { targetLocation = position, ReachedPos = false });

    public void AddEvent(SceneObject target, Vector3 position, Vector3 scale, float speed, bool local) =>
        Queue(
            new(target, speed, local)
            {
                targetLocation = position,
                targetScale = scale,
                ReachedPos = false,
                ReachedScale = false,
            }
        );

    public void AddEvent(SceneObject target, Quaternion rotation, float speed, bool local) =>
        Queue(new(target, speed, local) { targetRotation = rotation, ReachedRot = false });

    public void AddEvent(SceneObject target, Quaternion rotation, Vector3 scale, float speed, bool local) =>
        Queue(
            new(target, speed, local)
            {
                targetRotation = rotation,
                targetScale = scale,
                ReachedRot = false,
                ReachedScale = false,
            }
        );

    public void AddEvent(SceneObject target, Vector3 position, Quaternion rotation, float speed, bool local) =>
        Queue(
            new(target, speed, local)
            {
                targetLocation = position,
                targetRotation = rotation,
                ReachedPos = false,
                ReachedRot = false,
            }
        );

    /// <summary>
    /// Clears all three flags through Whole, so the action stays queued until position, rotation
    /// and scale have each raised their end event.
    /// </summary>
    public void AddEvent(
        SceneObject target,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        float speed,
        bool local
    ) => Queue(Whole(target, position, rotation, scale, speed, local));

    public void AddEvent(SceneObject target, Vector3 position, float speed, bool local, AvailableUpdateModes mode) =>
        Queue(new(target, speed, local) { targetLocation = position, ReachedPos = false }, mode);

    public void AddEvent(
        SceneObject target,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        float speed,
        bool local,
        AvailableUpdateModes mode
    ) => Queue(Whole(target, position, rotation, scale, speed, local), mode);

    public void AddEvent(SceneObject target, Quaternion rotation, float speed, bool local, AvailableUpdateModes mode) =>
        Queue(new(target, speed, local) { targetRotation = rotation, ReachedRot = false }, mode);

    public void AddEvent(
        SceneObject target,
        Vector3 position,
        Vector3 scale,
        float speed,
        bool local,
        AvailableUpdateModes mode
    ) =>
        Queue(
            new(target, speed, local)
            {
                targetLocation = position,
                targetScale = scale,
                ReachedPos = false,
                ReachedScale = false,
            },
            mode
        );

    public void AddEvent(
        SceneObject target,
        Quaternion rotation,
        Vector3 scale,
        float speed,
        bool local,
        AvailableUpdateModes mode
    ) =>
        Queue(
            new(target, speed, local)
            {
                targetRotation = rotation,
                targetScale = scale,
                ReachedRot = false,
                ReachedScale = false,
            },
            mode
        );

    public void AddEvent(
        SceneObject target,
        Vector3 position,
        Quaternion rotation,
        float speed,
        bool local,
        AvailableUpdateModes mode
    ) =>
        Queue(
            new(target, speed, local)
            {
                targetLocation = position,
                targetRotation = rotation,
                ReachedPos = false,
                ReachedRot = false,
            },
            mode
        );

    /// <summary>
    /// Does nothing if the action is not in the list. A step under way walks its own copy, so an
    /// action removed by a handler may still get its turn in that step.
    /// </summary>
    public void RemoveUsedObejct(ActionHolder action, List<ActionHolder> list) => list.Remove(action);

    protected override void PhysicsStep() => Step(FixedActiveEvents, Time.PhysicsStep);

    protected override void Update() => Step(ActiveEvents, Time.Delta);

    protected override void LateUpdate() => Step(LateActiveEvents, Time.Delta);

    private static ActionHolder Whole(
        SceneObject target,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        float speed,
        bool local
    ) =>
        new(target, speed, local)
        {
            targetLocation = position,
            targetRotation = rotation,
            targetScale = scale,
            ReachedPos = false,
            ReachedRot = false,
            ReachedScale = false,
        };

    private void Queue(ActionHolder action, AvailableUpdateModes mode = AvailableUpdateModes.Fixed)
    {
        // A value outside the enum gives null, and the action is then dropped without an error.
        var list = mode switch
        {
            AvailableUpdateModes.Normal => ActiveEvents,
            AvailableUpdateModes.Late => LateActiveEvents,
            AvailableUpdateModes.Fixed => FixedActiveEvents,
            _ => null,
        };
        list?.Add(action);
    }

    private void Step(List<ActionHolder> list, float dt)
    {
        // Handlers may queue into this very list: step a copy, and what they add waits for the next step.
        foreach (var action in list.ToArray())
        {
            // Checked before Advance touches the transform. The action of a destroyed object
            // leaves without raising an end event, and the loop goes on to the next one.
            if (action.TargetObject.IsDestroyed)
            {
                list.Remove(action);
                continue;
            }

            Advance(action, dt);
            // The first action to finish ends the step. If the second of three finishes, the first
            // has already moved, and the third waits for the next step.
            if (action.IsDone)
            {
                list.Remove(action);
                return;
            }
        }
    }

    /// <summary>
    /// Handles position, rotation and scale independently and in that order, so several end events
    /// can come from one call. A target already reached is not touched again, even if something
    /// else moves the object afterwards.
    /// </summary>
    private void Advance(ActionHolder action, float dt)
    {
        var (target, pose) = (action.TargetObject, action.TargetObject.Transform);
        if (!action.ReachedPos)
        {
            var current = action.IsLocal ? pose.LocalPosition : pose.Position;
            // Measured before the move, so the check further down tells how far away the object
            // was when this step began.
            var (offset, dist) = (action.targetLocation - current, (action.targetLocation - current).Length());
            // Moves at constant speed. The length check avoids dividing by zero when the object
            // already stands on its target, which would turn the position into NaN.
            var moved = current + (dist > 1e-5f ? offset / dist : Vector3.Zero) * (action.MovementSpeed * dt);
            if (action.IsLocal)
                pose.LocalPosition = moved;
            else
                pose.Position = moved;
            // The object is not snapped onto its target. At speed 3 and a step of 0.02 seconds it
            // covers 0.06 a step: starting 1 away, it is 0.16 away when the fifteenth step begins,
            // counts as there under the default 0.2, and comes to rest about 0.1 short.
            if (dist < stoppingDist)
            {
                action.ReachedPos = true;
                OnMovementEnd.Raise(target);
            }
        }

        if (!action.ReachedRot)
        {
            // Taken from the angle still left, so a turn slows down as it nears its end. Clamping
            // to 1 keeps a long frame from turning past the target.
            var factor = Scalar.Clamp01(dt * action.MovementSpeed);
            if (action.IsLocal)
                pose.LocalRotation = Quaternion.Slerp(pose.LocalRotation, action.targetRotation, factor);
            else
                pose.Rotation = Quaternion.Slerp(pose.Rotation, action.targetRotation, factor);
            // Measured after the turn, unlike the move. With a factor of 0.06, 90 degrees shrink
            // to 84.6 in the first step and fall below the default 0.2 after about 99 steps.
            if (AngleBetween(action.IsLocal ? pose.LocalRotation : pose.Rotation, action.targetRotation) < stoppingDist)
            {
                action.ReachedRot = true;
                OnRotationEnd.Raise(target);
            }
        }

        if (!action.ReachedScale)
        {
            // Tested before scaling, so the step that raises the event leaves the scale as it is,
            // up to stoppingDist away from the target.
            if (Vector3.Distance(pose.Scale, action.targetScale) < stoppingDist)
            {
                action.ReachedScale = true;
                OnScaleEnd.Raise(target);
            }
            else
                pose.Scale = Vector3.Lerp(pose.Scale, action.targetScale, Scalar.Clamp01(action.MovementSpeed * dt));
        }
    }

    /// <summary>In degrees.</summary>
    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative stand for the same rotation, hence the absolute value. The
        // cap at 1 keeps rounding errors from making Acos return NaN.
        var c = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1);
        // Angles below about 0.16 degrees come out as 0. A dot product of 0.7071 gives 2 * 45 = 90
        // degrees.
        return c > 0.999999f ? 0 : 2 * MathF.Acos(c) * Scalar.ToDegrees;
    }
}
