using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Rumblo.Engine.Physics3D.Simulation;

/// <summary>One rigid thing in a 3D world: a body with its colliders, or an object's colliders without one.</summary>
internal sealed class Solid3D(SceneObject owner, RigidBody native)
{
    private int? _form;
    private int _poseVersion = -1;
    private (Vector3 Position, Quaternion Rotation) _pose;
    private (Vector3 Linear, Vector3 Angular) _motionWritten;
    private readonly Dictionary<MeshCollider, (Vector3[] Positions, int[] Triangles)?> _meshesBuilt = [];

    public SceneObject Owner => owner;
    public RigidBody Native => native;
    public RigidBody3D? Body { get; set; }
    public List<Collider3D> Colliders { get; } = [];
    public List<(RigidBodyShape Shape, Collider3D Collider)> Shapes { get; } = [];

    /// <summary>The shapes that the last rebuild took away.</summary>
    public List<RigidBodyShape> Dropped { get; } = [];

    public bool IsDynamic => Body?.Kind == RigidBody3D.Kinds.Dynamic;

    /// <summary>Takes over whatever the game has changed since the last step.</summary>
    /// <returns>Whether its shapes were made anew.</returns>
    public bool BeforeStep()
    {
        var transform = owner.Transform;
        var rebuilt = false;
        if (Form() is var form && form != _form)
        {
            _form = form;
            ReadPose(teleport: true);
            Rebuild();
            rebuilt = true;
        }
        else
        {
            if (transform.Version != _poseVersion)
                ReadPose(teleport: Body?.Kind != RigidBody3D.Kinds.Kinematic);
            rebuilt = SwapChangedMeshes();
        }

        if (Body is { } body)
            ReadMotion(body);
        return rebuilt;
    }

    public void AfterStep()
    {
        if (Body is not { } body)
            return;

        if (!IsDynamic)
        {
            // It arrives where it was sent, and then waits for the next move.
            native.Position = _pose.Position.Native;
            if (native.MotionType == MotionType.Kinematic)
                (native.Velocity, native.AngularVelocity) = (JVector.Zero, JVector.Zero);
            return;
        }

        var transform = owner.Transform;
        _pose = (native.Position.Ours, native.Orientation.Ours);
        (transform.Position, transform.Rotation) = _pose;
        _poseVersion = transform.Version;
        _motionWritten = (native.Velocity.Ours, native.AngularVelocity.Ours);
        (body.Velocity, body.AngularVelocity) = _motionWritten;
        body.IsSleeping = !native.IsActive;
    }

    private void ReadPose(bool teleport)
    {
        var transform = owner.Transform;
        var before = _pose.Position;
        _pose = (transform.Position, transform.Rotation);
        _poseVersion = transform.Version;
        native.Orientation = _pose.Rotation.Native;
        if (teleport)
            native.Position = _pose.Position.Native;
        else
        {
            // A kinematic body is moved there by the step, so that what it meets on the way is pushed.
            native.Position = before.Native;
            native.Velocity = ((_pose.Position - before) / Time.PhysicsStep).Native;
        }
        foreach (var (shape, _) in Shapes)
        {
            shape.UpdateWorldBoundingBox(0);
            native.World.DynamicTree.Update(shape);
        }
        if (native.MotionType != MotionType.Static)
            native.SetActivationState(true);
    }

    private void ReadMotion(RigidBody3D body)
    {
        native.AffectedByGravity = body.UseGravity;
        if (!IsDynamic)
            return;

        var step = Time.PhysicsStep / World3D.StepsPerStep;
        native.Damping = (Math.Clamp(body.Drag * step, 0, 1), Math.Clamp(body.AngularDrag * step, 0, 1));

        if (body.Velocity != _motionWritten.Linear)
            native.Velocity = body.Velocity.Native;
        if (body.AngularVelocity != _motionWritten.Angular)
            native.AngularVelocity = body.AngularVelocity.Native;
        _motionWritten = (body.Velocity, body.AngularVelocity);

        if (body.Impulse != Vector3.Zero || body.TorqueImpulse != Vector3.Zero)
        {
            native.Velocity += (body.Impulse / MathF.Max(body.Mass, 1e-6f)).Native;
            native.AngularVelocity += Turning(body.TorqueImpulse).Native;
            (body.Impulse, body.TorqueImpulse, body.WantsSleep) = (Vector3.Zero, Vector3.Zero, false);
        }
        if (body.WantsSleep is { } sleep)
        {
            native.SetActivationState(!sleep);
            body.WantsSleep = null;
        }
        body.IsSleeping = body.IsSleeping && native.MotionType == MotionType.Dynamic && !native.IsActive;
    }

    /// <summary>The turning speed that an impulse of torque gives: the inverse of the inertia in the world, times it.</summary>
    private Vector3 Turning(Vector3 torque)
    {
        var turn = _pose.Rotation;
        var local = Vector3.Transform(torque, Quaternion.Inverse(turn)).Native;
        var inverse = native.InverseInertia;
        var spun = JVector.Transform(in local, in inverse);
        return Vector3.Transform(spun.Ours, turn);
    }

