using nkast.Aether.Physics2D.Dynamics;

namespace Rumblo.Engine.Physics2D.Simulation;

/// <summary>One rigid thing in the physics world: a body with its colliders, or an object's colliders without one.</summary>
internal sealed class Solid(SceneObject owner, Body native)
{
    // Below this speed nothing gets through a line in one step.
    private const float Fast = 9;
    private const int ManyColliders = 8;

    // Scratch for one collider at a time, of the run that steps.
    private static readonly RunLocal<Shape2D> Scratches = new(static () => new());

    private int? _form;
    private int _poseVersion = -1;
    private (Vector2 Position, float Radians) _pose;
    private Quaternion _tilt;

    public Body Native => native;
    public Body2D? Body { get; set; }
    public List<Collider2D> Colliders { get; } = [];

    /// <summary>A component on one of its objects wants to hear of contacts.</summary>
    public bool IsHeard { get; set; }

    public Vector2 VelocityBeforeStep { get; private set; }
    public bool IsDynamic => Body?.Kind == Body2D.Kinds.Dynamic;
    public bool Moves => Body is { Kind: not Body2D.Kinds.Static };

    /// <summary>Takes over whatever the game has changed since the last step.</summary>
    public void BeforeStep()
    {
        if (owner.Transform.Version != _poseVersion)
            ReadPose();
        if (Form() is var form && form != _form)
        {
            _form = form;
            Rebuild();
        }
        if (Body is { } body)
            ReadMotion(body);
        VelocityBeforeStep = native.LinearVelocity.Ours;
    }

    /// <summary>Parents must come before their children, whose transforms they drag along.</summary>
    public void AfterStep()
    {
        if (Body is not { } body)
            return;

        (body.Velocity, body.AngularVelocity) = (native.LinearVelocity.Ours, native.AngularVelocity * Scalar.ToDegrees);
        var (transform, pose) = (owner.Transform, (native.Position.Ours, native.Rotation));
        if (pose == _pose && (!IsDynamic || transform.Version == _poseVersion))
            return;

        _pose = pose;
        transform.Position2D = _pose.Position;
        transform.Rotation = Turn(_pose.Radians) * _tilt;
        _poseVersion = transform.Version;
    }

    /// <summary>What rests on it must notice when it moves, changes or goes.</summary>
    public void WakeNeighbours()
    {
        for (var edge = native.ContactList; edge is not null; edge = edge.Next)
            if (edge.Other.BodyType != BodyType.Static)
                edge.Other.Awake = true;
        if (Moves)
            native.Awake = true;
    }

    private static Quaternion Turn(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);

    private void ReadPose()
    {
        var transform = owner.Transform;
        var turn = Scalar.DeltaAngle(native.Rotation * Scalar.ToDegrees, transform.Right.XY.Angle);
        native.SetTransform(transform.Position2D.Native, native.Rotation + turn * Scalar.ToRadians);
        _pose = (native.Position.Ours, native.Rotation);
        _tilt = Turn(-native.Rotation) * transform.Rotation;
        _poseVersion = transform.Version;
        WakeNeighbours();
    }

    private void ReadMotion(Body2D body)
    {
        if (body.Velocity != native.LinearVelocity.Ours)
            native.LinearVelocity = body.Velocity.Native;
        if (body.AngularVelocity != native.AngularVelocity * Scalar.ToDegrees && !body.FreezeRotation)
            native.AngularVelocity = body.AngularVelocity * Scalar.ToRadians;
        (native.LinearDamping, native.AngularDamping) = (body.Drag, body.AngularDrag);

        // Sweeping a body of many parts costs milliseconds in a heap, so it is done only while it could tunnel.
        var isFast = body.Velocity.Length() > Fast;
        native.IsBullet = body.Continuous && isFast;
        native.IgnoreCCD = IsDynamic && !isFast && Colliders.Count > ManyColliders;

        if (body.WantsWaking || body.Force != Vector2.Zero || body.Impulse != Vector2.Zero || body.AngularImpulse != 0)
            native.Awake = true;
        if (IsDynamic && native.Awake)
        {
            native.ApplyForce(
                (body.Force + Body2D.Gravity * body.GravityScale * native.Mass).Native,
                native.WorldCenter
            );
            native.ApplyLinearImpulse(body.Impulse.Native);
            if (!body.FreezeRotation)
                native.ApplyAngularImpulse(body.AngularImpulse * Scalar.ToRadians);
        }
        (body.Force, body.Impulse, body.AngularImpulse, body.WantsWaking) = (Vector2.Zero, Vector2.Zero, 0, false);
    }

