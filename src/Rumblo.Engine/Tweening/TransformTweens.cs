/*
 * Builds tweens for a transform's position, rotation and scale. Each method picks a property, a
 * goal and, for plain tweens, the lanes to claim; the tween reads its start value when it starts,
 * unless From has set one. World and local views share a name, so a later MoveTo takes the shared
 * axes from an earlier LocalMoveTo, and the other way round. Punches and shakes work on the local
 * views and the scale, and take over only from tweens of that very property, whose goal they then
 * settle on.
 */
namespace Rumblo.Engine.Tweening;

/// <summary>
/// Tweens of a pose. A <see cref="Vector2"/> leaves z alone. A punch swings out by the given amount and back
/// <c>vibrato</c> times a second; its elasticity, from 0 to 1, is how far it swings to the other side.
/// </summary>
public static class TransformTweens
{
    private static readonly Property Position = Property.Of<Transform>(
        nameof(Transform.Position),
        t => t.Position.AsVector4(),
        (t, value) => t.Position = value.AsVector3()
    );
    /// <summary>
    /// Shares its name with Position but is a different property, so a punch, which uses this one,
    /// inherits no goal from a MoveTo.
    /// </summary>
    private static readonly Property LocalPosition = Property.Of<Transform>(
        nameof(Transform.Position),
        t => t.LocalPosition.AsVector4(),
        (t, value) => t.LocalPosition = value.AsVector3()
    );
    private static readonly Property Angles = Property.Of<Transform>(
        nameof(Transform.Rotation),
        t => t.Angles.AsVector4(),
        (t, value) => t.Angles = value.AsVector3()
    );
    /// <summary>
    /// SwingTween checks for this name to settle by the shorter turn, so a change of name here
    /// would change how punches and shakes of the rotation end.
    /// </summary>
    private static readonly Property LocalAngles = Property.Of<Transform>(
        nameof(Transform.Rotation),
        t => t.LocalAngles.AsVector4(),
        (t, value) => t.LocalAngles = value.AsVector3()
    );
    private static readonly Property Scale = Property.Of<Transform>(
        nameof(Transform.Scale),
        t => t.Scale.AsVector4(),
        (t, value) => t.Scale = value.AsVector3()
    );

    extension(Transform transform)
    {
        public PropertyTween MoveTo(Vector3 position, float seconds) =>
            new(transform, Position, Lanes.XYZ, position.AsVector4(), seconds);

        public PropertyTween MoveTo(Vector2 position, float seconds) =>
            new(transform, Position, Lanes.XY, position.AsVector4(), seconds);

        // x fills all four numbers, but only the X lane is written and measured: going from 2 to 8
        // at 3 units a second takes 2 seconds, whatever y and z are.
        public PropertyTween MoveXTo(float x, float seconds) =>
            new(transform, Position, Lanes.X, new Vector4(x), seconds);

        // Claims only y, so it can run beside a MoveXTo with its own time and ease.
        public PropertyTween MoveYTo(float y, float seconds) =>
            new(transform, Position, Lanes.Y, new Vector4(y), seconds);

        public PropertyTween MoveZTo(float z, float seconds) =>
            new(transform, Position, Lanes.Z, new Vector4(z), seconds);

        // The height is added to the straight line between start and goal, so it isn't a fixed
        // level when those differ in y. With 0 hops nothing is added and the move is straight.
        public PropertyTween JumpTo(Vector3 position, float height, float seconds, int hops = 1) =>
            new JumpTween(transform, Position, position, height, hops, seconds);

        /// <summary>Goes from where it stands through at least one waypoint, by straight legs or one smooth curve.</summary>
        public PropertyTween MoveAlong(IEnumerable<Vector3> waypoints, float seconds, bool smooth = false) =>
            new PathTween(transform, Position, [.. waypoints], seconds, smooth);

        public PropertyTween LocalMoveTo(Vector3 position, float seconds) =>
            new(transform, LocalPosition, Lanes.XYZ, position.AsVector4(), seconds);

        public PropertyTween LocalMoveTo(Vector2 position, float seconds) =>
            new(transform, LocalPosition, Lanes.XY, position.AsVector4(), seconds);

        public PropertyTween LocalMoveXTo(float x, float seconds) =>
            new(transform, LocalPosition, Lanes.X, new Vector4(x), seconds);

        public PropertyTween LocalMoveYTo(float y, float seconds) =>
            new(transform, LocalPosition, Lanes.Y, new Vector4(y), seconds);

        public PropertyTween LocalMoveZTo(float z, float seconds) =>
            new(transform, LocalPosition, Lanes.Z, new Vector4(z), seconds);

        // The height goes onto the local y, so under a turned parent the hops lean with it.
        public PropertyTween LocalJumpTo(Vector3 position, float height, float seconds, int hops = 1) =>
            new JumpTween(transform, LocalPosition, position, height, hops, seconds);

        // The waypoints are copied at once, so changing the list later has no effect. An empty one
        // throws right here, since the last waypoint is the goal.
        public PropertyTween LocalMoveAlong(IEnumerable<Vector3> waypoints, float seconds, bool smooth = false) =>
            new PathTween(transform, LocalPosition, [.. waypoints], seconds, smooth);