    /// <summary>A number that changes with anything that the library's body was built from.</summary>
    private int Form()
    {
        var form = new HashCode();
        form.Add((Body?.Kind, Body?.Mass, owner.Transform.WorldScale));
        // Under an unevenly scaled parent, turning the body skews its colliders.
        if (owner.Transform.Parent is { WorldScale: var outer } && (outer.X != outer.Y || outer.Y != outer.Z))
            form.Add(owner.Transform.Rotation);
        foreach (var collider in Colliders)
        {
            form.Add((collider, collider.FormVersion, collider.IsTrigger));
            // Where it sits on the body, from the local poses alone: the world's matrices wobble in their last
            // digits as the body turns, and would make the body anew every frame.
            for (var on = collider.Transform; on != owner.Transform && on is not null; on = on.Parent)
                form.Add((on.LocalPosition, on.LocalRotation, on.Scale));
            // Of a body that isn't dynamic, new arrays swap only the mesh's own shapes.
            if (collider is MeshCollider mesh && IsDynamic)
                form.Add(ArraysOf(mesh));
        }
        return form.ToHashCode();
    }

    private Matrix4x4 PoseMatrix() =>
        Matrix4x4.CreateFromQuaternion(owner.Transform.Rotation)
        * Matrix4x4.CreateTranslation(owner.Transform.Position);

    private void Rebuild()
    {
        native.SetActivationState(true);
        native.ClearShapes(MassInertiaUpdateMode.Preserve);
        Dropped.Clear();
        Dropped.AddRange(Shapes.Select(each => each.Shape));
        Shapes.Clear();

        if (!Matrix4x4.Invert(PoseMatrix(), out var toBody))
            toBody = Matrix4x4.Identity;
        var hollowAllowed = !IsDynamic;
        _meshesBuilt.Clear();
        foreach (var collider in Colliders)
        {
            AddShapesOf(collider, toBody, hollowAllowed);
            if (collider is MeshCollider mesh)
                _meshesBuilt[mesh] = ArraysOf(mesh);
        }

        native.MotionType = MotionType.Dynamic;
        SpreadMass(Body?.Mass ?? 1);
        native.MotionType = Body?.Kind switch
        {
            RigidBody3D.Kinds.Dynamic => MotionType.Dynamic,
            RigidBody3D.Kinds.Kinematic => MotionType.Kinematic,
            _ => MotionType.Static,
        };
    }

    /// <summary>
    /// Gives each mesh collider whose mesh has new arrays new shapes, as a ground rebuilt every frame needs, and
    /// leaves the rest of the body as it was: its other shapes, its mass and its kind.
    /// </summary>
    /// <returns>Whether any shapes were swapped; those taken away are in <see cref="Dropped"/>.</returns>
    private bool SwapChangedMeshes()
    {
        if (IsDynamic)
            return false;

        var swapped = false;
        foreach (var collider in Colliders)
        {
            if (collider is not MeshCollider mesh || _meshesBuilt.GetValueOrDefault(mesh) == ArraysOf(mesh))
                continue;
            if (!swapped)
                Dropped.Clear();
            swapped = true;
            Swap(mesh);
        }
        return swapped;
    }

    // Apart from the loop above, which runs every step for every collider and so must not capture.
    private void Swap(MeshCollider mesh)
    {
        _meshesBuilt[mesh] = ArraysOf(mesh);
        var old = Shapes.Where(each => each.Collider == mesh).Select(each => each.Shape).ToList();
        Shapes.RemoveAll(each => each.Collider == mesh);
        native.RemoveShapes(old, MassInertiaUpdateMode.Preserve);
        Dropped.AddRange(old);

        if (!Matrix4x4.Invert(PoseMatrix(), out var toBody))
            toBody = Matrix4x4.Identity;
        AddShapesOf(mesh, toBody, hollowAllowed: true);
    }

    private void AddShapesOf(Collider3D collider, in Matrix4x4 toBody, bool hollowAllowed)
    {
        foreach (var shape in collider.ShapesIn(collider.Transform.ToWorldMatrix * toBody, hollowAllowed))
        {
            native.AddShape(shape, MassInertiaUpdateMode.Preserve);
            Shapes.Add((shape, collider));
        }
    }

    private static (Vector3[] Positions, int[] Triangles)? ArraysOf(MeshCollider collider) =>
        collider.Mesh is { } mesh ? (mesh.Positions, mesh.Triangles) : null;

    /// <summary>Its mass lies in its solid shapes, evenly by volume; triggers and triangles weigh nothing.</summary>
    private void SpreadMass(float mass)
    {
        var (inertia, total) = (JSymmetricMatrix.Zero, 0f);
        foreach (var (shape, collider) in Shapes)
        {
            if (collider.IsTrigger || shape is TriangleShape)
                continue;
            shape.CalculateMassInertia(out var own, out _, out var volume);
            (inertia, total) = (Add(inertia, own), total + volume);
        }

        // A body without volume turns like a small ball of its mass.
        inertia = total > 1e-9f ? JSymmetricMatrix.Multiply(in inertia, mass / total) : Ball(mass);
        native.SetMassInertia(in inertia, MathF.Max(mass, 1e-6f), setAsInverse: false);
    }

    private static JSymmetricMatrix Ball(float mass)
    {
        var moment = 0.4f * MathF.Max(mass, 1e-6f) * 0.25f * 0.25f;
        return new JSymmetricMatrix(moment, 0, 0, moment, 0, moment);
    }

    private static JSymmetricMatrix Add(in JSymmetricMatrix a, in JSymmetricMatrix b) =>
        new(a.M11 + b.M11, a.M12 + b.M12, a.M13 + b.M13, a.M22 + b.M22, a.M23 + b.M23, a.M33 + b.M33);
}