    /// <summary>A number that changes with anything that the library's body was built from.</summary>
    private int Form()
    {
        var form = new HashCode();
        form.Add((Body?.Kind, Body?.Mass, Body?.FreezeRotation, Body?.CenterOfMassOffset, owner.Transform.WorldScale));
        foreach (var collider in Colliders)
        {
            form.Add(collider);
            form.Add(collider.FormVersion);
            for (var node = collider.Transform; node is not null && node != owner.Transform; node = node.Parent)
                form.Add((node.LocalPosition, node.LocalRotation, node.Scale));
        }
        return form.ToHashCode();
    }

    private void Rebuild()
    {
        WakeNeighbours();
        while (native.FixtureList.Count > 0)
            native.Remove(native.FixtureList[^1]);
        native.BodyType =
            IsDynamic ? BodyType.Dynamic
            : Moves ? BodyType.Kinematic
            : BodyType.Static;
        native.FixedRotation = Body?.FreezeRotation == true;
        if (native.FixedRotation)
            native.AngularVelocity = 0;

        var toBody = Matrix4x4.CreateTranslation(-_pose.Position.WithZ()) * Matrix4x4.CreateRotationZ(-_pose.Radians);
        var line = Colliders.Find(static collider => collider is EdgeCollider2D { Radius: > 0, IsTrigger: false });
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger || IsBuriedIn(line, collider))
                continue;
            var scratch = Scratches.Value;
            collider.DescribeInto(scratch, collider.Transform.ToWorldMatrix * toBody);
            foreach (var shape in NativeShapes.Of(scratch, IsDynamic))
                native.CreateFixture(shape).Tag = collider;
        }
        if (Body is { } body && IsDynamic)
        {
            SpreadMass(body.Mass);
            if (body.CenterOfMassOffset != Vector2.Zero)
                native.LocalCenter += (body.CenterOfMassOffset * owner.Transform.WorldScale.XY).Native;
        }
    }

    /// <summary>Whether the collider, one of this solid's, touches a collider on one of the layers now.</summary>
    public bool Touches(Collider2D collider, LayerSet layers)
    {
        for (var edge = native.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching || !contact.Enabled)
                continue;
            var (a, b) = ((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag);
            if (
                (a == collider && layers.Contains(b.Object.Layer)) || (b == collider && layers.Contains(a.Object.Layer))
            )
                return true;
        }
        return false;
    }

    /// <summary>Beads along a thick line can touch nothing that the line doesn't, and there may be hundreds.</summary>
    private static bool IsBuriedIn(Collider2D? line, Collider2D collider) =>
        line is EdgeCollider2D thick
        && collider is CircleCollider2D bead
        && bead.Object == thick.Object
        && bead.WorldRadius <= thick.Radius + NativeShapes.Tolerance
        && thick.Points.Contains(bead.Offset - thick.Offset);

    private void SpreadMass(float mass)
    {
        var area = 0f;
        foreach (var fixture in native.FixtureList)
        {
            fixture.Shape.Density = 1;
            area += fixture.Shape.MassData.Mass;
        }
        foreach (var fixture in native.FixtureList)
            fixture.Shape.Density = area > 0 ? mass / area : 0;

        native.ResetMassData();
        if (area == 0)
            (native.Mass, native.Inertia) = (mass, mass);
    }
}