        public PropertyTween RotateTo(Vector3 angles, float seconds, Turn turn = Turn.Shortest) =>
            new TurnTween(transform, Angles, angles, seconds, turn);

        /// <summary>Turns in the plane of the screen, counter-clockwise.</summary>
        public PropertyTween RotateTo(float degrees, float seconds, Turn turn = Turn.Shortest) =>
            transform.RotateTo(new Vector3(0, 0, degrees), seconds, turn);

        // The rotation becomes three angles at once and goes on with Turn.Shortest, so the way
        // there is worked out from angles, not between quaternions.
        public PropertyTween RotateTo(Quaternion rotation, float seconds) =>
            transform.RotateTo(rotation.Angles, seconds);

        public PropertyTween LocalRotateTo(Vector3 angles, float seconds, Turn turn = Turn.Shortest) =>
            new TurnTween(transform, LocalAngles, angles, seconds, turn);

        /// <summary>Turns in the plane of the screen, counter-clockwise.</summary>
        public PropertyTween LocalRotateTo(float degrees, float seconds, Turn turn = Turn.Shortest) =>
            transform.LocalRotateTo(new Vector3(0, 0, degrees), seconds, turn);

        public PropertyTween LocalRotateTo(Quaternion rotation, float seconds) =>
            transform.LocalRotateTo(rotation.Angles, seconds);

        public PropertyTween ScaleTo(Vector3 scale, float seconds) =>
            new(transform, Scale, Lanes.XYZ, scale.AsVector4(), seconds);

        public PropertyTween ScaleTo(Vector2 scale, float seconds) =>
            new(transform, Scale, Lanes.XY, scale.AsVector4(), seconds);

        // Claims all three axes, z included, unlike the Vector2 form.
        public PropertyTween ScaleTo(float scale, float seconds) => transform.ScaleTo(new Vector3(scale), seconds);

        // Leaves y and z free, so a ScaleYTo can run beside it to squash and stretch.
        public PropertyTween ScaleXTo(float x, float seconds) =>
            new(transform, Scale, Lanes.X, new Vector4(x), seconds);

        public PropertyTween ScaleYTo(float y, float seconds) =>
            new(transform, Scale, Lanes.Y, new Vector4(y), seconds);

        public PropertyTween ScaleZTo(float z, float seconds) =>
            new(transform, Scale, Lanes.Z, new Vector4(z), seconds);

        // vibrato times seconds, cut to a whole number and at least 2, gives the number of legs.
        // 10 over 0.5 seconds makes 5: out by the full punch, then 0.8, 0.6 and 0.4 of it on
        // alternate sides, then back to rest.
        public Tween PunchPosition(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            SwingTween.Punch(transform, LocalPosition, punch, seconds, vibrato, elasticity);

        // When it cuts into a LocalRotateTo, it settles on that tween's goal, going the shorter
        // way round.
        public Tween PunchRotation(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            SwingTween.Punch(transform, LocalAngles, punch, seconds, vibrato, elasticity);

        // Only z swings. An elasticity of 0 turns every second swing into a return to rest, so it
        // leans to one side only.
        public Tween PunchRotation(float degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
            transform.PunchRotation(new Vector3(0, 0, degrees), seconds, vibrato, elasticity);

        public Tween PunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            SwingTween.Punch(transform, Scale, punch, seconds, vibrato, elasticity);

        // The punch is added to the scale, not multiplied with it: 0.2 takes a scale of 1 to 1.2
        // on the first swing.
        public Tween PunchScale(float punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            transform.PunchScale(new Vector3(punch), seconds, vibrato, elasticity);

        // The swings are drawn from Rng when the tween is made, not while it plays. A loop
        // therefore repeats the same swings, and in a seeded run the order in which shakes are
        // made matters.
        public Tween ShakePosition(Vector3 strength, float seconds, int vibrato = 10) =>
            SwingTween.Shake(transform, LocalPosition, strength, seconds, vibrato);

        // z gets no strength, so the shake stays in the plane of x and y.
        public Tween ShakePosition(float strength, float seconds, int vibrato = 10) =>
            transform.ShakePosition(new Vector3(strength, strength, 0), seconds, vibrato);

        // Each number is the limit for its axis: the random factors stay within 1 either way, and
        // later swings shrink.
        public Tween ShakeRotation(Vector3 strength, float seconds, int vibrato = 10) =>
            SwingTween.Shake(transform, LocalAngles, strength, seconds, vibrato);

        // Only z turns; its first swing is between 0.6 and 1 times the given degrees.
        public Tween ShakeRotation(float degrees, float seconds, int vibrato = 10) =>
            transform.ShakeRotation(new Vector3(0, 0, degrees), seconds, vibrato);

        public Tween ShakeScale(Vector3 strength, float seconds, int vibrato = 10) =>
            SwingTween.Shake(transform, Scale, strength, seconds, vibrato);

        // Unlike PunchScale with one number, the axes don't grow alike: x and y follow a random
        // heading, and z has a random factor of its own.
        public Tween ShakeScale(float strength, float seconds, int vibrato = 10) =>
            transform.ShakeScale(new Vector3(strength), seconds, vibrato);
    }
}
